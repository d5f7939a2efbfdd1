/*
 * Shapes the decorations that fill or pave a one-unit cell, along with the shelf and the coral
 * furniture. Courses lays stones or bricks over a mortar core, Frame edges the wood and glass
 * blocks, and Branches gives the coral pieces their legs and sprigs. The models join the list in
 * All, through which they reach the bag and the grid. Positions are written for a cell centred on
 * x and z with its ground at y = 0, so a resized part usually needs its neighbours moved too.
 */
using Lumora.Content.Modelling;
using Lumora.Content.Models;
using Lumora.Game;
using static Lumora.Content.Modelling.Shapes;

namespace Lumora.Content.Items;

// Building blocks that fill a cell, the path tiles, the driftwood shelf and the coral furniture.
public static partial class DecorationModels
{
    static readonly Color Driftwood = Color.Lerp(Palette.PaleStone, Palette.PaleWood, 0.5f);
    static readonly Color Mortar = Palette.Parchment.Shaded(0.9f);

    /// <summary>
    /// The expressions i % 2 * 2 - 1 and i / 2 * 2 - 1 turn 0 to 3 into the four corner signs; i =
    /// 1 gives +1 and -1, so that stone lies at x 0.23, z -0.23. Integer division is what makes
    /// this work.
    /// </summary>
    public static Model StonePath { get; } = new("Stone Path", () => Group(
        Box(1, 0.04f, 1).At(0, 0.02f, 0).Painted(Palette.Earth.Shaded(1.1f)).Mottled(0.06f),
        Many(4, i => RoundedBox(0.4f, 0.08f, 0.4f, 0.05f).Jittered(0.03f, i).Turned(15 * i)
            .At(0.23f * (i % 2 * 2 - 1), 0.06f, 0.23f * (i / 2 * 2 - 1))).Painted(Palette.Stone, Palette.PaleStone)
            .Mottled(0.08f)).DarkCreases(0.08f));

    /// <summary>
    /// The widest ripple has radius 0.42 around x 0.15 and would reach 0.57, past the tile's edge
    /// at 0.49. Keep cuts the rings back to 0.47 on both axes, and it must come before the shell is
    /// added or it would trim that as well.
    /// </summary>
    public static Model SandTile { get; } = new("Sand Tile", () => Group(
        RoundedBox(0.98f, 0.08f, 0.98f, 0.03f).At(0, 0.04f, 0).Painted(Palette.Sand).Jittered(0.01f, 2),
        Many(3, i => Torus(0.18f + 0.12f * i, 0.01f, sides: 16, tubeSides: 3).Scaled(1, 0.4f, 1).At(0.15f, 0.08f, 0.1f))
            .Keep((point, _) => MathF.Abs(point.X) < 0.47f && MathF.Abs(point.Z) < 0.47f).Painted(Palette.WetSand),
        Shell().Turned(40).At(-0.3f, 0.08f, -0.28f)));

    /// <summary>
    /// Planks 0.23 high are stacked every 0.245, which leaves seams of 0.015 and puts the top at
    /// 0.975, just under the frame's upper edge at 1.
    /// </summary>
    public static Model WoodBlock { get; } = new("Wood Block", () => Group(
        Many(4, i => Timber.Plank(0.98f, 0.23f, 0.98f, Color.Lerp(Palette.PaleWood, Palette.Wood, 0.15f * i), i)
            .At(0, 0.125f + 0.245f * i, 0)),
        Frame(Palette.DarkWood)).DarkCreases(0.1f));

    /// <summary>
    /// The mortar core ends at 0.46 while the stones reach 0.5, so it shows only as recessed
    /// joints. A core wider than 1 would swallow the stones.
    /// </summary>
    public static Model StoneBlock { get; } = new("Stone Block", () => Group(
        Box(0.92f, 0.92f, 0.92f).At(0, 0.5f, 0).Painted(Mortar),
        Courses(2, 0.47f, 0.03f, i => Color.Lerp(Palette.Stone, Palette.PaleStone, 0.3f * (i % 3)), bevel: 0.05f))
        .DarkCreases(0.1f));

    public static Model BrickBlock { get; } = new("Brick Block", () => Group(
        Box(0.94f, 0.94f, 0.94f).At(0, 0.5f, 0).Painted(Mortar),
        Courses(4, 0.24f, 0.015f, i => Color.Lerp(Palette.Terracotta, Palette.Berry, 0.15f * (i % 3)), bevel: 0.02f))
        .DarkCreases(0.08f));

