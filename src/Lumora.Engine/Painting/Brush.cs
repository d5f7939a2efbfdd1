namespace Lumora.Engine.Painting;

/// <summary>All that a polygon is painted with. A vertex follows from its place alone, so polygons can be cut.</summary>
struct Brush(PaintKind kind, Rect area, Color color)
{
    public PaintKind Kind = kind;
    public Rect Area = area;
    public Color Color = color;
    public Vector4 Shape;
    public float BorderWidth;
    public Color BorderColor;
    public Texture? Texture;

    /// <summary>The part of the texture that lies over the area.</summary>
    public Rect Source = new(0, 0, 1, 1);

    /// <summary>The colour changes evenly to this between two points.</summary>
    public (Color Color, Vector2 From, Vector2 To)? Ramp;

    public static Brush Rounded(PaintKind kind, Rect area, Color color, float radius, float blur = 0)
    {
        var half = area.Size / 2;
        var shape = new Vector4(half, Math.Clamp(radius, 0, MathF.Max(MathF.Min(half.X, half.Y), 0)), blur);
        return new Brush(kind, area, color) { Shape = shape };
    }

    public readonly Color ColorAt(Vector2 point) => Ramp is var (end, from, to)
        ? Color.Lerp(Color, end, Vector2.Dot(point - from, to - from) / Vector2.DistanceSquared(from, to))
        : Color;
}
