using System.Globalization;
using Lumora.Content;
using Lumora.Content.LiveEvents;
using Lumora.Game.UI;
using Lumora.Playthroughs.StartMenu;

namespace Lumora.Playthroughs.LiveEvents;

/// <summary>Steps to the season pass: a returning player, and a season prepared to start or end when wanted.</summary>
public static class SeasonSteps
{
    public const string Pass = "a35ec9c6-04de-4232-836c-2c4538cbb753";

    /// <summary>
    /// A returning player, with passes, whose world runs one season alone of so many days from a given day instead
    /// of the game's repeating ones; the game and the server are told alike.
    /// </summary>
    public static Task<Playtester> Returning(DateTimeOffset startingAt, int passes = 0, DateTime? seasonStart = null,
        int seasonDays = 3, IEnumerable<(string AssetId, int Amount)>? items = null)
    {
        var start = seasonStart is { } day ? day.ToString("dd.MM.yyyy", CultureInfo.InvariantCulture) : null;
        var switches = new Dictionary<string, string>(ServerSwitches.SeasonChallenges);
        if (start is not null)
        {
            switches["Season:Start"] = start;
            switches["Season:Days"] = seasonDays.ToString(CultureInfo.InvariantCulture);
            switches["Season:Repeats"] = "false";
        }
        return Play.From(() =>
        {
            if (start is not null)
                SeasonBook.Prepare(plan => plan with { Start = start, Days = seasonDays, Repeats = false });
            GameContent.Start();
        }, startingAt: startingAt, server: switches, account: server =>
        {
            server.PrepareAccount("marisol", name: "Marisol",
                items: [.. items ?? [], .. passes > 0 ? [(Pass, passes)] : Array.Empty<(string, int)>()],
                achievements: [StartMenuSteps.CreationTask, "IntroCutSceneCompleted"]);
            return "marisol";
        });
    }

    /// <summary>Past the notice of earning that greets a player who has not signed in, when it shows.</summary>
    public static async Task PastTheNotice(Playtester player)
    {
        await player.Wait(1.5f);
        if (await player.Read(() => PlayAndEarnMenu.Instance.Exists() && UIManager.Instance!.IsMenuOnTop(PlayAndEarnMenu.Instance!)))
            await player.Click("Continue");
    }

    /// <summary>From the start menu onto the player's island, where the HUD is.</summary>
    public static async Task EnterGame(Playtester player)
    {
        await PastTheNotice(player);
        await player.Click("Play");
        await player.Sees("This is your own island", within: 20);
        await Islands.TravelSteps.ArrivedIn(player, "PlayerIsland");
        await player.DoesNotSee("This is your own island", within: 15);
    }

    /// <summary>From the island to the port town by ferry, which the day's first free challenge asks for.</summary>
    public static async Task ToThePort(Playtester player)
    {
        await player.Click("Map");
        await player.Click("Port Verod");
        await Islands.TravelSteps.ArrivedIn(player, "PortVerod");
        await player.Until(() => SceneDirector.FindByTag("Player") != null, within: 20);
    }

    public static async Task OpenPass(Playtester player)
    {
        await player.Click("Lumora Pass");
        await player.Until(() => UIManager.Instance!.IsMenuOnTop(Game.LiveEvents.LumoraPassMenu.Instance!), within: 5);
        await player.DoesNotSee("Loading…");
        await player.Wait(1.5f);
    }
}
