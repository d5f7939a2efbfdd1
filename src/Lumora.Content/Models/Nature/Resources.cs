/*
 * Describes the look of gatherable things and their remains as models, each made once from a
 * function that groups simple solids, paints them and darkens the foot. Trees, conifers and veins
 * differ only by colours, seed and glow, so each kind shares a private builder; the others are
 * written out in place. Parts are mostly set round a middle by turning an offset by a multiple of
 * their index, and remainders of the index vary size, height or colour without any chance. Small
 * details are left out of the far form. Nothing here adds colliders or gathering rules.
 */
using Lumora.Content.Modelling;
using Lumora.Game;
using static Lumora.Content.Modelling.Shapes;

namespace Lumora.Content.Models;

/// <summary>
/// What grows on an island to be gathered: trees whose bark and crowns grow richer with their rarity, rocks shot with
/// ore, forage, farm plots, and the stumps and rubble left behind. Each has few faces and a far form of fewer.
/// </summary>
public static class Resources
{
    public static Model Hardwood { get; } = Tree("Hardwood Tree", Palette.Cocoa, Palette.Fern, Palette.Grass, 1, 0);
    /// <summary>
    /// It goes through Conifer, which takes no glow and uses the seed only to mottle the needles.
    /// </summary>
    public static Model Ironwood { get; } = Conifer("Ironwood Tree", Palette.Slate, Palette.Teal, Palette.Fern, 2);
    /// <summary>
    /// Any glow above zero also hangs five shining balls in the crown, which Hardwood, at zero,
    /// does not get.
    /// </summary>
    public static Model Amberwood { get; } = Tree("Amberwood Tree", Palette.Wood, Palette.Terracotta, Palette.Mango, 3, 0.15f);
    public static Model Sunwood { get; } = Tree("Sunwood Tree", Palette.PaleWood, Palette.Honey, Palette.Gold, 4, 0.45f);

    /// <summary>
    /// The pale disc is a little narrower than the post, so a rim of bark shows round the cut. Its
    /// top is at 0.44, the height of the ring's centre, so half of the ring's thickness stands out
    /// of the wood.
    /// </summary>
    public static Model Stump { get; } = new("Stump", () => Group(
        Timber.Post(0.32f, 0, 0.42f, 3).Painted(Palette.DarkWood, Palette.Wood),
        Cylinder(0.3f, 0.02f, sides: 8).At(0, 0.42f, 0).Painted(Palette.PaleWood),
        Torus(0.2f, 0.015f, sides: 8, tubeSides: 3).At(0, 0.44f, 0).Painted(Palette.Wood).NearOnly(),
        Leaf(0.2f, 0.1f).Turned(30, pitch: -50).At(0.18f, 0.1f, 0.2f).TwoSided().Painted(Palette.Lime).NearOnly(),
        Leaf(0.16f, 0.08f).Turned(160, pitch: -50).At(0.2f, 0.08f, 0.18f).TwoSided().Painted(Palette.Grass).NearOnly())
        .DarkFoot(0.2f))
    { Material = Model.DoubleSided, FarDistance = 14 };

    /// <summary>
    /// Pale chips and a patch of sawdust about the foot of a tree that gives wood, so that it stands apart from the
    /// palms that only stand there.
    /// </summary>
    public static Model FellingChips { get; } = new("Felling Chips", () => Group(
        // The underside of the sawdust lies in the ground, and chips a few centimetres across need no rounded edges.
        Ellipsoid(0.8f, 0.03f, 0.7f, sides: 9).Keep((_, normal) => normal.Y > 0).At(0, 0.01f, 0)
            .Painted(Palette.Honey, Palette.PaleWood),
        Many(7, i => Box(0.2f - 0.02f * (i % 3), 0.05f, 0.1f).Bottomless()
            .Turned(41 * i + 15, roll: 12 * (i % 2))
            .At(Quaternion.Euler(0, 53 * i + 10, 0) * new Vector3(0, 0.05f, 0.5f + 0.13f * (i % 3)))
            .Painted(Palette.PaleWood, Palette.Straw)).NearOnly(),
        Timber.Post(0.09f, 0, 0.5f, 2).Turned(roll: 90).Turned(35).At(0.75f, 0.07f, -0.45f)
            .Painted(Palette.Wood, Palette.PaleWood).NearOnly()))
    { FarDistance = 14 };

    /// <summary>A low bush grown through with straw-tipped sedge: the scrub that a scythe clears.</summary>
    public static Model Scrub { get; } = new("Scrub", () => Group(
        Blob(0.5f, seed: 8, lumps: 0.22f, detail: 2).Faceted().Scaled(1.1f, 0.7f, 1).At(0, 0.3f, 0)
            .Painted(Palette.Fern, Palette.Grass),
        Blob(0.32f, seed: 9, lumps: 0.22f, detail: 1).Faceted().At(-0.42f, 0.2f, 0.2f).Painted(Palette.Fern, Palette.Lime))
        // What faces the ground at its foot lies on it.
        .Keep((centre, normal) => normal.Y > -0.9f || centre.Y > 0.03f)
        .DarkFoot(0.3f))
    { FarDistance = 12 };

