/*
 * Plays a decorator and a builder at the keyboard, and checks the count of things standing, the
 * umbrellas in the bag and the state of the ghost. Arrange changes the game directly, Press and
 * Hold act as the player, and Until waits for the outcome. FaceFreeLand comes before a press of F
 * that is meant to set something down, since a refused ghost places nothing. PictureFromBeside
 * borrows the camera for a picture and hands it back, so the steps after it play from the usual
 * view.
 */
using Lumora.Content.Islands;
using Lumora.Game.Building;
using Lumora.Game.Items;
using Lumora.Game.UI;
using static Lumora.Playthroughs.Building.BuildingSteps;

namespace Lumora.Playthroughs.Building;

[Chapter("building")]
public class PlacingTests
{
    [Fact]
    public async Task A_decoration_shows_where_it_may_go_is_refused_on_a_taken_cell_and_the_shovel_digs_it_up()
    {
        await using var player = await DecoratorOnTheirIsland();
        var umbrella = KindOf("Beach Umbrella");
        await player.Arrange(() =>
        {
            // The slot decides what F does: slot 0 sets umbrellas down, and slot 1, selected
            // further below, digs them up.
            OnHotbar(0, Umbrella);
            OnHotbar(1, Shovel);
            Select(0);
        });
        await player.Hold(0.4f, Key.W);
        await FaceFreeLand(player);
        await PictureFromBeside(player, "ghost-allowed");

        await player.Press(Key.F);
        await player.Until(() => Standing(umbrella) == 1, within: 5);
        // The umbrella just placed fills the cell under the ghost, so the ghost turns refused
        // without the islander moving.
        await player.Until(() => GhostRefused, within: 2);
        await player.Wait(1);
        await player.Press(Key.F);
        await player.Sees(PlayerInteractionHandler.CannotPlace);
        await PictureFromBeside(player, "ghost-refused");
        // The message alone would not show that nothing was placed, so the count has to be one
        // still.
        Assert.Equal(1, await player.Read(() => Standing(umbrella)));

        await player.Hold(0.3f, Key.D);
        await FaceFreeLand(player);
        await player.Wait(1);
        await player.Press(Key.F);
        await player.Until(() => Standing(umbrella) == 2, within: 5);
        // Two stand and two are left in the bag. Digging one up below makes that one and three, so
        // the sum stays at four.
        await player.Until(() => InventoryManager.Instance!.GetItemQuantityInInventory(Umbrella) == 2, within: 5);

        await player.Arrange(() => Select(1));
        await player.Wait(1);
        // The shovel digs up what is highlighted, so F waits until there is a target.
        await player.Until(() => Handler!.Highlighted != null, within: 3);
        await player.Press(Key.F);
        await player.Until(() => Standing(umbrella) == 1, within: 5);
        await player.Until(() => InventoryManager.Instance!.GetItemQuantityInInventory(Umbrella) == 3, within: 5);
    }

