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
    float beat = time * 0.2 + noise * 0.9;
    float surge = abs(fract(beat) * 2.0 - 1.0);
    float edge = 0.2 + 0.32 * surge * surge * (3.0 - 2.0 * surge) + net * 0.16;
    float lap = saturate((edge - offshore) / blur + 0.5);

    float fromCrest = abs(fract(offshore * 0.7 + beat) - 0.5) / 0.7;
    float width = 0.14 + net * 0.1 + (noise - 0.5) * 0.22 - offshore * 0.022;
    float crest = saturate((width - fromCrest) / blur) * saturate(1.35 - offshore * 0.36);
    return max(lap * 0.95, crest * 0.8);
}

void main()
{
    vec2 at = onPlane.xy / max(onPlane.z, 1e-5);
    vec3 point = vec3(at.x, 0.0, at.y);
    vec3 sight = point - eye;
    float nearness = inversesqrt(dot(sight, sight));
    float metres = 1.0 / nearness;
    sight *= nearness;

    // Ripples calm down where a pixel covers too much water to show them; the broad ones last the longer.
    float span = metres * 0.0011 / (0.004 + abs(sight.y));
    vec4 fine = textureLod(ripples, at * vec2(0.06, 0.08) + time * vec2(0.01, 0.0075), 0.0);
    vec4 broad = textureLod(ripples, (at + vec2(-at.y, at.x) * 0.7) * 0.017 - time * vec2(0.005, 0.0025), 0.0);
    float sharp = saturate(1.0 - span * 1.1);
    vec2 slope = (fine.rg - 0.5) * sharp + (broad.rg - 0.5) * saturate(1.0 - span * 0.16);
    float tilt = dot(slope, sight.xz);

    vec2 ground = textureLod(shore, (at - PLACEMENT.xy) * PLACEMENT.zw, 0.0).rg;
    float depth = ground.r * ground.r * SCALES.x;
    float offshore = ground.g * SCALES.y - SCALES.z;

    float banded = depth * (1.0 + slope.x * 0.25);
    vec3 water = mix(SHALLOWS, LAGOON, saturate(banded * 0.62));
    float deepness = ramp(1.5, 7.5, banded);
    water = mix(water, DEEP, deepness * (2.0 - deepness) * 0.82);
    float clarity = 1.0 - saturate(depth * SCALES.w);
    float cover = 1.0 - clarity * clarity * 0.5;

    float sun = pastStatic(onMap(staticWindow, point));
    vec3 lit = skyLight + light * (0.35 + 0.5 * sun);
    water += ramp(0.4, 1.0, fine.b) * clarity * broad.a * sun * light.r * 0.65;
    water *= lit * (1.0 + tilt * 0.13);

    // The flatter the glance, the more of the sky shows in the water.
    vec3 haze = hazeColor(sight);
    float glance = saturate(1.0 + sight.y + tilt * 0.2);
    glance *= glance;
    glance *= glance;
    water = mix(water, mix(zenith, haze, 0.3 + 0.5 * glance), glance * (0.3 + 0.4 * saturate(darkness * 4.0)) + 0.02);

    // Glints: a path towards the sun or the moon, a few sparks all over, and the nearest lamps.
    float aside = sight.z * haloBearing.x - sight.x * haloBearing.z + slope.x * 0.22;
    float along = haloBearing.y + sight.y - tilt * 0.7;
    float path = saturate(1.0 - aside * aside * 28.0 - along * along * 5.0) * step(0.0, dot(sight.xz, haloBearing.xz));
    float spark = ramp(0.72, 0.8, fine.b * 0.4 + slope.y * 0.9) * sharp * (1.0 - clarity) * (1.0 - darkness * 0.6);
    float shine = (ramp(0.84, 0.92, path) * 0.5 + path * path * 0.4 + spark * 0.75) * sun * saturate(light.b * 12.0);
    shine *= saturate(1.6 + sight.y * 1.7);
    water = mix(water, light * 0.5 + halo * 0.8 + 0.2, saturate(shine));
    vec3 up = vec3(0.0, 1.0, 0.0);
    water += (LAMP(0, point, up) + LAMP(1, point, up)) * (0.3 + tilt * 0.5);

    float white = foam(offshore, broad.a, fine.b * sharp, 0.025 + span * 0.7);
    water = mix(water, FOAM * min(lit + 0.12, 1.0), white);
    cover = mix(cover, 1.0, white);

    // On a clear day the horizon stays a line; in fog it goes.
    pixel = vec4(mix(water, haze, hazeOver(min(metres * 0.6, 620.0))), 1.0) * cover;
}
#endif
