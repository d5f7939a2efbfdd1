/*
 * Keeps an axis-aligned box as two corners, and answers overlap and containment tests that count
 * touching faces. Emptiness is encoded as Min above Max, which lets the first Including on Empty
 * simply yield what was added.
 */
namespace Lumora.Engine.Maths;

/// <summary>A box along the axes.</summary>
public readonly record struct Bounds(Vector3 Min, Vector3 Max)
{
    /// <summary>Holds nothing: the start from which to include things.</summary>
    public static Bounds Empty => new(new Vector3(float.MaxValue), new Vector3(float.MinValue));

    public bool IsEmpty => Min.X > Max.X;
    public Vector3 Center => (Min + Max) / 2;
    public Vector3 Size => IsEmpty ? Vector3.Zero : Max - Min;
    public Vector3 Extents => Size / 2;

    public static Bounds Around(Vector3 center, Vector3 extents) => new(center - extents, center + extents);

    public Bounds Including(Vector3 point) => new(Vector3.Min(Min, point), Vector3.Max(Max, point));

    public Bounds Including(Bounds other) => new(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));

    public Bounds Grown(float margin) => new(Min - new Vector3(margin), Max + new Vector3(margin));

    public bool Contains(Vector3 point) => Overlaps(new Bounds(point, point));

    public bool Overlaps(Bounds other) =>
        Vector3.LessThanOrEqualAll(Min, other.Max) && Vector3.LessThanOrEqualAll(other.Min, Max);

    public Vector3 ClosestPoint(Vector3 point) => Vector3.Clamp(point, Min, Max);

    /// <summary>The box around this one once it is moved, turned and scaled.</summary>
    public Bounds Transformed(in Matrix4x4 m)
    {
        // Center and Extents of Empty both come out as zero, so without this an empty box would
        // turn into a point at the matrix's translation.
        if (IsEmpty)
            return this;

        var half = Extents;
        // Absolute values add up the farthest reach of the three turned half axes. A cube of half
        // size 1 turned 45 degrees about y reaches 0.707 + 0.707 = 1.414 along x.
        var extents = Vector3.Abs(new Vector3(m.M11, m.M12, m.M13)) * half.X
            + Vector3.Abs(new Vector3(m.M21, m.M22, m.M23)) * half.Y
            + Vector3.Abs(new Vector3(m.M31, m.M32, m.M33)) * half.Z;
        return Around(Vector3.Transform(Center, m), extents);
    }
}
