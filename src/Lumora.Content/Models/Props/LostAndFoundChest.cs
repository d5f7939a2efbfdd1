using Lumora.Content.Modelling;
using Lumora.Engine.Painting;
using Lumora.Engine.Text;
using Lumora.Game;
using static Lumora.Content.Modelling.Shapes;

namespace Lumora.Content.Models;

/// <summary>The port's lost and found: a banded sea chest with a painted board on a post behind it.</summary>
public static class LostAndFoundChest
{
    /// <summary>Letters painted on a board, which other painted boards of the port share.</summary>
    internal static readonly TextStyle Painted = new()
    {
        Size = 26,
        Weight = FontWeight.Heavy,
        Color = Palette.Milk,
        Alignment = TextAlignment.Center,
        Wrap = false,
    };

    // Heights from the ground: the chest stands on it, and the post that holds the board goes into it.
    const float BoardHeight = 2.1f;

    static readonly Model ChestModel = new("Lost and Found Chest", () => Group(
        Group(
            Box(1.3f, 0.62f, 0.78f, bevel: 0.04f).Painted(Palette.Wood),
            Many(3, i => Timber.Plank(1.32f, 0.18f, 0.8f, Palette.PaleWood, i).At(0, 0.2f * (i - 1), 0)).NearOnly(),
            Box(1.38f, 0.2f, 0.86f, bevel: 0.05f).At(0, 0.41f, 0).Painted(Palette.DarkWood),
            Box(0.08f, 0.84f, 0.82f).Row(2, Vector3.UnitX * 0.9f).At(0, 0.05f, 0).Painted(Palette.Slate),
            Box(0.16f, 0.2f, 0.06f, bevel: 0.02f).At(0, 0.22f, 0.42f).Painted(Palette.Gold))
            .Standing().DarkFoot(0.25f),
        Timber.Post(0.06f, -0.25f, BoardHeight, 3).At(0.85f, 0, -0.55f),
        Timber.Plank(1.5f, 0.42f, 0.06f, Palette.Terracotta, 2).At(0.2f, BoardHeight, -0.5f)));

    public static Template Template { get; } = new("Lost and Found", () => ChestModel.Still().With(
        Solid.Block(new Vector3(1.4f, 1, 0.9f), new Vector3(0, 0.5f, 0)),
        new Node("Board").At(0.2f, BoardHeight, -0.46f).Turned(180)
            .With(new WorldText("Lost & Found", Painted with { Size = 20 }) { World = new WorldPlacement { Billboard = false } })));
}