    public static Model CopperVein { get; } = Vein("Copper Vein", Palette.Mango, Palette.Teal, 1, glow: 0);
    public static Model IronVein { get; } = Vein("Iron Vein", Palette.Terracotta, Palette.Cocoa, 2, glow: 0);
    /// <summary>
    /// The glow reaches only the six lumps of ore; the rock round them stays dull.
    /// </summary>
    public static Model GoldVein { get; } = Vein("Gold Vein", Palette.Gold, Palette.Honey, 3, glow: 0.25f);
    public static Model StarstoneVein { get; } = Vein("Starstone Vein", Palette.Orchid, Palette.Sky, 4, glow: 0.6f);

    /// <summary>
    /// The chunks are flattened before they are lifted by 0.08. The largest is then about 0.13 from
    /// middle to underside, lumps aside, so it sits some 0.05 in the ground rather than on top of
    /// it.
    /// </summary>
    public static Model Rubble { get; } = new("Rubble", () => Many(4, i =>
            Blob(0.22f - 0.03f * i, seed: 20 + i, lumps: 0.3f, detail: 1).Faceted().Scaled(1.2f, 0.6f, 1)
                .At(Quaternion.Euler(0, 95 * i, 0) * new Vector3(0, 0.08f, 0.25f * (i % 3)))
                .Painted(Palette.Slate, Palette.Stone))
        .DarkFoot(0.15f))
    { FarDistance = 12 };

    /// <summary>
    /// The nine berries are 40° apart and climb in threes, at heights of about 0.57, 0.68 and 0.79,
    /// so that they wind round the bush instead of forming one belt.
    /// </summary>
    public static Model BerryBush { get; } = new("Berry Bush", () => Group(
        Blob(0.55f, seed: 5, lumps: 0.2f, detail: 2).Faceted().Scaled(1, 0.75f, 1).At(0, 0.4f, 0)
            .Painted(Palette.Fern, Palette.Grass),
        Blob(0.38f, seed: 6, lumps: 0.2f, detail: 1).Faceted().At(0.45f, 0.28f, 0.1f).Painted(Palette.Fern, Palette.Lime),
        Many(9, i => Ball(0.07f, sides: 5).At(Quaternion.Euler(-15 - 12 * (i % 3), 40 * i, 0) * new Vector3(0, 0, 0.58f)
            + new Vector3(0, 0.42f, 0)).Painted(i % 2 == 0 ? Palette.Berry : Palette.Orchid)).NearOnly())
        .DarkFoot(0.3f))
    { FarDistance = 12 };

    /// <summary>
    /// Stalk and cap both grow by 0.05 with each index, and the cap starts 0.02 below the stalk's
    /// top, so no gap opens between them; change the two together. The farthest stalk stands 0.36
    /// out, still within the mound's narrower reach of 0.4.
    /// </summary>
    public static Model MushroomPatch { get; } = new("Mushroom Patch", () => Group(
        Many(4, i => Group(
                // The stalks stand in the mound.
                Cylinder(0.05f + 0.01f * i, 0.22f + 0.05f * i, sides: 6).Bottomless().Painted(Palette.Cream),
                Lathe([(0.2f + 0.03f * i, 0), (0.16f + 0.03f * i, 0.08f), (0.06f, 0.14f), (0, 0.15f)], sides: 8)
                    .At(0, 0.2f + 0.05f * i, 0).Painted(Palette.Terracotta, Palette.Coral))
            .At(Quaternion.Euler(0, 100 * i, 0) * new Vector3(0, 0, 0.12f + 0.08f * i))),
        Ellipsoid(0.45f, 0.06f, 0.4f, sides: 7).Painted(Palette.Earth, Palette.Fern)).DarkFoot(0.15f))
    { FarDistance = 10 };

    /// <summary>
    /// Each shell is stretched before it is turned, so that it grows along its own length whichever
    /// way it ends up pointing.
    /// </summary>
    public static Model ShellBed { get; } = new("Shell Bed", () => Group(
        Ellipsoid(0.5f, 0.05f, 0.45f, sides: 7).Painted(Palette.WetSand, Palette.Sand),
        Many(3, i => Lathe([(0, 0), (0.12f, 0.02f), (0.09f, 0.07f), (0, 0.09f)], sides: 7)
            .Scaled(1, 1, 1.3f).Turned(70 * i).At(Quaternion.Euler(0, 120 * i, 0) * new Vector3(0, 0.03f, 0.22f))
            .Painted(i == 1 ? Palette.Peach : Palette.Blossom, Palette.Milk)),
        Ball(0.06f, sides: 6).At(0.05f, 0.08f, -0.05f).Painted(Palette.Milk).Glowing(0.3f)).DarkFoot(0.1f))
    { FarDistance = 10 };

