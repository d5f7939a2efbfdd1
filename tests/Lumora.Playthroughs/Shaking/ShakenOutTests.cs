using Lumora.Game.GameCore;
using Lumora.Game.Items;
using Lumora.Game.UI;
using Lumora.Game.World;
using Lumora.Playthroughs.Islands;

namespace Lumora.Playthroughs.Shaking;

/// <summary>The faults that random input found, each played out by hand.</summary>
[Chapter("shaking")]
public class ShakenOutTests
{
    [Fact]
    public async Task A_material_opened_while_the_building_catalogue_closes_leaves_no_catalogue_behind()
    {
        await using var player = await IslandSteps.Returning();
        await IslandSteps.OntoOwnIsland(player);
        await player.Until(() => !UIManager.Instance!.FullScreenNotificationMessage!.Active, within: 10);

        await player.Click("Building");
        await player.Click("Sawmill");
        await player.Press(Key.Escape);
        // Within the catalogue's closing tween, a material opens its own page over it.
        await player.Click("Wood");
        await player.Until(() => ItemInfoMenu.Instance.Exists() && ItemInfoMenu.Instance!.Node.Active, within: 3);
        await player.Wait(1);
        await player.Press(Key.Escape);
        await player.Wait(1);
        await player.DoesNotSee("Buildings");
        Assert.False(await player.Read(() => UIManager.Instance!.IsMenusActive()));
    }

    [Fact]
    public async Task An_island_that_the_server_is_too_busy_to_send_on_the_way_in_leaves_the_start_menu_to_try_again()
    {
        await using var player = await IslandSteps.Returning(
            tolerating: ["[TamriskSDK] ", "The island", "A GET request"]);
        await IslandSteps.OntoOwnIsland(player);
        await player.Until(() => !UIManager.Instance!.FullScreenNotificationMessage!.Active, within: 10);
        await player.Click("Start Menu");
        await player.Sees("Play and earn");
        await player.Click("Continue");

        // The way in asks for the island twice: whether it exists, and then its whole document to build it from.
        await player.Arrange(() => FaultyRoad.RefuseNext("/world/island", after: 1));
        await player.Click("Play");
        await player.Until(() => SceneDirector.GetLoaded("PlayerIsland") != null, within: 30);
        await player.Until(() => SceneDirector.Active.Name == "StartMenu", within: 30);
        await player.Sees(GameManager.EnteringFailedMessage);
        // The toast that says why has popped up to its full size.
        await player.Wait(0.7f);
        await player.Picture("island-refused");
        // What waited on the first way in must not put the start menu away once it is back.
        await player.Wait(5);
        if (await player.Read(() => Screen.Shows("Play and earn")))
            await player.Click("Continue");
        await player.Click("Play");
        await player.Until(() => SceneDirector.GetLoaded("PlayerIsland") != null
            && WorldLoaderController.Instance!.IslandGrids.Count > 0, within: 30);
    }
}
