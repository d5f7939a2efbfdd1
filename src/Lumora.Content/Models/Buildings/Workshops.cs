using Lumora.Content.Modelling;
using Lumora.Game;
using static Lumora.Content.Modelling.Shapes;

namespace Lumora.Content.Models;

/// <summary>
/// The shared carpentry of the station buildings: a plank floor on a stone footing, corner posts, a plank back wall
/// and an overhanging gable roof. Each origin is on the ground in the middle; the open side faces forward.
/// </summary>
public static class Workshops
{
    public const float Width = 3.6f;
    public const float Depth = 3.4f;
    public const float PostHeight = 2.5f;
    const float Floor = 0.3f;
    public const float Overhang = 0.45f;
    const float Rise = 1.1f;

    /// <summary>How high the roof's eaves and its ridge stand.</summary>
    public const float EaveHeight = Floor + PostHeight + 0.1f - 0.36f, RidgeHeight = Floor + PostHeight + 0.1f + Rise;

    /// <summary>The footing and the floor: what a foundation shows before anything stands on it.</summary>
    public static Shape Footing() => Group(
        Box(Width + 0.2f, 0.22f, Depth + 0.2f, 0.05f).At(0, 0.11f, 0).Painted(Palette.Stone, Palette.PaleStone)
            .Mottled(0.06f),
        Many(4, i => Box(0.35f, 0.3f, 0.35f, 0.05f).At(Corner(i, 0.1f) + Vector3.Up * 0.15f)).Painted(Palette.Slate));

    public static Shape Decking() => Timber.Decking(Width - 0.1f, Depth - 0.1f, 0.06f).At(0, Floor, -(Depth - 0.1f) / 2);

    /// <summary>Pegs at the corners, a string between them and a stack of planks: a site marked out.</summary>
    public static Shape Stakes() => Group(
        Many(4, i => Timber.Post(0.05f, 0.1f, 0.7f, i).At(Corner(i, 0.05f))),
        Timber.Rope(Corner(0, 0.05f) + Vector3.Up * 0.6f, Corner(1, 0.05f) + Vector3.Up * 0.6f, 0.03f),
        Timber.Rope(Corner(2, 0.05f) + Vector3.Up * 0.6f, Corner(3, 0.05f) + Vector3.Up * 0.6f, 0.03f),
        Many(3, i => Timber.Plank(1.6f, 0.08f, 0.26f, Palette.PaleWood, i).At(0.6f, 0.26f + 0.09f * i, 0.9f + 0.04f * i)));

    public static Shape Posts(float height = PostHeight) =>
        Many(4, i => Timber.Post(0.12f, Floor, height + Floor, i).At(Corner(i, 0.2f)));

    /// <summary>Boards across the back, up to a share of the wall's height.</summary>
    public static Shape BackWall(float share = 1)
    {
        var boards = (int)MathF.Ceiling(6 * share);
        return Many(boards, i => Timber.Plank(Width - 0.3f, 0.4f, 0.07f, i % 2 == 0 ? Palette.Wood : Palette.PaleWood, i)
            .At(0, Floor + 0.22f + 0.41f * i, -Depth / 2 + 0.22f));
    }

    /// <summary>The beams that carry the roof, without its cover.</summary>
    public static Shape RoofFrame() => Group(
        Beam(new(-Width / 2, 0, -Depth / 2 + 0.2f), new(0, Rise, -Depth / 2 + 0.2f), 0.12f, 0.14f).Mirrored(),
        Beam(new(-Width / 2, 0, Depth / 2 - 0.2f), new(0, Rise, Depth / 2 - 0.2f), 0.12f, 0.14f).Mirrored(),
        Box(0.14f, 0.14f, Depth + 0.4f).At(0, Rise, 0),
        Box(Width, 0.14f, 0.14f).At(0, 0, Depth / 2 - 0.2f),
        Box(Width, 0.14f, 0.14f).At(0, 0, -Depth / 2 + 0.2f))
        .Painted(Palette.DarkWood, Palette.Wood).At(0, Floor + PostHeight, 0);

    /// <summary>A gable roof that reaches past the walls on every side, in two colours of boards or thatch.</summary>
    public static Shape Roof(Color foot, Color ridge)
    {
        var half = Width / 2 + Overhang;
        return Extrusion([(-half, -0.2f), (0, Rise), (half, -0.2f), (half, -0.36f), (0, Rise - 0.18f), (-half, -0.36f)],
                Depth + 2 * Overhang, bevel: 0.03f)
            .Painted(foot, ridge).Mottled(0.05f)
            .At(0, Floor + PostHeight + 0.1f, 0);
    }

    /// <summary>The whole shed: what the finished station stands under.</summary>
    public static Shape Shed(Color foot, Color ridge) => Group(
        Footing(), Decking(), Posts(), BackWall(), RoofFrame(), Roof(foot, ridge)).DarkCreases(0.4f);

    /// <summary>A solid table top on four legs, at the height given.</summary>
    public static Shape Bench(float width, float depth, float height, Color top) => Group(
        Box(width, 0.12f, depth, 0.03f).At(0, height, 0).Painted(top),
        Many(4, i => Box(0.1f, height, 0.1f).At(
            (i % 2 == 0 ? -1 : 1) * (width / 2 - 0.1f), height / 2, (i < 2 ? -1 : 1) * (depth / 2 - 0.1f)))
            .Painted(Palette.DarkWood));

    static Vector3 Corner(int i, float inset) => new(
        (i % 2 == 0 ? -1 : 1) * (Width / 2 - inset), 0, (i < 2 ? -1 : 1) * (Depth / 2 - inset));

    public static float FloorHeight => Floor;

    /// <summary>A site at work, in order: marked out, floored with its posts up, walled to half, framed for the roof.</summary>
    public static IReadOnlyList<Model> Stages { get; } =
    [
        new("Site Marked Out", () => Group(Footing(), Stakes()).DarkCreases(0.3f)) { FarDistance = 20 },
        new("Site With Posts", () => Group(Footing(), Decking(), Posts()).DarkCreases(0.3f)) { FarDistance = 20 },
        new("Site Walled", () => Group(Footing(), Decking(), Posts(), BackWall(0.5f), Stakes()).DarkCreases(0.3f))
        {
            FarDistance = 20,
        },
        new("Site Framed", () => Group(Footing(), Decking(), Posts(), BackWall(), RoofFrame()).DarkCreases(0.3f))
        {
            FarDistance = 20,
        },
    ];
}
