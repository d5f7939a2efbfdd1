using System.Globalization;
using Lumora.Engine.Text;
using Lumora.Engine.UI;
using Lumora.Game.GameCore;
using Lumora.Game.LiveEvents;
using Lumora.Game.Players;
using Lumora.Game.UI;
using Lumora.Game.World;

namespace Lumora.Game.Activities;

/// <summary>
/// The arena's attempt: it brings the player into a room of their own, lends tools to one who has none, counts down,
/// opens the attempt on the backend, sends waves of enemies out of portals, keeps a local score of the kills, and at
/// the end of the clock (or of the player, in endless mode) closes the attempt and shows the backend's score.
/// </summary>
public sealed partial class InGameEventAttemptHandler : Singleton<InGameEventAttemptHandler>
{
    public enum State { WaitingForPlayer, PrematchCountdown, Started, Ended }

    public const float WAVE_BUFF_MULTIPLIER = 0.1f;
    public const string MATCH_STARTING_FORMAT = "<size=30%>MATCH STARTING IN<br></size>{0}";
    public const string WAVE_FORMAT = "{0}";

    /// <summary>How far an arena enemy notices the player: across the whole floor.</summary>
    const int ArenaProximity = 200;

    public State state = State.WaitingForPlayer;
    public Label? countdownToAttemptStartText, countdownTimerText, waveNumberText, scoreValueText;

    /// <summary>What holds the clock's label, shown and hidden with it.</summary>
    public Widget? countdownTimerPanel;

    /// <summary>The row of the wave's, the clock's and the score's plates, which toasts keep below.</summary>
    public Widget? scorePlates;

    /// <summary>Lent into the hotbar slot of its index to a player who owns no tools; an empty entry lends nothing.</summary>
    public List<Items.ItemTool?> toolsToSpawnForPlayer = [];

    public string attemptId = "";
    public int currentScore;

    /// <summary>The templates of the enemies that the waves bring; earlier ones come more often.</summary>
    public List<Template> enemyUnitsToSpawn = [];

    public int enemiesPerWaveMax = 7;
    public int enemiesPerWaveMin = 4;
    public float timeBetweenWaves = 5;
    public float currentWaveCountdown;
    public bool isWaveInProgress;
    public int enemiesSpawnedInWave;
    public float countdownTimer;
    public float countdownToAttemptStartTimer = 5;
    public float enemySpawnRadius = 23;
    public float enemyLocalSpawnRadius = 5;
    public Template? spawnPortalPrefab;
    public InGameEventConfig? eventConfig;
    public int currentWave = 1;
    public bool spawnPhaseCompleted;
    public float waveCompletedCheckCooldown = 1;
    public List<Enemies.EnemyCharacter> activeEnemies = [];
    public List<Node> activePortals = [];

    bool _listeningForDeath;

    InGameEventConfig Config => eventConfig ?? throw new InvalidOperationException("The arena has no event.");

    static GameUIMenu? Hud => GameUIMenu.Instance.IfAlive();

    static InGameEventManager EventList => InGameEventManager.Instance ?? throw new InvalidOperationException("No events manager runs.");

    /// <summary>Every visit has a room of its own, named from the moment of arrival.</summary>
    public async Task Initialize()
    {
        Log.Info("Starting InGameEventAttemptHandler");
        Log.Info("Using event config: " + Config.GUID);
        Log.Info("Event name: " + Config.title);
        spawnPhaseCompleted = false;
        UIManager.Instance.IfAlive()?.HideLoadingOverlay();
        AudioManager.Instance.IfAlive()?.PlayArenaMusic();
        if (PhotonFusionManager.Instance.IfAlive() is { } multiplayer)
            await multiplayer.StartGame("Arena-" + Time.Clock.GetLocalNow().Ticks);
        if (!IsAlive)
            return;

        countdownTimer = Config.attemptLength;
        SetText(countdownToAttemptStartText, "");
        SetText(countdownTimerText, "");
        EventManager.StartListening(Events.EnemyKilled, OnEnemyKilled);
        WorldManager.ShowHud();
        Log.Info("GameUIMenu.Instance: " + Hud);
        Hud?.ToggleUIButtonVisibility(false);
        UpdateUI();

        Log.Info("Initializing player tools");
        try
        {
            await InitializePlayerTools();
        }
        catch (Exception error)
        {
            // Without the bag's answer nothing is lent, and the player may still start with what the hotbar holds.
            Log.Warning("The tools could not be read: " + error.Message);
        }
        if (!IsAlive)
            return;
        Log.Info("InGameEventAttemptHandler initialized");
        InGameEventAttemptStartMenu.Show(Config.GUID);
        Log.Info("InGameEventAttemptStartMenu shown");
    }

    /// <summary>A player who owns no tool gets the listed ones, each in the hotbar slot of its index, for this visit.</summary>
    public async Task InitializePlayerTools()
    {
        if (Items.InventoryManager.Instance.IfAlive() is not { } inventory)
            return;
        var tools = await inventory.GetItemsInInventoryByType(Protocol.InventoryType.tools);
        if (tools.inventory.Count > 0)
            return;
        for (var i = 0; i < toolsToSpawnForPlayer.Count; i++)
        {
            if (toolsToSpawnForPlayer[i] is not { } tool)
                continue;
            inventory.SetHotbarItemToIndex(i, new Items.InventoryItem
            {
                assetId = tool.GUID,
                inventoryType = nameof(Protocol.InventoryType.tools),
                amount = 1,
                durability = tool.MaxDurability,
                isEphemeral = true,
            });
        }
        Hud?.SetupHotbar();
    }

