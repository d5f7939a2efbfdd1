// What all the shaders of one view share. It matches ViewUniforms field for field.

struct ShadowWindow { vec4 u; vec4 v; vec2 limit; float texel; float fade; };

layout(std140) uniform View
{
    mat4 toClip;
    mat4 fromClip;
    vec3 eye;     float time;
    vec3 toLight; float hazeDensity;
    vec3 toSun;   float darkness;
    vec3 toMoon, light, skyLight, groundLight, zenith, horizon, halo, haloBearing, cloud, cloudShade;
    ShadowWindow staticWindow, movingWindow;
    vec4 lampPlaces[6];
    vec4 lampColors[6];
};

float saturate(float x) { return clamp(x, 0.0, 1.0); }

// A straight ramp from 0 to 1: cheaper than smoothstep, and enough for a narrow edge.
float ramp(float from, float to, float x) { return saturate((x - from) * (1.0 / (to - from))); }

// The colour of the air in a direction. The sky's foot and all distant things share it, so they meet with no seam.
vec3 hazeColor(vec3 direction)
{
    float towards = saturate(dot(direction, haloBearing) * 0.55 + 0.45);
    towards *= towards;
    return mix(horizon, halo, towards * towards * 0.85);
}

// The share of a thing that the air hides. Even the clearest day has a little haze of its own, for depth.
float hazeOver(float metres)
{
    float thickness = metres * hazeDensity * 1.6;
    return 1.0 - 1.0 / (1.0 + thickness + thickness * thickness);
}
