/*
 * Builds the models of small goods from simple shapes, with y as height and the ground at about 0.
 * Each property is set once, when the class is first used, and holds a Model made from a name and
 * a builder. Sprouts, seed packets and bottles come from shared helpers that take what differs
 * between them, so an edit to a helper reaches each of its models. Coin and Log return bare shapes
 * for the builders to place. Within a part, sizing and turning come before the move, so the
 * offsets are in the finished model's own space.
 */
using Lumora.Content.Modelling;
using Lumora.Content.Models;
using Lumora.Game;
using static Lumora.Content.Modelling.Shapes;

namespace Lumora.Content.Items;

/// <summary>Materials, treasures, food, seeds and boosters: small things that sit in a hand or on the ground.</summary>
public static class GoodsModels
{
    /// <summary>
    /// The lower logs lie at z -0.12 and 0.11, and the third, at 0.29, rests over the gap between
    /// them. Thicker logs need new heights and spacing.
    /// </summary>
    public static Model Wood { get; } = new("Wood", () => Group(
        Log(0.11f, 0.7f, 1).Turned(roll: 90).At(0, 0.11f, -0.12f),
        Log(0.1f, 0.64f, 2).Turned(roll: 90).At(0.03f, 0.11f, 0.11f),
        Log(0.1f, 0.6f, 3).Turned(roll: 90).At(-0.02f, 0.29f, 0)));

    /// <summary>
    /// Paint and mottling are put on the group, so both stones match. Their centres are a little
    /// lower than their radii, which beds them slightly in the ground.
    /// </summary>
    public static Model Stone { get; } = new("Stone", () => Group(
        Blob(0.22f, seed: 3, lumps: 0.25f).Scaled(1.2f, 0.8f, 1).Faceted().At(0, 0.16f, 0),
        Blob(0.13f, seed: 8, lumps: 0.3f).Faceted().At(0.26f, 0.1f, 0.08f)).Painted(Palette.Stone).Mottled(0.1f));

    /// <summary>
    /// Planks 0.05 thick rise in steps of 0.055, so their faces never meet and flicker. They are
    /// turned by -10, 2 and 14 degrees, each a little darker than the one below.
    /// </summary>
    public static Model Plank { get; } = new("Plank", () => Many(3, i =>
        Timber.Plank(0.22f, 0.05f, 0.8f, Color.Lerp(Palette.PaleWood, Palette.Wood, 0.2f * i), i)
            .Turned(12 * i - 10).At(0, 0.03f + 0.055f * i, 0)));

    /// <summary>
    /// Five nuggets stand 72 degrees apart and 0.22 from a point inside the rock, by turns 20 and
    /// 45 degrees up, so part of each shows. The colour moves from mango towards teal by 0, 0.25 or
    /// 0.5, then starts again.
    /// </summary>
    public static Model CopperOre { get; } = new("Copper Ore", () => Group(
        Blob(0.24f, seed: 5, lumps: 0.3f).Faceted().Painted(Palette.Slate).Mottled(0.1f).At(0, 0.2f, 0),
        Many(5, i => Blob(0.06f, seed: i, lumps: 0.2f, detail: 2).Faceted()
            .At(Quaternion.Euler(-20 - 25 * (i % 2), 72 * i, 0) * new Vector3(0, 0, 0.22f) + new Vector3(0, 0.22f, 0))
            .Painted(Color.Lerp(Palette.Mango, Palette.Teal, 0.25f * (i % 3))))));

    /// <summary>
    /// The lower coil's tube is stretched to a half-height of 0.084 and centred at 0.08, so it lies
    /// on the ground. The second is stood upright and shrunk before it is moved, which keeps its
    /// height at 0.2.
    /// </summary>
    public static Model Fibre { get; } = new("Fibre", () => Group(
        Torus(0.16f, 0.06f, sides: 12, tubeSides: 5).Scaled(1, 1.4f, 1).At(0, 0.08f, 0),
        Torus(0.16f, 0.05f, sides: 12, tubeSides: 5).Turned(pitch: 90).Scaled(0.7f).At(0, 0.2f, 0))
        .Painted(Palette.Straw, Palette.PaleWood).Mottled(0.08f));

