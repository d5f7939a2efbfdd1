/*
 * Builds the models of gathered goods and growing plants, and pairs each with the angle it is held
 * at. Looks is the way in: it lists the fixed models together with ones made by the helpers for
 * logs, ores, sprouts and packets, and passes each through Held. Some plants reuse the shape of
 * their own fruit, so a change to the pumpkin, pineapple or starfruit also changes its plant.
 * Shapes are sized and turned about their own origin first and moved into place last, because a
 * later turn would swing the offset too.
 */
using Lumora.Content.Modelling;
using Lumora.Content.Models;
using Lumora.Game;
using static Lumora.Content.Modelling.Shapes;

namespace Lumora.Content.Items;

/// <summary>What is gathered: logs, ores, forage, crops as they grow and their seeds.</summary>
static class GatheredModels
{
    /// <summary>
    /// Each read builds the list again. The helpers then make new models for logs, ores, packets
    /// and sprouts, while the static fields give the same ones, so keep the result if identity
    /// matters.
    /// </summary>
    public static IEnumerable<ItemLook> Looks =>
    [
        Held(Logs("Hardwood", Palette.Cocoa, Palette.Wood)), Held(Logs("Ironwood", Palette.Slate, Palette.Stone)),
        Held(Logs("Amberwood", Palette.Terracotta, Palette.Honey)), Held(Logs("Sunwood", Palette.Honey, Palette.Gold, 0.3f)),
        Held(Ore("Iron Ore", Palette.Terracotta, 0)), Held(Ore("Gold Ore", Palette.Gold, 0.2f)),
        Held(Ore("Starstone", Palette.Orchid, 0.6f)),
        Held(Resin), Held(Coal), Held(Clay), Held(Seashell), Held(Pearl), Held(PalmFrond, pitch: 50),
        Held(Corn), Held(Pumpkin), Held(Pineapple), Held(Starfruit), Held(WildBerries), Held(Mushroom),
        Held(Packet("Corn Seeds", Palette.Gold), yaw: 15), Held(Packet("Pumpkin Seeds", Palette.Mango), yaw: 15),
        Held(Packet("Starfruit Seeds", Palette.Honey), yaw: 15), Held(PineappleCrown),
        Held(Sprout("Corn Sprout", 4, 0.34f)), Held(Sprout("Pumpkin Sprout", 3, 0.2f)),
        Held(Sprout("Pineapple Sprout", 6, 0.16f)), Held(Sprout("Starfruit Sprout", 3, 0.4f)),
        Held(CornPlant), Held(PumpkinPlant), Held(PineapplePlant), Held(StarfruitPlant),
    ];

    /// <summary>
    /// The stretch to 1.3 comes before the move, so it doesn't raise the large lump's position.
    /// Colour and glow sit on the group and cover both lumps.
    /// </summary>
    static readonly Model Resin = new("Resin", () => Group(
        Blob(0.16f, seed: 3, lumps: 0.25f, detail: 2).Scaled(1, 1.3f, 1).At(0, 0.18f, 0),
        Blob(0.1f, seed: 5, lumps: 0.25f, detail: 1).At(0.18f, 0.09f, 0.06f)).Painted(Palette.Mango, Palette.Honey)
        .Glowing(0.3f));

    /// <summary>
    /// The lumps shrink from 0.15 to 0.13 to 0.11, and the i % 2 term lifts the middle one from
    /// 0.12 to 0.2. Each has its own seed, 7 to 9, so they differ in form.
    /// </summary>
    static readonly Model Coal = new("Coal", () => Many(3, i =>
        Blob(0.15f - 0.02f * i, seed: 7 + i, lumps: 0.35f, detail: 1).Faceted()
            .At(0.18f * (i - 1), 0.12f + 0.08f * (i % 2), 0.05f * i).Painted(Palette.Ink, Palette.Slate.Shaded(0.6f))));

    /// <summary>
    /// The block is 0.18 high and centred at 0.09, so it stands on the ground and the darker disc
    /// starts right at its top.
    /// </summary>
    static readonly Model Clay = new("Clay", () => Group(
        RoundedBox(0.42f, 0.18f, 0.3f, 0.07f).At(0, 0.09f, 0).Painted(Palette.Terracotta, Palette.Peach),
        Cylinder(0.07f, 0.02f, sides: 8).At(0.05f, 0.18f, 0.03f).Painted(Palette.Terracotta.Shaded(0.85f))));

