// The plainest lighting, for the frame that the game's frames are measured against.

VARYING vec3 normal;

#ifdef VERTEX
layout(location = 0) in vec3 position;
layout(location = 1) in vec3 facing;

uniform mat4 toClip;

void main()
{
    normal = facing;
    gl_Position = toClip * vec4(position, 1.0);
}
#else
uniform vec4 color;

out vec4 pixel;

void main()
{
    pixel = vec4(color.rgb * (0.4 + 0.6 * max(dot(normalize(normal), vec3(0.48, 0.8, 0.36)), 0.0)), 1.0);
}
#endif