    /// <summary>
    /// Halving the height turns the blobs into flat pebbles: 0.14 becomes 0.07, which is also the
    /// first one's height above the ground. The smallest lies across the top of the first.
    /// </summary>
    public static Model SeaGlass { get; } = new("Sea Glass", () => Group(
        Blob(0.14f, seed: 2, lumps: 0.2f, detail: 2).Scaled(1.3f, 0.5f, 1).At(0, 0.07f, 0).Painted(Palette.Shallows),
        Blob(0.11f, seed: 6, lumps: 0.2f, detail: 2).Scaled(1.2f, 0.5f, 1).At(0.2f, 0.06f, 0.1f).Painted(Palette.Lagoon),
        Blob(0.09f, seed: 9, lumps: 0.2f, detail: 2).Scaled(1.2f, 0.5f, 1).At(-0.08f, 0.14f, 0.05f)
            .Painted(Color.Lerp(Palette.Lime, Palette.Shallows, 0.5f))).Glowing(0.2f));

    /// <summary>
    /// Coins are 0.06 thick and stacked in steps of 0.065. Each is turned 25 degrees and shifted
    /// 0.03 from the last, so the pile looks uneven; the fourth stands on its edge beside it.
    /// </summary>
    public static Model Zelli { get; } = new("Zelli", () => Group(
        Many(3, i => Coin().Turned(25 * i).At(0.03f * i, 0.065f * i, 0)),
        Coin().Turned(pitch: -90).At(0.24f, 0.22f, -0.05f)));

    /// <summary>
    /// The outline goes in from 0.3 to 0.26 at mid-height to notch both ends. The layers are 0.03,
    /// 0.034 and 0.04 thick, so the panel and then the star stand out from what they lie on; keep
    /// that order or they will be buried.
    /// </summary>
    public static Model MintingTicket { get; } = new("Minting Ticket", () => Group(
        Extrusion([(-0.3f, -0.16f), (0.3f, -0.16f), (0.3f, -0.05f), (0.26f, 0), (0.3f, 0.05f), (0.3f, 0.16f),
            (-0.3f, 0.16f), (-0.3f, 0.05f), (-0.26f, 0), (-0.3f, -0.05f)], 0.03f, 0.008f).Painted(Palette.Orchid),
        RoundedBox(0.36f, 0.2f, 0.034f, 0.02f).Painted(Palette.Cream),
        Extrusion([(0, 0.07f), (0.02f, 0.02f), (0.07f, 0.02f), (0.03f, -0.01f), (0.045f, -0.06f), (0, -0.03f),
            (-0.045f, -0.06f), (-0.03f, -0.01f), (-0.07f, 0.02f), (-0.02f, 0.02f)], 0.04f).Painted(Palette.Gold))
        .Turned(pitch: -70).At(0, 0.2f, 0));

    /// <summary>
    /// Mirrored makes the second eye at x -0.045. The branches start on the body's axis, so their
    /// roots are hidden inside it, and the added 60 degrees sends them out at 60, 180 and 300,
    /// clear of the face at z 0.1.
    /// </summary>
    public static Model CoralIdol { get; } = new("Coral Idol", () => Group(
        Cylinder(0.16f, 0.08f, sides: 8, bevel: 0.02f).Painted(Palette.PaleStone),
        Lathe([(0.1f, 0.08f), (0.12f, 0.2f), (0.09f, 0.34f), (0.12f, 0.42f), (0.1f, 0.58f), (0, 0.62f)], sides: 8)
            .Painted(Palette.Coral, Palette.Blossom).Mottled(0.08f),
        Ball(0.025f, sides: 6).At(0.045f, 0.46f, 0.1f).Painted(Palette.Ink).Mirrored(),
        Many(3, i => Tube(new Spline(new(0, 0.3f, 0), new(0.12f, 0.42f, 0), new(0.16f, 0.56f, 0)), 0.025f, 5, 3)
            .Turned(120 * i + 60).Painted(Palette.Coral))));

