/*
 * Builds worn stone pieces from simple shapes and offers each as a template. Each passes its name,
 * shape and size to Stonework, which makes one model and pairs it with a single solid block. Look
 * and collision are given separately, so a changed shape needs its size checked too.
 */
using Lumora.Content.Modelling;
using Lumora.Game;
using static Lumora.Content.Modelling.Shapes;

namespace Lumora.Content.Models;

/// <summary>The worn stonework of the outer island: broken columns, a fallen arch and the low walls round the eye.</summary>
public static class Ruins
{
    static readonly Color Weathered = Color.Lerp(Palette.PaleStone, Palette.Stone, 0.35f);

    public static Template Column { get; } = Stonework("Ruined Column", () => Group(
        Box(0.9f, 0.3f, 0.9f, bevel: 0.05f).Painted(Palette.Stone),
        Lathe([(0.32f, 0.3f), (0.3f, 1.2f), (0.28f, 2.1f)], sides: 9).Jittered(0.03f, 2).Painted(Weathered, Palette.PaleStone),
        Blob(0.32f, seed: 5, lumps: 0.2f).Scaled(1, 0.35f, 1).At(0, 2.12f, 0).Painted(Palette.Fern, Palette.Lime)),
        new(0.9f, 2.3f, 0.9f));

    public static Template Stump { get; } = Stonework("Column Stump", () => Group(
        Box(0.9f, 0.3f, 0.9f, bevel: 0.05f).Painted(Palette.Stone),
        Lathe([(0.32f, 0.3f), (0.31f, 0.8f), (0.26f, 0.95f)], sides: 9).Jittered(0.05f, 4).Painted(Weathered),
        Lathe([(0.3f, 0), (0.3f, 0.9f)], sides: 9).Turned(0, roll: 88).At(1.4f, 0.3f, 0.3f).Painted(Weathered)),
        new(0.9f, 1, 0.9f));

    /// <summary>
    /// The ring's seven stones are raised 1.3, swung round the origin from 90 to -60 degrees, then
    /// lifted to the posts' tops at 2.8. Keep drops what is centred at X 0.9 or beyond, so the ring
    /// breaks off on that side.
    /// </summary>
    public static Template Arch { get; } = Stonework("Ruined Arch", () => Group(
        Many(2, i => Box(0.7f, 2.8f, 0.8f, bevel: 0.06f).Jittered(0.04f, i).At(1.3f * (2 * i - 1), 1.4f, 0)),
        Many(7, i => Box(0.45f, 0.5f, 0.8f, bevel: 0.05f).Jittered(0.03f, i + 3)
            .At(0, 1.3f, 0).Turned(0, roll: 90 - 25 * i).At(0, 2.8f, 0)).Keep((centre, _) => centre.X < 0.9f),
        Box(0.8f, 0.6f, 0.8f, bevel: 0.08f).Turned(30, roll: 14).At(1.6f, 0.25f, 0.9f))
        .Painted(Weathered, Palette.PaleStone), new(3.4f, 3, 0.8f));

    /// <summary>
    /// Rows hold four blocks, and the second shifts by 0.4, half the spacing, to stagger the
    /// joints: block 5 lands at X 0, Y 0.64, and block 8 lies alone on top.
    /// </summary>
    public static Template Wall { get; } = Stonework("Ruined Wall", () => Many(9, i =>
        Box(0.75f, 0.42f, 0.55f, bevel: 0.05f).Jittered(0.04f, i)
            .At(-1.2f + 0.8f * (i % 4) + 0.4f * (i / 4 % 2), 0.21f + 0.43f * (i / 4), 0))
        .Painted(Weathered, Palette.PaleStone), new(3.2f, 1.3f, 0.6f));

    static Template Stonework(string name, Func<Shape> shape, Vector3 size)
    {
        var model = new Model(name, () => shape().DarkFoot(0.3f)) { FarDistance = 30 };
        // Raising the block by half its height puts its base on the ground.
        return new Template(name, () => model.Still().With(Solid.Block(size, new(0, size.Y / 2, 0))));
    }
}
