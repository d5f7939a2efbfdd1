using Lumora.Content.Modelling;
using Lumora.Engine.Painting;
using Lumora.Engine.Text;
using Lumora.Game;
using Lumora.Game.Quests;
using static Lumora.Content.Modelling.Shapes;

namespace Lumora.Content.Models;

/// <summary>
/// The guide's post: a board on a post with a conch hung under it, through which islanders call Dodiz. The post's
/// foot goes into the ground under its footing plate, so the model keeps its own heights and the lettering meets
/// the board.
/// </summary>
public static class GuidePost
{
    static readonly Model PostModel = new("Guide's Post", () => Group(
        Timber.Post(0.08f, -0.3f, 2.3f, 4),
        Timber.Plank(1.5f, 0.46f, 0.07f, Palette.Teal.Shaded(0.75f), 5).At(0, 1.95f, 0.08f),
        Box(0.5f, 0.06f, 0.06f).At(0.25f, 1.55f, 0).Painted(Palette.Wood),
        Timber.Rope(new(0.45f, 1.55f, 0), new(0.45f, 1.3f, 0), 0.02f),
        Conch().Turned(0, roll: -70).At(0.45f, 1.18f, 0),
        Box(0.6f, 0.1f, 0.6f, bevel: 0.03f).At(0, 0.05f, 0).Painted(Palette.PaleWood))
        .DarkFoot(0.2f));

    /// <summary>A spiral shell: a ribbed cone that flares into a lip.</summary>
    static Shape Conch() => Group(
        Lathe([(0.01f, 0.34f), (0.06f, 0.28f), (0.1f, 0.16f), (0.13f, 0.04f), (0.16f, -0.02f), (0.11f, -0.06f)],
            sides: 9).Painted(Palette.Sand, Palette.Coral),
        Many(3, i => Torus(0.06f + 0.025f * i, 0.014f, sides: 9, tubeSides: 4).At(0, 0.26f - 0.08f * i, 0))
            .Painted(Palette.Coral));

    public static Template Template { get; } = new("Guide's Post", () => PostModel.Still().With(
        Solid.Block(new Vector3(0.7f, 2.2f, 0.5f), new Vector3(0, 1.1f, 0)),
        new Node("Board").At(0, 1.95f, 0.13f).Turned(180)
            .With(new WorldText("Ask Dodiz", LostAndFoundChest.Painted) { World = new WorldPlacement { Billboard = false } }),
        new InteractableGuidePost()));
}
