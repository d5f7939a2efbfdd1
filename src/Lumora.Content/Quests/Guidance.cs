using Lumora.Content.Modelling;
using Lumora.Content.Models;
using Lumora.Content.Terrain;
using Lumora.Engine.Painting;
using Lumora.Engine.Physics;
using Lumora.Engine.Text;
using Lumora.Game;
using Lumora.Game.Building;
using Lumora.Game.GameCore;
using Lumora.Game.Quests;
using Lumora.Game.UI;
using Lumora.Game.World;
using static Lumora.Content.Modelling.Shapes;

namespace Lumora.Content.Quests;

/// <summary>
/// What the scenes show and point out as the quests go: hints on the HUD and in the map, a beacon over the chart while
/// the player is to sail, flags on it once they have, a sign to jump until they do, and the guidebook at the end.
/// </summary>
public static class Guidance
{
    /// <summary>The first line's task of sailing to the port town.</summary>
    public const string SailToPortVerod = "1457f644-b8a2-484b-ab5f-7fbbc50f4a1e";

    /// <summary>The first line's task of placing a workshop from the Building menu.</summary>
    public const string PlaceAWorkshop = "07916608-5224-4bc4-b5aa-5fb2dfb92977";

    /// <summary>The last line's last task, after which the charm to the outer island is the player's.</summary>
    public const string ReturnToTheCaptain = "7f9241fa-1038-4511-8023-cb51618b8761";

    /// <summary>The town line's task of visiting a neighbour's island from the map.</summary>
    public const string VisitANeighbour = "ed39ad0a-57e7-48e2-815e-acc778d55167";

    public static IReadOnlyList<string> Tasks => [SailToPortVerod, PlaceAWorkshop, ReturnToTheCaptain, VisitANeighbour];

    static readonly TextStyle Lettering = new()
    {
        Size = 19,
        Weight = FontWeight.Heavy,
        Color = Palette.Milk,
        Alignment = TextAlignment.Center,
        Wrap = false,
    };

    // A board on two short posts.
    static readonly Model JumpSign = new("Jump Sign", () => Group(
        Timber.Post(0.06f, -0.3f, 1.25f, 6).At(-0.7f, 0, 0),
        Timber.Post(0.06f, -0.3f, 1.25f, 7).At(0.7f, 0, 0),
        Timber.Plank(1.7f, 0.4f, 0.07f, Palette.Teal.Shaded(0.75f), 3).At(0, 0.98f, 0.08f))
        .DarkFoot(0.2f));

    static readonly Model BeaconModel = new("Chart Beacon", () => Group(
        Cone(0.28f, 0.5f, sides: 8).Turned(0, roll: 180).At(0, 0.25f, 0),
        Ball(0.24f, sides: 8).At(0, 0.62f, 0)).Painted(Palette.Gold, Palette.Mango));

    /// <summary>The home island's guidance, hung on the chart and the welcome board, which move with each island.</summary>
    public static Node OnIsland(Node map, Node welcome)
    {
        var beacon = map.Add(new Node("Chart Beacon").At(0, 2.9f, 0)
            .With(new Node("Bob").With(BeaconModel.Still(), new Bobbing())));
        var flags = map.Add(new Node("Chart Flags").With(
            Pennants.Pennant.Build().At(-1.45f, 0, 0.1f),
            Pennants.Pennant.Build().At(1.45f, 0, 0.1f).Turned(180)));
        // Beside the path from the landing, its board turned to the newcomer who steps off it. It keeps just inside
        // the welcome board and a step beyond it, wherever the landing's lie sets that board, so as never to stand
        // half behind it.
        var jump = welcome.Add(JumpSign.Still().At(-2.1f, 0, -0.8f).Turned(5).With(new HeldGround())
            .With(new Node("Board").At(0, 0.98f, 0.13f).Turned(180)
                .With(new WorldText("Space to jump!", Lettering) { World = new WorldPlacement { Billboard = false } })));
        return new Node("Guidance").With(
            new PointOutEnabler { pointOuts = Hints },
            new EnableGameObjectsOnQuest
            {
                questAndGameObjectsToEnable = new() { name = "Chart beacon", questTaskGuid = SailToPortVerod, gameObjectsToEnable = [beacon] },
            },
            new ExecuteOnQuestActive
            {
                questAndActions =
                [
                    new()
                    {
                        name = "Where the chart is",
                        questTaskGuid = SailToPortVerod,
                        onQuestActivated = () =>
                            UIManager.Instance.IfAlive()?.QueueToast("The chart by your landing shows the way to Port Verod."),
                    },
                ],
            },
            new GameObjectByQuestDoneEnabler
            {
                questAndGameObjectsToEnable = [new() { name = "Chart flags", questTaskGuid = SailToPortVerod, gameObjectsToEnable = [flags] }],
            },
            new OneShotGameobjectEnabler { visualParent = jump, triggerEvent = Events.PlayerJumped });
    }

