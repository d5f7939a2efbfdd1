using Lumora.Game.UI;
using Lumora.Game.World;
using Lumora.Playthroughs.StartMenu;

namespace Lumora.Playthroughs.Islands;

/// <summary>Steps from the program's start to the player's own island, and between places.</summary>
public static class TravelSteps
{
    /// <summary>The charm that opens the way to the outer island, which the last quest line pays.</summary>
    public const string Charm = "7d1f3a9e-52c4-4b8e-9f6a-2e0c5b7d4a13";

    /// <summary>A returning player, through the start menu to their island, greeted and free to move.</summary>
    /// <param name="holdingCharm">The player has finished the quest lines and holds the outer island's charm.</param>
    public static async Task<Playtester> OnOwnIsland(bool holdingCharm = false)
    {
        var player = await StartMenuSteps.Returning(items: holdingCharm ? [(Charm, 1)] : null);
        await StartMenuSteps.AtStartMenu(player);
        await player.Sees("Play and earn", within: 3);
        await player.Click("Continue");
        await player.Click("Play");
        await player.Sees("This is your own island", within: 20);
        await ArrivedIn(player, "PlayerIsland");
        return player;
    }

    /// <summary>Waits until the place is loaded, travel is over and the HUD is on top.</summary>
    public static async Task ArrivedIn(Playtester player, string place) => await player.Until(() =>
        SceneDirector.GetLoaded(place) != null && WorldManager.Instance!.IsTravelling == false
        && !SceneLoaderIsBusy() && GameUIMenu.Instance.Exists(), within: 20);

    /// <summary>Uses a sign as the interact key will, once the player's reach for things is in this build.</summary>
    public static Task Use<T>(Playtester player) where T : Interactable =>
        player.Arrange(() => SceneDirector.FindAll<T>().Single().Interact(null));

    /// <summary>Waits until no toast or welcome stands over the view, for a picture of the place.</summary>
    public static async Task UntilQuiet(Playtester player, float within = 15)
    {
        await player.Until(() => UIManager.Instance!.ToastHandler!.Showing == null
            && UIManager.Instance!.FullScreenNotificationMessage.IfAlive() is not { Active: true }, within);
        await player.Wait(0.5f);
    }

    /// <summary>
    /// Waits until no toast shows or waits its turn: the news of what is on, which comes with every arrival, stands
    /// over the top of the view for some seconds, over the signs and the islanders' names there.
    /// </summary>
    public static Task UntilToastsAreGone(Playtester player, float within = 12) =>
        player.Until(() => UIManager.Instance!.ToastHandler! is { Showing: null, Waiting.Count: 0 }, within);

    /// <summary>Hides the buttons as a player does for the view, for a picture of a place.</summary>
    public static async Task HideButtons(Playtester player)
    {
        await player.Press(Key.H);
        await player.Until(() => ((Engine.UI.Widget)GameUIMenu.Instance!.Node).Alpha < 0.05f, within: 2);
    }

    static bool SceneLoaderIsBusy() => Game.GameCore.SceneLoaderManager.Instance!.IsLoading;
}
