// Meshes, lit at their corners so that a pixel has only its shadow to look up. MOVING_SHADOWS looks up those too.
// SPECIAL adds what few meshes need: a texture, and adding light in place of covering. NO_LAMPS leaves out the lamps,
// for a view that none lights. JOINTED places each corner by the pose of its own joint, so that a whole figure is one
// draw.
#include "View"
#include "Heights"
#include "Lighting"

// A software renderer sets up and keeps every varying of every triangle as four numbers, however few it uses: where
// the moving shadows are looked up fills the fourth numbers of two others, and takes its height from the static map's.
VARYING vec4 inShade;
#ifdef MOVING_SHADOWS
VARYING vec4 addedBySun;
VARYING vec4 onStaticMap;
#else
VARYING vec3 addedBySun;
VARYING vec3 onStaticMap;
#endif
#ifdef SPECIAL
VARYING vec2 uv;
VARYING vec3 air;
#endif

#ifdef VERTEX
layout(location = 0) in vec3 position;
layout(location = 1) in vec3 normal;
layout(location = 2) in vec4 paint;
layout(location = 3) in vec2 swayAndGlow;
layout(location = 4) in vec2 place;

// The three rows of the pose, the tint, then: whether it is unlit, -1 if it is mirrored, whether it is a thin sheet,
// whether the tint stands in for the paint's colours; then the share of the tint kept with distance from the eye, as
// metres times x plus y.
uniform vec4 instance[6];

#ifdef JOINTED
layout(location = 5) in float joint;

// The three rows of each joint's pose, which stand in for those of the instance.
uniform vec4 joints[3 * MOST_JOINTS];
#endif

invariant gl_Position;

// A smooth wave from -1 to 1 with a period of 1.
vec3 wave(vec3 x)
{
    vec3 t = abs(fract(x) * 2.0 - 1.0);
    return t * t * (6.0 - 4.0 * t) - 1.0;
}

