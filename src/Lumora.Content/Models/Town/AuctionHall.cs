using Lumora.Content.Modelling;
using Lumora.Engine.Painting;
using Lumora.Engine.Text;
using Lumora.Game;
using Lumora.Game.Economy;
using static Lumora.Content.Modelling.Shapes;

namespace Lumora.Content.Models;

/// <summary>
/// The auction house: a hall on a stone plinth with a columned porch under a gabled roof, a gold coin in its gable
/// and the auctioneer's counter, with gavel, ledger and coin stacks, under the porch. The plinth's foot goes into
/// the ground, so the hall stands level on a slope. Its front faces forward.
/// </summary>
public static class AuctionHall
{
    const float Width = 6.4f;
    const float Depth = 4.8f;
    const float Height = 3.2f;
    const float PorchDepth = 1.9f;

    static readonly Model HallModel = new("Auction Hall", () => Group(
        Box(Width + 0.3f, 1.1f, Depth + 0.3f).Jittered(0.02f, 11).At(0, -0.3f, 0).Painted(Palette.Stone, Palette.PaleStone),
        Box(2.4f, 0.16f, 0.5f).Row(2, new Vector3(0, -0.16f, 0.4f)).At(0, 0.12f, Depth / 2 + 0.32f).Painted(Palette.PaleStone),
        Hall(),
        Porch(),
        Roof().At(0, 0.25f + Height, 0),
        Counter().At(0, 0.25f, Depth / 2 - PorchDepth + 0.75f))
        .DarkFoot(0.4f))
    {
        FarDistance = 35,
    };

    /// <summary>The closed back of the hall, with a wide door onto the porch and a window each side.</summary>
    static Shape Hall()
    {
        var back = Depth - PorchDepth;
        var wall = Color.Lerp(Palette.Milk, Palette.Peach, 0.35f);
        return Group(
            Box(Width - 0.4f, Height, back).At(0, 0.25f + Height / 2, -Depth / 2 + back / 2)
                .Painted(wall.Shaded(0.9f), wall),
            Box(1.5f, 2.3f, 0.1f).At(0, 0.25f + 1.15f, -Depth / 2 + back + 0.02f).Painted(Palette.DarkWood, Palette.Wood),
            Box(1.7f, 0.16f, 0.18f).At(0, 0.25f + 2.36f, -Depth / 2 + back + 0.05f).Painted(Palette.Gold),
            Many(2, i => Group(
                Box(0.8f, 0.9f, 0.08f).At(0, 0, 0).Painted(Palette.Denim, Palette.Teal),
                Box(0.96f, 0.1f, 0.18f).At(0, -0.5f, 0.05f).Painted(Palette.PaleWood))
                .At(1.9f * (2 * i - 1), 0.25f + 1.7f, -Depth / 2 + back + 0.02f)));
    }

    /// <summary>Four round columns along the front, and a beam with the house's board across them.</summary>
    static Shape Porch()
    {
        var front = Depth / 2 - 0.25f;
        var column = Lathe([(0.23f, 0), (0.16f, 0.25f), (0.15f, Height - 0.25f), (0.23f, Height)], sides: 6)
            .Painted(Palette.PaleStone, Palette.Cream);
        return Group(
            Many(4, i => column.At(-2.6f + 1.733f * i, 0.25f, front)),
            Box(Width + 0.1f, 0.36f, 0.3f).At(0, 0.25f + Height - 0.05f, front).Painted(Palette.Wood),
            Timber.Plank(2.8f, 0.5f, 0.08f, Palette.Teal.Shaded(0.7f), 12).At(0, 0.25f + Height - 0.05f, front + 0.2f),
            Box(Width - 0.4f, 0.06f, PorchDepth).At(0, 0.27f, Depth / 2 - PorchDepth / 2 - 0.05f).Painted(Palette.PaleWood));
    }

