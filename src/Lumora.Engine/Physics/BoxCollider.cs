/*
 * Gives its base class a box as scaled half extents with zero radius, and sends size changes
 * through Reshape.
 */
namespace Lumora.Engine.Physics;

/// <summary>A box that turns with its node.</summary>
public sealed class BoxCollider(Vector3 size) : ConvexCollider
{
    public BoxCollider(float width, float height, float depth) : this(new Vector3(width, height, depth)) { }

    public Vector3 Size
    {
        get;
        set => Reshape(ref field, value);
    } = size;

    /// <summary>
    /// Negative sizes count as positive: (2, -4, 6) at scale 1 gives extents (1, 2, 3).
    /// </summary>
    private protected override (Vector3 Extents, float Radius) Measure(Vector3 scale) =>
        (Vector3.Abs(Size) * scale / 2, 0);
}
