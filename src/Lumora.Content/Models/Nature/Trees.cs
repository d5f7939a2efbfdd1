/*
 * Makes trees and bushes from two recipes, fed with colours and a seed. Tree joins Limbs and
 * Canopy, Shrub joins three clumps and optional Blooms, and each wraps its model in a template
 * with an upright pole as collider. The model is created once, outside the build lambda, so copies
 * of one plant share it.
 */
using Lumora.Content.Modelling;
using Lumora.Game;
using static Lumora.Content.Modelling.Shapes;

namespace Lumora.Content.Models;

/// <summary>Broadleaf trees and bushes.</summary>
public static class Trees
{
    /// <summary>
    /// Static fields are set in the order they are written, so this has to stay above the templates
    /// that pass it on.
    /// </summary>
    static readonly Color Bright = Color.Lerp(Palette.Grass, Palette.Lime, 0.7f);

    public static Template Broadleaf { get; } = Tree("Broadleaf Tree", Palette.Fern, Bright, seed: 1);
    public static Template Blossom { get; } =
        Tree("Blossom Tree", Color.Lerp(Palette.Berry, Palette.Coral, 0.7f), Palette.Blossom.Shaded(1.08f), seed: 9);

    public static Template Bush { get; } = Shrub("Bush", Bright, bloom: null, seed: 2);
    public static Template Hibiscus { get; } = Shrub("Hibiscus", Palette.Grass, Palette.Coral, seed: 5);
    public static Template Frangipani { get; } = Shrub("Frangipani", Bright, Palette.Milk, seed: 8);

    static Template Tree(string name, Color shade, Color light, int seed)
    {
        var model = new Model(name, () => Limbs() + Canopy(shade, light, seed))
        {
            Material = Model.DoubleSided,
            FarDistance = 16,
        };
        return new Template(name, () => model.Still().With(Solid.Pole(Vector3.Zero, new Vector3(0, 3, 0), 0.45f)));
    }

    /// <summary>
    /// The trunk starts 0.3 below ground, and the cube in its radius flares only the foot: 0.56 at
    /// the bottom, 0.28 halfway, 0.24 at the top.
    /// </summary>
    static Shape Limbs() => Group(
        Tube(new Spline(new(0, -0.3f, 0), new(0.15f, 1.5f, 0), new(-0.1f, 3.6f, 0)),
            t => 0.24f + 0.32f * MathF.Pow(1 - t, 3), sides: 7, segments: 4),
        Tube(new Spline(new(0, 0.7f, 0.12f), new(0, 0.16f, 0.48f), new(0, -0.2f, 1)), t => 0.22f - 0.12f * t, 4, 2)
            .Ring(5).NearOnly(),
        Tube(new Spline(new(0, 1.5f, 0), new(0, 2.2f, 0.8f), new(0, 3.1f, 1.3f)), t => 0.2f - 0.09f * t, 5, 2)
            .Ring(3).At(0.1f, 0, 0))
        .Painted(Palette.DarkWood, Palette.Wood);

    /// <summary>
    /// Each side clump is moved out by 1.7 before it is turned, so the turn swings it round the
    /// trunk, to 12, 102, 192 and 282 degrees.
    /// </summary>
    static Shape Canopy(Color shade, Color light, int seed) => Group(
        Foliage.Clump(1.75f, seed, shade, light, leaves: 40, downTo: 100).At(0, 4.3f, 0),
        Many(4, i => Foliage.Clump(1.28f + 0.16f * Noise.Signed(i, seed), seed + i, shade, light, leaves: 30, downTo: 128)
            .At(0, 3.4f + 0.3f * Noise.Signed(i, seed + 1), 1.7f)
            .Turned(90 * i + 12)))
        .Swaying(0.07f);

    static Template Shrub(string name, Color light, Color? bloom, int seed)
    {
        // The main clump, 0.78 in radius at height 0.42, would reach under the ground, so faces
        // centred there are dropped.
        var model = new Model(name, () => Group(
                Foliage.Clump(0.78f, seed, Palette.Fern, light, leaves: 24, downTo: 100).At(0, 0.42f, 0),
                Foliage.Clump(0.54f, seed + 1, Palette.Fern, light, leaves: 12, downTo: 90).At(0.75f, 0.24f, 0.15f),
                Foliage.Clump(0.46f, seed + 2, Palette.Fern, light, leaves: 9, downTo: 90)
                    .At(-0.6f, 0.18f, 0.45f).NearOnly(),
                bloom is { } petal ? Blooms(petal) : Shape.Empty)
            .Keep((centre, _) => centre.Y > 0)
            .DarkFoot(0.5f, 0.25f)
            .Swaying(0.03f))
        {
            Material = Model.DoubleSided,
            FarDistance = 12,
        };
        return new Template(name, () => model.Still().With(Solid.Pole(Vector3.Zero, new Vector3(0, 0.4f, 0), 0.65f)));
    }

    /// <summary>
    /// Flowers start 0.84 above the clump's centre, just outside its radius of 0.78, and tilt from
    /// 28 degrees for the first to 68 for the sixth. The turn pivots on the origin, so it has to
    /// come before the lift.
    /// </summary>
    static Shape Blooms(Color petal) => Many(6, i =>
        Plants.Bloom(0.17f, petal, Palette.Gold).At(0, 0.84f, 0).Turned(i * Foliage.GoldenAngle, 28 + 8 * i))
        .Scaled(1, 0.86f, 1)
        .At(0, 0.43f, 0);
}
