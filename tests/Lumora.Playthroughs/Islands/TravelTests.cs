using Lumora.Engine.UI;
using Lumora.Game.World;
using static Lumora.Playthroughs.Islands.TravelSteps;

namespace Lumora.Playthroughs.Islands;

/// <summary>Travel by the world map, by the welcome sign's address and by the boats at the jetties.</summary>
[Chapter("islands")]
public class TravelTests
{
    [Fact]
    public async Task The_map_goes_once_the_player_stands_in_the_port_town()
    {
        await using var player = await OnOwnIsland();
        await player.Click("Map");
        await player.Click("Port Verod");
        await ArrivedIn(player, "PortVerod");
        // The map stays up until the player stands in the town's room, then slides away under the welcome.
        await player.Sees("Welcome to", within: 10);
        await player.Until(() => !(WorldMapMenu.Instance.Exists() && WorldMapMenu.Instance!.Node.Active), within: 3);
        await player.Picture("welcomed-in-the-port-town");
    }

    [Fact]
    public async Task The_map_sign_visits_Mangos_island_where_a_like_shows_the_heart()
    {
        await using var player = await OnOwnIsland();
        await Use<WorldMapSignInteractable>(player);
        await player.Sees("World Map");
        await UntilQuiet(player);
        await player.Picture("the-map");

        // Escape shuts the address pop-up and leaves the map open.
        await player.Click("Visit by Address");
        await player.Press(Key.Escape);
        await player.Until(() => !WorldMapMenu.Instance!.addressPopupContainer.Active);
        await player.Wait(0.5f);
        await player.Sees("World Map");
        await player.Click("Visit by Address");
        await player.Wait(0.5f);
        await player.Picture("the-map-asks-for-an-address");
        // The pop-up lies on the chart within its drawn frame, clear of the places' buttons and the markers over them,
        // and of the home island, which is drawn over its marker.
        var (chart, popup, places) = await player.Read(() =>
        {
            var map = WorldMapMenu.Instance!;
            var box = map.addressPopupContainer;
            return (box.ParentWidget!.Children.OfType<Image>().First().CanvasArea, box.CanvasArea,
                new[] { (map.homeButton, 120), (map.portVerodButton, 46), (map.rurezoButton, 46) }
                    .Select(place => (place.Item1.CanvasArea, place.Item2)).ToList());
        });
        Assert.Equal(popup, popup.Intersection(chart.Grown(-12)));
        foreach (var (place, above) in places)
        {
            var marked = place with { Y = place.Y - above, Height = place.Height + above };
            Assert.True(popup.Intersection(marked).IsEmpty, $"The pop-up {popup} covers a place at {place}.");
        }
        await player.Click("Travel");
        await player.Sees(WorldMapMenu.NoSuchIsland);
        await player.Click("Island address");
        await player.Type("42");
        await player.Click("Travel");
        await player.Sees("You have discovered Mango's island", within: 20);
        await ArrivedIn(player, "PlayerIsland");
        await player.DoesNotSee("World Map");

        await Use<WelcomeSignInteractable>(player);
        await player.Sees("Mango's Island");
        await player.Sees("#42");
        // The residents' likes come first: four of them like Mango's island.
        await player.Sees("Likes: 4");
        await UntilQuiet(player);
        await player.Picture("mangos-island-menu");
        await player.Click("Like this island");
        await player.Sees("Likes: 5");
        await player.Click("Close", near: "Mango's Island");
        await player.Until(() => SceneDirector.FindByName("Heart") is { IsActiveInHierarchy: true });
        await player.Arrange(() => LookAtWelcomeSign());
        await player.Picture("mangos-welcome-sign");
    }

    [Fact]
    public async Task The_outer_island_takes_the_charm_that_the_last_quest_line_gives()
    {
        await using (var newcomer = await OnOwnIsland())
        {
            // Past the welcome, whose veil would stand over the map.
            await UntilQuiet(newcomer);
            await newcomer.Click("Map");
            await newcomer.Click("Rurezo");
            await newcomer.Sees(WorldManager.TravelItemMissing);
            await newcomer.Wait(0.5f);
            await newcomer.Picture("the-charm-missing");
            Assert.True(await newcomer.Read(() => ToastClearOfTitles(WorldManager.TravelItemMissing)));
        }

        await using var player = await OnOwnIsland(holdingCharm: true);
        await player.Click("Map");
        await player.Click("Port Verod");
        await player.Sees("Welcome to", within: 20);
        await ArrivedIn(player, "PortVerod");
        await player.DoesNotSee("World Map");
        await UntilQuiet(player);
        await player.Picture("the-port-town");

        await player.Click("Map");
        await player.Click("Rurezo");
        await player.Sees("Rurezo", within: 20);
        await ArrivedIn(player, "Rurezo");
        await player.DoesNotSee("World Map");
        await UntilQuiet(player);
        // Drawn back by the wheel and turned low, as a drag turns it, from the landing across the island to the ruins
        // on its plateau: looking down behind the player the view held only the meadow by the map board, as on any
        // island. The news of what is on comes after the arrival, and is let pass.
        await player.Scroll(-40);
        await player.Arrange(() => (Together.IslandSteps.FollowCamera.Horizontal, Together.IslandSteps.FollowCamera.Vertical) =
            (new Vector3(8, 0, 42.5f).Yaw, 0.15f));
        await player.Wait(3);
        await UntilQuiet(player);
        await player.Picture("the-outer-island");
    }

