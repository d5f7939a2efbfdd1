using Lumora.Content.Modelling;
using Lumora.Engine.Physics;
using Lumora.Game;
using static Lumora.Content.Modelling.Shapes;

namespace Lumora.Content.Models;

/// <summary>What stands in the port town's square: stalls under striped awnings, and the fountain in the middle.</summary>
public static class Market
{
    static readonly Model StallModel = new("Market Stall", () => Group(
        Many(4, i => Timber.Post(0.06f, 0, 2.2f, i).At(1.1f * (i % 2 * 2 - 1), 0, 0.7f * (i / 2 * 2 - 1))),
        Timber.Plank(2.4f, 0.1f, 1.3f, Palette.PaleWood, 1).At(0, 0.95f, 0.1f),
        Box(2.3f, 0.85f, 0.08f).At(0, 0.5f, 0.7f).Painted(Palette.Wood),
        Many(6, i => Sheet(1, 2, (u, v) => new Vector3(0.4f * u, -0.25f * v * v, 1.7f * v - 0.85f))
            .TwoSided().Painted(i % 2 == 0 ? Palette.Coral : Palette.Milk).At(-1.2f + 0.4f * i, 2.35f, 0)),
        Many(3, i => Ball(0.13f, sides: 6).At(-0.6f + 0.6f * i, 1.1f, 0.35f)
            .Painted(i switch { 0 => Palette.Mango, 1 => Palette.Lime, _ => Palette.Coral })),
        Lathe([(0.18f, 0), (0.26f, 0.2f), (0.24f, 0.24f)], sides: 8).Bottomless().TwoSided().At(0.8f, 1, -0.1f)
            .Painted(Palette.Straw, Palette.Honey)));

    static readonly Model FountainModel = new("Fountain", () => Group(
        Lathe([(1.9f, 0), (2, 0.55f), (1.75f, 0.6f), (1.7f, 0.2f), (0, 0.2f)], sides: 12)
            .Painted(Palette.PaleStone, Palette.Stone),
        Cylinder(1.7f, 0.05f, sides: 12).At(0, 0.42f, 0).Painted(Palette.Shallows).Glowing(0.1f),
        Lathe([(0.3f, 0), (0.22f, 1.2f), (0.75f, 1.3f), (0.7f, 1.45f), (0.16f, 1.5f), (0.12f, 2.1f), (0, 2.2f)],
            sides: 9).Painted(Palette.PaleStone, Palette.Cream),
        Cylinder(0.62f, 0.04f, sides: 9).At(0, 1.38f, 0).Painted(Palette.Lagoon),
        Ball(0.14f, sides: 7).At(0, 2.25f, 0).Painted(Palette.Gold)));

    /// <summary>A stall whose awning fades when it hides the player standing behind the counter.</summary>
    public static Template Stall { get; } = new("Market Stall", () => Fading.Mark(StallModel.Still(),
        Solid.Block(new(2.4f, 1.1f, 1.5f), new(0, 0.55f, 0)),
        new BoxCollider(new(2.5f, 0.35f, 1.8f)) { Center = new(0, 2.2f, 0), IsTrigger = true }));

    /// <summary>The fountain's column and bowl stand higher than a player's head, so it fades when it hides one.</summary>
    public static Template Fountain { get; } = new("Fountain", () => Fading.Whole(FountainModel.Still().With(
        Solid.Block(new(3.6f, 0.7f, 3.6f), new(0, 0.35f, 0)), Solid.Pole(Vector3.Zero, new(0, 2.2f, 0), 0.35f))));
}
