using Lumora.Content.Quests;
using Lumora.Game.GameCore;
using Lumora.Game.Quests;
using Lumora.Game.UI;
using Lumora.Playthroughs.Islands;
using Lumora.Playthroughs.Together;

namespace Lumora.Playthroughs.Guidebook;

/// <summary>
/// Hints for the task of sailing to the port town: the map's button on the HUD, then the port town's on the map, each
/// taken by tapping it, and the beacon over the chart while the task runs.
/// </summary>
[Chapter("quests")]
public class HintTests
{
    [Fact]
    public async Task The_map_and_then_the_port_town_are_pointed_out_until_tapped()
    {
        await using var player = await TravelSteps.OnOwnIsland();
        await AvatarRig.AfterTheWelcome(player);
        Assert.False(await player.Read(() => SceneDirector.FindAll<Node>().Any(node => node.Name == "Chart Beacon" && node.IsActiveInHierarchy)));

        // The quest line that holds this task is the first line's; here the task is made current directly.
        await player.Arrange(() =>
        {
            QuestManager.Instance!.ActiveQuestProgress.Add(new QuestProgress { QuestTaskId = Guidance.SailToPortVerod });
            EventManager.TriggerEvent(Events.QuestProgressUpdated);
        });
        await player.Sees("Open the map to set sail", within: 3);
        await player.Until(() => UIManager.Instance!.PointOutMenu!.IsVisible, within: 2);
        await player.Wait(0.4f);
        await player.Picture("a-hint-points-at-the-map");
        Assert.True(await player.Read(() => SceneDirector.FindAll<Node>().Any(node => node.Name == "Chart Beacon" && node.IsActiveInHierarchy)));

        await player.Click("Map");
        await player.Sees("Sail to Port Verod", within: 3);
        await player.Until(() => UIManager.Instance!.PointOutMenu!.IsVisible, within: 2);
        await player.Wait(0.4f);
        await player.Picture("a-hint-in-the-map");

        // Closing the map under its hint lets the hint go; it comes again with the next word of the quest.
        await player.Press(Key.Escape);
        await player.Until(() => UIManager.Instance!.PointOutMenu!.Current == null, within: 3);
        await player.DoesNotSee("Open the map to set sail", within: 2);
        await player.Arrange(() => EventManager.TriggerEvent(Events.QuestProgressUpdated));
        await player.Click("Map");
        await player.Sees("Sail to Port Verod", within: 3);
        await player.Click("Port Verod");
        await player.Until(() => SceneDirector.GetLoaded("PortVerod") != null, within: 20);
        await player.DoesNotSee("Sail to Port Verod");
    }
}
