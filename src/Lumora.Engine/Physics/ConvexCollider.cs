/*
 * Keeps a world-space shape that Place rebuilds from the node's pose whenever Refresh finds it
 * stale, so gaps and casts read the Shape property, not the field behind it.
 */
namespace Lumora.Engine.Physics;

/// <summary>A box, sphere or capsule: the colliders that a moving thing can have.</summary>
public abstract class ConvexCollider : Collider
{
    Shape _shape;

    private protected ConvexCollider() { }

    internal Shape Shape
    {
        get
        {
            Refresh();
            return _shape;
        }
    }

    internal override Gap GapTo(in Shape shape, float reach) => Shape.GapTo(shape);

    internal override Gap Cast(Ray ray, float radius, float length) => Convex.Cast(Shape, ray, radius, length);

    private protected abstract (Vector3 Extents, float Radius) Measure(Vector3 scale);

    private protected override Bounds Place()
    {
        // A mirrored node measures like an unmirrored one: a scale of -2 counts as 2.
        var (extents, radius) = Measure(Vector3.Abs(Node.WorldScale));
        _shape = new Shape(Node.TransformPoint(Center), Node.Rotation, extents, radius);
        return _shape.Bounds;
    }
}
