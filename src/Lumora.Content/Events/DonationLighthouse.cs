using Lumora.Content.Modelling;
using Lumora.Content.Models;
using Lumora.Game;
using Lumora.Game.LiveEvents;
using static Lumora.Content.Modelling.Shapes;

namespace Lumora.Content.LiveEvents;

/// <summary>
/// The new lighthouse on the eastern point, which the town builds over the donate event: staked-out footings, then
/// a stump in scaffolding, half a tower under a crane, the whole tower still scaffolded, and once the event is over
/// the finished lighthouse with its lamp lit.
/// </summary>
public static class DonationLighthouse
{
    const float TowerHeight = 6.4f;

    static readonly Model Footings = new("Lighthouse Footings", () => Group(
        Cylinder(1.5f, 0.3f, sides: 12, bevel: 0.05f).Painted(Palette.Stone, Palette.PaleStone).Jittered(0.03f),
        Many(6, i => Timber.Post(0.04f, 0, 0.7f, i).At(1.9f * MathF.Cos(i * 1.047f), 0, 1.9f * MathF.Sin(i * 1.047f))),
        Many(6, i => Timber.Rope(new(1.9f * MathF.Cos(i * 1.047f), 0.6f, 1.9f * MathF.Sin(i * 1.047f)),
            new(1.9f * MathF.Cos((i + 1) * 1.047f), 0.6f, 1.9f * MathF.Sin((i + 1) * 1.047f)), 0.08f)),
        Pile(1.9f, 0.8f)).DarkFoot(0.2f));

    static readonly Model[] Stages =
    [
        Footings,
        new("Lighthouse Stump", () => Group(Tower(0.3f), Scaffold(0.3f), Pile(2.1f, 1.2f)).DarkFoot(0.3f)),
        new("Lighthouse Half", () => Group(Tower(0.6f), Scaffold(0.6f), Crane(), Pile(2.2f, -1)).DarkFoot(0.3f)),
        new("Lighthouse Scaffolded", () => Group(Tower(1), Scaffold(1), Pile(2.1f, 2.2f)).DarkFoot(0.3f)),
    ];

    /// <summary>The lighthouse as it stands when the town has built it.</summary>
    public static readonly Model Finished = new("Harbour Lighthouse", () => Group(Tower(1), Lantern(),
        Cylinder(1.7f, 0.25f, sides: 12, bevel: 0.05f).Painted(Palette.Stone, Palette.PaleStone)).DarkFoot(0.4f));

    /// <summary>The tapering tower up to a share of its height, in white with terracotta bands.</summary>
    static Shape Tower(float share)
    {
        var height = TowerHeight * share;
        var bands = (int)MathF.Ceiling(share * 4);
        return Group(
            Many(bands, i =>
            {
                var (from, to) = (i * TowerHeight / 4, MathF.Min((i + 1) * TowerHeight / 4, height));
                var (low, high) = (Radius(from), Radius(to));
                return Lathe([(0.001f, from), (low, from), (high, to), (0.001f, to)], sides: 14)
                    .Painted(i % 2 == 0 ? Palette.Milk : Palette.Terracotta);
            }),
            Box(0.5f, 0.9f, 0.2f, bevel: 0.04f).At(0, 0.45f, -Radius(0.45f) + 0.05f).Painted(Palette.DarkWood),
            Many(bands > 2 ? 2 : 0, i => Box(0.3f, 0.4f, 0.1f).At(0, 2.4f + 2.2f * i, -Radius(2.6f + 2.2f * i) + 0.02f)
                .Painted(Palette.Denim)));
    }

    static float Radius(float y) => float.Lerp(1.2f, 0.85f, y / TowerHeight);

