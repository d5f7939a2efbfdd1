using Lumora.Engine.Physics;

namespace Lumora.Content.Modelling;

/// <summary>Colliders described in a model's own measures, to add to its node.</summary>
public static class Solid
{
    public static BoxCollider Block(Vector3 size, Vector3 centre) => new(size) { Center = centre };

    /// <summary>A post, trunk or log between two points, with round ends beyond them.</summary>
    public static Node Pole(Vector3 from, Vector3 to, float radius) =>
        new Node("Pole") { LocalRotation = Quaternion.FromTo(Vector3.Up, to - from) }
            .At((from + to) / 2)
            .With(new CapsuleCollider(radius, Vector3.Distance(from, to) + 2 * radius));
}
