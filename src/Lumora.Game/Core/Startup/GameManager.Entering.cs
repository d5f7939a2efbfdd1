using Lumora.Engine.Hosting;
using Lumora.Game.Backend;
using Lumora.Game.Players;
using Lumora.Game.UI;
using Lumora.Game.World;
using Lumora.Protocol;

namespace Lumora.Game.GameCore;

// The version gate of start-up, and the ways from the start menu into the game.
public sealed partial class GameManager
{
    public const string EnteringFailedMessage = "Your island could not be loaded. Please try again.";

    // The callback of the entry under way, until its hold has run or the entry has failed.
    Action? pendingEntryCallback;

    /// <summary>Reads the server's settings for this run and tells whether this version may still play.</summary>
    public async Task<bool> IsGameUpToDate()
    {
        var reply = await Core.Call(Endpoint.GameGetSettings, Core.APIMethod.GET)
            ?? throw Backend.Player.Unanswered(Endpoint.GameGetSettings);
        var settings = GameSettings.Parse(reply.DeserializeData<GenericResponse>().data);
        gameSettings = settings;

        Log.Info(settings.Version);
        Log.Info(settings.Time.ToString("O"));
        Log.Info("Version check for: " + settings.Version);
        Log.Info("The player has: " + Host.Current.AppVersion);
        return IsVersionUpToDate(Host.Current.AppVersion, settings.Version);
    }

    /// <summary>
    /// Compares major, then minor, then patch as numbers; a part is read only when the parts before it are equal.
    /// A part that is missing or not a number where it must be read is refused.
    /// </summary>
    public static bool IsVersionUpToDate(string appVersion, string requiredVersion)
    {
        var app = appVersion.Split('.');
        var required = requiredVersion.Split('.');
        for (var part = 0; part < 3; part++)
        {
            var (mine, theirs) = (Part(app, part, appVersion), Part(required, part, requiredVersion));
            if (part == 2)
                return mine >= theirs;
            if (mine != theirs)
                return mine > theirs;
        }
        return true;
    }

    static int Part(string[] parts, int index, string version) =>
        index < parts.Length && int.TryParse(parts[index], out var number)
            ? number
            : throw new FormatException($"\"{version}\" is not a version of the form major.minor.patch.");

    /// <summary>
    /// Takes the player to their own island under the loading overlay. <paramref name="callback"/> runs once the
    /// overlay has held; should the island fail to load, it never runs and the player is back at the start menu.
    /// </summary>
    public void StartLoadingGame(Action? callback) => StartLoadingGameAsync(callback).Forget("Entering the game");

    /// <summary>Takes the player to character creation under the loading overlay.</summary>
    public void StartLoadingCharacterCreationScene(Action? callback)
    {
        AudioManager.Instance.IfAlive()?.PlayLauncherLoading();
        StartMenu.Hide();
        UIManager.Instance.IfAlive()?.ShowLoadingOverlay(callback);
        SceneLoaderManager.Instance.IfAlive()?.LoadCharacterCreation();
    }

    async Task StartLoadingGameAsync(Action? callback)
    {
        var audio = AudioManager.Instance.IfAlive();
        try
        {
            await QueueLevelLoaded(callback, audio);
            PhotonFusionManager.Instance.IfAlive()?.spawnedCharacters.Clear();
            var island = PlayerManager.Instance.IfAlive()?.Player?.ActiveIsland;
            if (!await Need(WorldManager.Instance).LoadWorld(island, -1))
                throw new BackendException($"The island \"{island}\" was not found.");
        }
        catch (Exception error)
        {
            Log.Error("Entering the game failed.", error);
            AbandonEntry(audio);
        }
    }

    /// <summary>Everything of an entry up to the island's load: the reactions to its arrival and the overlay.</summary>
    async Task QueueLevelLoaded(Action? callback, AudioManager? audio)
    {
        // The start menu leaves the stack first, so that the HUD lies at its bottom, alone.
        SceneLoaderManager.OnLevelLoaded += LeaveStartMenu;
        SceneLoaderManager.OnLevelLoaded += GameUIMenu.Show;
        if (audio != null)
            SceneLoaderManager.OnLevelLoaded += audio.PlayGameMusic;
        audio?.PlayLauncherLoading();

        Action entry = () => { };
        entry = () =>
        {
            if (pendingEntryCallback != entry)
                return;
            pendingEntryCallback = null;
            callback?.Invoke();
        };
        pendingEntryCallback = entry;
        UIManager.Instance.IfAlive()?.ShowLoadingOverlay(entry);

        var players = Need(PlayerManager.Instance);
        await players.CheckNPCDatapoint();
        await players.CheckIntroCompletion();
    }

    /// <summary>
    /// Gives up the entry under way, if any, when its island fails to be built after the scene has come: its callback
    /// would otherwise close the start menu that the player is sent back to. False when no entry was waiting.
    /// </summary>
    public bool AbandonPendingEntry()
    {
        if (pendingEntryCallback == null)
            return false;
        AbandonEntry(AudioManager.Instance.IfAlive());
        return true;
    }

    /// <summary>An entry that failed leaves nothing behind: no overlay, no waiting reaction, no pending callback.</summary>
    void AbandonEntry(AudioManager? audio)
    {
        SceneLoaderManager.OnLevelLoaded -= LeaveStartMenu;
        SceneLoaderManager.OnLevelLoaded -= GameUIMenu.Show;
        if (audio != null)
            SceneLoaderManager.OnLevelLoaded -= audio.PlayGameMusic;
        pendingEntryCallback = null;

        var menus = UIManager.Instance.IfAlive();
        menus?.HideLoadingOverlay();
        menus?.QueueToast(EnteringFailedMessage);
        StartMenu.Instance.IfAlive()?.EntryFailed();
        if (!StartMenu.Instance.Exists())
            SceneLoaderManager.Instance.IfAlive()?.LoadStartMenu();
        else
            audio?.PlayLauncherMusic();
    }

    static void LeaveStartMenu()
    {
        SceneLoaderManager.OnLevelLoaded -= LeaveStartMenu;
        StartMenu.Hide();
        // So does whatever was opened over it or while the island loaded: left on the stack under the HUD, unseen, it
        // would keep the player from walking.
        UIManager.Instance.IfAlive()?.CloseAllMenus();
    }
}