    /// <summary>
    /// The glints sit at z 0.435, just in front of the glass face at 0.43. Flush with it, the two
    /// surfaces would flicker against each other.
    /// </summary>
    public static Model GlassBlock { get; } = new("Glass Block", () => Group(
        Frame(Palette.PaleStone),
        Box(0.86f, 0.86f, 0.86f).At(0, 0.5f, 0).Painted(Color.Lerp(Palette.Shallows, Palette.Milk, 0.35f))
            .Glowing(0.25f),
        Many(2, i => Box(0.05f, 0.5f, 0.005f).Turned(roll: 35).At(-0.2f + 0.12f * i, 0.6f, 0.435f)
            .Painted(Palette.Milk).Glowing(0.6f))));

    /// <summary>
    /// The boards are 0.05 thick and centred at 0.1, 0.65 and 1.2, so the middle one's top is
    /// 0.675, the height at which the three pots stand. Moving the boards means moving what rests
    /// on them.
    /// </summary>
    public static Model DriftwoodShelf { get; } = new("Driftwood Shelf", () => Group(
        Many(2, i => Timber.Plank(0.06f, 1.3f, 0.34f, Driftwood, i).At(-0.42f + 0.84f * i, 0.65f, 0)),
        Many(3, i => Timber.Plank(0.9f, 0.05f, 0.34f, Driftwood, i + 2).At(0, 0.1f + 0.55f * i, 0)),
        Timber.Plank(0.92f, 1.3f, 0.03f, Palette.Wood, 6).At(0, 0.65f, -0.16f),
        Many(3, i => Lathe([(0.05f, 0), (0.07f, 0.1f), (0.03f, 0.18f), (0.03f, 0.22f)], sides: 8)
            .At(-0.25f + 0.2f * i, 0.675f, 0).Painted(i == 1 ? Palette.Teal : Palette.Terracotta)),
        Shell().At(0.22f, 0.14f, 0.04f),
        Many(3, i => Box(0.08f, 0.3f - 0.03f * i, 0.22f).Turned(roll: i == 2 ? 12 : 0).At(-0.3f + 0.09f * i, 0.28f, 0)
            .Painted(i == 0 ? Palette.Denim : i == 1 ? Palette.Coral : Palette.Gold))).DarkCreases(0.12f));

    /// <summary>
    /// The back is a round, turned profile squashed to 0.3 of its depth. Scaling comes before
    /// placing, since scaling afterwards would also pull the back towards the middle of the seat.
    /// </summary>
    public static Model CoralChair { get; } = new("Coral Chair", () => Group(
        Branches(4, 0.45f, 0.2f, 1),
        Ellipsoid(0.3f, 0.07f, 0.28f).At(0, 0.47f, 0).Painted(Palette.Coral, Palette.Blossom),
        Lathe([(0.28f, 0), (0.3f, 0.3f), (0.18f, 0.5f), (0, 0.52f)], sides: 10).Scaled(1, 1, 0.3f).At(0, 0.5f, -0.22f)
            .Painted(Palette.Coral, Palette.Peach),
        Shell().Turned(pitch: -70).At(0, 0.82f, -0.15f)).DarkCreases(0.12f));

    public static Model CoralTable { get; } = new("Coral Table", () => Group(
        Branches(5, 0.62f, 0.28f, 3),
        Lathe([(0.42f, 0.62f), (0.44f, 0.66f), (0.4f, 0.7f), (0, 0.7f)], sides: 14).Painted(Palette.Peach, Palette.Milk),
        Many(4, i => Ball(0.03f, sides: 5).At(0.4f * Scalar.Cos(90 * i + 20), 0.66f, 0.4f * Scalar.Sin(90 * i + 20)))
            .Painted(Palette.Milk),
        Shell().At(0.12f, 0.72f, 0.05f)).DarkCreases(0.12f));

    /// <summary>
    /// The branch tips end at 0.75, inside the shade that begins at 0.7, so their ends are hidden.
    /// Glowing applies to the shade alone.
    /// </summary>
    public static Model CoralLamp { get; } = new("Coral Lamp", () => Group(
        Cylinder(0.18f, 0.06f, sides: 10, bevel: 0.02f).Painted(Palette.PaleStone),
        Branches(3, 0.7f, 0.06f, 5).At(0, 0.05f, 0),
        Lathe([(0.1f, 0.7f), (0.28f, 0.78f), (0.3f, 1.02f), (0.12f, 1.1f), (0, 1.1f)], sides: 12)
            .Painted(Palette.Blossom, Palette.Sunlight).Glowing(0.7f)).DarkCreases(0.1f));

