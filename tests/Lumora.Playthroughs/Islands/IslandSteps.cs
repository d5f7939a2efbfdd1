using Lumora.Content;
using Lumora.Content.Islands;
using Lumora.Game.Building;
using Lumora.Game.GameCore;
using Lumora.Game.Players;
using Lumora.Game.UI;
using Lumora.Game.World;

namespace Lumora.Playthroughs.Islands;

/// <summary>Steps onto islands: a returning player's own, and the residents' by their addresses.</summary>
public static class IslandSteps
{
    public const string DriftwoodTable = "f90d449d-0529-4bd6-44b3-b2d0542dbd03";
    const string CreationTask = "QuestTaskComplete:1457f644-b8a2-484b-ab5f-7fbbc50f4a1e";

    /// <summary>A returning player with two driftwood tables, from the start of the program to the start menu.</summary>
    /// <param name="tolerating">Errors that the game is meant to log here, by their first words.</param>
    public static async Task<Playtester> Returning(IReadOnlyList<string>? tolerating = null)
    {
        var player = await Play.From(() => GameContent.Start(), account: server =>
        {
            server.PrepareAccount("marisol", name: "Marisol", items: [(DriftwoodTable, 2)],
                achievements: [CreationTask, "IntroCutSceneCompleted"]);
            return "marisol";
        }, tolerating: tolerating);
        await StartMenu.StartMenuSteps.AtStartMenu(player);
        return player;
    }

    /// <summary>From the start menu to the player's own island, with its objects in place.</summary>
    public static async Task OntoOwnIsland(Playtester player)
    {
        await player.Click("Continue");
        await player.Click("Play");
        await Arrived(player);
    }

    /// <summary>Travels to an island by its address, as the map's sign does.</summary>
    public static async Task Visit(Playtester player, int address)
    {
        await player.Arrange(() => WorldManager.Instance!.LoadWorld(null, address).Forget("Visiting"));
        await player.Until(() => WorldLoaderController.Instance!.Island.IslandIndex == address, within: 30);
        await Arrived(player);
    }

    /// <summary>Back home the way travel goes: out of the island's scene, then into it again.</summary>
    public static async Task TravelAwayAndBack(Playtester player)
    {
        await player.Arrange(() => SceneLoaderManager.Instance!.LoadPortVerodScene());
        await player.Until(() => SceneDirector.GetLoaded("PortVerod") != null
            && WorldLoaderController.Instance!.IslandGrids.Count == 0, within: 30);
        await player.Arrange(() => WorldManager.Instance!.LoadWorld(PlayerManager.Instance!.Player!.ActiveIsland, -1)
            .Forget("Going home"));
        await Arrived(player);
    }

    /// <summary>The grid document's object of a kind, by its title.</summary>
    public static string AssetOf(string title) => GridObjects.All.Single(asset => asset.Title == title).GUID;

    static async Task Arrived(Playtester player)
    {
        await player.Until(() => SceneDirector.GetLoaded("PlayerIsland") != null
            && WorldLoaderController.Instance!.IslandGrids.Values.Any(grid => grid.Coordinates.Count > 1000), within: 30);
        await player.Wait(2.5f);
    }

    /// <summary>The cells of the loaded island that hold an asset of a kind, origins and reserved cells alike.</summary>
    public static int CellsOf(string assetId) => WorldLoaderController.Instance!.IslandGrids.Values
        .SelectMany(grid => grid.Coordinates).Count(cell => cell.Value.GUID == assetId);

    public static GridObjectAsset Asset(string assetId) =>
        GridObjects.All.Single(asset => asset.GUID == assetId);

    /// <summary>A stranger from the program's start: Play, naming their islander, Continue, and the island.</summary>
    /// <param name="server">The server's switches, such as <see cref="ServerSwitches.Quests"/>.</param>
    /// <param name="dresses">What the player picks on the creation screen before naming their islander.</param>
    public static async Task<Playtester> NewPlayerOnTheirIsland(IReadOnlyDictionary<string, string>? server = null,
        DateTimeOffset? startingAt = null, Func<Playtester, Task>? dresses = null)
    {
        var player = await Play.From(() => GameContent.Start(), server: server, startingAt: startingAt);
        await AtTheStartMenu(player);
        await player.Sees("Play and earn", within: 3);
        await player.Click("Continue");
        await player.Click("Play");
        await player.Sees("Your Islander", within: 20);
        await player.Wait(1);
        if (dresses != null)
            await dresses(player);
        await player.Click("Your islander's name");
        await player.Type("Koa Reef");
        await player.Click("Continue");
        await OnTheIsland(player);
        return player;
    }

    /// <summary>From the start of a player who has been here before.</summary>
    public static async Task EnterFromStartMenu(Playtester player)
    {
        await AtTheStartMenu(player);
        await player.Click("Play");
        await OnTheIsland(player);
    }

    static Task AtTheStartMenu(Playtester player) => player.Until(() => Game.UI.StartMenu.Instance.Exists()
        && UIManager.Instance!.IsMenuOnTop(Game.UI.StartMenu.Instance!), within: 30);

    static Task OnTheIsland(Playtester player) => player.Until(
        () => GameUIMenu.Instance.Exists() && SceneDirector.GetLoaded("PlayerIsland") != null, within: 20);
}
