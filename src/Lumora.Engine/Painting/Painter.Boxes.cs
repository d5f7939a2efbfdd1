/*
 * Builds boxes, a dimmed surround with a hole, and a moving shine from brushes and rectangles,
 * which the Add overloads clip and record as triangles. A box goes down back to front: shadow,
 * lip, then face. A large one is split by AddAround into a rim that needs rounded shading and a
 * middle painted flat. Its pieces share one whole area, so that a partial fill cuts them as a
 * single shape.
 */
namespace Lumora.Engine.Painting;

public partial class Painter
{
    // Below this many pixels, shading a box's middle costs less than the triangles that would spare it.
    const float LargeBoxPixels = 64 * 64;

    // How far a rounded corner cuts into its box along each side, as a share of the radius.
    const float CornerDepth = 0.3f;

    /// <summary>Room around a shape for its smoothed edge.</summary>
    float Fringe => 1 / PixelsPerUnit;

    public void Box(Rect area, Color color, float radius = 0) => Box(area, new BoxStyle(color, radius));

    public void Box(Rect area, in BoxStyle style, Fill fill = default)
    {
        // Blur and offset widen the test, so a box just out of view still casts its shadow into
        // it.
        if (area.IsEmpty || !IsVisible(area.Grown(style.ShadowBlur + style.ShadowOffset.Length())))
            return;

        area = Snapped(area);
        // A lip takes at most half the height: at height 40, a lip of 30 becomes 20 and leaves a
        // face of 20.
        var lip = MathF.Min(Snapped(style.Lip), area.Height / 2);
        var face = Brush.Rounded(PaintKind.Box, area with { Height = area.Height - lip }, style.Fill, style.Radius);
        face.BorderWidth = style.BorderColor.A > 0 ? Snapped(style.BorderWidth) : 0;
        face.BorderColor = style.BorderColor;
        if (style.FillBottom is { } bottom)
            face.Ramp = (bottom, area.Position, new Vector2(area.X, face.Area.Bottom));

        var radius = face.Shape.Z;
        // Clear of corners, border and smoothed edge: radius 20, border 2 and a fringe of 1 inset
        // it by 6 + 2 + 2 = 10.
        var middle = Snapped(face.Area.Grown(-radius * CornerDepth - face.BorderWidth - 2 * Fringe));
        // Fringe squared turns pixels into square units: at 2 pixels to a unit, 4096 pixels are
        // 1024.
        var isLarge = !middle.IsEmpty && middle.Width * middle.Height > LargeBoxPixels * Fringe * Fringe;
        if (style.ShadowColor.A > 0)
        {
            var cast = area.Moved(style.ShadowOffset);
            var shadow = Brush.Rounded(PaintKind.Box, cast, style.ShadowColor, radius, 2 * style.ShadowBlur);
            // The shadow may leave out the middle only where an opaque fill will cover the gap.
            var isCovered = isLarge && style.Fill.A >= 1 && style.FillBottom is null or { A: >= 1 };
            AddAround(cast.Grown(style.ShadowBlur + Fringe), isCovered ? middle : default, shadow, fill, area);
        }
        if (lip > 0)
        {
            // Starts a radius above the face's bottom, to show behind its rounded lower corners.
            var strip = area with { Y = face.Area.Bottom - radius, Height = radius + lip };
            var side = Brush.Rounded(PaintKind.Lip, area, style.LipColor, radius) with { BorderWidth = lip };
            Add(strip.Grown(Fringe), side, fill, area);
        }

        var hasFill = style.Fill.A > 0 || style.FillBottom?.A > 0;
        if (hasFill || face.BorderWidth > 0)
            AddAround(face.Area.Grown(Fringe), isLarge ? middle : default, face, fill, area);
        // The ramp goes by position, so a gradient runs on from the rim into this piece.
        if (hasFill && isLarge)
            Add(middle, face with { Kind = PaintKind.Flat }, fill, area);
    }

    /// <summary>Covers an area but for a rounded hole, whose edge fades over <paramref name="softness"/>.</summary>
    public void Dim(Rect area, Color color, Rect hole, float radius = 0, float softness = 0)
    {
        if (!IsVisible(area))
            return;

        var near = hole.IsEmpty ? default : hole.Grown(softness + Fringe).Intersection(area);
        AddAround(area, near, new Brush(PaintKind.Flat, area, color), default, area);
        Add(new Polygon(near), Brush.Rounded(PaintKind.Hole, hole, color, radius, softness));
    }

    /// <summary>A slanting band of light on a box, which crosses it as the progress goes from 0 to 1.</summary>
    public void Shine(Rect area, float radius, float progress, Color color) =>
        AddShine(Brush.Rounded(PaintKind.Box, Snapped(area), color, radius), progress);

    void AddShine(Brush brush, float progress)
    {
        var area = brush.Area;
        if (progress is <= 0 or >= 1 || !IsVisible(area))
            return;

        var direction = new Vector2(Scalar.Cos(25), Scalar.Sin(25));
        var reach = Vector2.Dot(direction, area.Size) / 2;
        var halfWidth = reach * 0.35f;
        // At 0 and 1 the band lies just outside the box: for a reach of 50, its crest travels from
        // -67.5 to 67.5 about the centre.
        var crest = area.Center + direction * (2 * progress - 1) * (reach + halfWidth);
        // Two halves, because a ramp has one slope: full colour at the crest, clear at the edge.
        for (var side = -1; side <= 1; side += 2)
        {
            var edge = crest + side * halfWidth * direction;
            var polygon = new Polygon(area);
            polygon.Keep(side * direction, crest);
            polygon.Keep(-side * direction, edge);
            brush.Ramp = (brush.Color.WithAlpha(0), crest, edge);
            Add(polygon, brush);
        }
    }

    /// <summary>Paints all of an area but a gap in it.</summary>
    void AddAround(Rect area, Rect gap, in Brush brush, Fill fill, Rect whole)
    {
        gap = gap.Intersection(area);
        if (gap.IsEmpty)
        {
            Add(area, brush, fill, whole);
            return;
        }

        // Side strips are only as high as the gap, so no two overlap and translucent colours are
        // not laid twice.
        Add(area with { Height = gap.Y - area.Y }, brush, fill, whole);
        Add(area with { Y = gap.Bottom, Height = area.Bottom - gap.Bottom }, brush, fill, whole);
        Add(gap with { X = area.X, Width = gap.X - area.X }, brush, fill, whole);
        Add(gap with { X = gap.Right, Width = area.Right - gap.Right }, brush, fill, whole);
    }
}
