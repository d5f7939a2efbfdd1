using Lumora.Engine.Hosting;
using Lumora.Game.Items;
using Lumora.Game.Quests;
using Lumora.Game.UI;
using Lumora.Playthroughs.Building;
using Lumora.Playthroughs.Gathering;
using Lumora.Playthroughs.Islands;
using static Lumora.Playthroughs.Quests.QuestSteps;
using static Lumora.Playthroughs.Quests.StorySteps;
using static Lumora.Playthroughs.Quests.TownSteps;
using State = Lumora.Game.Building.ResourceSpawnPoint.State;

namespace Lumora.Playthroughs.Quests;

/// <summary>
/// The story as a stranger lives it: the islander named at the start, the welcome, and every task of every line done
/// by walking, talking, gathering, building, crafting and sailing, to the charm that opens the outer island and the
/// landing there. One player plays it through, so each line begins from exactly where the one before it left the server.
/// </summary>
[Chapter("quests")]
public class WholeStoryTests
{
    const string Wood = "e1a38721-f3ab-4197-84fe-b477568d8519";
    const string Stone = "1e86408f-a527-4ba2-924b-c2344fedc724";
    const string CopperOre = "8b29a3f7-7cd7-fd7a-c745-7d362d9fedc9";
    const string CopperAxe = "e2b6c5ab-f8c1-8b23-18e2-8cdfd454e05c";
    const string Tomato = "7df2a065-af9b-cb70-4d7c-5c45ffb3ba7f";
    const string Rope = "384c77a1-369f-4863-8bb5-ee07e7c8edb2";
    const string Seashell = "13a6e4d6-b8a9-4415-81c8-bd9972b573c4";

    // The quests offered, and the relay's allowance counted for the stepped clock, which plays minutes in seconds.
    internal static readonly Dictionary<string, string> Switches = new(ServerSwitches.Quests);

    [Fact]
    public async Task A_new_player_plays_the_whole_story_from_the_first_steps_to_the_outer_island()
    {
        await using var player = await IslandSteps.NewPlayerOnTheirIsland(Switches);
        await FirstSteps(player);
        await ATownByTheSea(player);
        await ToolsOfTheTrade(player);
        await GreenThumbs(player);
        await BeyondTheReef(player);
    }

    static Task SailsHome(Playtester player) => Sails(player, "My Island", "PlayerIsland");

    static Task SailsToTown(Playtester player) => Sails(player, "Port Verod", "PortVerod");

    /// <summary>By the map's button for a place, to its scene, with the arrival's greeting gone.</summary>
    static async Task Sails(Playtester player, string button, string scene)
    {
        await TownSteps.ReadAll(player);
        await player.Click("Map");
        await player.Click(button);
        await TravelSteps.ArrivedIn(player, scene);
        await player.Until(() => !UIManager.Instance!.FullScreenNotificationMessage!.Active
            && SceneDirector.AllNodes().Any(node => node.Tag == "Player"), within: 10);
    }

    internal static async Task FirstSteps(Playtester player)
    {
        await Hears(player, "Oh, you're awake!");
        await player.Until(() => !IntroCutSceneController.IsPlaying, within: 10);
        await Hears(player, "Right then, let's get you settled in.");
        await Hears(player, "First, stretch those legs!");
        await player.Hold(2, Key.W);
        await Done(player);
        await Shows(player, "Drag the mouse to look round");
        await player.Drag(new(520, 420), new(900, 400), seconds: 3);
        await Done(player);

        // The guide waits where the welcome's walk ended: up to them, and E.
        await Shows(player, "Walk up to Dodiz and press E");
        await Talks(player, "Dodiz", picture: "the-guide-met-on-the-island");
        await Done(player, "Claim");

        await Shows(player, "Chop 10 Wood from trees");
        await FirstWorkshopTests.OnTheHotbar(player, "Stone Axe", "Stone Pickaxe");
        await Selects(player, 1);
        await FirstWorkshopTests.Gather(player, "Island Tree", Wood, 10);
        await Done(player);
        await Selects(player, 2);
        await FirstWorkshopTests.Gather(player, "Boulder", Stone, 6);
        await Done(player, "Claim");

        await Shows(player, "Place a Workshop from the Building menu");
        await BuildsTheWorkshop(player);
        await Done(player);
        await Shows(player, "Make a tool at your Workshop");
        await Crafts(player, "Tools", "Shovel Blueprint");
        await Done(player, "Claim", "a-first-tool-claimed");

        await Shows(player, "Open the Map and sail to Port Verod");
        await player.Click("Map");
        await player.Click("Port Verod");
        await TravelSteps.ArrivedIn(player, "PortVerod");
        await Done(player, "Claim");
    }

