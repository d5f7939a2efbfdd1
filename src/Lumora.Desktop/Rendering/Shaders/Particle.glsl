// Particles. Each look is cut from its square by a distance, so it is smooth at any size.
#include "View"

VARYING vec4 color;
VARYING vec3 placeAndLook;

#ifdef VERTEX
layout(location = 0) in vec3 position;
layout(location = 1) in vec4 paint;
layout(location = 2) in vec3 corner;

void main()
{
    gl_Position = toClip * vec4(position, 1.0);
    color = paint * (1.0 - hazeOver(distance(position, eye)));
    placeAndLook = corner;
}
#else
// As in ParticleLook.
const int SOFT_DOT = 0, DISC = 1, SPARKLE = 2, RING = 3, CHIP = 4, STREAK = 5, RIPPLE = 6;

out vec4 pixel;

void main()
{
    vec2 p = placeAndLook.xy, a = abs(p);
    int look = int(placeAndLook.z + 0.5);
    float radius = length(p);
    float blur = max(fwidth(p.x), fwidth(p.y));

    float inside = 1.0 - radius;
    if (look == SPARKLE)
        inside = (1.0 - sqrt(a.x) - sqrt(a.y)) * 0.5 + 0.03;
    else if (look == RING || look == RIPPLE)
        inside = 0.09 - abs(radius - 0.88);
    else if (look == CHIP)
        inside = 0.55 - max(abs(p.x * 0.9 + p.y * 0.3), abs(p.y * 0.75 - p.x * 0.1) + p.x * 0.2);

    float cover = saturate(inside / blur);
    float soft = saturate(1.0 - radius * radius);
    if (look == SOFT_DOT || look == STREAK)
        cover = soft * soft;

    // A chip has a darker facet, and a puff is darker underneath.
    float shade = look == CHIP ? 1.0 - 0.2 * step(p.x, p.y * 0.4) : look == DISC ? 0.96 + 0.05 * p.y : 1.0;
    pixel = vec4(color.rgb * shade, color.a) * cover;
}
#endif
