// Blurs the heights of casters into a shadow map of half the size: MOMENTS for a static map, COVER for the moving one.
// SEED, beside MOMENTS, fills a static map's last two channels alone, with what the former map shows, before the blur.
#include "Heights"

#ifdef VERTEX
layout(location = 0) in vec2 corner;

void main() { gl_Position = vec4(corner, 0.0, 1.0); }
#else
uniform sampler2D heights, former;

// The window's size in texels; then, from a texel to the same place on the former map, a scale and an offset; then
// where that map ends.
uniform vec4 windows[3];

out vec4 pixel;

vec2 tap(ivec2 at)
{
    float height = (1.0 - texelFetch(heights, clamp(at, ivec2(0), textureSize(heights, 0) - 1), 0).r) * CEILING;
#ifdef MOMENTS
    float depth = warp(height);
    return vec2(depth, depth * depth);
#else
    return vec2(step(0.001, height), height / CEILING);
#endif
}

vec2 row(ivec2 at)
{
    return (tap(at + ivec2(-1, 0)) + tap(at + ivec2(2, 0))) * 0.2 + (tap(at) + tap(at + ivec2(1, 0))) * 0.3;
}

#ifdef MOMENTS
// Where the former map has this texel, if it has it.
bool formerHas(out vec2 before)
{
    before = gl_FragCoord.xy * windows[1].xy + windows[1].zw;
    return all(greaterThan(before, vec2(0.0))) && all(lessThan(before, windows[2].xy));
}
#endif

#ifdef SEED
// The former map shows its first two channels once faded in, and windows[0].z says how far it is. A texel that it
// does not have is lit, and its shadow fades in.
void main()
{
    vec2 before;
    bool known = formerHas(before);
    vec4 was = textureLod(former, before, 0.0);
    vec2 lit = vec2(warp(0.0), warp(0.0) * warp(0.0));
    pixel = vec4(lit, known ? mix(was.zw, was.xy, windows[0].z) : lit);
}
#else
void main()
{
    ivec2 at = ivec2(gl_FragCoord.xy) * 2;
    vec2 sum = (row(at + ivec2(0, -1)) + row(at + ivec2(0, 2))) * 0.2 + (row(at) + row(at + ivec2(0, 1))) * 0.3;

    // The rim is left unshaded, because all that lies outside the window reads it.
    vec2 fromRim = min(gl_FragCoord.xy, windows[0].xy - gl_FragCoord.xy);
    float inside = clamp((min(fromRim.x, fromRim.y) - 2.0) / 7.0, 0.0, 1.0);
#ifdef MOMENTS
    sum = mix(vec2(warp(0.0), warp(0.0) * warp(0.0)), sum, inside);
    vec2 before;
    pixel = vec4(sum, formerHas(before) ? textureLod(former, before, 0.0).xy : sum);
#else
    pixel = vec4(sum * inside, 0.0, 1.0);
#endif
}
#endif
#endif