    // Ribs that run over the dome from its crown to its rim, a shade deeper than the shell, make it read as a shell and
    // not as a pebble.
    static readonly Model Seashell = new("Seashell", () => Group(
        Lathe([(0, 0), (0.22f, 0.03f), (0.18f, 0.12f), (0.06f, 0.2f), (0, 0.21f)], sides: 9).Painted(Palette.Peach, Palette.Milk),
        Many(5, i => Tube(new Spline(Rib(36 * i - 72, 0.02f, 0.207f), Rib(36 * i - 72, 0.06f, 0.2f),
            Rib(36 * i - 72, 0.18f, 0.12f), Rib(36 * i - 72, 0.21f, 0.05f)), 0.016f, sides: 4, segments: 4))
            .Painted(Palette.Blossom))
        .Scaled(1, 1, 1.25f).Turned(pitch: -15).At(0, 0.05f, 0));

    /// <summary>
    /// Gives a point on the shell at a heading in degrees. The height is added after the turn, so
    /// it stays the same at every heading: heading 0, across 0.18 and height 0.12 give (0, 0.12,
    /// 0.18). The ribs' two middle points match the shell's profile, so reshape both together.
    /// </summary>
    static Vector3 Rib(float heading, float across, float height) =>
        Quaternion.Euler(0, heading, 0) * new Vector3(0, 0, across) + new Vector3(0, height, 0);

    /// <summary>
    /// The dish rises to 0.08 near its rim and dips to 0.06 in the middle, where the ball's
    /// underside, at 0.04, sinks in. The glow is on the ball alone.
    /// </summary>
    static readonly Model Pearl = new("Pearl", () => Group(
        Lathe([(0, 0), (0.24f, 0.02f), (0.2f, 0.08f), (0, 0.06f)], sides: 10).Painted(Palette.Slate, Palette.Blossom),
        Ball(0.1f, sides: 10).At(0, 0.14f, 0).Painted(Palette.Milk, Palette.Blossom).Glowing(0.35f)));

    /// <summary>
    /// Looks holds this at a pitch of 50 instead of the usual 24, which shows more of the flat
    /// frond.
    /// </summary>
    static readonly Model PalmFrond = new("Palm Frond", () =>
        Foliage.Frond(0.8f, 0.32f, 0.1f, 0.15f, Palette.Fern, Palette.Lime, leaflets: 6).TwoSided().At(-0.3f, 0.05f, 0))
    { Material = Model.DoubleSided };

    /// <summary>
    /// The cob and its husk are built upright, then rolled over as one and lifted by 0.12. Lifting
    /// before the roll would turn most of that height into a sideways shift.
    /// </summary>
    static readonly Model Corn = new("Corn", () => Group(
        Lathe([(0, 0), (0.09f, 0.06f), (0.1f, 0.3f), (0.06f, 0.5f), (0, 0.55f)], sides: 8).Painted(Palette.Gold, Palette.Honey)
            .Mottled(0.08f),
        Many(3, i => Leaf(0.5f, 0.14f).Turned(120 * i, pitch: -72).At(0, 0.02f, 0)).TwoSided().Painted(Palette.Lime))
        .Turned(roll: -70).At(0, 0.12f, 0));

    /// <summary>
    /// Lobe centres lie 0.12 from the axis and so 0.12 from each other, less than a lobe's
    /// half-width of 0.15, which makes them merge. They are moved but not turned, so the pumpkin
    /// reaches about 0.32 along z and 0.25 along x.
    /// </summary>
    static readonly Model Pumpkin = new("Pumpkin", () => Group(
        Many(6, i => Ellipsoid(0.15f, 0.22f, 0.2f, sides: 8).At(Quaternion.Euler(0, 60 * i, 0) * new Vector3(0, 0.2f, 0.12f)))
            .Painted(Palette.Terracotta, Palette.Mango),
        Cylinder(0.035f, 0.12f, sides: 5).At(0, 0.38f, 0).Painted(Palette.Fern)));

    /// <summary>
    /// The body reaches 0.44 and the leaves start at 0.42, so their feet are inside it. Dividing
    /// 360f keeps the seven steps even at about 51.4 degrees.
    /// </summary>
    static readonly Model Pineapple = new("Pineapple", () => Group(
        Ellipsoid(0.15f, 0.22f, 0.15f, sides: 8).At(0, 0.22f, 0).Faceted().Painted(Palette.Honey, Palette.Gold).Mottled(0.12f),
        Many(7, i => Leaf(0.28f, 0.07f).Turned(360f / 7 * i, pitch: -70).At(0, 0.42f, 0)).TwoSided()
            .Painted(Palette.Fern, Palette.Teal)));

    /// <summary>
    /// Ten outline points, 36 degrees apart, switch between radius 0.2 and 0.09, which gives five
    /// tips. Point 0 is (0.2, 0) and point 1 about (0.073, 0.053). MathF takes radians, unlike the
    /// turns in degrees elsewhere.
    /// </summary>
    static readonly Model Starfruit = new("Starfruit", () =>
        Extrusion(Enumerable.Range(0, 10).Select(i => (
            (i % 2 == 0 ? 0.2f : 0.09f) * MathF.Cos(MathF.PI * i / 5), (i % 2 == 0 ? 0.2f : 0.09f) * MathF.Sin(MathF.PI * i / 5))),
            0.3f, 0.04f).Turned(pitch: 90).At(0, 0.2f, 0).Painted(Palette.Gold, Palette.Lime).Glowing(0.15f));

