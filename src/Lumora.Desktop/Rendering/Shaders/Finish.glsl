// Copies a view to where it is shown. SMOOTH_EDGES blurs along each edge, never across it, to hide its steps. GRADE
// applies photo mode's exposure, contrast, saturation and one of its looks.

// The size of the picture, and -1 to turn the picture over.
uniform vec4 frame;

VARYING vec2 place;

#ifdef VERTEX
layout(location = 0) in vec2 corner;

void main()
{
    place = (corner * vec2(0.5, 0.5 * frame.z) + 0.5) * frame.xy;
    gl_Position = vec4(corner, 0.0, 1.0);
}
#else
uniform sampler2D picture;

out vec4 pixel;

// Whole texels: a software renderer takes over twice as long to read between them.
vec4 at(int x, int y) { return texelFetch(picture, ivec2(x, y), 0); }

float contrast(vec4 a, vec4 b) { return dot(a.rgb - b.rgb, a.rgb - b.rgb); }

#ifdef GRADE
// Light multiplier, contrast factor, saturation factor, and the look's number.
uniform vec4 grade;

// The near plane, the distance in focus, the blur in pixels for each unit of relative defocus, and 1 when the view's
// depth can be read.
uniform vec4 lens;
uniform sampler2D depth;

// A disc of samples whose size grows with the distance from the plane in focus, as a lens's circle of confusion.
vec3 defocused(vec3 sharp, vec2 at)
{
    // The depth buffer holds 1 - near / distance.
    float stored = min(texelFetch(depth, ivec2(at), 0).r, 0.99999);
    float distance = lens.x / (1.0 - stored);
    float blur = min(8.0, lens.z * abs(distance - lens.y) / distance);
    if (blur < 0.75)
        return sharp;
    ivec2 size = ivec2(frame.xy) - 1;
    vec3 sum = sharp;
    for (int i = 0; i < 8; i++)
    {
        float turn = float(i) * 0.7853982;
        vec2 ring = vec2(cos(turn), sin(turn));
        sum += texelFetch(picture, clamp(ivec2(at + ring * blur), ivec2(0), size), 0).rgb;
        if (i % 2 == 1)
            sum += texelFetch(picture, clamp(ivec2(at + ring.yx * blur * 0.5), ivec2(0), size), 0).rgb;
    }
    return sum / 13.0;
}

float luma(vec3 c) { return dot(c, vec3(0.299, 0.587, 0.114)); }

vec3 look(vec3 c, vec2 at)
{
    int kind = int(grade.w + 0.5);
    if (kind == 1)
    {
        float y = luma(c);
        return vec3(y * 1.07 + 0.05, y * 0.88 + 0.03, y * 0.66);
    }
    if (kind == 2)
    {
        float y = luma(c);
        y = clamp((y - 0.5) * 1.35 + 0.5, 0.0, 1.0);
        return vec3(y * 0.98, y * 0.97, y * 1.0);
    }
    if (kind == 3)
        return c * vec3(1.12, 0.98, 0.78) + vec3(0.05, 0.02, 0.0);
    if (kind == 4)
        return c * vec3(0.82, 1.0, 1.12) + vec3(0.0, 0.03, 0.06);
    if (kind == 5)
    {
        vec3 faded = mix(c, vec3(luma(c)), 0.25) * 0.9 + vec3(0.08, 0.06, 0.03);
        return floor(faded * 5.0 + 0.5) / 5.0;
    }
    if (kind == 6)
    {
        ivec2 size = ivec2(frame.xy) - 1;
        vec3 glow = vec3(0.0);
        for (int i = 0; i < 4; i++)
        {
            ivec2 step = ivec2(i < 2 ? (i == 0 ? 3 : -3) : 0, i >= 2 ? (i == 2 ? 3 : -3) : 0);
            glow += texelFetch(picture, clamp(ivec2(at) + step, ivec2(0), size), 0).rgb;
        }
        glow *= 0.25;
        return mix(c, max(c, glow), 0.6) * vec3(1.04, 0.97, 1.06) + vec3(0.06, 0.03, 0.07);
    }
    return c;
}

vec3 graded(vec3 c, vec2 at)
{
    c *= grade.x;
    c = (c - 0.5) * grade.y + 0.5;
    c = mix(vec3(luma(c)), c, grade.z);
    return clamp(look(clamp(c, 0.0, 1.0), at), 0.0, 1.0);
}
#endif

void main()
{
#ifdef SMOOTH_EDGES
    ivec2 here = ivec2(place), low = ivec2(max(place - 1.0, 0.0)), high = ivec2(min(place + 1.0, frame.xy - 0.5));
    vec4 middle = at(here.x, here.y);
    vec4 left = at(low.x, here.y), right = at(high.x, here.y), below = at(here.x, low.y), above = at(here.x, high.y);

    float upright = contrast(left, right), level = contrast(below, above);
    vec4 bend = (left + right - 2.0 * middle) * level + (below + above - 2.0 * middle) * upright;
    pixel = middle + bend * (0.32 / (upright + level + 0.002));
#else
    // An icon is drawn at twice its size, and this averages each four of its pixels.
    pixel = textureLod(picture, place / frame.xy, 0.0);
#endif
#ifdef GRADE
    if (lens.w > 0.5)
        pixel.rgb = defocused(pixel.rgb, place);
    pixel.rgb = graded(pixel.rgb, place);
#endif
}
#endif
