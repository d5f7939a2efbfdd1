using Lumora.Content.Modelling;
using Lumora.Content.Models;
using Lumora.Content.Terrain;
using Lumora.Engine.Painting;
using Lumora.Engine.Text;
using Lumora.Game;
using Lumora.Game.LiveEvents;
using static Lumora.Content.Modelling.Shapes;

namespace Lumora.Content.Scenes;

/// <summary>
/// Two places on the quay road: the trade terminal beside Maxine, a kiosk under a striped awning with the day's
/// orders on its board and crates to carry, and across the road from Captain Brine the donation site, a banded
/// chest with a slot for the festival ship, her model on a post, and bunting.
/// </summary>
public static class TradeAndDonationSites
{
    static readonly Model TerminalModel = new("Trade Terminal", () => Group(
        // The counter: planks on a frame, with a darker top.
        Timber.Plank(1.5f, 0.9f, 0.6f, Palette.Wood, 11).At(0, 0.45f, 0),
        Timber.Plank(1.62f, 0.07f, 0.7f, Palette.DarkWood, 12).At(0, 0.93f, 0.02f),
        Many(3, i => Box(0.04f, 0.7f, 0.02f).At(-0.5f + 0.5f * i, 0.45f, 0.31f).Painted(Palette.PaleWood)),
        // The order board, leaning back on two posts, with three pinned slips and a crate painted on it.
        Many(2, i => Timber.Post(0.05f, 0, 2.3f, 13 + i).At((i - 0.5f) * 1.4f, 0, -0.24f)),
        Box(1.2f, 0.26f, 0.05f, bevel: 0.02f).At(0, 1.95f, -0.22f).Painted(Palette.Teal),
        Box(1.3f, 0.72f, 0.06f, bevel: 0.02f).Turned(pitch: -10).At(0, 1.42f, -0.2f).Painted(Palette.Denim),
        Box(1.18f, 0.6f, 0.02f).Turned(pitch: -10).At(0, 1.42f, -0.16f).Painted(Palette.DeepSea),
        Box(0.3f, 0.24f, 0.02f).Turned(pitch: -10).At(-0.32f, 1.47f, -0.14f).Painted(Palette.Mango),
        Box(0.3f, 0.04f, 0.025f).Turned(pitch: -10).At(-0.32f, 1.54f, -0.13f).Painted(Palette.Cocoa),
        Box(0.04f, 0.24f, 0.025f).Turned(pitch: -10).At(-0.32f, 1.47f, -0.13f).Painted(Palette.Cocoa),
        Many(3, i => Box(0.28f, 0.12f, 0.015f).Turned(roll: 4 - 4 * i, pitch: -10)
            .At(0.28f, 1.6f - 0.16f * i, -0.14f).Painted(i == 1 ? Palette.Cream : Palette.Parchment)),
        // A striped awning on top.
        Many(5, i => Box(0.34f, 0.05f, 0.8f).Turned(pitch: 14).At(-0.68f + 0.34f * i, 2.38f, 0.08f)
            .Painted(i % 2 == 0 ? Palette.Coral : Palette.Cream)),
        Many(5, i => Cone(0.17f, 0.12f, 3).Turned(pitch: 180).Scaled(1, 1, 0.2f).At(-0.68f + 0.34f * i, 2.32f, 0.47f)
            .Painted(i % 2 == 0 ? Palette.Coral : Palette.Cream)),
        // The bell and the ledger on the counter.
        Lathe([(0.001f, 0.97f), (0.09f, 0.97f), (0.07f, 1.03f), (0.04f, 1.08f), (0.001f, 1.1f)], sides: 10)
            .At(0.5f, 0, 0.1f).Painted(Palette.Gold.Shaded(0.85f), Palette.Sunlight),
        Box(0.36f, 0.04f, 0.26f).Turned(yaw: 12).At(-0.35f, 0.98f, 0.1f).Painted(Palette.Berry),
        Box(0.33f, 0.01f, 0.23f).Turned(yaw: 12).At(-0.35f, 1.005f, 0.1f).Painted(Palette.Parchment))
        .DarkFoot(0.3f));

    static readonly Color[] Bunting = [Palette.Coral, Palette.Gold, Palette.Teal, Palette.Blossom, Palette.Lime];

