// Draws how high things stand over a shadow map's window. COVER also writes that a texel is covered, and the height.
#include "Heights"

#ifdef COVER
VARYING float height;
#endif

#ifdef VERTEX
layout(location = 0) in vec3 position;

// From the mesh to x and y of the window, and to height.
uniform vec4 rows[3];

void main()
{
    vec4 local = vec4(position, 1.0);
    float standing = min(dot(rows[2], local), CEILING);
#ifdef COVER
    height = standing;
#endif
    gl_Position = vec4(dot(rows[0], local), dot(rows[1], local), 1.0 - 2.0 * standing / CEILING, 1.0);
}
#else
#ifdef COVER
out vec4 pixel;

void main() { pixel = vec4(1.0, height / CEILING, 0.0, 1.0); }
#else
void main() { }
#endif
#endif