    internal static async Task ATownByTheSea(Playtester player)
    {
        await player.Until(() => TownSteps.Marked(NPCType.Dodiz, QuestIndicatorController.AvailablePath), within: 10);
        await Talks(player, "Dodiz", answer: "Yes", picture: "the-guide-offers-the-town");
        await Shows(player, "Meet the Sea Captain at the harbour");
        await Talks(player, "Captain Brine");
        await Done(player);
        await Shows(player, "Say hello to Tova the Trader");
        await Talks(player, "Tova");
        await Done(player);

        // Tova wants more wood than the workshop left: home by the map to chop it, and back.
        await Shows(player, "Bring Tova 5 Wood");
        await SailsHome(player);
        await Selects(player, 1);
        await FirstWorkshopTests.Gather(player, "Island Tree", Wood, 3);

        // The game quits half-way through the task; started again, the task is where it was.
        await player.Restart();
        await IslandSteps.EnterFromStartMenu(player);
        await Shows(player, "Bring Tova 5 Wood");
        await player.Until(() => !UIManager.Instance!.FullScreenNotificationMessage!.Active, within: 10);
        // Out from under the trees to the workshop's open ground, where the camera sees the player and the task.
        await player.Until(() => SceneDirector.FindAll<InteractableCraftingStation>().Any(), within: 20);
        await player.WalkTo(await player.Read(() => FirstWorkshopTests.Workshop().workPosition!.Position), within: 1.5f);
        await player.Wait(1);
        await player.Picture("the-task-kept-after-quitting");
        await Selects(player, 1);
        await FirstWorkshopTests.Gather(player, "Island Tree", Wood, 5);

        await SailsToTown(player);
        await Talks(player, "Tova", answer: "Yes");
        await Done(player);
        await Shows(player, "Show Chef Angus a Coconut");
        await Talks(player, "Chef Angus", answer: "Yes");
        await Done(player);

        await Shows(player, "Visit a neighbour's island from the Map");
        await player.Click("Map");
        await player.Click("Island Likes");
        await player.Click("All Islands");
        await player.Click("Visit", near: "Mango");
        await TravelSteps.ArrivedIn(player, "PlayerIsland");
        // The neighbour's greeting is read before the line's menu.
        await player.Sees("You have discovered", within: 10);
        await player.Until(() => !UIManager.Instance!.FullScreenNotificationMessage!.Active, within: 10);
        await Done(player, "Claim", "the-town-line-claimed");
    }

    /// <summary>
    /// Drags the view round, a little each way from facing the forge, until nothing presses the camera in and the forge
    /// stands well inside the picture: from the first open heading it stood cut off at the edge, under the buttons.
    /// </summary>
    static async Task TurnsTheViewClear(Playtester player)
    {
        float? open = null;
        foreach (var yaw in new[] { 0f, 15, -15, 30, -30, 45, -45, 90, -90, 135, -135, 180 })
        {
            await Together.IslandSteps.TurnCameraTo(player, yaw);
            if (await player.Read(() => Together.IslandSteps.CameraDistance) <= 6)
                continue;
            open ??= yaw;
            if (await player.Read(() => WellInView(Steering.Nearest("Forge"))))
                return;
        }
        if (open is { } first)
            await Together.IslandSteps.TurnCameraTo(player, first);
    }

    static bool WellInView(Vector3 point)
    {
        var screen = Camera.Main!.WorldToScreen(point);
        var size = Host.Current.ScreenSize;
        return screen.Z > 0 && screen.X > size.X * 0.2f && screen.X < size.X * 0.8f;
    }

