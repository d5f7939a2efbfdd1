using Lumora.Content.Modelling;
using Lumora.Content.Models;
using Lumora.Engine.Painting;
using Lumora.Engine.Text;
using Lumora.Game;
using Lumora.Game.LiveEvents;
using static Lumora.Content.Modelling.Shapes;

namespace Lumora.Content.LiveEvents;

/// <summary>
/// The town's events board: a tall painted board between two posts, under a gold cup and a string of pennants,
/// with this week's posters pinned up. Using it opens the events menu.
/// </summary>
public static class EventBoard
{
    static readonly Color[] Pennants = [Palette.Coral, Palette.Gold, Palette.Teal, Palette.Blossom, Palette.Lime];

    static readonly Model BoardModel = new("Events Board", () => Group(
        Many(2, i => Timber.Post(0.09f, -0.3f, 2.5f, i).At((i - 0.5f) * 1.7f, 0, 0)),
        Timber.Plank(1.8f, 1.15f, 0.08f, Palette.PaleWood, 3).At(0, 1.45f, 0),
        Box(1.6f, 0.95f, 0.02f).At(0, 1.45f, 0.05f).Painted(Palette.Denim.Shaded(0.9f)),
        Timber.Plank(1.9f, 0.26f, 0.1f, Palette.Wood, 5).At(0, 2.18f, 0.02f),
        // This week's posters: a fish, a sprout and a shell, each on its own sheet.
        Box(0.44f, 0.56f, 0.01f).Turned(roll: 3).At(-0.5f, 1.42f, 0.065f).Painted(Palette.Cream),
        Box(0.44f, 0.56f, 0.01f).Turned(roll: -2).At(0, 1.47f, 0.065f).Painted(Palette.Parchment),
        Box(0.44f, 0.56f, 0.01f).Turned(roll: 4).At(0.5f, 1.4f, 0.065f).Painted(Palette.Peach),
        Ball(0.09f, 6).Scaled(1.5f, 0.8f, 0.3f).At(-0.5f, 1.46f, 0.08f).Painted(Palette.Shallows),
        Cone(0.06f, 0.1f, 5).Turned(roll: 90).At(-0.36f, 1.46f, 0.08f).Painted(Palette.Shallows),
        Ball(0.08f, 6).Scaled(1, 1.3f, 0.3f).At(0, 1.52f, 0.08f).Painted(Palette.Grass),
        Box(0.02f, 0.14f, 0.02f).At(0, 1.4f, 0.08f).Painted(Palette.Fern),
        Cone(0.1f, 0.12f, 7).Turned(pitch: 90).Scaled(1, 1, 0.3f).At(0.5f, 1.44f, 0.08f).Painted(Palette.Coral),
        Many(3, i => Box(0.3f, 0.025f, 0.005f).At(-0.5f + 0.5f * i, 1.24f, 0.075f).Painted(Palette.Taupe)),
        Many(3, i => Ball(0.025f, 4).At(-0.5f + 0.5f * i, 1.68f, 0.08f).Painted(Palette.Berry)),
        // The cup on top, for the week's winner.
        Lathe([(0.001f, 2.31f), (0.14f, 2.31f), (0.14f, 2.35f), (0.04f, 2.38f), (0.035f, 2.5f), (0.07f, 2.53f),
            (0.16f, 2.62f), (0.19f, 2.8f), (0.17f, 2.82f)], sides: 12).Painted(Palette.Gold.Shaded(0.85f), Palette.Sunlight),
        Many(2, i => Tube(new Spline(new(0.17f, 2.76f, 0), new(0.29f, 2.68f, 0), new(0.15f, 2.58f, 0)), 0.018f, 6)
            .Turned(180 * i).Painted(Palette.Gold)),
        // Pennants strung from post to post.
        Many(9, i => Extrusion([(-0.07f, 0), (0.07f, 0), (0, -0.16f)], 0.01f)
            .At(-0.8f + 0.2f * i, 2.4f - 0.09f * MathF.Sin(MathF.PI * i / 8), 0.08f).Painted(Pennants[i % Pennants.Length])),
        Beam(new(-0.85f, 2.42f, 0.08f), new(0.85f, 2.42f, 0.08f), 0.012f, 0.012f).Painted(Palette.DarkWood))
        .DarkFoot(0.3f));

    /// <summary>The painted lettering of the town's boards.</summary>
    internal static readonly TextStyle Lettering = new()
    {
        Size = 22,
        Weight = FontWeight.Heavy,
        Color = Palette.Milk,
        Alignment = TextAlignment.Center,
        Wrap = false,
    };

    public static Node Build() => BoardModel.Still().Named("Events Board").With(
        Solid.Block(new Vector3(1.9f, 2.5f, 0.35f), new Vector3(0, 1.25f, 0)),
        new Node("Title").At(0, 2.18f, 0.09f).Turned(180)
            .With(new WorldText("Events", Lettering) { World = new WorldPlacement { Billboard = false } }),
        new InteractableIngameEventObject());
}
