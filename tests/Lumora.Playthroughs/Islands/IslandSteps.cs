using Lumora.Content;
using Lumora.Game.UI;

namespace Lumora.Playthroughs.Islands;

/// <summary>The ways onto one's own island, for this chapter's playthroughs.</summary>
public static class IslandSteps
{
    /// <summary>A stranger from the program's start: Play, naming their islander, Continue, and the island.</summary>
    public static async Task<Playtester> NewPlayerOnTheirIsland()
    {
        var player = await Play.From(() => GameContent.Start());
        await AtStartMenu(player);
        await player.Sees("Play and earn", within: 3);
        await player.Click("Continue");
        await player.Click("Play");
        await player.Sees("Your Islander", within: 20);
        await player.Wait(1);
        var given = await player.Read(() => Game.Players.PlayerManager.Instance!.Player!.Name!);
        await player.Click(given);
        await player.Press(Key.LeftCtrl, Key.A);
        await player.Press(Key.Backspace);
        await player.Type("Koa Reef");
        await player.Click("Continue");
        await OnIsland(player);
        return player;
    }

    /// <summary>From the start of a player who has been here before.</summary>
    public static async Task EnterFromStartMenu(Playtester player)
    {
        await AtStartMenu(player);
        await player.Click("Play");
        await OnIsland(player);
    }

    static Task AtStartMenu(Playtester player) => player.Until(() => Game.UI.StartMenu.Instance.Exists()
        && UIManager.Instance!.IsMenuOnTop(Game.UI.StartMenu.Instance!), within: 30);

    static Task OnIsland(Playtester player) => player.Until(
        () => GameUIMenu.Instance.Exists() && SceneDirector.GetLoaded("PlayerIsland") != null, within: 20);
}
