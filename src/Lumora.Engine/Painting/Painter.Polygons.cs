/*
 * Turns brushes and rectangles into clipped triangles in the vertex list, and groups those into
 * batches. A rectangle is first cut to the shown share of its fill; the polygon left is then
 * clipped, and its corners are written as a fan into room that Reserve adds at the list's end.
 * Cuts are made before the transform, in the units of the brush's area.
 */
using System.Runtime.InteropServices;

namespace Lumora.Engine.Painting;

public partial class Painter
{
    // From this many pixels on, a cheaper shader saves a software renderer more than another draw call costs it.
    const float LargePolygonPixels = 48 * 48;

    /// <summary>Paints the part of <paramref name="area"/> that a fill of <paramref name="whole"/> shows.</summary>
    void Add(Rect area, in Brush brush, Fill fill, Rect whole)
    {
        var polygon = new Polygon(area);
        if (fill.Direction == FillDirection.None || fill.Amount >= 1)
        {
            Add(polygon, brush);
        }
        else if (fill.Direction is FillDirection.Clockwise or FillDirection.Anticlockwise)
        {
            var side = fill.Direction == FillDirection.Clockwise ? 1 : -1;
            // Two cuts bound a wedge of at most 180 degrees, so a fuller fill takes two: 0.75
            // gives 0 to 180 and 180 to 270. At 0.25 the second would end at 90, before its start,
            // and is skipped.
            AddWedge(polygon, brush, whole.Center, side, 0, MathF.Min(fill.Amount * 360, 180));
            AddWedge(polygon, brush, whole.Center, side, 180, fill.Amount * 360);
        }
        else if (fill.Amount > 0)
        {
            var growth = fill.Direction switch
            {
                FillDirection.Rightward => Vector2.UnitX,
                FillDirection.Leftward => -Vector2.UnitX,
                FillDirection.Downward => Vector2.UnitY,
                _ => -Vector2.UnitY,
            };
            // Measured on the whole, not on this piece: rightward by 0.3 over a width of 100, the
            // cut is at 50 - 20 = 30.
            polygon.Keep(-growth, whole.Center + growth * whole.Size * (fill.Amount - 0.5f));
            Add(polygon, brush);
        }
    }

    void AddWedge(Polygon polygon, in Brush brush, Vector2 center, int side, float from, float to)
    {
        if (to <= from)
            return;

        // Angle 0 points straight up and y runs down, so with a side of 1 the angle grows
        // clockwise; -1 mirrors it.
        polygon.Keep(new Vector2(side * Scalar.Cos(from), Scalar.Sin(from)), center);
        polygon.Keep(-new Vector2(side * Scalar.Cos(to), Scalar.Sin(to)), center);
        Add(polygon, brush);
    }

    void Add(Polygon polygon, in Brush brush)
    {
        // In pixels and from before the clip, so being half scrolled away does not change which
        // batch suits it.
        var size = Clip(ref polygon) * (_onScreen ? 1 : _scale);
        if (polygon.Count < 3)
            return;

        var vertex = new PaintVertex
        {
            Color = Premultiplied(brush.Color),
            BorderColor = brush.BorderWidth > 0 ? Premultiplied(brush.BorderColor) : 0,
            Shape = brush.Shape,
            Kind = (int)brush.Kind,
            BorderWidth = brush.BorderWidth,
            Greyscale = _state.Greyscale,
        };
        // Taken from the brush's area, not the polygon, so that a cut or grown piece still shades
        // as part of the whole.
        var (center, uvCenter) = (brush.Area.Center, brush.Source.Center);
        var uvScale = brush.Source.Size / brush.Area.Size;
        var triangles = Reserve(3 * (polygon.Count - 2), brush, isLarge: size.X * size.Y > LargePolygonPixels);
        for (var corner = 0; corner < polygon.Count; corner++)
        {
            var point = polygon[corner];
            vertex.Position = Vector2.Transform(point, _state.Transform);
            vertex.Local = point - center;
            vertex.UV = uvCenter + vertex.Local * uvScale;
            if (brush.Ramp != null)
                vertex.Color = Premultiplied(brush.ColorAt(point));

            // A fan: each corner after the third makes a triangle with the first and the one before.
            var slot = corner < 3 ? corner : 3 * corner - 4;
            // A fourth corner goes to slot 5, with slots 3 and 4 copied from 0 and 2, so a quad
            // takes 6.
            triangles[slot] = vertex;
            if (corner >= 3)
                (triangles[slot - 2], triangles[slot - 1]) = (triangles[0], triangles[slot - 3]);
        }
    }

    // Clipping here and not in the window keeps a scrolling list in one draw call, and works in the world too.
    // Returns the size that the polygon had.
    Vector2 Clip(ref Polygon polygon)
    {
        var (m, clip) = (_state.Transform, _state.Clip);
        var (least, most) = (Vector2.PositiveInfinity, Vector2.NegativeInfinity);
        for (var corner = 0; corner < polygon.Count; corner++)
        {
            var placed = Vector2.Transform(polygon[corner], m);
            (least, most) = (Vector2.MinNative(least, placed), Vector2.MaxNative(most, placed));
        }

        // Placed x is M11 * x + M21 * y + M31, so a clip edge becomes a cut in untransformed
        // units.
        if (least.X < clip.X)
            polygon.Keep(new Vector2(m.M11, m.M21), clip.X - m.M31);
        if (most.X > clip.Right)
            polygon.Keep(-new Vector2(m.M11, m.M21), m.M31 - clip.Right);
        if (least.Y < clip.Y)
            polygon.Keep(new Vector2(m.M12, m.M22), clip.Y - m.M32);
        if (most.Y > clip.Bottom)
            polygon.Keep(-new Vector2(m.M12, m.M22), m.M32 - clip.Bottom);
        return most - least;
    }

    Span<PaintVertex> Reserve(int count, in Brush brush, bool isLarge)
    {
        var (start, texture) = (_vertices.Count, brush.Texture);
        var level = brush.Kind switch
        {
            PaintKind.Flat => PaintLevel.Plain,
            PaintKind.Box or PaintKind.Hole or PaintKind.Lip => PaintLevel.Shapes,
            _ => PaintLevel.Textured,
        };
        // A small shape may join a batch of a higher level, sparing a draw call, while a large one
        // wants its own level. Without a texture it fits either way, and a batch without one takes
        // on the newcomer's. Looking at the last batch alone keeps the painting order.
        if (_batches is [.., var last] && (isLarge ? last.Level == level : last.Level >= level)
            && (texture == null || last.Texture == null || last.Texture == texture))
        {
            _batches[^1] = last with { Count = last.Count + count, Texture = texture ?? last.Texture };
        }
        else
        {
            _batches.Add(new PaintBatch(start, count, level, texture));
        }

        // SetCount does not clear the new slots, so the caller must fill them, and before the list
        // grows again.
        CollectionsMarshal.SetCount(_vertices, start + count);
        return CollectionsMarshal.AsSpan(_vertices)[start..];
    }

    uint Premultiplied(Color color)
    {
        // An alpha of 0.5 under a pushed 0.5 gives 0.25.
        var alpha = Scalar.Clamp01(color.A) * _state.Alpha;
        return color.Shaded(alpha).WithAlpha(alpha).Packed;
    }
}
