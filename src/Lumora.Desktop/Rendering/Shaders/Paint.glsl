// All that a Painter records. Boxes and glyphs are cut out by a distance, so they are smooth at any size.
// A software renderer pays for branches that it does not take, so PLAIN and SHAPES leave out what TEXTURED has.

VARYING vec4 localAndUv;
VARYING vec4 color;
flat VARYING vec4 borderColor;
flat VARYING vec4 shape;
flat VARYING vec3 kindBorderGrey;

vec4 greyed(vec4 paint, float amount)
{
    return vec4(mix(paint.rgb, vec3(dot(paint.rgb, vec3(0.3, 0.59, 0.11))), amount), paint.a);
}

#ifdef VERTEX
// As in PaintVertex.
layout(location = 0) in vec2 position;
layout(location = 1) in vec4 places;
layout(location = 2) in vec4 paint;
layout(location = 3) in vec4 borderPaint;
layout(location = 4) in vec4 measures;
layout(location = 5) in vec3 manner;

uniform mat4 toClip;

void main()
{
    gl_Position = toClip * vec4(position, 0.0, 1.0);
    localAndUv = places;
    color = greyed(paint, manner.z);
    borderColor = greyed(borderPaint, manner.z);
    shape = measures;
    kindBorderGrey = manner;
}
#else
// As in PaintKind.
const float FLAT = 0.0, BOX = 1.0, HOLE = 2.0, LIP = 3.0, GLYPH = 4.0, IMAGE = 5.0, SILHOUETTE = 6.0;

uniform sampler2D picture;
uniform sampler2D glyphs;
// The atlas's side over the rows that its picture holds: a glyph's place is given down the whole side.
uniform float glyphScale;

out vec4 pixel;

// How much of a pixel lies inside an edge that fades over a width.
float cover(float outside, float width) { return clamp(0.5 - outside / width, 0.0, 1.0); }

vec4 glyph(float pixelSize)
{
    float outside = (0.5 - textureLod(glyphs, localAndUv.zw * vec2(1.0, glyphScale), 0.0).r) * shape.x - shape.y;
    // The edge has to fade out before the kept distances end, or tiny text would show its rectangles.
    return color * cover(outside, min(pixelSize + shape.w, shape.x - 2.0 * shape.y));
}

float outsideBox(vec2 point)
{
    vec2 corner = abs(point) - shape.xy + shape.z;
    return length(max(corner, 0.0)) + min(max(corner.x, corner.y), 0.0) - shape.z;
}

vec4 box(float pixelSize, float kind)
{
    float outside = outsideBox(localAndUv.xy);
    float inside = cover(outside, pixelSize + shape.w);
    inside *= shape.w > 0.0 ? inside * (3.0 - 2.0 * inside) : 1.0;

    float border = 1.0 - cover(outside + kindBorderGrey.y, pixelSize);
    vec4 paint = color + (borderColor - color * borderColor.a) * border;
    if (kind == LIP)
    {
        // It reaches only a pixel under the face, so that it does not show through one that fades.
        paint *= 1.0 - cover(outsideBox(localAndUv.xy + vec2(0.0, kindBorderGrey.y)) + pixelSize, pixelSize);
    }
#ifdef TEXTURED
    else if (kind >= IMAGE)
    {
        vec4 texel = texture(picture, localAndUv.zw, -0.5);
        paint *= kind == SILHOUETTE ? texel.aaaa : greyed(texel, kindBorderGrey.z);
    }
#endif
    return paint * (kind == HOLE ? 1.0 - inside : inside);
}

void main()
{
    pixel = color;
#ifndef PLAIN
    float kind = kindBorderGrey.x;
    float pixelSize = length(vec4(dFdx(localAndUv.xy), dFdy(localAndUv.xy))) * sqrt(0.5);
#ifdef TEXTURED
    if (kind == GLYPH)
        pixel = glyph(pixelSize);
    else
#endif
    if (kind != FLAT)
        pixel = box(pixelSize, kind);
#endif
}
#endif
