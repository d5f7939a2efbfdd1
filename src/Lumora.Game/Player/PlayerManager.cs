using Lumora.Engine.Storage;
using Lumora.Game.Backend;
using Lumora.Game.GameCore;
using Lumora.Game.UI;
using Lumora.Game.World;
using Lumora.Protocol;

namespace Lumora.Game.Players;

/// <summary>
/// The signed-in player: their record, island, linked logins and login status. It starts the backend session at
/// start-up and keeps it fresh.
/// </summary>
public sealed partial class PlayerManager : Manager<PlayerManager>
{
    const string IntroSaveKey = nameof(SaveManager.Keys.IntroCutSceneCompleted);
    const string NpcSaveKey = nameof(SaveManager.Keys.DodizInPortVerod);
    const string NpcTaskGuid = "1457f644-b8a2-484b-ab5f-7fbbc50f4a1e";

    PlayerStatus playerStatus = PlayerStatus.LoggedOut;
    bool listening;

    // Counts the runs of the start-up chain. A reply asked for in an earlier run belongs to a player who has since
    // been restarted, switched or logged out, and must not come back as the current one.
    int run;

    /// <summary>Game time since the last session refresh.</summary>
    public float SessionRefreshCounter;

    public float SessionRefreshInterval = 120;

    /// <summary>The signed-in player's record, replaced whole by every reply; absent after an expired session.</summary>
    public PlayerModel? Player { get; private set; }

    /// <summary>The player's own island, from the session start.</summary>
    public IslandModel? Island { get; private set; }

    public List<LinkedAccountModel> LinkedAccounts { get; private set; } = [];

    public PlayerStatus PlayerStatus => playerStatus;

    public bool LoggedIn => playerStatus == PlayerStatus.LoggedIn;

    /// <summary>
    /// Set when the backend refused a session refresh. The start menu shows "Your session has expired." once it is
    /// on the stack, so that the dialog lies on top of it.
    /// </summary>
    public bool SessionExpired { get; private set; }

    /// <summary>The id of the signed-in player; a request made without one fails.</summary>
    public static string CurrentId =>
        (Instance.Exists() ? Instance.Player?.Id : null)
        ?? throw new BackendException("There is no signed-in player.");

    /// <summary>Starts with an empty record, whose clock at tick 0 signs the session start.</summary>
    public override void Initialize()
    {
        run++;
        Player = new PlayerModel();
        playerStatus = PlayerStatus.LoggedOut;
        SessionExpired = false;
        // A restart or a logout runs this again; one listener of each is enough.
        if (listening)
            return;
        EventManager.StartListening(Events.PlayerStatusChanged, OnPlayerStatusChanged);
        LevelledUp += ToastLevelUp;
        listening = true;
    }

    public async Task<PlayerModel> StartSession()
    {
        var player = await Backend.Player.InitializeSession();
        Player = player;
        await UpdateLoginStatus();
        var island = await Backend.Island.Load(player.ActiveIsland, -1);
        Island = island?.DeserializeData<IslandModel>();
        return player;
    }

    /// <summary>The refreshed record, or nothing when the session has expired.</summary>
    public async Task<PlayerModel?> RefreshSession()
    {
        if (Player == null)
        {
            Expire();
            return null;
        }

        var asked = run;
        var refreshed = await Backend.Player.RefreshSession(Player.Id ?? "");
        if (asked != run)
            return null;

        Player = refreshed;
        if (Player == null)
        {
            Expire();
            return null;
        }

        if (!string.IsNullOrEmpty(Player.Modifiers))
            Items.ModifierManager.Instance.IfAlive()?.RefreshModifiers();
        // Every accepted refresh resyncs the sky, with active boosters too, or its clock would wander from the others'.
        if (World.TimeOfDayHandler.MayResync)
            World.TimeOfDayHandler.Instance.IfAlive()?.ResetTimeOfDay();
        return Player;
    }

    /// <summary>Reloads the record; a reply without one keeps the current record.</summary>
    public async Task<bool> RefreshPlayer()
    {
        var id = Player?.Id ?? throw new BackendException("There is no signed-in player to reload.");
        var asked = run;
        var reloaded = await Backend.Player.LoadPersonal(id);
        if (asked != run)
            return true;

        Player = reloaded ?? Player;
        UpdateLoginStatus().Forget();
        return true;
    }

