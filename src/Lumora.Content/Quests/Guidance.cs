using Lumora.Content.Modelling;
using Lumora.Content.Models;
using Lumora.Engine.Text;
using Lumora.Game;
using Lumora.Game.GameCore;
using Lumora.Game.Quests;
using Lumora.Game.UI;
using Lumora.Game.World;
using static Lumora.Content.Modelling.Shapes;

namespace Lumora.Content.Quests;

/// <summary>
/// What the scenes show and point out as the quests go: hints on the HUD and in the map, a beacon over the chart while
/// the player is to sail, flags on it once they have, the word to jump until they do, and the guidebook at the end.
/// </summary>
public static class Guidance
{
    /// <summary>The first line's task of sailing to the port town.</summary>
    public const string SailToPortVerod = "1457f644-b8a2-484b-ab5f-7fbbc50f4a1e";

    /// <summary>The first line's task of placing a workshop from the Building menu.</summary>
    public const string PlaceAWorkshop = "07916608-5224-4bc4-b5aa-5fb2dfb92977";

    /// <summary>The last line's last task, after which the charm to the outer island is the player's.</summary>
    public const string ReturnToTheCaptain = "7f9241fa-1038-4511-8023-cb51618b8761";

    public static IReadOnlyList<string> Tasks => [SailToPortVerod, PlaceAWorkshop, ReturnToTheCaptain];

    static readonly TextStyle Lettering = new()
    {
        Size = 30,
        Weight = FontWeight.Heavy,
        Color = Palette.Milk,
        OutlineColor = Palette.DarkWood,
        OutlineWidth = 3,
        Alignment = TextAlignment.Center,
        Wrap = false,
    };

    static readonly Model BeaconModel = new("Chart Beacon", () => Group(
        Cone(0.28f, 0.5f, sides: 8).Turned(0, roll: 180).At(0, 0.25f, 0),
        Ball(0.24f, sides: 8).At(0, 0.62f, 0)).Painted(Palette.Gold, Palette.Mango));

    /// <summary>The home island's guidance, hung on the chart and by the arrival point, which move with each island.</summary>
    public static Node OnIsland(Node map, Node arrival)
    {
        var beacon = map.Add(new Node("Chart Beacon").At(0, 2.9f, 0)
            .With(new Node("Bob").With(BeaconModel.Still(), new Bobbing())));
        var flags = map.Add(new Node("Chart Flags").With(
            Pennants.Pennant.Build().At(-1.45f, 0, 0.1f),
            Pennants.Pennant.Build().At(1.45f, 0, 0.1f).Turned(180)));
        var jump = arrival.Add(new Node("Jump Word").At(0, 2.6f, 2)
            .With(new WorldText("Space to jump!", Lettering)));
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

    /// <summary>At the outer island, the guidebook opens once for a player who has earned the way there.</summary>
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
