namespace Lumora.Engine.Physics;

/// <summary>A ball. Under an uneven scale it grows by the largest.</summary>
public sealed class SphereCollider(float radius) : ConvexCollider
{
    public float Radius
    {
        get;
        set => Reshape(ref field, value);
    } = radius;

    private protected override (Vector3 Extents, float Radius) Measure(Vector3 scale) =>
        (Vector3.Zero, Radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)));
}
