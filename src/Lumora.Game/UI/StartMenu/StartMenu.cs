using Lumora.Engine.Text;
using Lumora.Engine.Tweening;
using Lumora.Engine.UI;
using Lumora.Game.Backend;
using Lumora.Game.Building;
using Lumora.Game.GameCore;
using Lumora.Game.Items;
using Lumora.Game.Players;
using Lumora.Game.Quests;
using Lumora.Game.World;

namespace Lumora.Game.UI;

/// <summary>Where play begins and where the player comes back to: play, and the game's other doors.</summary>
public sealed partial class StartMenu : SimpleMenu<StartMenu>
{
    public float startFadeSeconds { get; set; } = 0.5f;
    public Ease startFadeEase { get; set; } = Ease.OutCubic;
    public float arenaReadyCooldown { get; set; } = 0.1f;
    public float arenaReadyCooldownCheckTimer { get; set; }

    /// <summary>The task whose completion means that character creation is behind the player.</summary>
    public string questToDisableCharacterCreation { get; set; } = "1457f644-b8a2-484b-ab5f-7fbbc50f4a1e";

    bool _entryBegun;

    protected override void OnStart() => Initialize().Forget("Showing the start menu");

    protected override void OnDestroy()
    {
        canvasGroup.Alpha = 1;
        base.OnDestroy();
    }

    protected override void Update()
    {
        arenaReadyCooldownCheckTimer -= Time.Delta;
        // Once the arena's assets are in, the overlay is gone for good and there is nothing left to write.
        if (!arenaLoadingOverlay.Active)
            return;

        var catalog = MasterCatalogManager.Instance.IfAlive();
        arenaLoadingText.Text = Markup.Plain($"Loading\n{(catalog?.loadingProgress ?? 1) * 100}%");
        if (arenaReadyCooldownCheckTimer > 0)
            return;

        arenaReadyCooldownCheckTimer = arenaReadyCooldown;
        if (catalog?.assetsLoaded != false)
        {
            arenaLoadingOverlay.Active = false;
            // A greyed-out button that shakes would ask for a press that it cannot take.
            if (outworld2Button.Interactable)
                outworld2Button.ShakePosition(new Vector3(3, 3, 0), 1, vibrato: 3);
        }
    }

    async Task Initialize()
    {
        Log.Info("StartMenu initialize started");
        canvasGroup.Alpha = 0;
        dailyRewardsContainer.Active = false;
        // Neither failure may keep the menu from coming up: after an expired session, restart is the way on.
        await Attempt("refresh the player", () => PlayerManager.Instance.IfAlive()?.RefreshPlayer() ?? Task.CompletedTask);
        await Attempt("fetch the island's spawn points", FetchSpawnPoints);

        settingsButton.Clicked.Listen(WhileAlive, OnSettingsPressed);
        playOnlineButton.Clicked.Listen(WhileAlive, () => OnPlayOnlinePressed().Forget("Entering the game"));
        discordButton.Clicked.Listen(WhileAlive, OnDiscordPressed);
        versionText.Text = VersionDisplayScript.Line;
        AnalyticsManager.Instance.IfAlive()?.SendEvent("StartMenuShown", "", "");
        _ = canvasGroup.TweenAlpha(1, startFadeSeconds).Eased(startFadeEase);

        dailyRewardsButton.Clicked.Listen(WhileAlive, ToggleDailyRewards);
        closeDailyRewardsButton.Clicked.Listen(WhileAlive, ToggleDailyRewards);
        creatorSpotlightButton.Clicked.Listen(WhileAlive, ToggleCreatorSpotlight);
        closeCreatorSpotlightButton.Clicked.Listen(WhileAlive, ToggleCreatorSpotlight);
        outworld1Button.Clicked.Listen(WhileAlive, () => Begin(() => WorldManager.Instance.IfAlive()?.LoadRurezo(),
            entering: false));
        outworld2Button.Clicked.Listen(WhileAlive, () => Begin(() => WorldManager.Instance.IfAlive()?.LoadArena()));
        eventsButton.Clicked.Listen(WhileAlive, () =>
        {
            if (MenuDoors.Exists("IngameEventMenu"))
                LiveEvents.IngameEventMenu.Show(true, "");
        });
        restartGameButton.Clicked.Listen(WhileAlive, () => Begin(() => GameManager.Instance.IfAlive()?.RestartGame()));

        UIManager.Instance.IfAlive()?.HideLoadingOverlay();
        LoadingCanvasInitializationHandler.Instance.IfAlive()?.ShowStartMenu();
        Log.Info("Showing welcome menu");
        dailyRewardsContainer.Active = creatorSpotlightContainer.Active = false;
        InventoryManager.Instance.IfAlive()?.RemoveEphemeralItems();

        await Wait.Milliseconds(2000);
        // Only over the start menu itself: once the player is on the way in, the notice would be in the way.
        if (IsAlive && !_entryBegun && UIManager.Instance.IfAlive()?.IsMenuOnTop(this) == true)
            PlayAndEarnMenu.Show();
    }

