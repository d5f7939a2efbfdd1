namespace Lumora.Engine.Physics;

/// <summary>A post with round ends along its node's up axis.</summary>
public sealed class CapsuleCollider(float radius, float height) : ConvexCollider
{
    public float Radius
    {
        get;
        set => Reshape(ref field, value);
    } = radius;

    /// <summary>From tip to tip.</summary>
    public float Height
    {
        get;
        set => Reshape(ref field, value);
    } = height;

    private protected override (Vector3 Extents, float Radius) Measure(Vector3 scale)
    {
        var scaled = Radius * MathF.Max(scale.X, scale.Z);
        return (Vector3.Up * MathF.Max(Height * scale.Y / 2 - scaled, 0), scaled);
    }
}