    public static Model CoralBed { get; } = new("Coral Bed", () => Group(
        RoundedBox(1.05f, 0.26f, 1.85f, 0.08f).At(0, 0.13f, 0).Painted(Palette.Coral, Palette.Blossom),
        RoundedBox(0.96f, 0.16f, 1.7f, 0.07f).At(0, 0.32f, 0.04f).Painted(Palette.Milk),
        RoundedBox(0.98f, 0.06f, 1.1f, 0.03f).At(0, 0.41f, 0.32f).Painted(Palette.Lagoon, Palette.Shallows),
        RoundedBox(0.55f, 0.12f, 0.28f, 0.06f).At(0, 0.46f, -0.62f).Painted(Palette.Peach),
        Lathe([(0.52f, 0), (0.55f, 0.45f), (0.35f, 0.85f), (0, 0.9f)], sides: 12).Scaled(1, 1, 0.2f)
            .At(0, 0.2f, -0.92f).Painted(Palette.Coral, Palette.Peach),
        Branches(3, 0.5f, 0.25f, 7).At(0, 0.6f, -0.95f)).DarkCreases(0.12f));

    // Rows of blocks on each of four faces, every other row offset by half a block.
    static Shape Courses(int rows, float height, float gap, Func<int, Color> color, float bevel)
    {
        // Courses of one or two rows get two blocks of 0.49 across each face, taller stacks get
        // three of about 0.327.
        var across = rows <= 2 ? 2 : 3;
        var width = 0.98f / across;
        return Many(4, face => Many(rows, row => Many(across + 1, i =>
        {
            // Blocks are cut at the face's limits of -0.49 and 0.49, and slivers narrower than
            // 0.05 are dropped. With two blocks across, the third block of an even row would start
            // at 0.49, has no width left and becomes empty.
            var offset = row % 2 == 0 ? 0 : width / 2;
            var x = -0.49f + offset + width * i + width / 2;
            var left = MathF.Max(x - width / 2, -0.49f);
            var right = MathF.Min(x + width / 2, 0.49f);
            if (right - left < 0.05f)
                return Shape.Empty;
            // The gap is taken off the block's size and not its position, so joints stay centred
            // between neighbours. The seed differs for each block, because row * 7 + i stays below
            // 31 for up to four rows, so no two are roughened alike.
            return Box(right - left - gap, height - gap, 0.06f, bevel).Jittered(0.004f, face * 31 + row * 7 + i)
                .At((left + right) / 2, 0.01f + height * (row + 0.5f), 0.47f).Painted(color(face + row + i));
        })).Turned(90 * face));
    }

    /// <summary>
    /// One upright, one lower and one upper beam, repeated at four quarter turns, make up the
    /// cube's twelve edges.
    /// </summary>
    static Shape Frame(Color color) => Many(4, i => Group(
        Box(0.08f, 1, 0.08f, 0.015f).At(0.47f, 0.5f, 0.47f),
        Box(1, 0.08f, 0.08f, 0.015f).At(0, 0.04f, 0.47f),
        Box(1, 0.08f, 0.08f, 0.015f).At(0, 0.96f, 0.47f)).Turned(90 * i)).Painted(color);

    // Coral branches rising from one foot, forking once.
    static Shape Branches(int count, float height, float spread, int seed) => Many(count, i =>
    {
        // Here the seed is no random source but a turn of 17 degrees per unit. The chair, with
        // seed 1 and four branches, gets them at 17, 107, 197 and 287 degrees.
        var turn = 360f / count * i + 17 * seed;
        var top = new Vector3(spread * Scalar.Cos(turn), height, spread * Scalar.Sin(turn));
        // The middle point is raised by 0.05 to bow the tube, which thins from 0.05 to 0.025. The
        // ball of 0.035 is wider than that end and caps it.
        return Group(
            Tube(new Spline(Vector3.Zero, top * 0.5f + new Vector3(0, 0.05f, 0), top), t => 0.05f - 0.025f * t, 6, 5),
            Ball(0.035f, sides: 6).At(top));
    }).Painted(Palette.Coral, Palette.Blossom);
}