    static async Task FetchSpawnPoints()
    {
        if (PlayerManager.Instance.IfAlive()?.Player is not { } player || WorldManager.Instance.IfAlive() is not { } world)
            return;

        world.ResourceSpawnPoints = await ResourceSpawnPoint.GetResourceSpawnPoints(player.ActiveIsland ?? "",
            player.Id ?? "");
    }

    static async Task Attempt(string step, Func<Task> action)
    {
        try
        {
            await action();
        }
        catch (Exception error)
        {
            Log.Warning($"The start menu could not {step}: {error.Message}");
        }
    }

    /// <summary>
    /// The back key opens the settings, as on the HUD: closing the start menu would leave the player before an empty
    /// sky with no way on.
    /// </summary>
    public override void OnBackPressed() => SettingsMenu.Show();

    public void OnSettingsPressed() => SettingsMenu.Show();

    public void OnLoginPressed() => MenuDoors.Open("AccountMenu");

    /// <summary>Invites the player to the community first; its dialog opens the invite link.</summary>
    public void OnDiscordPressed() => LiveEvents.DiscordJoinMenu.Show();

    public void ShowWalletMenu() => MenuDoors.Open("WalletMenu");

    /// <summary>Goes in: to the island, or to character creation for a player who has not been through it.</summary>
    public async Task OnPlayOnlinePressed()
    {
        // A second press while the first is on its way would load the island twice.
        if (!TryBeginEntry())
            return;

        Log.Info("Logging in");
        AnalyticsManager.Instance.IfAlive()?.SendEvent("StartGameOnlinePressed", "", "");
        try
        {
            // The intro plays only after character creation, so a player who has seen it is past creation too,
            // even before any quest has finished the task.
            var done = (QuestManager.Instance.IfAlive() is { } quests
                    && await quests.IsQuestTaskDone(questToDisableCharacterCreation))
                || (PlayerManager.Instance.IfAlive() is { } players && await players.CheckIntroCompletion());
            if (GameManager.Instance.IfAlive() is not { } game)
                return;
            if (done)
                game.StartLoadingGame(Hide);
            else
                game.StartLoadingCharacterCreationScene(Hide);
        }
        catch (Exception error)
        {
            EntryFailed();
            TellEntryFailed(error);
            throw;
        }
    }

    /// <summary>A press of play that comes to nothing says why, so that the player knows to try again later.</summary>
    static void TellEntryFailed(Exception error)
    {
        if (error is BackendException { Unanswered: true })
            GenericDialogMenu.Show(DisconnectCheck.Message, "Ok", DisconnectCheck.Header);
        else if (error is BackendException refusal)
            GenericDialogMenu.Show(refusal.Message, "Ok", "");
    }

    /// <summary>The spotlight's visit is a way in like play, and the same guard holds for both.</summary>
    public bool TryBeginEntry()
    {
        if (_entryBegun)
            return false;
        return _entryBegun = true;
    }

    /// <summary>Lets the player try again after a way in that came to nothing.</summary>
    public void EntryFailed() => _entryBegun = false;

    void Begin(Action entry, bool entering = true)
    {
        _entryBegun |= entering;
        entry();
    }

    // The week of daily rewards fills the height beside the planet, so one fold-out opens at a time.
    void ToggleDailyRewards() => Fold(dailyRewardsContainer, creatorSpotlightContainer);

    void ToggleCreatorSpotlight() => Fold(creatorSpotlightContainer, dailyRewardsContainer);

    static void Fold(Widget toggled, Widget other)
    {
        toggled.Active = !toggled.Active;
        if (toggled.Active)
            other.Active = false;
    }
}
