using Lumora.Content.Modelling;
using Lumora.Content.Models;
using Lumora.Engine.Painting;
using Lumora.Engine.Text;
using Lumora.Game;
using Lumora.Game.LiveEvents;
using Lumora.Game.UI;
using static Lumora.Content.Modelling.Shapes;

namespace Lumora.Content.LiveEvents;

/// <summary>
/// The harvest season as authored: its menu with a tab look for each profession and the partner collections, and
/// the sign up on the town's hill that opens it.
/// </summary>
public static class HarvestSeasonScreens
{
    public static IEnumerable<Template> Screens =>
    [
        MenuTemplate.Of<HarvestSeasonMenu>(menu =>
        {
            menu.harvestSeasonSetups =
            [
                new() { Name = "Explorer", Category = HarvestSeasonCategory.Explorer, Icon = Icons.Map, order = 0 },
                new() { Name = "Builder", Category = HarvestSeasonCategory.Builder, Icon = Icons.Hammer, order = 1 },
                new() { Name = "Farmer", Category = HarvestSeasonCategory.Farmer, Icon = Icons.Sprout, order = 2 },
                new() { Name = "Business", Category = HarvestSeasonCategory.Business, Icon = Icons.Coin, order = 3 },
            ];
            menu.partnersData.partners.AddRange(Partners);
        }),
    ];

    /// <summary>The partner collections. Their market pages lie outside the game and lead nowhere offline.</summary>
    public static IReadOnlyList<PartnerData> Partners { get; } =
    [
        new("Reef Riders", Icons.Fish, "Surf-worn boards and the fish who ride them, painted by island artists.",
            "https://lumora-vantor.example/partners/reef-riders", 3),
        new("Tidekeepers", Icons.Anchor, "Old harbour charts and the ships that sailed them.",
            "https://lumora-vantor.example/partners/tidekeepers", 2),
        new("Lantern Folk", Icons.Star, "Paper lanterns from every festival of the isles.",
            "https://lumora-vantor.example/partners/lantern-folk", 2),
        new("Shell Society", Icons.Gift, "Rare shells, each one found by a member on a beach of the isles.",
            "https://lumora-vantor.example/partners/shell-society", 1),
    ];

    static readonly Model SignModel = new("Harvest Sign", () => Group(
        Many(2, i => Timber.Post(0.08f, -0.3f, 2.1f, 70 + i).At(0.85f * (2 * i - 1), 0, 0)),
        Timber.Plank(1.9f, 0.9f, 0.09f, Palette.PaleWood, 71).At(0, 1.45f, 0),
        Box(1.7f, 0.5f, 0.02f).At(0, 1.55f, 0.05f).Painted(Palette.Fern.Shaded(0.85f)),
        Timber.Plank(2.1f, 0.14f, 0.14f, Palette.Wood, 72).At(0, 1.95f, 0),
        // A sheaf of wheat on one side and a pumpkin on the other, at the foot of the posts.
        Many(9, i => Cylinder(0.015f, 0.9f, sides: 4).Turned(roll: (i - 4) * 4).At(-1.2f + 0.02f * (i - 4), 0, 0.2f))
            .Painted(Palette.Straw),
        Many(9, i => Ellipsoid(0.035f, 0.09f, 0.035f, sides: 5).At(-1.2f + 0.07f * (i - 4), 0.9f, 0.2f)).Painted(Palette.Honey),
        Torus(0.06f, 0.02f, sides: 8, tubeSides: 4).At(-1.2f, 0.45f, 0.2f).Painted(Palette.Berry),
        Many(6, i => Ellipsoid(0.13f, 0.22f, 0.16f, sides: 7).Turned(i * 30).At(1.2f + 0.08f * MathF.Cos(i), 0.2f,
            0.25f + 0.08f * MathF.Sin(i))).Painted(Palette.Mango),
        Cylinder(0.03f, 0.12f, sides: 5).At(1.2f, 0.4f, 0.25f).Painted(Palette.Fern),
        // Little tools of the four trades, painted along the foot of the board.
        Ball(0.07f, 5).At(-0.5f, 1.12f, 0.06f).Painted(Palette.Sky),
        Box(0.16f, 0.08f, 0.02f).At(-0.17f, 1.12f, 0.06f).Painted(Palette.Slate),
        Cone(0.06f, 0.16f, sides: 5).At(0.17f, 1.06f, 0.06f).Painted(Palette.Grass),
        Cylinder(0.07f, 0.02f, sides: 8).Turned(pitch: 90).At(0.5f, 1.12f, 0.06f).Painted(Palette.Gold))
        .DarkFoot(0.3f));

    public static Node Sign() => SignModel.Still().Named("Harvest Sign").With(
        Solid.Block(new Vector3(1.9f, 2.1f, 0.3f), new Vector3(0, 1.05f, 0)),
        new Node("Title").At(0, 1.55f, 0.08f).Turned(180)
            .With(new WorldText("Harvest Season", EventBoard.Lettering with { Size = 13 }) { World = new WorldPlacement { Billboard = false } }),
        new InteractableHarvestSign());
}
