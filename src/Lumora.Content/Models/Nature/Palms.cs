using Lumora.Content.Modelling;
using Lumora.Game;
using static Lumora.Content.Modelling.Shapes;

namespace Lumora.Content.Models;

/// <summary>Coconut palms. Each leans forward, so turn it to lean over the water.</summary>
public static class Palms
{
    public static Template Tall { get; } = Palm("Tall Palm", height: 6.6f, lean: 1.3f, seed: 1);
    public static Template Leaning { get; } = Palm("Leaning Palm", height: 4.9f, lean: 2.7f, seed: 2);
    // Shorter, stiffer fronds: the long drooping ones of a grown palm would hang like a shell over a trunk this short.
    public static Template Young { get; } = Palm("Young Palm", height: 3.5f, lean: 0.6f, seed: 3, reach: 1.9f, sag: 0.75f);

    // From here on a frond is a few pixels wide, and its notches are lost in the crown.
    const float DistantFrom = 22;

    // From here on the trunk's rings are round on five sides, and a frond has four leaflets a side rather than seven,
    // as its simpler twin has: the notches still show, and nobody counts them.
    const float MiddleFrom = 10;

    static Shape Coconut => field ??=
        Blob(0.2f, lumps: 0.08f, detail: 2).Scaled(1, 1.15f, 1).Painted(Palette.DarkWood, Palette.Wood);

    static Shape Whole(float height, float lean, int seed, float reach, float sag) =>
        Standing(height, lean, Trunk(Spine(height, lean)), Crown(reach, seed, sag));

    /// <summary>
    /// The palm from afar by hand, since its leaves fold away when coarsened: a smooth trunk of five sides and the two
    /// outer tiers of fronds, each folded along its midrib, on the same curves and in the same colours.
    /// </summary>
    static Shape Distant(float height, float lean, int seed, float reach, float sag) => Standing(height, lean,
        Tube(Spine(height, lean), Girth, sides: 5, segments: 3).Painted(Palette.Wood, Palette.PaleWood).DarkFoot(1),
        Tiers(reach, seed, sag, folded: true));

    /// <summary>The crown on top of the trunk, all of it swaying more the higher it is.</summary>
    static Shape Standing(float height, float lean, Shape trunk, Shape crown)
    {
        var spine = Spine(height, lean);
        return (trunk + crown.Pointing(spine.Direction(1) + Vector3.Up).At(spine.At(1))).Select(corner => corner with
        {
            Sway = corner.Sway + 0.07f * MathF.Pow(corner.Position.Y / height, 2),
        });
    }

    /// <param name="reach">How long the longest fronds are; by default they grow with the palm.</param>
    /// <param name="sag">How far the fronds droop, as a share of a grown palm's droop.</param>
    static Template Palm(string name, float height, float lean, int seed, float? reach = null, float sag = 1)
    {
        var length = reach ?? 2.1f + height * 0.15f;
        var model = new Model(name, () => Whole(height, lean, seed, length, sag))
        {
            Material = Model.DoubleSided,
            FarDistance = 16,
            MiddleFrom = MiddleFrom,
            Distant = (() => Distant(height, lean, seed, length, sag), DistantFrom),
        };
        var spine = Spine(height, lean);
        return new Template(name, () => model.Still().With(
            Solid.Pole(spine.At(0), spine.At(0.4f), 0.36f), Solid.Pole(spine.At(0.4f), spine.At(1), 0.24f)));
    }

    /// <summary>The line of a palm's trunk, from under its foot to its crown.</summary>
    public static Spline Spine(float height, float lean) =>
        new(new(0, -0.25f, 0), new(0, height * 0.46f, lean * 0.68f), new(0, height, lean));

    static Shape Trunk(Spline spine)
    {
        var rings = (int)(spine.At(1).Length() / 0.62f);
        var ringed = Many(rings, i =>
        {
            var (from, to) = ((float)i / rings, (i + 1f) / rings);
            var run = spine.At(to) - spine.At(from);
            var shade = i % 2 == 0 ? 1 : 0.93f;
            return Cone(Girth(from) * 0.86f, run.Length() + 0.06f, sides: 7, top: Girth(to) * 1.14f)
                .Bottomless()
                .Painted(Palette.Wood.Shaded(shade), Palette.PaleWood.Shaded(shade))
                .Turned(i * 25).Pointing(run).At(spine.At(from));
        });
        return ringed.WithFar(Tube(spine, Girth, segments: 8).Painted(Palette.Wood, Palette.PaleWood)).DarkFoot(1);
    }

    static float Girth(float along) => 0.18f + 0.2f * MathF.Pow(1 - along, 2.5f);

    static Shape Crown(float reach, int seed, float sag) => Group(
        Tiers(reach, seed, sag, folded: false),
        Tier(3, reach * 0.55f, rise: 72, droop: 0.34f * sag, Palette.Grass, Palette.Lime, seed, folded: false)
            .Turned(60).NearOnly(),
        Coconut.Ring(3, 0.27f).At(0, -0.26f, 0).NearOnly());

    /// <summary>The two outer tiers of fronds, which make the crown's outline.</summary>
    static Shape Tiers(float reach, int seed, float sag, bool folded)
    {
        var deep = Color.Lerp(Palette.Fern, Palette.Grass, 0.55f);
        var bright = Color.Lerp(Palette.Grass, Palette.Lime, 0.6f);
        return Group(
            Tier(7, reach, rise: 14, droop: 0.52f * sag, Palette.Fern, deep, seed, folded),
            Tier(5, reach * 0.92f, rise: 46, droop: 0.56f * sag, deep, bright, seed, folded).Turned(20));
    }

    static Shape Tier(int count, float length, float rise, float droop, Color root, Color tip, int seed, bool folded) =>
        Many(count, i =>
        {
            var chance = Noise.Offset(new Vector3(i, count, 0), seed);
            var (along, lifted) = (length * (1 + 0.1f * chance.X), rise + 9 * chance.Y);
            var frond = folded
                ? Foliage.FoldedFrond(along, length * 0.36f, lifted, droop, root, tip)
                : Foliage.Frond(along, length * 0.36f, lifted, droop, root, tip, leaflets: IsMiddle ? 4 : 7);
            return frond.Swaying(0.14f).Turned(360f * i / count + 11 * chance.Z, roll: 10 * chance.X);
        });
}
