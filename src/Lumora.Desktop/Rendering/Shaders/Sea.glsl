// The sea, as one triangle over the view whose depth at every pixel is that of the plane y = 0.
#include "View"
#include "Heights"

// x, z and w of the point on the plane, before dividing by w: these run evenly across the screen.
VARYING vec3 onPlane;

#ifdef VERTEX
layout(location = 0) in vec2 corner;

void main()
{
    vec4 start = fromClip * vec4(corner, 0.0, 1.0);
    float depth = -start.y / fromClip[2].y;
    onPlane = (start + fromClip[2] * depth).xzw;
    gl_Position = vec4(corner, depth, 1.0);
}
#else
#include "Lighting"

uniform sampler2D shore, ripples;
uniform vec4 settings[6];
#define FOAM settings[0].rgb
#define SHALLOWS settings[1].rgb
#define LAGOON settings[2].rgb
#define DEEP settings[3].rgb
#define PLACEMENT settings[4]
#define SCALES settings[5]

out vec4 pixel;

// The white of the waterline, and of the thin crests that run in towards it.
float foam(float offshore, float noise, float net, float blur)
{
    float beat = time * 0.2 + noise * 0.7;
    float surge = abs(fract(beat) * 2.0 - 1.0);
    float edge = 0.16 + 0.3 * surge * surge * (3.0 - 2.0 * surge) + net * 0.2;
    float lap = saturate((edge - offshore) / blur + 0.5);

    float fromCrest = abs(fract(offshore * 0.55 + beat) - 0.5) / 0.55;
    float width = (0.12 + net * 0.12) * saturate(1.25 - offshore * 0.42) - (1.0 - noise) * 0.13;
    float crest = saturate((width - fromCrest) / blur) * saturate(1.0 - offshore * 0.27);
    return max(lap * 0.95, crest * 0.8);
}

void main()
{
    vec2 at = onPlane.xy / max(onPlane.z, 1e-5);
    vec3 point = vec3(at.x, 0.0, at.y);
    vec3 sight = point - eye;
    float metres = length(sight);
    sight /= metres;

    vec4 first = texture(ripples, at * vec2(0.05, 0.07) + time * vec2(0.01, 0.0075));
    vec4 second = texture(ripples, vec2(at.x * 0.8 - at.y * 0.6, at.x * 0.6 + at.y * 0.8) * 0.037 - time * vec2(0.0075, 0.0025));
    vec2 slope = first.rg + second.rg - 1.0;
    float noise = (first.a + second.a) * 0.5;

    vec2 ground = textureLod(shore, (at - PLACEMENT.xy) * PLACEMENT.zw, 0.0).rg;
    float depth = ground.r * ground.r * SCALES.x;
    float offshore = ground.g * SCALES.y - SCALES.z;

    float banded = depth * (1.0 + slope.x * 0.25);
    vec3 water = mix(SHALLOWS, LAGOON, saturate(banded * 0.55));
    float deepness = ramp(1.4, 7.0, banded);
    water = mix(water, DEEP, deepness * (2.0 - deepness) * 0.85);
    float murk = saturate(depth / SCALES.w);
    float cover = 0.3 + 0.7 * murk * (2.0 - murk);

    float sun = sunlit(point, vec3(0.0, 1.0, 0.0));
    vec3 lit = skyLight + light * (0.25 + 0.6 * sun) + lamplight(point, vec3(0.0, 1.0, 0.0));
    float net = first.b;
    water += ramp(0.45, 1.0, net) * (1.0 - murk) * second.a * sun * 0.4;
    water *= lit * (1.0 + dot(slope, sight.xz) * 0.12);

    // The flatter the glance, the more of the sky shows in the water.
    vec3 haze = hazeColor(sight);
    float glance = saturate(1.0 + sight.y + dot(slope, sight.xz) * 0.16);
    glance *= glance;
    glance *= glance;
    water = mix(water, mix(zenith, haze, 0.35 + 0.5 * glance), glance * glance * 0.55 + 0.04);

    // Glints: a path towards the sun or the moon, and a few sparks all over.
    vec3 mirrored = normalize(vec3(sight.x - slope.x * 0.35, -sight.y + dot(slope, sight.xz) * 0.5, sight.z - slope.y * 0.35));
    float aim = dot(mirrored, darkness > 0.9 ? toMoon : toSun);
    float path = ramp(0.86, 1.0, aim);
    float spark = ramp(0.72, 0.85, first.b * second.b) * murk * saturate(1.5 - metres * 0.015);
    float shine = (ramp(0.988, 0.995, aim) * 0.9 + path * path * path * 0.45 + spark * 0.7) * sun;
    water = mix(water, light * 0.9 + halo * 0.7, saturate(shine * saturate(light.r * 6.0)));

    float white = foam(offshore, noise, second.b, 0.025 + metres * 0.0008 / (0.1 - sight.y));
    water = mix(water, FOAM * lit, white);
    cover = mix(cover, 1.0, white);

    pixel = vec4(mix(water, haze, hazeOver(metres * 0.8)), 1.0) * cover;
}
#endif