    /// <summary>A loop of rope tied in a knot, with a drop of sea glass and two shells hanging from it.</summary>
    public static Model Zavezivivi { get; } = new("Zavezivivi", () => Group(
        Torus(0.2f, 0.035f, sides: 14, tubeSides: 5).Turned(pitch: 90).At(0, 0.42f, 0).Painted(Palette.Straw, Palette.Honey),
        Blob(0.06f, seed: 2, lumps: 0.2f, detail: 2).At(0, 0.22f, 0).Painted(Palette.Honey),
        Tube(new Spline(new(0, 0.2f, 0), new(0.02f, 0.12f, 0.01f), new(0, 0.06f, 0)), 0.018f, 5, 3)
            .Painted(Palette.Straw),
        Lathe([(0, -0.1f), (0.05f, -0.07f), (0.06f, -0.02f), (0.03f, 0.02f), (0, 0.04f)], sides: 8)
            .At(0, 0.1f, 0).Painted(Palette.Teal, Palette.Lagoon),
        Many(2, i => Many(3, j => Lathe([(0, 0), (0.02f, 0.07f), (0, 0.09f)], sides: 4).Turned(28 * (j - 1), pitch: 82))
            .Turned(roll: 90).At(0.13f * (2 * i - 1), 0.24f, 0.03f).Painted(i == 0 ? Palette.Coral : Palette.Peach))));

    /// <summary>
    /// Stretched to a half-height of 0.22 and centred at 0.22, it stands on the ground. Ring
    /// repeats the one dark spot three times near the top, at 0.42.
    /// </summary>
    public static Model Coconut { get; } = new("Coconut", () => Group(
        Blob(0.2f, seed: 4, lumps: 0.08f).Scaled(1, 1.1f, 1).At(0, 0.22f, 0).Painted(Palette.DarkWood, Palette.Wood)
            .Mottled(0.1f),
        Ball(0.03f, sides: 6).At(0, 0.42f, 0.03f).Ring(3, 0.05f).Painted(Palette.Ink)));

    /// <summary>
    /// The function gives the thickness along each banana: about 0.029 at the stem, 0.067 near t
    /// 0.45 and 0.012 at the tip. The lower clamp keeps the stem blunt. Without the upper one the
    /// sine would turn negative after t 0.91 and give a radius of about -0.005 at the end.
    /// </summary>
    public static Model Banana { get; } = new("Banana", () => Group(
        Many(3, i => Tube(new Spline(new(0, 0, 0), new(0.2f, 0.05f, 0), new(0.34f, 0.22f, 0)),
                t => 0.055f * Scalar.Sin(180 * Math.Clamp(t * 1.1f, 0.1f, 1)) + 0.012f, sides: 6, segments: 8)
            .Painted(Palette.Gold, Palette.Straw).Turned(-20 + 20 * i).At(0, 0.06f, 0)),
        Cylinder(0.03f, 0.08f, sides: 5).Turned(roll: 70).At(-0.02f, 0.04f, 0).Painted(Palette.Fern)));

    /// <summary>
    /// Flattened to 0.82, the fruit tops out at about 0.334, so the stalk's foot at 0.32 is hidden
    /// inside it.
    /// </summary>
    public static Model Tomato { get; } = new("Tomato", () => Group(
        Ball(0.2f, sides: 12).Scaled(1, 0.82f, 1).At(0, 0.17f, 0).Painted(Palette.Berry, Palette.Coral),
        Many(5, i => Leaf(0.1f, 0.05f).Turned(72 * i, pitch: 75).At(0, 0.32f, 0)).TwoSided().Painted(Palette.Fern),
        Cylinder(0.015f, 0.06f, sides: 5).At(0, 0.32f, 0).Painted(Palette.Fern)));

    /// <summary>
    /// The last roll tips root and leaves together about the origin, and the lift of 0.1 comes
    /// after it so that it stays vertical.
    /// </summary>
    public static Model Carrot { get; } = new("Carrot", () => Group(
        Lathe([(0, 0), (0.05f, 0.1f), (0.09f, 0.38f), (0.07f, 0.46f), (0, 0.47f)], sides: 8)
            .Painted(Palette.Mango, Palette.Terracotta.Shaded(1.1f)).Turned(roll: 180).At(0, 0.47f, 0),
        Many(4, i => Leaf(0.28f, 0.08f).Turned(90 * i, pitch: -15).At(0, 0.46f, 0)).TwoSided()
            .Painted(Palette.Fern, Palette.Grass)).Turned(roll: -60).At(0, 0.1f, 0));