    public async Task UpdateLoginStatus()
    {
        var asked = run;
        await UpdateLinkedAccounts();
        if (asked != run)
            return;
        vantorPowerDataInitialized = false;
        playerStatus = LinkedAccounts is { Count: > 0 } ? PlayerStatus.LoggedIn : PlayerStatus.LoggedOut;
    }

    public async Task UpdateLinkedAccounts()
    {
        var asked = run;
        var reply = await Backend.Player.Generic(Endpoint.GetLinkedAccounts, new() { ["userId"] = CurrentId });
        if (reply.completedSuccessfully && asked == run)
            LinkedAccounts = reply.DeserializeData<List<LinkedAccountModel>>();
    }

    /// <summary>Re-reads the linked accounts; a record whose session has not started yet has none to read.</summary>
    public void OnPlayerStatusChanged(object? payload)
    {
        if (Player?.Id != null)
            UpdateLoginStatus().Forget("Reading the linked accounts");
    }

    public List<string?> GetLinkedAddresses() => [.. LinkedAccounts.Select(account => account.WalletAddress)];

    /// <summary>Whether the player has seen the intro, asked of the backend only until it says yes.</summary>
    public async Task<bool> CheckIntroCompletion()
    {
        if (SaveStore.Current.Load(IntroSaveKey, false))
            return true;

        var held = await HoldsDataPoint(new() { ["playerId"] = CurrentId, ["name"] = "IntroCutSceneCompleted" });
        if (held)
            SaveStore.Current.Save(IntroSaveKey, true);
        return held;
    }

    /// <summary>Whether the player has finished the task that brings the chat character to the port town.</summary>
    public async Task CheckNPCDatapoint()
    {
        if (SaveStore.Current.Load(NpcSaveKey, false))
            return;

        var args = new Dictionary<string, object?>
        {
            ["playerId"] = CurrentId,
            ["name"] = "QuestTaskComplete",
            ["param1"] = NpcTaskGuid,
        };
        if (await HoldsDataPoint(args))
            SaveStore.Current.Save(NpcSaveKey, true);
    }

    /// <summary>The special places that the local avatar stands in: its own list, published on every change.</summary>
    public List<World.SpecialLocation.Modifier>? PlayerActiveLocationModifiers { get; set; }

    /// <summary>The avatars in the current room, in order of arrival.</summary>
    public List<Component> playersOnline = [];

    public void AddPlayerOnline(Component avatar) => playersOnline.Add(avatar);

    public void RemovePlayerOnline(Component avatar)
    {
        var index = playersOnline.IndexOf(avatar);
        if (index >= 0 && playersOnline[index].IsAlive)
            playersOnline.RemoveAt(index);
    }

    protected override void Update()
    {
        if (Instance != this)
            return;
        PerFramePass().Forget("The player manager's frame");
    }

    async Task PerFramePass()
    {
        var delta = Time.Delta;
        // Until a session has started there is nothing to refresh or fetch.
        if (Player is { Id: null })
        {
            RunDownCooldowns(delta);
            Player.ManagedUpdate(delta);
            return;
        }

        SessionRefreshCounter += delta;
        if (SessionRefreshCounter > SessionRefreshInterval)
        {
            SessionRefreshCounter = 0;
            if (await RefreshSession() == null)
                return;
            // The later steps use the frame in which the reply arrived.
            delta = Time.Delta;
        }

        // Without a record after an expired session a fetch could only fail, every 20 s, until the restart.
        if (Player != null)
            await SeasonDataStep(delta);
        RunDownCooldowns(delta);
        Player?.ManagedUpdate(delta);
    }

    /// <summary>
    /// Goes back to the start menu and, once it is on the stack, tells the player, so that the notice lies on top.
    /// Its button starts the game again, which is the way back to a working session.
    /// </summary>
    void Expire()
    {
        Log.Info("Session expired. Logging out.");
        SessionExpired = true;
        if (SceneLoaderManager.Instance.IfAlive() is { } loader)
            loader.LoadStartMenu(thenShow: ShowExpired);
        else
            ShowExpired();
    }

    static void ShowExpired()
    {
        if (UIManager.Instance.IfAlive() != null)
            GenericDialogMenu.Show("Your session has expired.", "Ok", "", () => GameManager.Instance.IfAlive()?.RestartGame());
    }

    static async Task<bool> HoldsDataPoint(Dictionary<string, object?> args)
    {
        var reply = await Core.Call(Endpoint.FetchDataPoint, Core.APIMethod.GET, args);
        return reply?.DeserializeData<GenericResponse>().completedSuccessfully == true;
    }
}
