using Lumora.Game.Items;
using Lumora.Game.Players;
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
    public async Task An_island_that_the_server_is_too_busy_to_send_leaves_the_player_a_way_back_in()
    {
        await using var player = await IslandSteps.Returning(tolerating: ["[TamriskSDK] ", "The island"]);
        await IslandSteps.OntoOwnIsland(player);
        await player.Until(() => !UIManager.Instance!.FullScreenNotificationMessage!.Active, within: 10);
        // Travel asks for the island twice: whether it exists, and then its whole document to build it from.
        await player.Arrange(() => FaultyRoad.RefuseNext("/world/island", after: 1));
        await player.Arrange(() => WorldManager.Instance!.LoadWorld(PlayerManager.Instance!.Player!.ActiveIsland, -1)
            .Forget("Going home"));
        await player.Until(() => SceneDirector.Active.Name == "StartMenu", within: 30);
        await player.Picture("island-refused");
        await player.Click("Play");
        await player.Until(() => SceneDirector.GetLoaded("PlayerIsland") != null, within: 30);
    }
}
