// Shadows and lamps. Needs View and Heights.

uniform sampler2D oldMap, newMap, movingMap;

// The map's texel, and how much it counts: nothing outside its window.
vec3 lookUp(sampler2D map, ShadowWindow window, vec3 point)
{
    vec2 at = vec2(dot(window.across.xyz, point) + window.across.w, dot(window.along.xyz, point) + window.along.w);
    float inside = saturate((1.0 - max(abs(at.x), abs(at.y))) * window.halfUsed.x * 256.0 - 0.3);
    return vec3(textureLod(map, (clamp(at, -0.99, 0.99) + 1.0) * window.halfUsed, 0.0).rg, inside * window.weight);
}

// A static map holds the mean and the mean square of the warped heights: together they bound the share in the light.
float staticShade(vec3 texel, float depth)
{
    float spread = max(texel.y - texel.x * texel.x, depth * depth * 0.0004);
    float gap = max(depth - texel.x, 0.0);
    return saturate(gap * gap / (spread + gap * gap) * 1.15) * texel.z;
}

// The share of the direct light that reaches a point.
float sunlit(vec3 point, vec3 normal)
{
    vec3 lifted = point + normal * (oldWindow.texel * 1.3 + 0.01);
    float depth = warp(max(lifted.y, 0.0) + 0.03);
    float shade = staticShade(lookUp(oldMap, oldWindow, lifted), depth)
        + staticShade(lookUp(newMap, newWindow, lifted), depth);

    // The moving map holds how much of a texel is covered, and that times the height of the cover.
    lifted = point + normal * 0.05;
    vec3 moving = lookUp(movingMap, movingWindow, lifted);
    float cover = clamp((moving.y - moving.x * lifted.y) * 5.0, 0.0, moving.x) * moving.z;
    return (1.0 - shade) * (1.0 - cover);
}

vec3 lamplight(vec3 point, vec3 normal)
{
    vec3 sum = vec3(0.0);
    for (int i = 0; i < int(lampCount); i++)
    {
        vec3 toLamp = lampPlaces[i].xyz - point;
        float square = dot(toLamp, toLamp);
        float reach = saturate(1.0 - square * lampPlaces[i].w);
        float facing = saturate(dot(normal, toLamp) * inversesqrt(square + 0.01) * 0.6 + 0.45);
        sum += lampColors[i].rgb * (reach * reach * reach * facing);
    }
    return sum;
}
