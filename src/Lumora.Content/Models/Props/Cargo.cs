using Lumora.Content.Modelling;
using Lumora.Game;
using static Lumora.Content.Modelling.Shapes;

namespace Lumora.Content.Models;

/// <summary>Barrels and crates.</summary>
public static class Cargo
{
    /// <summary>The crate's frame of posts and rails, a little paler than its boards.</summary>
    static readonly Color Frame = Color.Lerp(Palette.Wood, Palette.PaleWood, 0.25f);

    static readonly Model BarrelModel = new("Barrel", () => Group(
            Staves([(0.33f, 0), (0.42f, 0.3f), (0.42f, 0.62f), (0.34f, 0.92f), (0.29f, 0.92f), (0.29f, 0.86f)], 10),
            Hoop(0.385f, 0.415f).At(0, 0.15f, 0),
            Hoop(0.42f, 0.393f).At(0, 0.68f, 0))
        // From afar the sunken lid is too small to see, so the top is flat.
        .WithFar(Group(
            Staves([(0.33f, 0), (0.42f, 0.3f), (0.42f, 0.62f), (0.34f, 0.92f)], 5),
            Hoop(0.385f, 0.415f).At(0, 0.15f, 0),
            Hoop(0.42f, 0.393f).At(0, 0.68f, 0)))
        .DarkFoot(0.3f));

    static readonly Model CrateModel = new("Crate", () => Group(
        Box(0.78f, 0.78f, 0.78f).Painted(Palette.Wood),
        Many(3, i => Timber.Plank(0.82f, 0.23f, 0.82f, Palette.PaleWood, i).At(0, 0.26f * (i - 1), 0)).NearOnly(),
        Group(
            Box(0.13f, 0.88f, 0.13f).At(0.38f, 0, 0),
            // The rails' and the brace's ends are in the posts, and the foot rail's back and the brace's lie on the
            // boards: only the head rail's back shows, over the lid.
            Box(0.64f, 0.12f, 0.12f).Row(2, Vector3.Up * 0.75f)
                .Keep((centre, normal) => MathF.Abs(normal.X) < 0.5f && (normal.Z > -0.5f || centre.Y > 0)),
            Box(0.92f, 0.11f, 0.08f).Keep((_, normal) => MathF.Abs(normal.X) < 0.5f && normal.Z > -0.5f)
                .Turned(roll: 45).At(0, 0, 0.012f).NearOnly())
            .Painted(Frame)
            .Ring(4, 0.38f))
        .WithFar(FarCrate())
        .Bottomless().Standing().DarkFoot(0.3f));

    public static Template Barrel { get; } = new("Barrel", () =>
        BarrelModel.Still().With(Solid.Block(new Vector3(0.7f, 0.92f, 0.7f), new Vector3(0, 0.46f, 0))));

    public static Template Crate { get; } = new("Crate", () =>
        CrateModel.Still().With(Solid.Block(new Vector3(0.88f), new Vector3(0, 0.44f, 0))));

    // From afar the rails of a side read as one band round the top and one round the foot, and the boards as one face.
    // Only the outer faces of the corner posts show, and of the box only the sides between the rails: its lid is
    // under the head rail.
    static Shape FarCrate()
    {
        return Group(
            Box(0.78f, 0.78f, 0.78f).Keep((_, normal) => MathF.Abs(normal.Y) < 0.9f).Painted(Palette.Wood),
            Box(0.9f, 0.12f, 0.9f).Row(2, Vector3.Up * 0.75f).Painted(Frame),
            Box(0.13f, 0.88f, 0.13f).Keep((_, normal) => normal.X > 0.5f || normal.Z > 0.5f).At(0.38f, 0, 0.38f)
                .Ring(4).Painted(Frame),
            Brace());
    }

    // The brace across a side, by its face alone.
    static Shape Brace() => Box(0.92f, 0.11f, 0.08f).Keep((_, normal) => normal.Z > 0.5f).Turned(roll: 45)
        .At(0, 0, 0.012f).Painted(Frame).Ring(4, 0.38f);

    static Shape Staves((float, float)[] profile, int sides) =>
        Lathe(profile, sides).Bottomless().Faceted()
            .PaintedFaces((centre, normal) => normal.Y > 0.9f
                ? Palette.PaleWood.Shaded(centre.Y > 0.9f ? 1 : 0.88f)
                : Palette.Wood.Shaded(1.05f + 0.08f * Noise.Signed((int)MathF.Floor(centre.Yaw / 36))));

    static Shape Hoop(float foot, float top) =>
        Cone(foot, 0.09f, sides: 10, top).Keep((_, normal) => MathF.Abs(normal.Y) < 0.9f).Painted(Palette.Slate);
}