    static readonly Model DonationModel = new("Donation Site", () => Group(
        // The chest, banded in gold, with a slot in its lid.
        Box(1.2f, 0.62f, 0.72f, bevel: 0.03f).At(0, 0.31f, 0).Painted(Palette.Wood),
        Box(1.26f, 0.16f, 0.78f, bevel: 0.04f).At(0, 0.68f, 0).Painted(Palette.DarkWood),
        Many(2, i => Box(0.08f, 0.8f, 0.8f).At((i - 0.5f) * 0.8f, 0.39f, 0).Painted(Palette.Gold.Shaded(0.8f))),
        Box(0.5f, 0.02f, 0.08f).At(0, 0.77f, 0).Painted(Palette.Ink),
        Box(0.2f, 0.24f, 0.04f, bevel: 0.01f).At(0, 0.45f, 0.37f).Painted(Palette.Gold),
        // Gifts already given, stacked beside it.
        Box(0.34f, 0.3f, 0.34f, bevel: 0.02f).Turned(yaw: 20).At(0.92f, 0.15f, 0.12f).Painted(Palette.Teal),
        Box(0.36f, 0.04f, 0.06f).Turned(yaw: 20).At(0.92f, 0.31f, 0.12f).Painted(Palette.Gold),
        Box(0.26f, 0.22f, 0.26f, bevel: 0.02f).Turned(yaw: -15).At(0.88f, 0.42f, 0.1f).Painted(Palette.Blossom),
        Box(0.26f, 0.04f, 0.05f).Turned(yaw: -15).At(0.88f, 0.54f, 0.1f).Painted(Palette.Cream),
        // The festival ship's model on a post: a hull, a mast and a sail.
        Timber.Post(0.06f, 0, 1.55f, 21).At(-0.95f, 0, -0.15f),
        Extrusion([(-0.42f, 0.16f), (0.46f, 0.16f), (0.3f, -0.02f), (-0.3f, -0.02f)], 0.2f, bevel: 0.02f)
            .At(-0.95f, 1.6f, -0.15f).Painted(Palette.Terracotta),
        Box(0.86f, 0.04f, 0.16f).At(-0.95f, 1.76f, -0.15f).Painted(Palette.PaleWood),
        Cylinder(0.018f, 0.7f, 5).At(-0.95f, 1.76f, -0.15f).Painted(Palette.DarkWood),
        Extrusion([(0.02f, 0), (0.36f, 0), (0.02f, 0.56f)], 0.012f).At(-0.95f, 1.84f, -0.15f).Painted(Palette.Cream),
        Extrusion([(-0.02f, 0.06f), (-0.26f, 0.06f), (-0.02f, 0.42f)], 0.012f).At(-0.95f, 1.84f, -0.15f)
            .Painted(Palette.Parchment),
        Extrusion([(0, 0), (0.14f, 0.05f), (0, 0.1f)], 0.008f).At(-0.95f, 2.36f, -0.15f).Painted(Palette.Coral),
        // The notice board behind, on two posts, and bunting from post to post.
        Many(2, i => Timber.Post(0.05f, 0, 2.2f, 22 + i).At((i - 0.5f) * 1.5f + 0.2f, 0, -0.5f)),
        Timber.Plank(1.4f, 0.34f, 0.06f, Palette.PaleWood, 24).At(0.2f, 1.72f, -0.5f),
        Many(9, i => Extrusion([(-0.06f, 0), (0.06f, 0), (0, -0.14f)], 0.01f)
            .At(-0.5f + 0.175f * i, 2.14f - 0.08f * MathF.Sin(MathF.PI * i / 8), -0.46f).Painted(Bunting[i % Bunting.Length])),
        Beam(new(-0.55f, 2.16f, -0.46f), new(0.95f, 2.16f, -0.46f), 0.012f, 0.012f).Painted(Palette.DarkWood))
        .DarkFoot(0.3f));

    static readonly TextStyle Lettering = new()
    {
        Size = 20,
        Weight = FontWeight.Heavy,
        // Dark on the pale plank, so that the word reads in the shade as well.
        Color = Palette.Ink,
        Alignment = TextAlignment.Center,
        Wrap = false,
    };

    public static Node Build(Land land) => new Node("Trade And Donations").With(
        Fading.Whole(TerminalModel.Still().Named("Trade Terminal").With(
                Solid.Block(new Vector3(1.6f, 1.0f, 0.75f), new Vector3(0, 0.5f, 0)),
                new Node("Title").At(0, 1.95f, -0.19f).Turned(180)
                    .With(new WorldText("TRADES", Lettering with { Color = Palette.Milk }) { World = new WorldPlacement { Billboard = false } }),
                new InteractableTradeTerminal()))
            .At(land.Ground(new Vector3(15.4f, 0, 8.7f))).Turned(185),
        Fading.Whole(DonationModel.Still().Named("Donation Site").With(
                Solid.Block(new Vector3(1.3f, 0.8f, 0.8f), new Vector3(0, 0.4f, 0)),
                new Node("Title").At(0.2f, 1.72f, -0.46f).Turned(180)
                    .With(new WorldText("Donations", Lettering) { World = new WorldPlacement { Billboard = false } }),
                new InteractableDonationSite()))
            .At(land.Ground(new Vector3(8.0f, 0, 8.4f))).Turned(182));
}
