using Lumora.Content.Modelling;
using Lumora.Game;
using static Lumora.Content.Modelling.Shapes;

namespace Lumora.Content.Models;

/// <summary>
/// The five station buildings, each with what it gains at each level. Level n shows the building and every extra up
/// to n. Origins are on the ground in the middle; the working side faces forward. What moves while someone works a
/// station is apart, in <see cref="StationWork"/>.
/// </summary>
public static class Stations
{
    const float Far = 30;

    /// <summary>How far forward the work benches stand, inside the front posts, where the worker faces them.</summary>
    public const float BenchDepth = 0.85f;

    public static Model Workshop { get; } = new("Workshop", () => Group(
        Workshops.Shed(Palette.Terracotta, Palette.Peach),
        Workshops.Bench(2.2f, 0.8f, 0.95f, Palette.PaleWood).At(0, Workshops.FloorHeight, BenchDepth),
        Box(0.5f, 0.08f, 0.22f).At(-0.5f, Workshops.FloorHeight + 1.05f, BenchDepth).Painted(Palette.Slate),
        Cylinder(0.12f, 0.3f, 6).At(0.8f, Workshops.FloorHeight + 1.01f, BenchDepth - 0.1f).Painted(Palette.Stone)))
    { FarDistance = Far };

    public static Model JuiceBar { get; } = new("Juice Bar", () => Group(
        Workshops.Shed(Palette.Coral, Palette.Milk),
        Box(3, 1, 0.6f, 0.04f).At(0, Workshops.FloorHeight + 0.5f, 1.1f).Painted(Palette.Teal, Palette.Lagoon),
        Box(3.2f, 0.1f, 0.8f, 0.03f).At(0, Workshops.FloorHeight + 1.05f, 1.1f).Painted(Palette.PaleWood),
        Many(4, i => Ball(0.12f, 5).At(0.2f + 0.26f * i, Workshops.FloorHeight + 1.22f, 1.1f + 0.08f * (i % 2))
            .Painted(i % 3 == 0 ? Palette.Mango : i % 3 == 1 ? Palette.Berry : Palette.Lime))))
    { FarDistance = Far };

    public static Model Sawmill { get; } = new("Sawmill", () => Group(
        Workshops.Shed(Palette.Straw, Palette.Honey),
        Workshops.Bench(2.6f, 0.9f, 0.85f, Palette.Wood).At(0, Workshops.FloorHeight, BenchDepth),
        Cylinder(0.22f, 2.2f, 7).Turned(roll: 90).At(-1.1f, Workshops.FloorHeight + 1.12f, BenchDepth + 0.05f)
            .Painted(Palette.Cocoa, Palette.PaleWood)))
    { FarDistance = Far };

    public static Model Furnace { get; } = new("Furnace", () => Group(
        Workshops.Footing(),
        Lathe([(1.35f, 0), (1.35f, 0.8f), (1.1f, 1.6f), (0.55f, 2.15f), (0.3f, 2.3f), (0.3f, 3.3f), (0.22f, 3.3f)],
                sides: 9)
            .Painted(Palette.Terracotta, Palette.Peach).Mottled(0.08f).At(0, 0.22f, -0.2f),
        Box(0.9f, 0.8f, 0.3f, 0.06f).At(0, 0.7f, 1.1f).Painted(Palette.Slate),
        Many(2, i => Box(0.5f, 0.3f, 0.5f, 0.05f).At(-1.4f + 2.8f * i, 0.37f, 1.2f)).Painted(Palette.Stone)))
    { FarDistance = Far };

    public static Model CookingStation { get; } = new("Cooking Station", () => Group(
        Workshops.Shed(Palette.Fern, Palette.Lime),
        Lathe([(0.75f, 0), (0.75f, 0.55f), (0.6f, 0.62f), (0.6f, 0.5f)], sides: 7).Painted(Palette.Stone, Palette.PaleStone)
            .At(StationWork.Hearth.X, Workshops.FloorHeight, StationWork.Hearth.Z),
        Workshops.Bench(1.2f, 0.6f, 0.9f, Palette.PaleWood).At(1.1f, Workshops.FloorHeight, 0.6f)))
    { FarDistance = Far };

    /// <summary>What every station gains at level 1: a barrel and a crate of stock.</summary>
    public static Model Stock { get; } = new("Station Stock", () => Group(
        Lathe([(0.28f, 0), (0.34f, 0.35f), (0.28f, 0.7f)], sides: 8).At(-1.5f, 0.22f, 1.5f).Painted(Palette.Wood),
        Box(0.6f, 0.6f, 0.6f, 0.04f).Turned(15).At(1.55f, 0.52f, 1.45f).Painted(Palette.PaleWood, Palette.Wood)))
    { FarDistance = 20 };

    /// <summary>What every station gains at level 2: a pennant on the ridge and flower pots at the front.</summary>
    public static Model Trim { get; } = new("Station Trim", () => Group(
        Cylinder(0.04f, 1.1f, 5).At(0, 3.9f, 0).Painted(Palette.DarkWood),
        Extrusion([(0, 0), (0.6f, 0.18f), (0, 0.36f)], 0.03f).At(0.03f, 4.6f, 0).Painted(Palette.Gold),
        Many(2, i => Group(
                Lathe([(0.16f, 0), (0.22f, 0.3f)], sides: 7).Painted(Palette.Terracotta),
                Ball(0.2f, 6).At(0, 0.4f, 0).Painted(Palette.Grass, Palette.Blossom))
            .At(-1.7f + 3.4f * i, 0.22f, 2.1f))))
    { FarDistance = 20 };
}
