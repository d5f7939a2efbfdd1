using Lumora.Content.Modelling;
using Lumora.Engine.Painting;
using Lumora.Engine.Text;
using Lumora.Game;
using static Lumora.Content.Modelling.Shapes;

namespace Lumora.Content.Models;

/// <summary>A tall painted wardrobe on stubby feet, its doors ajar on a rail of shirts, with a board over its crown.</summary>
public static class WardrobeStand
{
    static readonly Model CabinetModel = new("Wardrobe Cabinet", () => Group(
        Box(1.3f, 1.9f, 0.7f, bevel: 0.05f).At(0, 1.08f, 0).Painted(Palette.Teal.Shaded(0.85f), Palette.Teal),
        Box(1.42f, 0.14f, 0.8f, bevel: 0.04f).At(0, 2.08f, 0).Painted(Palette.Wood),
        Box(1.36f, 0.1f, 0.76f, bevel: 0.03f).At(0, 0.1f, 0).Painted(Palette.DarkWood),
        Box(0.12f, 0.08f, 0.6f).Row(2, Vector3.UnitX * 1.1f).At(0, 0.04f, 0).Painted(Palette.DarkWood),
        // The inside, dark, with a rail of shirts hanging in the open doorway.
        Box(1.16f, 1.7f, 0.04f).At(0, 1.08f, 0.33f).Painted(Palette.DarkWood.Shaded(0.7f)),
        Cylinder(0.02f, 1.1f, sides: 6).Turned(roll: 90).At(0, 1.78f, 0.38f).Painted(Palette.Gold),
        Shirt(Palette.Coral).At(-0.32f, 1.72f, 0.38f),
        Shirt(Palette.Gold).At(0, 1.72f, 0.38f),
        Shirt(Palette.Sky).At(0.32f, 1.72f, 0.38f),
        Door().Turned(yaw: -70).At(-0.62f, 1.08f, 0.36f),
        Door().Mirrored().Turned(yaw: 70).At(0.62f, 1.08f, 0.36f),
        Timber.Plank(1.42f, 0.38f, 0.06f, Palette.Terracotta, 1).At(0, 2.42f, 0.1f))
        .Standing().DarkFoot(0.3f));

    public static Template Template { get; } = new("Wardrobe Stand", () => CabinetModel.Still().With(
        Solid.Block(new Vector3(1.4f, 2.2f, 0.8f), new Vector3(0, 1.1f, 0)),
        new Node("Board").At(0, 2.42f, 0.14f).Turned(180)
            .With(new WorldText("Wardrobe", LostAndFoundChest.Painted) { World = new WorldPlacement { Billboard = false } })));

    // Hinged at its outer edge, so it swings open from there.
    static Shape Door() => Group(
        Box(0.6f, 1.72f, 0.05f, bevel: 0.02f).At(0.3f, 0, 0).Painted(Palette.Teal),
        Box(0.44f, 0.6f, 0.02f).Row(2, Vector3.UnitY * 0.78f).At(0.3f, 0, 0.03f).Painted(Palette.Cream),
        Box(0.05f, 0.08f, 0.04f).At(0.52f, 0, 0.05f).Painted(Palette.Gold));

    static Shape Shirt(Color cloth) => Group(
        Extrusion([(-0.13f, 0), (0.13f, 0), (0.13f, -0.36f), (-0.13f, -0.36f)], 0.05f, 0.02f).Painted(cloth),
        Box(0.06f, 0.04f, 0.02f).At(0, 0.02f, 0).Painted(Palette.Milk));
}
