namespace Lumora.Engine.Net.Rooms;

/// <summary>
/// One room in shared mode: each client spawns and owns its own objects, and the others' arrive as copies. Without a
/// relay it is a room of one, so that spawning, calls and ticks still work alone.
/// </summary>
public sealed partial class NetworkRunner : Component
{
    public const int TickRate = 50;

    readonly Dictionary<NetworkId, NetworkObject> _objects = [];
    readonly List<NetworkObject> _live = [];
    readonly List<PlayerRef> _players = [];
    RoomLink? _link;
    uint _spawned;
    bool _closed;

    /// <summary>How to reach the relay; set by the game at start-up. Null leaves every room a room of one.</summary>
    public static RoomConnector? Connector
    {
        get => Rooms.Current.Connector;
        set => Rooms.Current.Connector = value;
    }

    public PlayerRef LocalPlayer { get; private set; }
    public IReadOnlyCollection<PlayerRef> ActivePlayers => _players;
    public GameMode Mode { get; private set; }
    public bool IsRunning { get; private set; }
    public bool IsClient => IsRunning;
    public bool IsPlayer => IsRunning;
    public bool IsConnectedToServer => _link is { IsConnected: true };
    public bool IsResimulation => false;
    public string SessionName { get; private set; } = "";

    /// <summary>The length of a tick in seconds: the engine's fixed step.</summary>
    public float DeltaTime => 1f / TickRate;

    public int Tick { get; private set; }

    public Signal<PlayerRef> PlayerJoined { get; } = new();
    public Signal<PlayerRef> PlayerLeft { get; } = new();
    public Signal<ShutdownReason> Disconnected { get; } = new();

    internal Rooms Rooms => Rooms.Current;

    /// <summary>Joins the named room through the relay, or plays alone when that fails.</summary>
    public async Task<StartGameResult> StartGame(StartGameArgs args)
    {
        if (IsRunning || _closed)
            return new StartGameResult(false, ShutdownReason.Error, "This runner has been started before.");

        Mode = args.GameMode;
        SessionName = args.SessionName;
        var (link, result) = await RelayJoin.Join(Connector, args);
        if (!IsAlive)
        {
            link?.Close();
            return new StartGameResult(false, ShutdownReason.Error, "The runner was destroyed while it started.");
        }

        _link = link;
        LocalPlayer = link?.LocalPlayer ?? new PlayerRef(1);
        IsRunning = true;
        Rooms.Add(this);
        if (!_players.Contains(LocalPlayer))
            _players.Add(LocalPlayer);
        PlayerJoined.Raise(LocalPlayer);
        return result;
    }

    /// <summary>Leaves the room: every object here is despawned, and the runner's node is destroyed.</summary>
    public Task Shutdown(ShutdownReason reason = ShutdownReason.Ok)
    {
        Close(reason);
        if (IsAlive)
            Node.Destroy();
        return Task.CompletedTask;
    }

    /// <summary>Spawns a copy of a template that this client owns, and that every client in the room sees.</summary>
    public NetworkObject Spawn(Template template, Vector3 position, Quaternion rotation,
        PlayerRef? inputAuthority = null, Action<NetworkRunner, NetworkObject>? onBeforeSpawned = null)
    {
        if (!IsRunning)
            throw new InvalidOperationException($"\"{template.Name}\" cannot be spawned: the runner is not running.");

        Rooms.Register(template);
        var id = new NetworkId(((uint)LocalPlayer.PlayerId << IdBits) | (++_spawned & IdMask));
        var node = template.Build();
        var spawned = Place(node, id, template, inputAuthority ?? PlayerRef.None, LocalPlayer, position, rotation);
        onBeforeSpawned?.Invoke(this, spawned);
        SceneDirector.Active.Root.Add(node);
        Announce(spawned);
        if (spawned.IsValid)
        {
            spawned.WriteState(Rooms.Scratch);
            _link?.Spawn(spawned, node.Position, node.Rotation, Rooms.Scratch.Written);
        }
        return spawned;
    }

    /// <summary>Despawns an object everywhere. Dropped when this client lacks its state authority.</summary>
    public void Despawn(NetworkObject networkObject)
    {
        if (!networkObject.IsValid || networkObject.Runner != this)
            return;

        if (!networkObject.HasStateAuthority)
        {
            Log.Warning($"{networkObject} was not despawned: this client lacks its state authority.");
            return;
        }

        _link?.Despawn(networkObject.Id);
        Remove(networkObject);
    }

    /// <summary>
    /// Tells the room that an object of this client's stands for one thing of the place, so that the room keeps it
    /// when this client leaves and keeps no second copy of it. Only the object's state authority may say so.
    /// </summary>
    public void KeyObject(NetworkObject networkObject, string key)
    {
        if (networkObject.IsValid && networkObject.Runner == this && networkObject.HasStateAuthority && key.Length > 0)
            _link?.Key(networkObject.Id, key);
    }

    public bool TryFindObject(NetworkId id, out NetworkObject networkObject) =>
        _objects.TryGetValue(id, out networkObject!);

    /// <summary>
    /// The backend account that the relay admitted a player of this room as, which no peer can claim falsely; null
    /// for a player unknown here or in a room of one.
    /// </summary>
    public string? AccountOf(PlayerRef player) => (_link as Relay.RelayLink)?.AccountOf(player);

    protected override void OnDestroy() => Close(ShutdownReason.Ok);
}
