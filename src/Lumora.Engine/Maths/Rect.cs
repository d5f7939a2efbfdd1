/*
 * Describes an area by its top left corner and size. The left and top edges belong to it and the
 * right and bottom do not, so a point on a shared edge lies in just one of two neighbours.
 */
namespace Lumora.Engine.Maths;

/// <summary>A rectangle on a canvas, where y grows downward.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public Rect(Vector2 position, Vector2 size) : this(position.X, position.Y, size.X, size.Y) { }

    public float Right => X + Width;
    public float Bottom => Y + Height;
    public Vector2 Position => new(X, Y);
    public Vector2 Size => new(Width, Height);
    public Vector2 Center => Position + Size / 2;
    public bool IsEmpty => Width <= 0 || Height <= 0;

    public bool Contains(Vector2 point) => point.X >= X && point.X < Right && point.Y >= Y && point.Y < Bottom;

    public Rect Moved(Vector2 by) => new(Position + by, Size);

    public Rect Grown(float margin) => new(X - margin, Y - margin, Width + 2 * margin, Height + 2 * margin);

    public Rect Intersection(Rect other)
    {
        var corner = Vector2.Max(Position, other.Position);
        var end = Vector2.Min(Position + Size, other.Position + other.Size);
        // Rectangles that do not meet would give a negative size; clamping makes it zero, so that
        // IsEmpty holds.
        return new Rect(corner, Vector2.Max(end - corner, Vector2.Zero));
    }

    /// <summary>The upright rectangle round this one as a transform leaves it.</summary>
    public Rect Transformed(Matrix3x2 by)
    {
        // Sums the reach of both transformed sides: a quarter turn makes 4 by 2 into 2 by 4.
        var size = Vector2.Abs(by.X) * Width + Vector2.Abs(by.Y) * Height;
        return new Rect(Vector2.Transform(Center, by) - size / 2, size);
    }
}
