using Lumora.Content;
using Lumora.Game.UI;

namespace Lumora.Playthroughs.StartMenu;

/// <summary>Steps to the start menu, for the playthroughs of this chapter and of others.</summary>
public static class StartMenuSteps
{
    public const string CreationTask = "QuestTaskComplete:1457f644-b8a2-484b-ab5f-7fbbc50f4a1e";

    /// <summary>A returning player, past character creation and the intro, from the start of the program.</summary>
    /// <param name="startingAt">The server's time when the program starts.</param>
    /// <param name="tolerating">Errors that the game is meant to log here, by their first words.</param>
    /// <param name="server">Settings of the server over the usual ones, as <see cref="ServerSwitches.Quests"/>.</param>
    public static Task<Playtester> Returning(DateTimeOffset? startingAt = null,
        IEnumerable<(string AssetId, int Amount)>? items = null, IReadOnlyList<string>? tolerating = null,
        IReadOnlyDictionary<string, string>? server = null) => Play.From(
        () => GameContent.Start(), startingAt: startingAt, tolerating: tolerating, server: server, account: world =>
        {
            world.PrepareAccount("marisol", name: "Marisol", items: items,
                achievements: [CreationTask, "IntroCutSceneCompleted"]);
            return "marisol";
        });

    /// <summary>Waits for the start menu to be up with its buttons wired, its planet in place.</summary>
    public static async Task AtStartMenu(Playtester player, string name = "Marisol")
    {
        await player.Until(() => Game.UI.StartMenu.Instance.Exists() && UIManager.Instance!.IsMenuOnTop(Game.UI.StartMenu.Instance!),
            within: 30);
        await player.Sees(name);
        await player.Wait(1.2f);
    }
}
