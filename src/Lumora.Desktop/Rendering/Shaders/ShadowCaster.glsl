// Draws how high things stand over a shadow map's window.
#include "Heights"

#ifdef VERTEX
layout(location = 0) in vec3 position;

// From the mesh to x and y of the window, and to height.
uniform vec4 rows[3];

void main()
{
    vec4 local = vec4(position, 1.0);
    float height = min(dot(rows[2], local), CEILING);
    gl_Position = vec4(dot(rows[0], local), dot(rows[1], local), 1.0 - 2.0 * height / CEILING, 1.0);
}
#else
void main() { }
#endif
