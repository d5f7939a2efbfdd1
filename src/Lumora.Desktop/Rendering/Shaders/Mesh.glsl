// Lit meshes. SPECIAL adds what few of them need: a texture, and adding light in place of covering.
#include "View"
#include "Heights"

VARYING vec4 color;
VARYING vec3 point;
VARYING vec4 normalAndGlow;
#ifdef SPECIAL
VARYING vec2 uv;
#endif

#ifdef VERTEX
layout(location = 0) in vec3 position;
layout(location = 1) in vec3 normal;
layout(location = 2) in vec4 paint;
layout(location = 3) in vec2 swayAndGlow;
layout(location = 4) in vec2 place;

// The three rows of the pose, the tint, then whether it is unlit and -1 if it is mirrored.
uniform vec4 instance[5];

invariant gl_Position;

// A smooth wave from -1 to 1 with a period of 1.
vec3 wave(vec3 x)
{
    vec3 t = abs(fract(x) * 2.0 - 1.0);
    return t * t * (6.0 - 4.0 * t) - 1.0;
}

void main()
{
    vec4 local = vec4(position, 1.0);
    point = vec3(dot(instance[0], local), dot(instance[1], local), dot(instance[2], local));

    // Gusts travel across the island. Shadows are looked up at the point at rest, where they were cast.
    vec3 wind = wave(time * vec3(0.23, 0.41, 0.67) - (point.x + point.z * 0.6) * vec3(0.04, 0.11, 0.3));
    vec3 swayed = point + swayAndGlow.x * (wind.x * vec3(0.6, 0.0, 0.35) + wind.yzz * vec3(0.25, 0.3, 0.2));
    gl_Position = toClip * vec4(swayed, 1.0);

    // The cofactors keep normals true under an uneven scale.
    vec3 x = instance[0].xyz, y = instance[1].xyz, z = instance[2].xyz;
    vec3 turned = vec3(dot(cross(y, z), normal), dot(cross(z, x), normal), dot(cross(x, y), normal));
    turned *= inversesqrt(dot(turned, turned) + 1e-30) * instance[4].y;
    normalAndGlow = vec4(turned, max(swayAndGlow.y * saturate(darkness * 1.6), instance[4].x));
    color = paint * instance[3];
#ifdef SPECIAL
    uv = place;
#endif
}
#else
#include "Lighting"

out vec4 pixel;

#ifdef SPECIAL
uniform sampler2D picture;

// Whether it has a picture, whether the picture's alpha cuts it out, and whether it adds light.
uniform vec4 surface;
#endif

void main()
{
    vec4 paint = color;
#ifdef SPECIAL
    vec4 texel = mix(vec4(1.0), texture(picture, uv), surface.x);
    if (texel.a < surface.y * 0.5)
        discard;
    paint *= vec4(texel.rgb / max(texel.a, 0.001), max(texel.a, surface.y));
#endif

    vec3 normal = normalAndGlow.xyz * inversesqrt(dot(normalAndGlow.xyz, normalAndGlow.xyz) + 1e-6);
    vec3 sight = point - eye;
    float metres = length(sight);
    sight /= metres;

    // The sun wraps a little way round, and is near its full strength well before it is square on.
    float facing = saturate(dot(normal, toLight) * 0.85 + 0.15);
    float direct = facing * (2.0 - facing) * sunlit(point, normal);
    vec3 lit = mix(groundLight, skyLight, normal.y * 0.5 + 0.5) + light * direct;
    lit += lamplight(point, normal);

    vec3 shaded = paint.rgb * mix(lit, vec3(1.0), normalAndGlow.w);
    float haze = hazeOver(metres);
    pixel = vec4(mix(shaded, hazeColor(sight), haze), 1.0) * paint.a;
#ifdef SPECIAL
    pixel = mix(pixel, vec4(shaded * paint.a * (1.0 - haze), 0.0), surface.z);
#endif
}
#endif