    [Fact]
    public async Task Jumping_after_a_click_on_the_map_button_leaves_the_map_shut()
    {
        await using var player = await OnOwnIsland();
        await player.Click("Map");
        await player.Sees("World Map");
        await player.Press(Key.Escape);
        await player.DoesNotSee("World Map");

        // Each jump is the key that a pressed button would answer to, were the clicked button still holding it.
        foreach (var _ in Enumerable.Range(0, 3))
        {
            await player.Press(Key.Space);
            await player.Wait(0.6f);
        }
        await player.DoesNotSee("World Map");
        Assert.False(await player.Read(() => Ui.IsNavigating));
    }

    [Fact]
    public async Task The_palm_button_leads_to_the_start_menu_whose_first_play_goes_back_in()
    {
        await using var player = await OnOwnIsland();
        await UntilQuiet(player);
        await player.Click("Start Menu");
        await player.Until(() => Game.GameCore.SceneLoaderManager.Instance is { IsStartMenuLoaded: true, IsLoading: false }
            && Game.UI.StartMenu.Instance.Exists(), within: 20);
        // The menu is there a moment before its scene first draws: the picture waits for the globe to show.
        await player.Wait(1.5f);
        await player.Picture("back-at-the-start-menu");

        // The very first press goes in, whether or not the notice of the start menu has come up yet.
        await player.Click("Play");
        await player.Until(() => !Game.GameCore.SceneLoaderManager.Instance!.IsStartMenuLoaded, within: 10);
        await ArrivedIn(player, "PlayerIsland");
    }

    [Fact]
    public async Task A_boat_at_the_jetty_sails_to_the_port_town()
    {
        await using var player = await OnOwnIsland();
        var (jetty, seaward) = await player.Read(() =>
            SceneDirector.FindByName("Jetty") is { } node ? (node.Position, node.Forward) : default);
        await player.WalkTo(jetty - seaward * 1.5f);
        await player.WalkTo("Teleport to PortVerod");
        await player.Sees("Do you want to travel to PortVerod?");
        await player.Sees("Travel");
        await player.Click("Yes");
        await ArrivedIn(player, "PortVerod");
    }

    [Fact]
    public async Task The_start_menu_sets_off_for_the_arena()
    {
        await using var player = await StartMenu.StartMenuSteps.Returning();
        await StartMenu.StartMenuSteps.AtStartMenu(player);
        await player.Sees("Play and earn", within: 3);
        await player.Click("Continue");
        await player.Click("The Arena");
        await ArrivedIn(player, "TheArena");
        await UntilQuiet(player);
        await player.Picture("the-arena");
    }

    /// <summary>Waits for the greeting and the toasts to have gone, so that a picture shows the place itself.</summary>
    // Whether the toast with this text lies clear of every title ribbon of the menus open.
    static bool ToastClearOfTitles(string text)
    {
        var ui = Game.UI.UIManager.Instance!;
        var toast = ui.ToastHandler!.Node.SelfAndDescendants().OfType<Label>()
            .Single(label => label.Text.PlainText == text).GetInParents<Button>()!.CanvasArea;
        var ribbons = ui.OpenMenus().Where(menu => menu.Exists() && menu.Node.IsActiveInHierarchy)
            .SelectMany(menu => menu.Node.SelfAndDescendants().OfType<Game.UI.Panel>())
            .Select(panel => panel.TitleRibbon).Where(ribbon => ribbon.IsActiveInHierarchy).ToList();
        return ribbons.Count > 0 && ribbons.All(ribbon => ribbon.CanvasArea.Intersection(toast).IsEmpty);
    }

    static void LookAtWelcomeSign()
    {
        var sign = SceneDirector.FindByName("Welcome Sign")!;
        var camera = Engine.Graphics.Camera.Main!;
        camera.Node.Require<Engine.Cameras.CameraBrain>().Enabled = false;
        // Back far enough, and looking low enough, that the board's foot stands clear of the strip of key hints over
        // the hotbar, and at the middle of the boards and the player who has just read them, so that the jump board
        // beside it and the player are whole.
        var player = sign.InverseTransformPoint(Steering.Character.Position);
        var middle = Vector3.Lerp(new Vector3(-0.5f, 0.5f, -0.3f), player with { Y = 0.5f }, 0.5f);
        var eye = sign.TransformPoint(middle + new Vector3(0.4f, 3.1f, 8.6f));
        var at = sign.TransformPoint(middle);
        (camera.Node.Position, camera.Node.Rotation) = (eye, Quaternion.LookRotation(at - eye));
    }
}