    /// <summary>A tiled gable roof with a deep overhang, its gable faced in plaster round a gold coin.</summary>
    static Shape Roof()
    {
        var rise = 1.7f;
        var slope = MathF.Sqrt(rise * rise + Width * Width / 4) + 0.35f;
        var pitch = MathF.Atan2(rise, Width / 2) * 180 / MathF.PI;
        var rows = 5;
        var course = (Depth + 0.7f) / rows;
        var side = Many(rows, i => Box(slope, 0.14f, course).Jittered(0.01f, 20 + i)
                .Painted(Palette.Coral.Shaded(1 + 0.08f * Noise.Signed(13, i))).At(0, 0, -Depth / 2 - 0.35f + course * (i + 0.5f)))
            .WithFar(Box(slope, 0.14f, Depth + 0.7f).Painted(Palette.Coral))
            .Turned(0, roll: -pitch)
            .At(Width / 4 + 0.1f, rise / 2 + 0.05f, 0);
        var gable = Extrusion([(-Width / 2, 0), (Width / 2, 0), (0, rise)], Depth - 0.1f).Painted(Palette.Parchment);
        var coin = Group(
            Cylinder(0.42f, 0.08f, sides: 10).Turned(0, pitch: 90).Painted(Palette.Gold),
            Cylinder(0.3f, 0.1f, sides: 10).Turned(0, pitch: 90).At(0, 0, 0.02f).Painted(Palette.Honey).NearOnly())
            .At(0, 0.7f, Depth / 2 + 0.02f);
        var ridge = Beam(new(0, rise + 0.05f, -Depth / 2 - 0.4f), new(0, rise + 0.05f, Depth / 2 + 0.4f), 0.26f, 0.2f,
            bevel: 0.05f).Painted(Palette.Coral.Shaded(0.78f));
        return side + side.Scaled(-1, 1, 1) + gable + coin + ridge;
    }

    /// <summary>The auctioneer's counter: panelled wood with a pale top, and what an auctioneer keeps on it.</summary>
    static Shape Counter() => Group(
        Box(3.2f, 1, 0.7f).At(0, 0.5f, 0).Painted(Palette.DarkWood, Palette.Wood),
        Box(0.7f, 0.6f, 0.04f).Row(3, Vector3.UnitX * 0.95f).At(0, 0.5f, 0.36f).Painted(Palette.Wood.Shaded(1.1f)),
        Timber.Plank(3.4f, 0.08f, 0.84f, Palette.PaleWood, 14).At(0, 1.04f, 0),
        Group(
            Box(0.5f, 0.06f, 0.36f).Painted(Palette.Berry),
            Box(0.46f, 0.02f, 0.33f).At(0, 0.04f, 0).Painted(Palette.Milk)).At(-0.9f, 1.11f, 0).Turned(12).NearOnly(),
        Group(
            Cylinder(0.07f, 0.24f, sides: 6).Turned(0, roll: 90).At(0, 0.07f, 0).Painted(Palette.DarkWood),
            Beam(new(0.02f, 0.07f, 0), new(0.05f, 0.07f, 0.3f), 0.04f, 0.04f).Painted(Palette.Wood),
            Cylinder(0.1f, 0.03f, sides: 6).At(0.35f, 0, -0.05f).Painted(Palette.Wood)).At(0.1f, 1.08f, -0.05f).NearOnly(),
        Many(3, i => Cylinder(0.07f, 0.03f * (3 + 2 * i), sides: 6).At(0.8f + 0.17f * i, 1.08f, 0.1f - 0.05f * i)
            .Painted(Palette.Honey, Palette.Gold)).NearOnly());

    /// <summary>
    /// The hall with its walls solid, the counter that opens the auction house, and the board's lettering. It fades as a
    /// whole, as the houses do, where the camera, pressed in by its wall right behind the player, has no room.
    /// </summary>
    public static Template Template { get; } = new("Auction Hall", () => Fading.Whole(HallModel.Still().With(
        Solid.Block(new Vector3(Width, Height + 1, Depth - PorchDepth), new Vector3(0, (Height + 1) / 2, -PorchDepth / 2)),
        Solid.Pole(new Vector3(-2.6f, 0, Depth / 2 - 0.25f), new Vector3(-2.6f, Height, Depth / 2 - 0.25f), 0.25f),
        Solid.Pole(new Vector3(2.6f, 0, Depth / 2 - 0.25f), new Vector3(2.6f, Height, Depth / 2 - 0.25f), 0.25f),
        new Node("Counter").At(0, 0.25f, Depth / 2 - PorchDepth + 0.75f).With(
            Solid.Block(new Vector3(3.4f, 1.1f, 0.84f), new Vector3(0, 0.55f, 0)),
            new InteractableAuctionHouse()),
        new Node("Board").At(0, 0.25f + Height - 0.05f, Depth / 2 + 0.0f).Turned(180)
            .With(new WorldText("Auction House", LostAndFoundChest.Painted) { World = new WorldPlacement { Billboard = false } }))));
}