void main()
{
#ifdef JOINTED
    int row = 3 * int(joint);
    vec4 pose[3] = vec4[3](joints[row], joints[row + 1], joints[row + 2]);
#else
    vec4 pose[3] = vec4[3](instance[0], instance[1], instance[2]);
#endif
    vec4 local = vec4(position, 1.0);
    vec3 point = vec3(dot(pose[0], local), dot(pose[1], local), dot(pose[2], local));

    // Gusts travel across the island. Shadows are looked up at the point at rest, where they were cast.
    // Most corners never sway, and a software renderer skips the wave where none of a run of them does.
    vec3 swayed = point;
    if (swayAndGlow.x != 0.0)
    {
        vec3 wind = wave(time * vec3(0.23, 0.41, 0.67) - (point.x + point.z * 0.6) * vec3(0.04, 0.11, 0.3));
        swayed += swayAndGlow.x * (wind.x * vec3(0.6, 0.0, 0.35) + wind.yzz * vec3(0.25, 0.3, 0.2));
    }
    gl_Position = toClip * vec4(swayed, 1.0);

    // The cofactors keep normals true under an uneven scale.
    vec3 x = pose[0].xyz, y = pose[1].xyz, z = pose[2].xyz;
    vec3 turned = vec3(dot(cross(y, z), normal), dot(cross(z, x), normal), dot(cross(x, y), normal));
    turned *= inversesqrt(dot(turned, turned) + 1e-30) * instance[4].y;

    // A leaf or a sail lets the light through, so its far side is only a little darker.
    float towards = dot(turned, toLight);
    float sheet = instance[4].z;
    vec3 litSide = towards < 0.0 && sheet > 0.0 ? -turned : turned;
    towards = max(towards, -towards * 0.6 - (1.0 - sheet));

    // The sun wraps a little way round, and is near its full strength well before it is square on.
    float facing = saturate(towards * 0.85 + 0.15);
    vec3 direct = light * (facing * (2.0 - facing));
    vec3 ambient = mix(groundLight, skyLight, turned.y * 0.5 + 0.5);
#ifdef NO_LAMPS
    // No lamp is lit in the view, so the six below would each add nothing at every corner.
    vec3 lamps = vec3(0.0);
#else
    vec3 lamps = LAMP(0, point, turned) + LAMP(1, point, turned) + LAMP(2, point, turned)
        + LAMP(3, point, turned) + LAMP(4, point, turned) + LAMP(5, point, turned);
#endif

    // Lamplight levels off, and drives out the blue of the night as it does, so that its pools are warm and never white.
    float unwarmed = 1.0 / (1.0 + 1.8 * lamps.r);
    lamps *= 2.3 * unwarmed;

    // A washed paint keeps its light and shade, lifted so that the tint shows on dark paint as on pale.
    float lightness = dot(paint.rgb, vec3(0.3, 0.5, 0.2));
    vec4 color = mix(paint, vec4(vec3(0.55 + 0.45 * lightness), paint.a), instance[4].w) * instance[3];
    float glow = max(swayAndGlow.y * saturate(darkness * 1.6), instance[4].x);
    float metres = distance(point, eye);
    color.a *= saturate(metres * instance[5].x + instance[5].y);
    float haze = hazeOver(metres);
    vec3 veil = hazeColor((point - eye) / metres) * haze;
    color.rgb *= 1.0 - haze;
    inShade = vec4(color.rgb * mix(lamps, vec3(1.0), glow), color.a);

    // Colours fade in the dark. Without that, sand under a blue sky would be mere grey.
    color.rgb = mix(color.rgb, vec3(dot(color.rgb, vec3(0.3, 0.5, 0.2))), 0.4 * darkness * darkness) * (1.0 - glow);
    inShade.rgb += color.rgb * ambient * (0.35 + 0.65 * unwarmed);
    addedBySun.rgb = color.rgb * direct * unwarmed;

    // Looking a little off the surface keeps it from shading itself; level ground needs the least.
    onStaticMap.xyz = onMap(staticWindow, point + litSide * (staticWindow.texel * (1.5 - 1.25 * saturate(litSide.y))));
#ifdef MOVING_SHADOWS
    vec3 offMoving = litSide * (movingWindow.texel * (2.5 - 2.0 * saturate(litSide.y)));
    vec2 onMovingMap = onMap(movingWindow, point + offMoving).xy;
    addedBySun.w = onMovingMap.x;
    onStaticMap.w = onMovingMap.y;
#endif
#ifdef SPECIAL
    uv = place;
    air = veil;
#else
    inShade.rgb += veil;
#endif
}
#else
out vec4 pixel;

#ifdef SPECIAL
uniform sampler2D picture;

// Whether it has a picture, whether the picture's alpha cuts it out, and whether it adds light.
uniform vec4 surface;
#endif

void main()
{
    float sun = pastStatic(onStaticMap.xyz);
#ifdef MOVING_SHADOWS
    // The moving map is looked up from a little higher than the static one, by at most 0.8 of its texel on any slope:
    // never lower, or the top of a moving thing would shade itself.
    sun *= pastMoving(vec3(addedBySun.w, onStaticMap.w, onStaticMap.z + 0.8 * movingWindow.texel));
#endif
    vec3 color = inShade.rgb + addedBySun.rgb * sun;

#ifdef SPECIAL
    vec4 texel = mix(vec4(1.0), texture(picture, uv), surface.x);
    if (texel.a < surface.y * 0.5)
        discard;
    float covers = 1.0 - surface.z;
    pixel = vec4(color * texel.rgb / max(texel.a, 0.001) + air * covers, covers) * inShade.a * max(texel.a, surface.y);
#else
    // A faded surface lends the view no more light than it would solid: light beyond white, which the picture clips
    // on a solid surface, would otherwise wash a pale sheet over what lies behind.
    pixel = vec4(inShade.a < 1.0 ? min(color, vec3(1.0)) : color, 1.0) * inShade.a;
#endif
}
#endif
