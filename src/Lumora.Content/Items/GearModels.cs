using Lumora.Content.Modelling;
using Lumora.Game;
using static Lumora.Content.Modelling.Shapes;

namespace Lumora.Content.Items;

/// <summary>
/// The tools of every grade and the boosters. A tool's grades share its shape and differ in the metal of the head,
/// from copper through iron and gold to the glowing starsteel.
/// </summary>
static class GearModels
{
    static readonly Color Copper = Color.Lerp(Palette.Mango, Palette.Terracotta, 0.45f);
    static readonly Color Iron = Color.Lerp(Palette.Slate, Palette.PaleStone, 0.35f);
    static readonly Color Starsteel = Color.Lerp(Palette.Sky, Palette.Orchid, 0.35f);

    public static IEnumerable<ItemLook> Looks =>
    [
        Tool(ToolModels.Axe("Iron Axe", Iron, Palette.DarkWood, lashed: false), -35),
        Tool(ToolModels.Axe("Golden Axe", Palette.Gold, Palette.Cocoa, lashed: false), -35),
        Tool(ToolModels.Axe("Starsteel Axe", Starsteel, Palette.Midnight, lashed: false), -35),
        Tool(ToolModels.Pickaxe("Copper Pickaxe", Copper, Palette.Wood), -30),
        Tool(ToolModels.Pickaxe("Iron Pickaxe", Iron, Palette.DarkWood), -30),
        Tool(ToolModels.Pickaxe("Golden Pickaxe", Palette.Gold, Palette.Cocoa), -30),
        Tool(ToolModels.Pickaxe("Starsteel Pickaxe", Starsteel, Palette.Midnight), -30),
        Tool(ToolModels.ScytheOf("Flint Scythe", Palette.Slate, Palette.PaleWood), -20),
        Tool(ToolModels.ScytheOf("Iron Scythe", Iron, Palette.DarkWood), -20),
        Tool(ToolModels.HammerOf("Iron Hammer", Iron, Palette.Slate, Palette.Wood), -35),
        ItemLook.Held(SpringTonic), ItemLook.Held(FlipperBrew, yaw: 50), ItemLook.Held(HeartyBroth, pitch: 40),
    ];

    /// <summary>A slim vial with a coiled spring wound round it and a bouncy cap.</summary>
    static Model SpringTonic { get; } = new("Spring Tonic", () => Group(
        Lathe([(0.08f, 0), (0.1f, 0.03f), (0.1f, 0.38f), (0.05f, 0.46f), (0.045f, 0.54f)], sides: 10)
            .Painted(Palette.Sky, Palette.Sky.Shaded(1.25f)).Glowing(0.25f),
        Tube(new Spline([.. Enumerable.Range(0, 13).Select(i => new Vector3(
                0.12f * Scalar.Cos(i * 90), 0.06f + 0.025f * i, 0.12f * Scalar.Sin(i * 90)))]),
            0.012f, sides: 4, segments: 24).Painted(Palette.Gold),
        Ball(0.07f, sides: 8).At(0, 0.58f, 0).Painted(Palette.Berry)));

    /// <summary>A round, squat flask with a blue fin on its side and a shell stopper.</summary>
    static Model FlipperBrew { get; } = new("Flipper Brew", () => Group(
        Lathe([(0.05f, 0), (0.18f, 0.05f), (0.21f, 0.16f), (0.16f, 0.28f), (0.06f, 0.34f), (0.05f, 0.42f)], sides: 12)
            .Painted(Palette.Teal, Palette.Shallows).Glowing(0.2f),
        Extrusion([(0, 0), (0.16f, 0.05f), (0.2f, 0.2f), (0.05f, 0.12f)], 0.025f, 0.008f).At(0.17f, 0.1f, 0)
            .Painted(Palette.Denim),
        Lathe([(0.07f, 0), (0.06f, 0.04f), (0.02f, 0.08f)], sides: 6).At(0, 0.41f, 0).Painted(Palette.Peach)));

    /// <summary>A wooden bowl of steaming broth with a spoon leaning in it.</summary>
    static Model HeartyBroth { get; } = new("Hearty Broth", () => Group(
        Lathe([(0.1f, 0), (0.22f, 0.06f), (0.27f, 0.18f), (0.25f, 0.2f), (0.19f, 0.08f), (0.001f, 0.06f)], sides: 14)
            .Painted(Palette.Wood, Palette.PaleWood).Mottled(),
        Cylinder(0.23f, 0.02f, sides: 14).At(0, 0.15f, 0).Painted(Palette.Honey),
        Many(3, i => Ball(0.035f, sides: 6).At(-0.08f + 0.08f * i, 0.165f, 0.05f * (i - 1)).Painted(
            i == 1 ? Palette.Coral : Palette.Fern)),
        Tube(new Spline(new(0.05f, 0.15f, 0), new(0.16f, 0.3f, 0.02f), new(0.26f, 0.42f, 0.04f)), 0.014f, sides: 4)
            .Painted(Palette.PaleWood),
        Many(2, i => Tube(new Spline(new(-0.06f + 0.1f * i, 0.2f, 0), new(-0.02f + 0.1f * i, 0.32f, 0.02f),
            new(-0.07f + 0.1f * i, 0.44f, 0)), 0.012f, sides: 4).Painted(Palette.Milk.WithAlpha(0.8f)))));

    static ItemLook Tool(Model model, float roll) => ItemLook.Held(model, roll: roll);
}