    /// <summary>
    /// Remainders by 3 and by 2 give the five leaves different places on a small grid. That holds
    /// for up to six; a seventh would land on the first.
    /// </summary>
    public static Model WildPlot { get; } = new("Wild Plot", () => Group(
        RoundedBox(0.92f, 0.12f, 0.92f, 0.05f).At(0, 0.03f, 0).Painted(Palette.Earth, Palette.Fern),
        Many(5, i => Leaf(0.22f, 0.07f).Turned(72 * i, pitch: -35).At(0.2f * (i % 3) - 0.2f, 0.1f, 0.15f * (i % 2)))
            .TwoSided().Painted(Palette.Grass, Palette.Lime).NearOnly()).Unburied())
    { Material = Model.DoubleSided, FarDistance = 14 };

    /// <summary>
    /// A cylinder stands on its foot, so without the shift of half its length the turns would swing
    /// the ridge out to one side. Centred, it reaches 0.43 each way, inside the bed's 0.47. The
    /// ridges lie 0.28 apart, the second on the middle line.
    /// </summary>
    public static Model TilledPlot { get; } = new("Tilled Plot", () => Group(
        RoundedBox(0.94f, 0.1f, 0.94f, 0.04f).At(0, 0.02f, 0).Painted(Palette.Cocoa, Palette.Earth),
        // Each ridge is centred on the bed before it is laid down, so that it ends inside the soil's edge.
        Many(3, i => Cylinder(0.06f, 0.86f, sides: 5).At(0, -0.43f, 0).Turned(roll: 90).Turned(90)
            .At(0.28f * (i - 1), 0.1f, 0)
            .Painted(Palette.Earth, Palette.Cocoa))).Unburied().DarkFoot(0.1f))
    { FarDistance = 14 };

    /// <summary>
    /// The trunk narrows from 0.4 at the foot to 0.22 at its top, which ends at 2.7 inside the main
    /// ball of leaves, whose underside is near 2.24, so the open end is hidden. The seed shapes the
    /// leaves and also turns the three side clumps by 20° a step, so trees with different seeds
    /// have different outlines.
    /// </summary>
    static Model Tree(string name, Color bark, Color shade, Color light, int seed, float glow) => new(name, () => Group(
        Tube(new Spline(new(0, -0.2f, 0), new(0.12f, 1.3f, 0.05f), new(-0.05f, 2.7f, 0)),
            t => 0.22f + 0.18f * MathF.Pow(1 - t, 2), sides: 6, segments: 4).Painted(bark.Shaded(0.8f), bark),
        Blob(1.25f, seed, lumps: 0.18f, detail: 2).Faceted().Scaled(1, 0.85f, 1).At(0, 3.3f, 0).Painted(shade, light),
        Many(3, i => Blob(0.8f, seed + i, lumps: 0.2f, detail: 1).Faceted()
            .At(Quaternion.Euler(0, 120 * i + 20 * seed, 0) * new Vector3(0, 0, 0.95f) + new Vector3(0, 2.85f, 0))
            .Painted(shade, light)),
        glow > 0 ? Many(5, i => Ball(0.11f, sides: 5).At(Quaternion.Euler(-20, 72 * i, 0) * new Vector3(0, 0, 1.3f)
            + new Vector3(0, 3.1f, 0)).Painted(Palette.Sunlight).Glowing(glow)).NearOnly() : Shape.Empty)
        .DarkFoot(0.6f))
    { FarDistance = 18 };

    /// <summary>
    /// The trunk is 1.2 high and the lowest cone starts at 1, so the two overlap. The cones follow
    /// every 0.95 but are 1.5 tall, which hides each tip but the last, at 4.4, in the tier above.
    /// </summary>
    static Model Conifer(string name, Color bark, Color shade, Color light, int seed) => new(name, () => Group(
        Cylinder(0.24f, 1.2f, sides: 6).Painted(bark.Shaded(0.8f), bark),
        Many(3, i => Cone(1.35f - 0.32f * i, 1.5f, sides: 7).At(0, 1 + 0.95f * i, 0).Faceted()
            .Painted(shade, light).Mottled(0.06f, seed + i)))
        .DarkFoot(0.5f))
    { FarDistance = 18 };

    /// <summary>
    /// The lumps sit 60° apart at three steepnesses, 15°, 37° and 59°. As heights repeat every
    /// three and colours every two, each height gets one lump of ore and one of streak. The seed
    /// shapes the rock and its mottling, and turns the ring of lumps by 10° a step.
    /// </summary>
    static Model Vein(string name, Color ore, Color streak, int seed, float glow) => new(name, () => Group(
        Blob(0.72f, seed, lumps: 0.28f, detail: 2).Faceted().Scaled(1.15f, 0.8f, 1).At(0, 0.45f, 0)
            .Painted(Palette.Slate, Palette.Stone).Mottled(0.08f, seed),
        Many(6, i => Blob(0.14f, seed + i, lumps: 0.3f, detail: 1).Faceted()
            .At(Quaternion.Euler(-15 - 22 * (i % 3), 60 * i + 10 * seed, 0) * new Vector3(0, 0, 0.72f)
                + new Vector3(0, 0.48f, 0))
            .Painted(i % 2 == 0 ? ore : streak).Glowing(glow)))
        .DarkFoot(0.3f))
    { FarDistance = 16 };
}