    /// <summary>
    /// With three leaves they start at 0.18, 0.21 and 0.24 on a stem of 0.3.
    /// </summary>
    public static Model TomatoSprout { get; } = Sprout("Tomato Sprout", leaves: 3, height: 0.3f);
    /// <summary>
    /// Five leaves put the last one at the very tip, 0.22, which is as many as the helper's spacing
    /// can hold.
    /// </summary>
    public static Model CarrotSprout { get; } = Sprout("Carrot Sprout", leaves: 5, height: 0.22f);

    /// <summary>
    /// Stake and stem both have radius 0.03 and stand 0.06 apart, so they just touch. Leaves and
    /// fruit are placed around the stem at x 0.06, not around the origin. Fruits climb from 0.3 to
    /// 0.78 in steps of 130 degrees, so none hangs right above the one before.
    /// </summary>
    public static Model TomatoPlant { get; } = new("Tomato Plant", () => Group(
        Cylinder(0.03f, 1.1f, sides: 5).Painted(Palette.DarkWood),
        Cylinder(0.03f, 0.9f, sides: 5).Painted(Palette.Fern).At(0.06f, 0, 0),
        Many(6, i => Leaf(0.3f, 0.16f).Turned(60 * i, pitch: -40).At(0.06f, 0.25f + 0.11f * i, 0)).TwoSided()
            .Painted(Palette.Fern, Palette.Grass),
        Many(5, i => Ball(0.08f, sides: 8).At(0.06f + 0.16f * Scalar.Sin(130 * i), 0.3f + 0.12f * i,
            0.16f * Scalar.Cos(130 * i)).Painted(i % 2 == 0 ? Palette.Berry : Palette.Coral))));

    /// <summary>
    /// The root is a short stub, 0.07 high, whose top just clears the mound of 0.05. The leaves
    /// start at 0.06, inside the stub.
    /// </summary>
    public static Model CarrotPlant { get; } = new("Carrot Plant", () => Group(
        Ellipsoid(0.12f, 0.05f, 0.12f).Painted(Palette.Earth),
        Cylinder(0.075f, 0.07f, sides: 8).Painted(Palette.Mango),
        Many(7, i => Leaf(0.45f, 0.12f).Turned(360f / 7 * i, pitch: -25).At(0, 0.06f, 0)).TwoSided()
            .Painted(Palette.Fern, Palette.Lime)));

    public static Model TomatoSeeds { get; } = Packet("Tomato Seeds", Palette.Berry);
    public static Model CarrotSeeds { get; } = Packet("Carrot Seeds", Palette.Mango);

    /// <summary>
    /// The profile goes up the outside, over the rim and down to an inner floor at 0.04, which
    /// makes the pot hollow. The earth fills it to 0.18, and the worms start at that height, so
    /// raise both together.
    /// </summary>
    public static Model WormBait { get; } = new("Worm Bait", () => Group(
        Lathe([(0.16f, 0), (0.18f, 0.2f), (0.19f, 0.22f), (0.16f, 0.22f), (0.15f, 0.04f), (0, 0.04f)], sides: 10)
            .Painted(Palette.Terracotta),
        Cylinder(0.155f, 0.04f, sides: 10).At(0, 0.14f, 0).Painted(Palette.Earth),
        Many(2, i => Tube(new Spline(new(-0.08f, 0.18f, 0), new(0, 0.32f, 0.04f), new(0.06f, 0.24f, -0.04f),
            new(0.12f, 0.3f, 0)), 0.022f, 5, 6).Turned(150 * i).Painted(Palette.Blossom))));

    /// <summary>
    /// The first colour is the drink and the second the cork.
    /// </summary>
    public static Model SpeedTonic { get; } = Bottle("Speed Tonic", Palette.Lime, Palette.Coral);
    public static Model LuckyTea { get; } = Bottle("Lucky Tea", Palette.Mango, Palette.Teal);

