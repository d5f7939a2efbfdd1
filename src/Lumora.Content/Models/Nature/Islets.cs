/*
 * Composes three distant islands from a sandy shoal, hills or crags, and a grove of three palms,
 * each wrapped by Islet into a template. The model is made once per islet, and each node that the
 * template makes draws its mesh without casting shadows. The material is double-sided because the
 * palm leaves are sheets.
 */
using Lumora.Content.Modelling;
using Lumora.Game;
using static Lumora.Content.Modelling.Shapes;

namespace Lumora.Content.Models;

/// <summary>Far islands that break the horizon. Nobody lands on them, so they have no colliders.</summary>
public static class Islets
{
    public static Template Peak { get; } = Islet("Peak Islet", () => Group(
        Shoal(30),
        Hill(17, 21, seed: 1).At(2, 0, 3), Hill(13, 10, seed: 2).At(-13, 0, 0),
        Rocks.Crag(6, 9, seed: 4).At(16, 0, -3), Rocks.Crag(2.6f, 6, seed: 5).At(27, 0, -2),
        Grove().At(-24, 0.4f, -3)));

    public static Template Mesa { get; } = Islet("Mesa Islet", () => Group(
        Shoal(19),
        Rocks.Crag(9, 8, seed: 5), Rocks.Crag(6, 4.5f, seed: 2).At(-9, 0, -2), Rocks.Crag(2.6f, 10, seed: 6).At(13, 0, 2),
        Grove().At(1, 7.2f, 0)));

    public static Template Cay { get; } = Islet("Cay", () => Group(
        Shoal(9), Hill(3.6f, 2.6f, seed: 8).At(2, 0, 0), Grove().At(-2, 0.6f, 0)));

    /// <summary>
    /// Built on the first read and then kept, so that every grove places the same palm.
    /// </summary>
    static Shape Palm => field ??= Group(
        Tube(new Spline(Vector3.Zero, new(0, 3, 1.2f), new(0, 6.5f, 1.8f)), 0.28f, sides: 3, segments: 3)
            .Painted(Palette.Wood),
        Leaf(4, 1.9f, fold: -0.6f, segments: 3).Bent(130).Turned(pitch: 30).Ring(6)
            .At(0, 6.2f, 1.8f).Painted(Palette.Fern, Palette.Grass));

    static Template Islet(string name, Func<Shape> build)
    {
        var model = new Model(name, build) { Material = Model.DoubleSided };
        return new Template(name, () => new Node()
            .With(new MeshRenderer(model.Mesh, model.Material) { CastsShadow = false }));
    }

    /// <summary>
    /// The slope passes height 0 at about 1.01 of the radius, so the radius is nearly that of the
    /// outline there, before the depth is narrowed to 0.7.
    /// </summary>
    static Shape Shoal(float radius) =>
        Lathe([(radius * 1.15f, -0.6f), (radius * 0.85f, 0.7f), (0, 1.1f)], sides: 22)
            .Bottomless().Scaled(1, 1, 0.7f)
            .Painted(Palette.WetSand, Palette.Sand);

    /// <summary>
    /// The profile is one unit wide and high, and it is jittered before it is scaled, so the
    /// roughness grows with the hill.
    /// </summary>
    static Shape Hill(float radius, float height, int seed) =>
        Lathe([(1, 0), (0.82f, 0.25f), (0.55f, 0.52f), (0.36f, 0.84f), (0.17f, 0.98f), (0, 1)], sides: 18)
            .Bottomless()
            .Jittered(0.05f, seed)
            .Scaled(radius, height, radius * 0.8f)
            .Faceted()
            .Painted(Palette.Fern, Color.Lerp(Palette.Grass, Palette.Lime, 0.3f))
            .Mottled();

    /// <summary>
    /// Each palm is moved out before it is turned; that order spreads them round the middle.
    /// </summary>
    static Shape Grove() =>
        Many(3, i => Palm.Scaled(1 - 0.15f * i).At(0, 0, 1.2f).Turned(i * Foliage.GoldenAngle));
}