    /// <summary>
    /// Berries with i divisible by 3 stay on the middle axis and are orchid; the others stand 0.09
    /// or 0.18 out. Odd ones are 0.05 higher.
    /// </summary>
    static readonly Model WildBerries = new("Wild Berries", () => Group(
        Many(7, i => Ball(0.07f, sides: 6).At(Quaternion.Euler(0, 51 * i, 0) * new Vector3(0, 0.07f + 0.05f * (i % 2), 0.09f * (i % 3)))
            .Painted(i % 3 == 0 ? Palette.Orchid : Palette.Berry)),
        Leaf(0.18f, 0.1f).Turned(20, pitch: -20).At(0, 0.15f, 0).TwoSided().Painted(Palette.Fern)));

    /// <summary>
    /// The pitch of -40 lifts each spot to 0.22 + 0.17 × sin 40, about 0.33, and 0.13 out, which is
    /// on the cap's slope. Move the spots if the cap's profile changes.
    /// </summary>
    static readonly Model Mushroom = new("Mushroom", () => Group(
        Cylinder(0.06f, 0.22f, sides: 6).Painted(Palette.Cream),
        Lathe([(0.22f, 0), (0.18f, 0.08f), (0.07f, 0.15f), (0, 0.16f)], sides: 9).At(0, 0.2f, 0)
            .Painted(Palette.Terracotta, Palette.Coral),
        Many(4, i => Ball(0.025f, sides: 4).At(Quaternion.Euler(-40, 90 * i, 0) * new Vector3(0, 0, 0.17f) + new Vector3(0, 0.22f, 0))
            .Painted(Palette.Milk))));

    /// <summary>
    /// The leaves start at 0.05, just inside the stub's top at 0.06, so no gap shows.
    /// </summary>
    static readonly Model PineappleCrown = new("Pineapple Crown", () => Group(
        Cylinder(0.09f, 0.06f, sides: 7).Painted(Palette.Honey),
        Many(7, i => Leaf(0.3f, 0.07f).Turned(360f / 7 * i, pitch: -65).At(0, 0.05f, 0)).TwoSided()
            .Painted(Palette.Fern, Palette.Teal)));

    /// <summary>
    /// For the leaves, i % 3 picks the stalk and i / 3 the tier, at 0.3, 0.4 or 0.5. Steps of 80
    /// degrees put the three leaves of one stalk 120 degrees apart: leaves 0, 3 and 6 point to 0,
    /// 240 and 480.
    /// </summary>
    static readonly Model CornPlant = new("Corn Plant", () => Group(
        Many(3, i => Cylinder(0.03f, 1.3f, sides: 5).At(0.18f * (i - 1), 0, 0.1f * (i % 2)).Painted(Palette.Fern, Palette.Lime)),
        Many(9, i => Leaf(0.45f, 0.1f).Turned(80 * i, pitch: -30).At(0.18f * (i % 3 - 1), 0.3f + 0.1f * (i / 3), 0))
            .TwoSided().Painted(Palette.Grass, Palette.Lime),
        Many(3, i => Ellipsoid(0.06f, 0.16f, 0.06f, sides: 6).At(0.18f * (i - 1) + 0.05f, 0.8f, 0.1f * (i % 2))
            .Painted(Palette.Gold)),
        Soil()))
    { Material = Model.DoubleSided };

    /// <summary>
    /// The fruit is enlarged before it is moved, so its offset of 0.12 and 0.1 isn't enlarged with
    /// it. Pumpkin is declared above and so is set before this builder can run.
    /// </summary>
    static readonly Model PumpkinPlant = new("Pumpkin Plant", () => Group(
        Many(5, i => Leaf(0.35f, 0.28f).Turned(72 * i, pitch: -15).At(0, 0.12f, 0)).TwoSided().Painted(Palette.Fern, Palette.Grass),
        Pumpkin.Shape.Scaled(1.3f).At(0.12f, 0, 0.1f), Soil()))
    { Material = Model.DoubleSided };

    /// <summary>
    /// Leaves alternate between pitches of -35 and -45, which keeps neighbours only 36 degrees
    /// apart from lying in one layer.
    /// </summary>
    static readonly Model PineapplePlant = new("Pineapple Plant", () => Group(
        Many(10, i => Leaf(0.5f, 0.08f).Turned(36 * i, pitch: -35 - 10 * (i % 2)).At(0, 0.05f, 0)).TwoSided()
            .Painted(Palette.Fern, Palette.Teal),
        Pineapple.Shape.At(0, 0.12f, 0), Soil()))
    { Material = Model.DoubleSided };

