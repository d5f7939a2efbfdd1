using Lumora.Engine.Physics;
using Lumora.Game;
using static Lumora.Content.Modelling.Shapes;

namespace Lumora.Content.Players;

/// <summary>
/// A soft round shadow on the ground under a character, which lies on whatever is below it and pales as the
/// character rises, so that a jump reads even when the sun is low.
/// </summary>
public sealed class BlobShadow : Component
{
    const float Reach = 6;
    const float Lift = 0.03f;

    static readonly Mesh Disc = Group(
            Cylinder(0.36f, 0.004f, sides: 18),
            Cylinder(0.25f, 0.004f, sides: 18).At(0, 0.003f, 0))
        .Painted(Color.White)
        .ToMesh("Blob Shadow");

    static readonly Material Shade = Material.Lit with
    {
        Unlit = true,
        Blending = Blending.Alpha,
        Tint = Palette.Midnight.WithAlpha(0.22f),
    };

    Node _disc = null!;
    Node _owner = null!;

    public static Node Build() => new Node("Blob Shadow").With(new BlobShadow());

    protected override void OnCreate()
    {
        _owner = Node.Parent ?? Node;
        _disc = Node.Add(new Node("Disc").With(new MeshRenderer(Disc, Shade) { CastsShadow = false }));
    }

    protected override void LateUpdate()
    {
        var feet = _owner.Position;
        var ray = new Ray(feet + Vector3.Up * 0.5f, Vector3.Down);
        var ground = Colliders.SphereCast(ray, 0, Reach, out var hit, triggers: Triggers.Ignore,
            counts: collider => !collider.Node.IsWithin(_owner))
            ? MathF.Max(hit.Point.Y, 0)
            : 0;
        var height = MathF.Max(feet.Y - ground, 0);
        _disc.Position = feet with { Y = ground + Lift };
        _disc.Rotation = Quaternion.Identity;
        _disc.LocalScale = new Vector3(Scalar.Lerp(1, 0.55f, Scalar.Clamp01(height / 3)));
        _disc.Active = height < Reach;
    }
}