    [Fact]
    public async Task A_foundation_chosen_in_the_catalogue_goes_down_where_its_ghost_stands_when_use_is_pressed()
    {
        await using var player = await ConstructionSteps.OnTheIsland("kit-placer");
        // The catalogue entry is called "Storage Hut", but what stands after placing is a kind of
        // its own, so that one is counted. Single fails if the title is missing or borne twice.
        var foundation = GridObjects.All.Single(kind => kind.Title == "Storage Hut Foundation").GUID;
        await StartsPlacing(player, "Storage Hut");

        // Escape gives the placing up, as the cancel button does, and opens nothing; a second one opens the settings.
        await player.Wait(0.5f);
        await player.Press(Key.Escape);
        await player.Until(() => !BuildingManager.Instance!.Placing && Handler!.Ghost == null, within: 2);
        // Leaves time for settings opened by that same key press to show; checked at once, their
        // absence would prove little.
        await player.Wait(0.5f);
        Assert.False(await player.Read(() => SettingsMenu.Instance.Exists() && SettingsMenu.Instance!.Node.Active));
        Assert.Equal(0, await player.Read(() => Standing(foundation)));
        await player.Press(Key.Escape);
        await player.Until(() => SettingsMenu.Instance.Exists() && SettingsMenu.Instance!.Node.Active, within: 2);
        await player.Press(Key.Escape);
        // A menu that is gone and one that is merely inactive both count as closed.
        await player.Until(() => !(SettingsMenu.Instance.Exists() && SettingsMenu.Instance!.Node.Active), within: 2);

        await StartsPlacing(player, "Storage Hut");

        // Past the welcome board and the chart, where the landing is kept clear.
        await player.Hold(1.6f, Key.W);
        await FaceFreeLand(player);
        // The ghost is of the finished hut, although F sets down its foundation.
        Assert.Equal("Storage Hut", await player.Read(() => Handler!.GhostAsset?.Title));
        await PictureFromBeside(player, "placing-a-foundation", away: 2.4f, fromLeft: true);
        await player.Press(Key.F);
        await player.Until(() => Standing(foundation) == 1, within: 5);
        // One foundation ends the placing, whereas the umbrella's ghost above stays for the next
        // one.
        await player.Until(() => !BuildingManager.Instance!.Placing && Handler!.Ghost == null, within: 2);
    }

    [Fact]
    public async Task A_corner_of_the_island_dressed_with_every_kind_of_decoration_and_block()
    {
        await using var player = await DecoratorOnTheirIsland();
        await player.Hold(0.6f, Key.W);
        await DecorateAround(player);
        await player.Wait(1.5f);
        await player.Arrange(() =>
        {
            var islander = SceneDirector.AllNodes().First(node => node.Tag == "Player");
            var middle = CornerMiddle();
            // The camera stands beyond the corner's middle, 4 m further along the islander's
            // forward, 2 m to their right and 8 m up, and looks back down at it.
            Islands.IslandTests.LookFrom(middle + islander.Forward * 4 + islander.Right * 2 + new Vector3(0, 8, 0), middle);
        });
        await player.Wait(0.5f);
        await player.Picture("decorated-corner");
    }

    // From the islander's side, so that the ghost in front of them is in plain sight; then back behind them.
    static async Task PictureFromBeside(Playtester player, string name, float away = 1, bool fromLeft = false)
    {
        await player.Arrange(() =>
        {
            var islander = SceneDirector.AllNodes().First(node => node.Tag == "Player");
            var ghost = islander.Position + islander.Forward * away;
            // The offset grows with the distance, which keeps the angle the same. At 1 the camera
            // is 3.5 m to the right of the ghost, 1.5 m back and 2.2 m up; at 2.4 from the left it
            // is 8.4 m, 3.6 m and 5.28 m.
            var side = (islander.Right * (fromLeft ? -3.5f : 3.5f) - islander.Forward * 1.5f + new Vector3(0, 2.2f, 0)) * away;
            Islands.IslandTests.LookFrom(ghost + side, ghost + new Vector3(0, 0.6f, 0));
        });
        await player.Wait(0.3f);
        await player.Picture(name);
        await player.Arrange(Islands.IslandTests.LookAsThePlayer);
    }

    // Steps aside until the ghost in front of the islander is allowed.
    static async Task FaceFreeLand(Playtester player)
    {
        // Even tries step left and odd ones forward, so the islander moves in a staircase rather
        // than along one line that may be taken throughout.
        for (var tries = 0; tries < 8; tries++)
        {
            // The ghost is read only after a pause, so that it has caught up with the last step.
            await player.Wait(0.5f);
            if (await player.Read(() => GhostAllowed))
                return;
            await player.Hold(0.25f, tries % 2 == 0 ? Key.A : Key.W);
        }
        // The loop ends on a step without looking again, so this judges the eighth step, and fails
        // the test if there is still no free land.
        await player.Until(() => GhostAllowed, within: 1);
    }
}