    /// <summary>
    /// The fruits hang 0.33 out at a height of 0.72, where the crown is only about 0.26 wide from
    /// its middle, so they show below the leaves.
    /// </summary>
    static readonly Model StarfruitPlant = new("Starfruit Plant", () => Group(
        Tube(new Spline(new(0, 0, 0), new(0.05f, 0.5f, 0), new(0, 0.95f, 0)), 0.05f, 5, 3).Painted(Palette.Wood),
        Blob(0.42f, seed: 9, lumps: 0.2f, detail: 1).Faceted().At(0, 1.05f, 0).Painted(Palette.Fern, Palette.Lime),
        Many(4, i => Starfruit.Shape.Scaled(0.5f).At(Quaternion.Euler(0, 90 * i, 0) * new Vector3(0, 0.72f, 0.33f))),
        Soil()))
    { Material = Model.DoubleSided };

    /// <summary>
    /// Roll 90 lays the logs along x. Two lie on the ground at z -0.1 and 0.1, and the third rests
    /// in the groove between them at 0.28. The thin heart disc sits on the end of its log, so its
    /// height must follow the log's length; only the disc glows.
    /// </summary>
    static Model Logs(string name, Color bark, Color heart, float glow = 0) => new(name, () => Group(
        Many(3, i => Group(
                Cylinder(0.1f, 0.62f - 0.05f * i, sides: 7).Painted(bark.Shaded(0.85f), bark),
                Cylinder(0.085f, 0.01f, sides: 7).At(0, 0.62f - 0.05f * i, 0).Painted(heart).Glowing(glow))
            .Turned(roll: 90).At(0.3f, i == 2 ? 0.28f : 0.1f, i == 2 ? 0 : 0.2f * i - 0.1f))));

    /// <summary>
    /// The rock's seed is fixed, so ores differ just in the colour and glow of their four pieces.
    /// These sit 0.2 from a point inside the rock, by turns 25 and 45 degrees up, so they break its
    /// surface.
    /// </summary>
    static Model Ore(string name, Color ore, float glow) => new(name, () => Group(
        Blob(0.22f, seed: 4, lumps: 0.3f).Faceted().Painted(Palette.Slate, Palette.Stone).Mottled(0.1f).At(0, 0.18f, 0),
        Many(4, i => Blob(0.07f, seed: i + 2, lumps: 0.25f, detail: 1).Faceted()
            .At(Quaternion.Euler(-25 - 20 * (i % 2), 90 * i + 20, 0) * new Vector3(0, 0, 0.2f) + new Vector3(0, 0.2f, 0))
            .Painted(ore).Glowing(glow))));

    /// <summary>
    /// Leaves start at 0.6 to 0.9 of the stem's height, and i % 4 starts again from 0.6 after four,
    /// so however many there are, they stay on the stem.
    /// </summary>
    static Model Sprout(string name, int leaves, float height) => new(name, () => Group(
        Soil(),
        Cylinder(0.015f, height, sides: 5).Painted(Palette.Grass),
        Many(leaves, i => Leaf(0.16f, 0.1f).Turned(360f / leaves * i, pitch: -50).At(0, height * (0.6f + 0.1f * (i % 4)), 0))
            .TwoSided().Painted(Palette.Grass, Palette.Lime)))
    { Material = Model.DoubleSided };

    /// <summary>
    /// The flap is 0.07 thick against the body's 0.06, so it stands out over it. The final turn
    /// tips the finished packet back about its foot.
    /// </summary>
    static Model Packet(string name, Color picture) => new(name, () => Group(
        RoundedBox(0.34f, 0.46f, 0.06f, 0.03f).At(0, 0.23f, 0).Painted(Palette.Parchment),
        Extrusion([(-0.17f, 0), (0.17f, 0), (0.14f, 0.06f), (-0.14f, 0.06f)], 0.07f).At(0, 0.46f, 0).Painted(Palette.Cream),
        Ball(0.09f, sides: 8).Scaled(1, 1, 0.3f).At(0, 0.22f, 0.035f).Painted(picture),
        Leaf(0.07f, 0.05f).At(0, 0.3f, 0.04f).TwoSided().Painted(Palette.Fern)).Turned(pitch: -12));

    /// <summary>
    /// Centred on the ground, so only the upper 0.05 shows as a mound that hides the feet of stems
    /// and leaves.
    /// </summary>
    static Shape Soil() => Ellipsoid(0.16f, 0.05f, 0.16f, sides: 7).Painted(Palette.Earth);

    /// <summary>
    /// Passes both angles on explicitly, so the defaults here set the pose of the whole list unless
    /// an entry gives its own.
    /// </summary>
    static ItemLook Held(Model model, float yaw = 32, float pitch = 24) => ItemLook.Held(model, yaw, pitch);
}
