// Draws how high things stand over a shadow map's window. JOINTED places each corner by its own joint's rows.
#include "Heights"

#ifdef VERTEX
layout(location = 0) in vec3 position;

// From the mesh to x and y of the window, and to height.
uniform vec4 rows[3];

#ifdef JOINTED
layout(location = 5) in float joint;

// The same three for each joint.
uniform vec4 joints[3 * MOST_JOINTS];
#endif

void main()
{
#ifdef JOINTED
    int first = 3 * int(joint);
    vec4 pose[3] = vec4[3](joints[first], joints[first + 1], joints[first + 2]);
#else
    vec4 pose[3] = rows;
#endif
    vec4 local = vec4(position, 1.0);
    float height = min(dot(pose[2], local), CEILING);
    gl_Position = vec4(dot(pose[0], local), dot(pose[1], local), 1.0 - 2.0 * height / CEILING, 1.0);
}
#else
void main() { }
#endif
