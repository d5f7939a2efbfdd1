/*
 * Builds small sea animals from painted primitives, each wrapped in a Model that takes its shape
 * as a function. Fish is the shared recipe: it derives trunk, tail, back fin and eyes from a
 * length and a depth, so another species needs only numbers and colours, and FishModels calls it
 * for its own catch. Pufferfish borrows just Tail and Eyes, and the hermit crab is put together by
 * hand.
 */
using Lumora.Content.Modelling;
using Lumora.Game;
using static Lumora.Content.Modelling.Shapes;

namespace Lumora.Content.Items;

/// <summary>Fish and the pet. A fish lies along z, its head forward, resting on its belly.</summary>
public static class CreatureModels
{
    public static Model Sardine { get; } = Fish("Sardine", Palette.PaleStone, Palette.Denim, length: 0.5f, depth: 0.3f);
    public static Model Clownfish { get; } = Fish("Clownfish", Palette.Mango, Palette.Mango, length: 0.42f, depth: 0.55f,
        stripes: Palette.Milk);
    public static Model GoldenKoi { get; } = Fish("Golden Koi", Palette.Gold, Palette.Mango, length: 0.6f, depth: 0.4f);
    public static Model Moonfin { get; } = Fish("Moonfin", Palette.Haze, Palette.Orchid, length: 0.55f, depth: 0.5f,
        glow: 0.7f);

    /// <summary>
    /// Each spine uses one rotation twice, for its direction and for its root, so both expressions
    /// must change together. Roots lie 0.2 from the centre of a 0.22 ball and are thus sunk by
    /// 0.02. The pitch cycles through -60, -30, 0, 30 and 60 while the yaw advances by 53 degrees,
    /// which scatters them.
    /// </summary>
    public static Model Pufferfish { get; } = new("Pufferfish", () => Group(
        Ball(0.22f, sides: 12).Painted(Palette.Straw, Palette.Sand).At(0, 0.22f, 0),
        Many(14, i => Cone(0.025f, 0.07f, sides: 4)
            .Pointing(Quaternion.Euler(-60 + 30 * (i % 5), 53 * i, 0) * Vector3.Forward)
            .At(Quaternion.Euler(-60 + 30 * (i % 5), 53 * i, 0) * Vector3.Forward * 0.2f + new Vector3(0, 0.22f, 0))
            .Painted(Palette.Taupe)),
        Eyes(0.1f, 0.28f, 0.16f, 0.04f),
        Tail(Palette.Mango, 0.12f).At(0, 0.22f, -0.2f)));

    public static Model HermitCrab { get; } = new("Hermit Crab", () => Group(
        Lathe([(0.2f, 0), (0.22f, 0.1f), (0.16f, 0.26f), (0.08f, 0.38f), (0, 0.44f)], sides: 9)
            .Twisted(120).Turned(pitch: -20).At(0, 0.05f, -0.06f).Painted(Palette.Blossom, Palette.Cream).Mottled(0.08f),
        Ellipsoid(0.16f, 0.09f, 0.12f).At(0, 0.09f, 0.1f).Painted(Palette.Coral),
        Ellipsoid(0.08f, 0.06f, 0.07f).At(0.15f, 0.1f, 0.22f).Painted(Palette.Coral).Mirrored(),
        Many(3, i => Tube(new Spline(new(0.1f, 0.08f, 0.12f - 0.07f * i), new(0.24f, 0.1f, 0.1f - 0.08f * i),
            new(0.28f, 0, 0.08f - 0.09f * i)), 0.02f, 4, 3).Painted(Palette.Coral)).Mirrored(),
        Cylinder(0.012f, 0.12f, sides: 4).At(0.04f, 0.12f, 0.18f).Painted(Palette.Coral).Mirrored(),
        Ball(0.03f, sides: 6).At(0.04f, 0.25f, 0.18f).Painted(Palette.Ink).Mirrored()));

    /// <summary>
    /// Depth is the trunk's height as a share of its length, not a size of its own: the sardine,
    /// 0.5 long with depth 0.3, has a vertical radius of 0.075. The parts are placed around the
    /// trunk's centre, and the last step lifts the whole by that radius so the belly touches y = 0.
    /// </summary>
    internal static Model Fish(string name, Color body, Color fins, float length, float depth, Color? stripes = null,
        float glow = 0) => new(name, () =>
    {
        var half = length / 2;
        var trunk = Ellipsoid(half * 0.55f, half * depth, half, sides: 12).Painted(body.Shaded(1.1f), body);
        // Repaints the trunk face by face, replacing its shading with flat colour. The two bands
        // keep a half width of 0.035 whatever the fish's length, so they look broader on a short
        // fish.
        if (stripes is { } stripe)
            trunk = trunk.PaintedFaces((centre, _) =>
                MathF.Abs(centre.Z - half * 0.45f) < 0.035f || MathF.Abs(centre.Z + half * 0.2f) < 0.035f
                    ? stripe : body);

        return Group(
            trunk,
            Tail(fins, half * 0.7f).At(0, 0, -half * 0.9f),
            Extrusion([(0, 0), (half * 0.5f, half * depth * 0.5f), (half * 0.7f, 0)], 0.02f).Turned(90)
                .At(0, half * depth * 0.85f, -half * 0.35f).Painted(fins),
            Eyes(half * 0.35f, half * depth * 0.25f, half * 0.55f, half * 0.14f))
            .Glowing(glow).At(0, half * depth, 0);
    });

    internal static Shape Tail(Color color, float size) =>
        Extrusion([(0, 0), (size, -size * 0.8f), (size * 0.75f, 0), (size, size * 0.8f)], 0.03f, 0.01f)
            .Turned(90).Painted(color);

    /// <summary>
    /// The pupil is pushed outward by its own radius, so it stands slightly proud of the white: at
    /// radius 0.04 it reaches 0.044 from the eye's centre.
    /// </summary>
    internal static Shape Eyes(float x, float y, float z, float radius) => Group(
        Ball(radius, sides: 8).At(x, y, z).Painted(Palette.Milk),
        Ball(radius * 0.55f, sides: 6).At(x + radius * 0.55f, y, z + radius * 0.2f).Painted(Palette.Ink)).Mirrored();
}
