// Draws how high things stand over a shadow map's window. JOINTED places each corner by its own joint's rows. COVER
// also writes that a texel is covered, and the height of the cover, for a map that is read straight.
#include "Heights"

#ifdef COVER
VARYING float height;
#endif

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
    float standing = min(dot(pose[2], local), CEILING);
#ifdef COVER
    height = standing;
#endif
    gl_Position = vec4(dot(pose[0], local), dot(pose[1], local), 1.0 - 2.0 * standing / CEILING, 1.0);
}
#else
#ifdef COVER
out vec4 pixel;

void main() { pixel = vec4(1.0, height / CEILING, 0.0, 1.0); }
#else
void main() { }
#endif
#endif
