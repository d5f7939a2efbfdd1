using Lumora.Content.Modelling;
using Lumora.Engine.Physics;
using Lumora.Game;
using static Lumora.Content.Modelling.Shapes;

namespace Lumora.Content.Models;

/// <summary>Lanterns and torches, which light their surroundings after dark.</summary>
public static class Lights
{
    static readonly Color Firelight = Color.Lerp(Palette.Gold, Palette.Mango, 0.45f);

    static readonly Model LanternModel = new("Lantern", () => Group(
        Torus(0.05f, 0.014f, sides: 6, tubeSides: 3).Turned(pitch: 90).At(0, -0.04f, 0).Painted(Palette.Slate).NearOnly(),
        Cone(0.22f, 0.14f, sides: 6, top: 0.04f).At(0, -0.22f, 0).Faceted().Painted(Palette.Teal),
        Cone(0.115f, 0.27f, sides: 6, top: 0.15f).At(0, -0.49f, 0).Painted(Palette.Gold, Palette.Sunlight).Glowing(),
        Beam(new(0, -0.49f, 0.115f), new(0, -0.22f, 0.15f), 0.025f, 0.025f).Ring(3).Painted(Palette.Ink).NearOnly(),
        Cylinder(0.145f, 0.05f, sides: 6).At(0, -0.53f, 0).Faceted().Painted(Palette.Teal))
        .WithFar(Group(
            Cone(0.22f, 0.14f, sides: 5, top: 0.04f).Bottomless().At(0, -0.22f, 0).Faceted().Painted(Palette.Teal),
            // The hat and the foot cover both ends of the glass.
            Cone(0.115f, 0.27f, sides: 5, top: 0.15f).Keep((_, normal) => MathF.Abs(normal.Y) < 0.9f)
                .At(0, -0.49f, 0).Painted(Palette.Gold, Palette.Sunlight).Glowing(),
            Cylinder(0.145f, 0.05f, sides: 5).At(0, -0.53f, 0).Faceted().Painted(Palette.Teal))));

    // The brace's foot is in the post and its head in the arm.
    static readonly Model PostModel = new("Lantern Post", () => Group(
        Timber.Post(0.1f, -0.3f, 2.6f),
        Beam(new(0, 2.35f, -0.2f), new(0, 2.4f, 0.8f), 0.09f, 0.1f).Painted(Palette.Wood),
        Box(0.06f, 0.06f, Vector3.Distance(new(0, 1.9f, 0.05f), new(0, 2.35f, 0.45f)))
            .Keep((_, normal) => MathF.Abs(normal.Z) < 0.5f)
            .Turned(Quaternion.LookRotation(new Vector3(0, 0.45f, 0.4f))).At(0, 2.125f, 0.25f)
            .Painted(Palette.DarkWood)));

    // The pole's foot is in the ground and its head in the bowl, and the bowl's foot is in the pole.
    static readonly Model TorchModel = new("Torch", () => Group(
        Cone(0.065f, 1.7f, sides: 5, top: 0.05f).Keep((_, normal) => MathF.Abs(normal.Y) < 0.95f).At(0, -0.3f, 0)
            .Painted(Palette.Wood, Palette.PaleWood),
        Lathe([(0.05f, 1.25f), (0.16f, 1.48f), (0.18f, 1.62f), (0.12f, 1.64f)], sides: 7).Bottomless()
            .Painted(Palette.DarkWood, Palette.Straw),
        Timber.Lashing(0.05f).At(0, 1.15f, 0),
        Fires.Tongues(0.1f, 0.5f).Swaying(0.09f).At(0, 1.6f, 0))
        .WithFar(Group(
            Cone(0.065f, 1.7f, sides: 4, top: 0.05f).Keep((_, normal) => MathF.Abs(normal.Y) < 0.95f).At(0, -0.3f, 0)
                .Painted(Palette.Wood, Palette.PaleWood),
            Lathe([(0.05f, 1.25f), (0.17f, 1.5f), (0.12f, 1.64f)], sides: 4).Bottomless()
                .Painted(Palette.DarkWood, Palette.Straw),
            // The flame's foot is in the bowl.
            Lathe([(0.1f, 0), (0.15f, 0.13f), (0, 0.48f)], sides: 4).Bottomless()
                .Painted(Palette.Coral, Palette.Gold).Glowing().Swaying(0.09f).At(0, 1.62f, 0))));

    /// <summary>Hangs from its origin.</summary>
    public static Template Lantern { get; } = new("Lantern", () => LanternModel.Still().With(Glow(-0.4f)));

    /// <summary>
    /// Holds its lantern out in front. Along the paths and jetties it often stands between the camera and the player,
    /// so it fades; its pole still stops whoever walks into it.
    /// </summary>
    public static Template LanternPost { get; } = new("Lantern Post", () => Fading.Mark(PostModel.Still().With(
            Solid.Pole(Vector3.Zero, new Vector3(0, 2.5f, 0), 0.12f), Lantern.Build().At(0, 2.35f, 0.66f)),
        new CapsuleCollider(0.4f, 2.9f) { Center = new Vector3(0, 1.45f, 0.25f), IsTrigger = true }));

    public static Template Torch { get; } = new("Torch", () => TorchModel.Still().With(
        Solid.Pole(Vector3.Zero, new Vector3(0, 1.6f, 0), 0.1f), Glow(1.9f)));

    static Node Glow(float height) =>
        new Node("Light")
            .At(0, height, 0).With(new PointLight(Firelight, range: 7, intensity: 0.8f) { OnlyAfterDark = true });
}