    internal static async Task ToolsOfTheTrade(Playtester player)
    {
        await SailsToTown(player);
        await player.Until(() => TownSteps.Marked(NPCType.ScarlettSmith, QuestIndicatorController.AvailablePath), within: 10);
        await Talks(player, "Scarlett", answer: "Yes");
        await Shows(player, "Talk to Scarlett at the forge");
        await StepsBeside(player, "Scarlett");
        // The step there can leave the camera trailing in behind the player against the forge's wall and roof, where
        // it looks down past her head at them. A player turns the view until the camera stands out over open ground.
        await TurnsTheViewClear(player);
        await Talks(player, "Scarlett", picture: "at-the-forge");
        Assert.True(await player.Read(() => Together.IslandSteps.CameraDistance) > 6, "The camera was pressed in at the forge.");
        await Done(player);

        await Shows(player, "Mine 2 Copper Ore from copper veins");
        await SailsHome(player);
        await Selects(player, 2);
        await FirstWorkshopTests.Gather(player, "Copper Vein", CopperOre, 2);
        await Done(player);

        // What the axe takes, and the stone that the smith will ask for after it.
        await Shows(player, "Make a Copper Axe at your Workshop");
        await FirstWorkshopTests.Gather(player, "Boulder", Stone, 7);
        await Selects(player, 1);
        await FirstWorkshopTests.Gather(player, "Island Tree", Wood, 3);
        await Crafts(player, "Tools", "Copper Axe Blueprint");
        await Done(player);

        await Shows(player, "Show Scarlett your Copper Axe");
        await SailsToTown(player);
        await Talks(player, "Scarlett", answer: "Yes");
        await Done(player);
        Assert.Equal(1u, await FirstWorkshopTests.Held(player, CopperAxe));
        await Shows(player, "Bring Scarlett 5 Stone");
        var stone = await FirstWorkshopTests.Held(player, Stone);
        await Talks(player, "Scarlett", answer: "Yes");
        await Done(player, "Claim", "the-smiths-line-claimed");
        Assert.Equal(stone - 5, await FirstWorkshopTests.Held(player, Stone));
    }

    internal static async Task GreenThumbs(Playtester player)
    {
        await player.Until(() => TownSteps.Marked(NPCType.Amuru, QuestIndicatorController.AvailablePath), within: 10);
        await WaitsForDaylight(player);
        await Talks(player, "Amuru", answer: "Yes");
        await Shows(player, "Talk to Amuru in the market");
        await Talks(player, "Amuru", picture: "in-the-market");
        await Done(player);

        // The scythe's fibre comes from the berry bushes, picked by walking over them.
        await Shows(player, "Make a Flint Scythe at your Workshop");
        await SailsHome(player);
        await Selects(player, 1);
        await FirstWorkshopTests.Gather(player, "Island Tree", Wood, 2);
        await Selects(player, 2);
        await FirstWorkshopTests.Gather(player, "Boulder", Stone, 1);
        await FarmSteps.Forages(player, 5);
        await Crafts(player, "Tools", "Flint Scythe Blueprint");
        await Done(player);

        await Shows(player, "Work a farm plot with the scythe");
        await FarmSteps.PutsInHand(player, "Tools", "Flint Scythe", 3);
        var plot = await FarmSteps.Works(player, State.Uncultivated);
        await Done(player);
        await Shows(player, "Plant Tomato Seeds");
        await FarmSteps.PutsInHand(player, "Food", "Tomato Seeds", 4);
        await FarmSteps.Works(player, State.Idle, plot);
        await Done(player);
        await player.Wait(1);
        await player.Picture("the-first-seeds-in-the-ground");

        // The tomatoes grow in their own time; the player waits by the plot, and picks them with the scythe.
        await Shows(player, "Pick your ripe tomatoes");
        await player.Until(() => GatheringTests.Point(plot).State == State.Collectable, within: 400);
        await Selects(player, 3);
        // A step aside, so that the player does not stand between the camera and the ripe plant.
        await StepsBeside(player, await player.Read(() => GatheringTests.Point(plot).Node.Position));
        await player.Wait(1);
        await player.Picture("the-tomatoes-ripe");
        await FirstWorkshopTests.Gather(player, "Farm Plot", Tomato, 2);
        await Done(player, picture: "the-first-harvest");

        await Shows(player, "Bring Amuru 2 Tomatoes");
        await SailsToTown(player);
        await Talks(player, "Amuru", answer: "Yes");
        await Done(player, "Claim", "the-farmers-line-claimed");
    }

