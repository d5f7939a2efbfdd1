// Copies a view to where it is shown. SMOOTH_EDGES blurs along each edge, never across it, to hide its steps.

// The size of a pixel, and -1 to turn the picture over.
uniform vec4 frame;

VARYING vec2 uv;

#ifdef VERTEX
layout(location = 0) in vec2 corner;

void main()
{
    uv = corner * vec2(0.5, 0.5 * frame.z) + 0.5;
    gl_Position = vec4(corner, 0.0, 1.0);
}
#else
uniform sampler2D picture;

out vec4 pixel;

vec4 near(vec2 pixels) { return textureLod(picture, uv + pixels * frame.xy, 0.0); }

float brightness(vec2 pixels) { return dot(near(pixels).rgb, vec3(0.45, 0.4, 0.15)); }

void main()
{
#ifdef SMOOTH_EDGES
    float rising = brightness(vec2(0.5, 0.5)) - brightness(vec2(-0.5, -0.5));
    float falling = brightness(vec2(0.5, -0.5)) - brightness(vec2(-0.5, 0.5));
    vec2 edge = vec2(falling - rising, falling + rising);

    // The nearer an edge runs to level or upright, the longer its steps and the farther the blur has to reach.
    vec2 size = abs(edge);
    vec2 reach = edge * min(0.45 / (min(size.x, size.y) + 0.012), 0.75 / (max(size.x, size.y) + 1e-4));
    pixel = (near(reach) + near(-reach)) * 0.5;
#else
    pixel = near(vec2(0.0));
#endif
}
#endif