    /// <summary>
    /// The roll, of radius 0.07, lies on the ground, and the sheet runs from it to the rod at z
    /// 0.48. The sheet arches from 0.02 at its sides to 0.06 in the middle, so the white lines, at
    /// 0.055, must be moved if the arch changes.
    /// </summary>
    public static Model BlueprintScroll { get; } = new("Blueprint Scroll", () => Group(
        Cylinder(0.07f, 0.5f, sides: 10).Turned(roll: 90).At(0.25f, 0.07f, 0).Painted(Palette.Denim),
        Sheet(6, 1, (u, v) => new Vector3(0.25f - 0.5f * v, 0.02f + 0.04f * Scalar.Sin(180 * v), 0.07f + 0.4f * u))
            .TwoSided().Painted(Palette.Denim.Shaded(1.15f)),
        Many(3, i => Box(0.3f, 0.005f, 0.02f).At(0, 0.055f, 0.14f + 0.1f * i).Painted(Palette.Milk)),
        Cylinder(0.04f, 0.54f, sides: 8).Turned(roll: 90).At(0.27f, 0.1f, 0.48f).Painted(Palette.Denim.Shaded(0.8f)),
        Torus(0.072f, 0.012f, sides: 10, tubeSides: 3).Turned(roll: 90).At(0, 0.07f, 0).Painted(Palette.Coral)));

    // A gold coin with a diamond stamped on its face.
    static Shape Coin() => Group(
        Cylinder(0.2f, 0.06f, sides: 14, bevel: 0.015f).Painted(Palette.Gold),
        Extrusion([(0, 0.11f), (0.08f, 0), (0, -0.11f), (-0.08f, 0)], 0.02f).Turned(pitch: 90).At(0, 0.065f, 0)
            .Painted(Palette.Mango));

    /// <summary>
    /// The post runs half its length to each side of the origin, so a turned log stays centred. One
    /// seed drives both the form and the mottling, so logs with different seeds differ in both.
    /// </summary>
    static Shape Log(float radius, float length, int seed) =>
        Timber.Post(radius, -length / 2, length / 2, seed).Mottled(0.08f, seed);

    /// <summary>
    /// Leaf i starts at 0.6 + 0.1 × i of the stem's height. That reaches 1.0 at the fifth leaf, so
    /// a sixth would float above the stem; use at most five. The sprouts among the gathered models
    /// have a helper of their own and don't follow changes here.
    /// </summary>
    static Model Sprout(string name, int leaves, float height) => new(name, () => Group(
        Ellipsoid(0.16f, 0.05f, 0.16f).Painted(Palette.Earth),
        Cylinder(0.015f, height, sides: 5).Painted(Palette.Grass),
        Many(leaves, i => Leaf(0.16f, 0.1f).Turned(360f / leaves * i, pitch: -50).At(0, height * (0.6f + 0.1f * i), 0))
            .TwoSided().Painted(Palette.Grass, Palette.Lime)));

    /// <summary>
    /// The picture is a ball flattened to 0.3 of its depth and set at the front face, so it stands
    /// out as a low dome. Gathered seeds use a separate helper with the paper colours swapped, so
    /// change both to keep the packets alike.
    /// </summary>
    static Model Packet(string name, Color picture) => new(name, () => Group(
        RoundedBox(0.34f, 0.46f, 0.06f, 0.03f).At(0, 0.23f, 0).Painted(Palette.Cream),
        Extrusion([(-0.17f, 0), (0.17f, 0), (0.14f, 0.06f), (-0.14f, 0.06f)], 0.07f).At(0, 0.46f, 0)
            .Painted(Palette.Parchment),
        Ball(0.09f, sides: 10).Scaled(1, 1, 0.3f).At(0, 0.22f, 0.035f).Painted(picture),
        Leaf(0.07f, 0.05f).At(0, 0.3f, 0.04f).TwoSided().Painted(Palette.Fern)).Turned(pitch: -12));

    /// <summary>
    /// The label's radius of 0.165 is just over the glass's 0.16, and it spans 0.1 to 0.2, where
    /// the glass is straight; on the shoulder it would stand away from it. The cork starts at 0.45,
    /// just under the neck's top at 0.46, which closes the opening. Only the glass glows.
    /// </summary>
    static Model Bottle(string name, Color drink, Color cork) => new(name, () => Group(
        Lathe([(0.14f, 0), (0.16f, 0.04f), (0.16f, 0.24f), (0.06f, 0.36f), (0.05f, 0.46f)], sides: 10)
            .Painted(drink, drink.Shaded(1.25f)).Glowing(0.25f),
        Cylinder(0.055f, 0.08f, sides: 8, bevel: 0.015f).At(0, 0.45f, 0).Painted(cork),
        Cylinder(0.165f, 0.1f, sides: 10).At(0, 0.1f, 0).Painted(Palette.Cream)));
}