    static Shape Lantern() => Group(
        Cylinder(1.15f, 0.14f, sides: 14).At(0, TowerHeight, 0).Painted(Palette.DarkWood),
        Many(14, i => Cylinder(0.02f, 0.3f, sides: 4).At(1.08f * MathF.Cos(i * 0.449f), TowerHeight + 0.14f,
            1.08f * MathF.Sin(i * 0.449f))).Painted(Palette.DarkWood),
        Cylinder(0.62f, 0.85f, sides: 10).At(0, TowerHeight + 0.14f, 0).Painted(Palette.Sunlight, Palette.Honey),
        Many(5, i => Box(0.05f, 0.85f, 0.05f).At(0.62f * MathF.Cos(i * 1.257f), TowerHeight + 0.57f, 0.62f * MathF.Sin(i * 1.257f)))
            .Painted(Palette.Ink),
        Cone(0.8f, 0.6f, sides: 10).At(0, TowerHeight + 0.99f, 0).Painted(Palette.Terracotta),
        Ball(0.1f, 6).At(0, TowerHeight + 1.62f, 0).Painted(Palette.Gold));

    /// <summary>Poles and planks round the tower up to a share of its height.</summary>
    static Shape Scaffold(float share)
    {
        var top = TowerHeight * share + 0.6f;
        var levels = (int)(top / 1.4f);
        return Group(
            Many(8, i => Timber.Post(0.045f, 0, top, 40 + i).At(1.6f * MathF.Cos(i * 0.785f + 0.39f), 0,
                1.6f * MathF.Sin(i * 0.785f + 0.39f))),
            Many(levels, level => Many(8, i => Beam(
                new(1.6f * MathF.Cos(i * 0.785f + 0.39f), 1.4f * (level + 1), 1.6f * MathF.Sin(i * 0.785f + 0.39f)),
                new(1.6f * MathF.Cos((i + 1) * 0.785f + 0.39f), 1.4f * (level + 1), 1.6f * MathF.Sin((i + 1) * 0.785f + 0.39f)),
                0.22f, 0.05f).Painted(Palette.PaleWood))));
    }

    static Shape Crane() => Group(
        Timber.Post(0.07f, 0, 6.2f, 50).At(2.4f, 0, 1.2f),
        Beam(new(2.4f, 6.1f, 1.2f), new(-0.6f, 6.1f, 0.2f), 0.12f, 0.12f).Painted(Palette.Wood),
        Cylinder(0.01f, 1.8f, sides: 4).At(-0.4f, 4.3f, 0.27f).Painted(Palette.Straw),
        Box(0.5f, 0.3f, 0.4f, bevel: 0.03f).At(-0.4f, 4.1f, 0.27f).Painted(Palette.Stone));

    /// <summary>A heap of cut stones and a stack of planks by the works; a negative side puts them on the left.</summary>
    static Shape Pile(float reach, float side) => Group(
        Many(4, i => Box(0.4f, 0.28f, 0.3f, bevel: 0.04f).Turned(25 * i).At(reach * 0.3f * side + 0.35f * (i % 2),
            0.14f + 0.28f * (i / 2), reach + 0.6f).Painted(Palette.PaleStone).Jittered(0.02f, i)),
        Many(3, i => Timber.Plank(1.4f, 0.08f, 0.22f, Palette.PaleWood, 60 + i).At(-reach * 0.3f * side, 0.05f + 0.09f * i,
            reach + 0.7f)));

    /// <summary>The site with every stage and the finished lighthouse; the donate event's dates pick the one shown.</summary>
    public static Node Build()
    {
        var phases = Stages.Select((stage, i) => Stage(stage.Still().Named("Phase " + i))).ToList();
        var ready = Stage(Finished.Still().Named("Lighthouse Ready").With(
            new Node("Lamp").At(0, TowerHeight + 0.55f, 0).With(new PointLight(Palette.Sunlight, range: 16, intensity: 1.3f)
            { OnlyAfterDark = true })));
        return new Node("Donation Lighthouse").With(phases).With(ready,
            new TimeBasedConstruction { lighthouseConstructionPhases = phases, lighthouseReady = ready });
    }

    // Each stage fades by itself, so that the one that shows is the one that fades, whichever the season has come to;
    // it carries the solid of the works, which the camera then looks through rather than leaping in front of.
    static Node Stage(Node stage)
    {
        stage.With(Solid.Block(new Vector3(2.6f, 6, 2.6f), new Vector3(0, 3, 0)));
        return (stage.GetAllInChildren<MeshRenderer>(true).Max(renderer => renderer.Mesh?.Bounds.Max.Y ?? 0) > 2
            ? Fading.Whole(stage) : stage).Inactive();
    }
}
