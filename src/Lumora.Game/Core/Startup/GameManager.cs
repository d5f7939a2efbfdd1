using Lumora.Engine.Hosting;
using Lumora.Game.Items;
using Lumora.Game.UI;

namespace Lumora.Game.GameCore;

/// <summary>
/// Brings the game from its first frame to the start menu in one fixed order, then ticks about once a second and
/// keeps the player's play time and play phase.
/// </summary>
public sealed partial class GameManager : Manager<GameManager>
{
    public enum GameState { None = 0, Initializing = 1, Game = 2 }

    /// <summary>The indices of <see cref="placeholderInfoAssets"/>.</summary>
    public enum placeholderInfoAssetsKeys { Metaverse = 0, Friends = 1, Events = 2 }

    public delegate void TickEvent(float tickTime);

    /// <summary>Heard about once a second after start-up, with the seconds since the previous tick.</summary>
    public static event TickEvent? OnTickEvent;

    bool initialized;
    float tickTime;
    float timeToLoadGame;
    float timePlayed;
    int playPhase = 1;
    int loadingStatus;
    GameSettings? gameSettings;
    bool gameIsUpToDate;

    public float tickStep = 1;
    public Vector2 screenReso;
    public Vector2 maxResolutionMobile = new(1600, 900);
    public Vector2 maxResolutionPCAndOther = new(3840, 2160);
    public float aspect = 1;
    public List<InfoSignDataAsset> placeholderInfoAssets = [];
    public ActionPet? actionPet;

    /// <summary>The server's settings document of this run; none until the version check has read it.</summary>
    public GameSettings? GameSettings
    {
        get => gameSettings;
        set => gameSettings = value;
    }

    public float TimePlayed
    {
        get => timePlayed;
        set => timePlayed = value;
    }

    public int PlayPhase => playPhase;

    /// <summary>Start-up's progress in percent, which the loading screen shows.</summary>
    public int LoadingStatus
    {
        get => loadingStatus;
        set
        {
            loadingStatus = value;
            Log.Info($"Loading status: {value}");
            Log.Info("Time to load game: " + timeToLoadGame);
        }
    }

    public bool GameIsUpToDate => gameIsUpToDate;

    /// <summary>Start-up has reached the start menu and the tick runs.</summary>
    public bool Initialized => initialized;

    public float TimeToLoadGame => timeToLoadGame;

    public GameState State { get; } = GameState.None;

    /// <summary>Covers the screen, then runs start-up again from the top while the scenes stay.</summary>
    public void RestartGame() => UIManager.Instance.IfAlive()?.ShowLoadingOverlay(Initialize);

    public void ExitGame() => Host.Current.Quit();

    public void DismissPet() => actionPet.IfAlive()?.DismissPet();

    public void OnApplicationPause(bool paused) { }

    public void TossItemFromPlayer(Item item, uint quantity) { }

    protected override void Update()
    {
        if (Instance != this)
            return;

        if (!initialized)
        {
            timeToLoadGame += Time.Delta;
            return;
        }

        tickTime += Time.Delta;
        if (tickTime < tickStep)
            return;

        // The overshoot is not carried over, so each tick reports the real time since the one before.
        OnTickEvent?.Invoke(tickTime);
        UpdateTimePlayed(tickTime);
        tickTime = 0;
    }

    /// <summary>Adds to the play time, saves it, and moves the play phase on by at most one step.</summary>
    public void UpdateTimePlayed(float timeElapsed)
    {
        timePlayed += timeElapsed;
        if (SaveManager.Instance.IfAlive() is not { } saves)
            return;

        saves.SaveData(SaveManager.Keys.PlayTime, timePlayed);
        if (!PhaseAdvances(timePlayed, playPhase))
            return;

        playPhase++;
        saves.SaveData(SaveManager.Keys.PlayPhase, playPhase);
        AnalyticsManager.Instance.IfAlive()?.SendEvent("PlayPhase", "PlayPhase", playPhase.ToString());
    }

    /// <summary>Phases come every 10 s of play for the first ten minutes, then every five minutes.</summary>
    public static bool PhaseAdvances(float timePlayed, int phase) =>
        timePlayed < 600 ? timePlayed >= 10 * phase : timePlayed >= 300f * phase + 600;
}
