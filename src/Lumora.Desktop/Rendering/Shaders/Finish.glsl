// Copies a view to where it is shown. SMOOTH_EDGES blurs along each edge, never across it, to hide its steps.

// The size of the picture, and -1 to turn the picture over.
uniform vec4 frame;

VARYING vec2 place;

#ifdef VERTEX
layout(location = 0) in vec2 corner;

void main()
{
    place = (corner * vec2(0.5, 0.5 * frame.z) + 0.5) * frame.xy;
    gl_Position = vec4(corner, 0.0, 1.0);
}
#else
uniform sampler2D picture;

out vec4 pixel;

// Whole texels: a software renderer takes over twice as long to read between them.
vec4 at(int x, int y) { return texelFetch(picture, ivec2(x, y), 0); }

float contrast(vec4 a, vec4 b) { return dot(a.rgb - b.rgb, a.rgb - b.rgb); }

void main()
{
#ifdef SMOOTH_EDGES
    ivec2 here = ivec2(place), low = ivec2(max(place - 1.0, 0.0)), high = ivec2(min(place + 1.0, frame.xy - 0.5));
    vec4 middle = at(here.x, here.y);
    vec4 left = at(low.x, here.y), right = at(high.x, here.y), below = at(here.x, low.y), above = at(here.x, high.y);

    float upright = contrast(left, right), level = contrast(below, above);
    vec4 bend = (left + right - 2.0 * middle) * level + (below + above - 2.0 * middle) * upright;
    pixel = middle + bend * (0.32 / (upright + level + 0.002));
#else
    // An icon is drawn at twice its size, and this averages each four of its pixels.
    pixel = textureLod(picture, place / frame.xy, 0.0);
#endif
}
#endif
