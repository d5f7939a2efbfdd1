// Shadows and lamps. Needs View and Heights.

// A point as a shadow map knows it: where to look, and the height to compare. With no map, it is above everything.
vec3 onMap(ShadowWindow window, vec3 point)
{
    float height = window.texel > 0.0 ? point.y : CEILING;
    return vec3(dot(window.u, vec4(point, 1.0)), dot(window.v, vec4(point, 1.0)), height);
}

vec3 lamplight(vec4 place, vec4 color, vec3 point, vec3 normal)
{
    vec3 toLamp = place.xyz - point;
    float square = dot(toLamp, toLamp);
    float reach = saturate(1.0 - square * place.w);
    return color.rgb * (reach * reach * saturate(dot(normal, toLamp) * inversesqrt(square + 0.01) * 0.55 + 0.5));
}

// Written out and never looped over: a software renderer is very slow to index an array by a variable.
#define LAMP(i, point, normal) lamplight(lampPlaces[i], lampColors[i], point, normal)

#ifdef FRAGMENT
uniform sampler2D staticMap, movingMap;

// The share of the direct light that scenery lets through. The map holds the mean and the mean square of the warped
// heights, which together bound that share: first as they are now, then, while they fade in, as they were.
float pastStatic(vec3 at)
{
    vec4 texel = textureLod(staticMap, min(at.xy, staticWindow.limit), 0.0);
    vec2 moments = mix(texel.zw, texel.xy, staticWindow.fade);
    float depth = warp(max(at.z, 0.0));
    float spread = max(moments.y - moments.x * moments.x, depth * depth * 0.0002 + 1e-12);
    float gap = max(depth - moments.x, 0.0);
    return saturate(1.0 - gap * gap / (spread + gap * gap) * 1.3);
}

// The same for moving things. Their map holds how much of a texel is covered, and that times the height of the cover.
// MOVING_COVER reads a map of whether each texel is covered and how high, at twice the fineness of its window, and
// blurs it as it reads with four filtered looks around the point.
float pastMoving(vec3 at)
{
    vec2 middle = min(at.xy, movingWindow.limit);
#ifdef MOVING_COVER
    vec2 apart = 1.2 / vec2(textureSize(movingMap, 0));
    vec2 texel = (textureLod(movingMap, middle - apart, 0.0).xy + textureLod(movingMap, middle + apart, 0.0).xy
        + textureLod(movingMap, middle + vec2(apart.x, -apart.y), 0.0).xy
        + textureLod(movingMap, middle + vec2(-apart.x, apart.y), 0.0).xy) * 0.25;
#else
    vec2 texel = textureLod(movingMap, middle, 0.0).xy;
#endif
    return 1.0 - clamp((texel.y * CEILING - texel.x * at.z) * 16.0, 0.0, texel.x);
}
#endif