    /// <summary>The line that ends with the charm to the outer island.</summary>
    public const string BeyondTheReef = "90b78d70-0338-418f-a80b-684d8300ccc2";

    static readonly Model RopeCoils = new("Captain's Rope", () => Group(
        Many(3, i => Torus(0.2f - 0.01f * i, 0.04f, sides: 14, tubeSides: 5).At(0, 0.04f + 0.07f * i, 0)),
        Many(3, i => Torus(0.17f - 0.01f * i, 0.035f, sides: 12, tubeSides: 5).At(0.42f, 0.035f + 0.062f * i, 0.12f)))
        .Painted(Palette.Parchment, Palette.Straw));

    /// <summary>
    /// In the port town: a beacon over the chart while the player is to visit a neighbour from the map, until they
    /// come up to it; and, once the captain has the rope that the last line asked for, the coils on the quay by him.
    /// </summary>
    public static Node InPortVerod(Land land, Vector3 chart, Vector3 byTheCaptain)
    {
        var coils = RopeCoils.Still().At(land.Ground(byTheCaptain)).Turned(30).Inactive();
        return new Node("Guidance").With(
            ChartMarker(land, chart),
            new Node("Captain's Rope").With(coils, new ToggleGameObjectWhenQuestComplete
            {
                quest = QuestBook.Lines.Single(line => line.GUID == BeyondTheReef).Quests[^1],
                gameObjectsToEnable = [coils],
            }));
    }

    static Node ChartMarker(Land land, Vector3 chart)
    {
        // Smaller than the island's: in the town the camera stands close by the chart.
        var beacon = new Node("Chart Beacon").At(0, 2.7f, 0).Scaled(0.7f)
            .With(new Node("Bob").With(BeaconModel.Still(), new Bobbing()));
        var task = QuestBook.Lines.SelectMany(line => line.Quests).SelectMany(quest => quest.TaskAssets)
            .Single(asset => asset.GUID == VisitANeighbour);
        return new Node("Chart Marker").At(land.Ground(chart)).With(
            new SphereCollider(2) { Center = new Vector3(0, 1, 0), IsTrigger = true },
            new QuestIconHandler { QuestTaskAssets = [task], questMarkerToHide = beacon.Inactive() },
            beacon);
    }

    /// <summary>At the outer island, the guidebook opens once at its page for a player who has earned the way there.</summary>
    public static Node OnTheOuterIsland() => new Node("Guidance").With(new ShowMenuOnQuestDone
    {
        questIdMenuPairsToShow = [new(ReturnToTheCaptain, nameof(GuidebookMenu))],
    });

    /// <summary>The hint sets: the map and the port town's button in it, and the Building button.</summary>
    public static IReadOnlyList<PointOutEnablerData> Hints { get; } =
    [
        new()
        {
            name = "Sail to Port Verod",
            questTaskGuid = SailToPortVerod,
            pointOutDatas =
            [
                new()
                {
                    OpenedFromMenu = () => GameUIMenu.Instance,
                    TargetTransform = () => GameUIMenu.Instance?.mapButton,
                    TextToShow = "Open the map to set sail",
                },
                new()
                {
                    OpenedFromMenu = () => WorldMapMenu.Instance,
                    TargetTransform = () => WorldMapMenu.Instance?.portVerodButton,
                    TextToShow = "Sail to Port Verod",
                },
            ],
        },
        new()
        {
            name = "Place a workshop",
            questTaskGuid = PlaceAWorkshop,
            pointOutDatas =
            [
                new()
                {
                    OpenedFromMenu = () => GameUIMenu.Instance,
                    TargetTransform = () => GameUIMenu.Instance?.buildingButton,
                    TextToShow = "The workshop is in the Building menu",
                },
            ],
        },
    ];
}