    internal static async Task BeyondTheReef(Playtester player)
    {
        await player.Until(() => TownSteps.Marked(NPCType.SeaCaptain, QuestIndicatorController.AvailablePath), within: 10);
        await Talks(player, "Captain Brine", answer: "Yes");
        await Shows(player, "Ask the Sea Captain about the outer island");
        await Talks(player, "Captain Brine");
        await Done(player);

        // Three ropes of three fibre each, twisted at the workshop.
        await Shows(player, "Bring the Captain 3 Rope");
        await SailsHome(player);
        await FarmSteps.Forages(player, 9);
        // A bush may shed more than one, so the bag can hold a little over what the ropes take.
        var fibre = await FirstWorkshopTests.Held(player, FarmSteps.Fibre);
        for (var rope = 0; rope < 3; rope++)
            await Crafts(player, "Materials", "Rope Blueprint");
        // Each rope is in the bag as soon as it is made, and took its own three fibre.
        await player.Until(() => InventoryManager.Instance!.GetItemQuantityInInventory(Rope) == 3, within: 3);
        Assert.Equal(fibre - 9, await FirstWorkshopTests.Held(player, FarmSteps.Fibre));
        await SailsToTown(player);
        await Talks(player, "Captain Brine", answer: "Yes");
        await Done(player);

        await Shows(player, "Find Jenny the explorer");
        await Talks(player, "Jenny");
        await Done(player);
        await Shows(player, "Bring Jenny 5 Seashells");
        await SailsHome(player);
        await FarmSteps.Picks(player, "Shell Bed", Seashell, 5);
        await SailsToTown(player);
        await Talks(player, "Jenny", answer: "Yes");
        await Done(player);

        // The captain's farewell follows the claim: it is heard, not read past.
        await Shows(player, "Return to the Sea Captain");
        await WaitsForDaylight(player);
        await Talks(player, "Captain Brine");
        await player.Sees("Task complete!", within: 12);
        await player.Sees("Claim", within: 4);
        await player.Wait(2.6f);
        await player.Picture("the-charm-to-claim-in-town");
        await player.Click("Claim");
        await player.Sees("Zavezivivi", within: 5);
        await Hears(player, "Fair winds, islander.", "the-charm-claimed");
        await ReadAll(player);

        await player.Click("Map");
        await player.Click("Rurezo");
        await TravelSteps.ArrivedIn(player, "Rurezo");
        await player.Until(() => !UIManager.Instance!.FullScreenNotificationMessage!.Active, within: 10);
        // The guidebook opens once for one who has earned the way here; closed, the island is theirs to walk.
        await player.Until(() => GuidebookMenu.Instance.Exists(), within: 5);
        await player.Press(Key.Escape);
        await player.Until(() => !GuidebookMenu.Instance.Exists(), within: 3);
        await player.Wait(2);
        // Drawn back and turned low across the island to the ruins on its plateau, as one looks round on landing, and
        // then as it was: close behind the player the view held only the meadow by the map board, as on any island.
        static Engine.Cameras.OrbitCamera Camera() => Together.IslandSteps.FollowCamera;
        static Engine.UI.Slider Zoom() => Game.Players.CameraPivotSliderHandler.Current!.slider;
        var (distance, heading, tilt) = await player.Read(() => (Zoom().Value, Camera().Horizontal, Camera().Vertical));
        await player.Scroll(-40);
        await player.Arrange(() => (Camera().Horizontal, Camera().Vertical) = (new Vector3(8, 0, 42.5f).Yaw, 0.15f));
        await player.Wait(1);
        await player.Picture("arrived-at-the-outer-island");
        await player.Arrange(() => (Zoom().Value, Camera().Horizontal, Camera().Vertical) = (distance, heading, tilt));
        await player.Wait(0.5f);
    }
}
