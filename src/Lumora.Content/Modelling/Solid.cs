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

    /// <summary>A rock with a top to stand on: two crossed blocks, which make a rough round.</summary>
    public static Node Mound(Vector3 radii, float lift) => new Node("Mound").At(0, lift, 0).With(
        new BoxCollider(radii * new Vector3(1.3f, 1.8f, 1.3f)),
        new Node().Turned(45).With(new BoxCollider(radii * new Vector3(1.5f, 1.1f, 1.5f))));
}