    /// <summary>The start button's: five seconds, then the attempt.</summary>
    public void StartPrematchCountdown()
    {
        (currentScore, currentWave, currentWaveCountdown, isWaveInProgress, enemiesSpawnedInWave) = (0, 1, 0, false, 0);
        UpdateUI();
        state = State.PrematchCountdown;
        countdownToAttemptStartTimer = 5;
        Hud?.ToggleInventoryButton(false);
    }

    protected override void Update()
    {
        switch (state)
        {
            case State.PrematchCountdown:
                UpdatePrematchCountdown();
                break;
            case State.Started:
                UpdateGameState();
                break;
        }
    }

    public void UpdatePrematchCountdown()
    {
        SetShown(countdownToAttemptStartText, true);
        SetClockShown(false);
        countdownToAttemptStartTimer -= Time.Delta;
        if (countdownToAttemptStartTimer <= 0)
        {
            StartAttempt().Forget("Starting an arena attempt");
            return;
        }
        var seconds = MathF.Round(countdownToAttemptStartTimer).ToString(CultureInfo.InvariantCulture);
        countdownToAttemptStartText?.Text = Markup.Trusted(string.Format(CultureInfo.InvariantCulture, MATCH_STARTING_FORMAT, seconds));
    }

    public async Task StartAttempt()
    {
        if (state == State.Started)
            return;
        (currentScore, currentWave, currentWaveCountdown, isWaveInProgress, enemiesSpawnedInWave) = (0, 1, 0, false, 0);
        Hud?.ToggleUIButtonVisibility(false);
        ClearEnemies();
        UpdateUI();
        if (Config.gameMode == InGameEventConfig.GameMode.Endless)
        {
            countdownTimer = 0;
            if (!_listeningForDeath)
                EventManager.StartListening(Events.PlayerKilled, EndAttempt);
            _listeningForDeath = true;
        }
        else
        {
            countdownTimer = Config.attemptLength;
        }
        state = State.Started;
        // The id is the backend's answer alone: a start without one must never end an earlier attempt.
        attemptId = "";
        attemptId = await EventList.StartAttempt(Config.GUID) ?? "";
    }

    public void UpdateGameState()
    {
        SetShown(countdownToAttemptStartText, false);
        SetClockShown(Config.gameMode == InGameEventConfig.GameMode.Timed);
        UpdateTimer();
        UpdateWaveSystem();
        UpdateUI();
    }

    public void UpdateTimer()
    {
        switch (Config.gameMode)
        {
            case InGameEventConfig.GameMode.Endless:
                countdownTimer += Time.Delta;
                break;
            case InGameEventConfig.GameMode.Timed:
                countdownTimer -= Time.Delta;
                if (countdownTimer <= 0)
                {
                    countdownTimer = 0;
                    EndAttempt(null);
                }
                break;
        }

        waveCompletedCheckCooldown -= Time.Delta;
        if (waveCompletedCheckCooldown > 0)
            return;
        if (state == State.Started && spawnPhaseCompleted
            && activeEnemies.All(enemy => enemy.state != Enemies.EnemyCharacter.State.Alive))
            WaveCompleted();
        waveCompletedCheckCooldown = 1;
    }

    public void UpdateWaveSystem()
    {
        if (isWaveInProgress || state != State.Started)
            return;
        currentWaveCountdown -= Time.Delta;
        if (currentWaveCountdown <= 0)
            StartNewWave().Forget("Starting an arena wave");
    }

    public void UpdateUI()
    {
        SetText(countdownTimerText, MathF.Round(MathF.Max(0, countdownTimer)).ToString(CultureInfo.InvariantCulture));
        waveNumberText?.Text = Markup.Trusted("WAVE <size=115%>")
            + string.Format(CultureInfo.InvariantCulture, WAVE_FORMAT, currentWave) + Markup.Trusted("</size>");
        SetText(scoreValueText, currentScore.ToString(CultureInfo.InvariantCulture));
    }

    public void WaveCompleted()
    {
        if (state != State.Started || !isWaveInProgress)
            return;
        Log.Info("Wave completed");
        isWaveInProgress = false;
        currentWave++;
        UpdateUI();
    }

    public void OnEnemyKilled(object? data)
    {
        if (data is int points)
            currentScore += points;
        SetText(scoreValueText, currentScore.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Ends the attempt once; two seconds later the backend is told, and its score shows.</summary>
    public void EndAttempt(object? data) => EndAttemptAsync().Forget("Ending an arena attempt");

    async Task EndAttemptAsync()
    {
        if (state == State.Ended)
            return;
        state = State.Ended;
        await Wait.Seconds(2);
        if (!IsAlive)
            return;
        currentWaveCountdown = 0;
        isWaveInProgress = false;
        ClearEnemies();

        var result = attemptId.Length > 0 ? await EventList.EndAttempt(attemptId) : null;
        if (!IsAlive)
            return;
        Hud?.ToggleInventoryButton(true);
        // Without the backend's score there is no end to show; the start menu offers the next try at once.
        if (result != null)
            InGameEventAttemptEndMenu.Show(result);
        else
            InGameEventAttemptStartMenu.Show(Config.GUID);
    }

    protected override void OnDestroy()
    {
        EventManager.StopListening(Events.EnemyKilled, OnEnemyKilled);
        EventManager.StopListening(Events.PlayerKilled, EndAttempt);
        _listeningForDeath = false;
        Hud?.ToggleInventoryButton(true);
        ClearEnemies();
    }

    static void SetText(Label? label, string text) => label?.Text = Markup.Plain(text);

    static void SetShown(Widget? widget, bool shown) => widget?.Active = shown;

    void SetClockShown(bool shown)
    {
        SetShown(countdownTimerText, shown);
        SetShown(countdownTimerPanel, shown);
    }
}
