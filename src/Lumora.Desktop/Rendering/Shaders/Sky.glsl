// The sky, as one triangle behind everything. ABOVE_SEA leaves out the half that the sea will cover.
#include "View"

VARYING vec3 sight;

#ifdef VERTEX
layout(location = 0) in vec2 corner;

void main()
{
    vec4 far = fromClip * vec4(corner, 1.0, 1.0);
    sight = far.xyz - eye * far.w;
    gl_Position = vec4(corner, 1.0, 1.0);
#ifdef ABOVE_SEA
    vec4 middle = fromClip * vec4(0.0, 0.0, 1.0, 1.0);
    gl_ClipDistance[0] = sight.y + 0.01 * length(middle.xyz - eye * middle.w);
#endif
}
#else
uniform sampler2D clouds;

out vec4 pixel;

// The bearing in half turns. It jumps by a whole number, which the clouds' picture repeats at.
float bearing(vec2 level)
{
    float t = level.x / (abs(level.x) + abs(level.y) + 1e-6);
    float bent = t * (0.3183 + abs(t) * (0.545 - 0.3633 * abs(t)));
    return level.y < 0.0 ? -bent : bent;
}

vec3 hash(vec2 cell)
{
    vec3 p = fract(cell.xyx * vec3(0.1031, 0.1030, 0.0973));
    p += dot(p, p.yxz + 33.33);
    return fract((p.xxy + p.yzz) * p.zyx);
}

float stars(vec3 direction)
{
    // This flattening of the dome keeps circles round.
    vec2 at = direction.xz / (1.0 + abs(direction.y)) * 46.0;
    vec3 dice = hash(floor(at) + 200.0);
    float size = dice.z * dice.z * dice.z;
    float twinkle = 0.65 + 0.7 * abs(fract(time * 0.25 + dice.x * 9.0) - 0.5);
    return saturate((0.05 + 0.06 * size - length(fract(at) - 0.15 - 0.7 * dice.xy)) * 18.0) * (0.15 + size) * twinkle;
}

void main()
{
    vec3 direction = normalize(sight);
    float up = max(direction.y, 0.0);
    vec3 haze = hazeColor(direction);
    float low = 1.0 / (1.0 + up * (5.0 + 26.0 * up));
    vec3 color = mix(zenith, haze, low);

    // By day the stars and the moon add nothing, and a software renderer spares every pixel of the sky their sums.
    float night = ramp(0.6, 1.0, darkness);
    if (night > 0.0)
        color += stars(direction) * night * (1.0 - low) * vec3(1.0, 0.97, 0.9);

    float fromSun = length(direction - toSun);
    float sunUp = ramp(-0.2, 0.0, toSun.y);
    color = mix(color, halo, sunUp * 0.9 / (1.0 + fromSun * fromSun * 45.0));
    color += light * (sunUp * 0.6 / (1.0 + fromSun * fromSun * 260.0));
    color = mix(color, halo * 0.35 + vec3(0.8, 0.76, 0.66), ramp(0.048, 0.044, fromSun) * sunUp);

    if (night > 0.0)
    {
        float fromMoon = length(direction - toMoon);
        float bite = ramp(0.030, 0.034, length(direction - normalize(toMoon + vec3(0.017, 0.012, 0.008))));
        color += halo * (night * 0.5 / (1.0 + fromMoon * fromMoon * 120.0));
        color = mix(color, vec3(1.0, 0.98, 0.88), ramp(0.038, 0.036, fromMoon) * (0.07 + 0.93 * bite) * night);
    }

    vec2 level = direction.xz;
    vec4 puff = textureLod(clouds, vec2(bearing(level) + time / 1200.0, min(up * 1.3, 0.998)), 0.0);
    float sideways = level.y * toLight.x - level.x * toLight.z;
    float lit = saturate(0.2 + puff.b * 0.75 + (puff.r - 0.5) * sideways * 0.9 + (puff.g - 0.5) * 0.6);
    vec3 vapour = mix(cloudShade, cloud, lit * lit * (3.0 - 2.0 * lit));
    vapour = mix(vapour, halo + 0.12, sunUp * 0.7 / (1.0 + fromSun * fromSun * 14.0));
    color = mix(color, mix(vapour, haze, low * low * 0.8), ramp(0.46, 0.56, puff.a) * 0.96);

    color = mix(haze, color, ramp(0.0, 0.012, up) * (1.0 - hazeOver(4000.0 * hazeDensity + 10.0)));

    // A grain finer than one step of colour hides the bands of so slow a gradient.
    float grain = fract(dot(gl_FragCoord.xy, vec2(0.7548777, 0.5698403))) - 0.5;
    pixel = vec4(color + grain / 255.0, 1.0);
}
#endif
