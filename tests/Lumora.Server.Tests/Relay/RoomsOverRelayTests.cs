using System.Diagnostics;
using Lumora.Engine;
using Lumora.Engine.Animation;
using Lumora.Engine.Hosting;
using Lumora.Engine.Net.Rooms;
using Lumora.Engine.Scenes;

namespace Lumora.Server.Tests.Relay;

/// <summary>The engine's rooms against the real relay: two runners in one loop, each a player of its own.</summary>
[Collection(Alone.Name)]
public sealed class RoomsOverRelayTests : IAsyncLifetime
{
    const string Room = "LVWorld-12-2024-05-01-10-10";

    readonly Queue<(Client Player, int Port)> _passes = [];
    TestWorld _world = null!;
    GameLoop _loop = null!;
    string _folder = "";
    long _lastStep;

    public async Task InitializeAsync()
    {
        _world = await TestWorld.Open();
        _folder = Directory.CreateTempSubdirectory("lumora-rooms-").FullName;
        _loop = new GameLoop(new Host(_folder) { Seed = 3 });
        _lastStep = Stopwatch.GetTimestamp();
        _loop.Invoke(() =>
        {
            Rooms.Current.Register(Walker.Template);
            Rooms.Current.Register(Walker.Dancer);
            NetworkRunner.Connector = new RoomConnector(FetchPass);
        });
    }

    public async Task DisposeAsync()
    {
        _loop.Dispose();
        await _world.DisposeAsync();
        Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public async Task Two_players_meet_see_each_others_fields_hand_over_authority_and_part()
    {
        var (a, b) = await TwoRunners();
        var walker = _loop.Run(() => a.Spawn(Walker.Template, new Vector3(1, 0, 2), Quaternion.Identity, a.LocalPlayer));

        Pump(() => b.TryFindObject(walker.Id, out _));
        b.TryFindObject(walker.Id, out var copy);
        var changes = 0;
        _loop.Invoke(() => copy.Node.Require<Walker>().Waving.Changed.Listen(() => changes++));
        Assert.Equal(a.LocalPlayer, copy.InputAuthority);
        Assert.False(copy.HasStateAuthority || copy.HasInputAuthority);
        Assert.Equal(new Vector3(1, 0, 2), copy.Node.Position);
        Assert.Equal(b.AccountOf(a.LocalPlayer), _passesUsed[0].Id);

        _loop.Invoke(() => walker.Node.Require<Walker>().Waving.Value = true);
        Pump(() => changes == 1);

        // The walker's authority may move (it is no avatar); the old owner then sees the new owner's writes.
        _loop.Invoke(copy.RequestStateAuthority);
        Pump(() => walker.StateAuthority == b.LocalPlayer && copy.HasStateAuthority);
        _loop.Invoke(() => copy.Node.Require<Walker>().Waving.Value = false);
        Pump(() => !walker.Node.Require<Walker>().Waving.Value);

        _loop.Run(() => b.Shutdown());
        Pump(() => !a.ActivePlayers.Contains(new PlayerRef(2)));
        Assert.True(walker.IsValid);
        Assert.Equal(PlayerRef.None, walker.StateAuthority);
    }

    [Fact]
    public async Task With_delay_and_loss_the_copy_still_walks_smoothly_and_no_chat_line_is_lost()
    {
        using var road = new LossyRoute(_world.Server.RelayPort, TimeSpan.FromMilliseconds(150), loss: 0.05);
        var (a, b) = await TwoRunners(secondPort: road.Port);
        var spawned = _loop.Run(() => a.Spawn(Walker.Template, Vector3.Zero, Quaternion.Identity, a.LocalPlayer));
        var walker = spawned.Node.Require<Walker>();
        Pump(() => b.TryFindObject(spawned.Id, out _));
        b.TryFindObject(spawned.Id, out var copy);

        walker.Striding = true;
        var sent = new List<string>();
        var speeds = new List<float>();
        var last = copy.Node.Position.X;
        for (var frame = 0; frame < 300; frame++)
        {
            if (frame % 6 == 0)
            {
                var line = $"line {frame / 6}";
                sent.Add(line);
                _loop.Invoke(() => walker.Say.Invoke(line));
            }
            var seconds = Step();
            var x = copy.Node.Position.X;

            // From the copy's first stride on; a frame that this busy machine held up measures the machine.
            if (last > 0.2f && seconds < 0.05f)
                speeds.Add((x - last) / seconds);
            last = x;
        }
        walker.Striding = false;
        var heard = copy.Node.Require<Walker>().Heard;
        Pump(() => heard.Count == sent.Count, seconds: 10);

        Assert.True(road.Dropped > 0, "The road lost nothing, so it proved nothing.");
        Assert.Equal(sent, heard);
        // Never backwards, and at an even pace but for the odd frame in which a busy machine, not the room, held a
        // thread up. Poses shown as they came, without interpolation, leave one frame in six or more uneven.
        Assert.True(speeds.Count > 100, $"Only {speeds.Count} frames showed the copy walking.");
        Assert.All(speeds, speed => Assert.True(speed >= 0, "The copy stepped back."));
        var even = speeds.Count(speed => speed is > Walker.Speed * 0.6f and < Walker.Speed * 1.4f);
        Assert.True(even >= speeds.Count * 0.92, $"Only {even} of {speeds.Count} frames moved the copy evenly.");
    }

    // A copy plays a moment behind its owner. Despawned on the move, as a cannonball is where it strikes, it used to
    // vanish short of that place, by as much as its first poses were delayed: on a busy machine a ship's owner never
    // saw one ball in three reach the hull.
    [Fact]
    public async Task A_copy_despawned_on_the_move_goes_on_to_where_its_owner_left_it_and_then_goes()
    {
        var (a, b) = await TwoRunners();
        var spawned = _loop.Run(() => a.Spawn(Walker.Template, Vector3.Zero, Quaternion.Identity, a.LocalPlayer));
        Pump(() => b.TryFindObject(spawned.Id, out _));
        b.TryFindObject(spawned.Id, out var copy);
        spawned.Node.Require<Walker>().Striding = true;
        Pump(() => copy.Node.Position.X > 1);

        var left = _loop.Run(() =>
        {
            spawned.Node.Require<Walker>().Striding = false;
            var at = spawned.Node.Position;
            a.Despawn(spawned);
            return at;
        });
        var furthest = 0f;
        Pump(() =>
        {
            furthest = MathF.Max(furthest, copy.Node.Position.X);
            return !copy.IsAlive;
        });
        Assert.False(b.TryFindObject(copy.Id, out _));
        // Short of it by no more than the stride of a tick whose pose the despawn overtook; without playing out, by
        // the stride of the copy's delay, 0.35 m.
        Assert.True(left.X - furthest < 0.1f, $"The copy went at {furthest}, short of {left.X}.");
    }

    [Fact]
    public async Task A_late_joiner_gets_the_object_as_it_stands_and_its_animator_follows_the_owner()
    {
        NetworkObject spawned = null!;
        var (a, b) = await TwoRunners(between: first =>
        {
            spawned = _loop.Run(() => first.Spawn(Walker.Dancer, Vector3.UnitX, Quaternion.Identity, first.LocalPlayer));
            _loop.Invoke(() => spawned.Node.Require<Walker>().Waving.Value = true);
            Pump(() => first.Tick > 5);
        });
        Pump(() => b.TryFindObject(spawned.Id, out _));
        b.TryFindObject(spawned.Id, out var copy);
        Assert.True(copy.Node.Require<Walker>().Waving.Value);
        var (own, mirrored) = (spawned.Node.GetInChildren<Animator>()!, copy.Node.GetInChildren<Animator>()!);

        _loop.Invoke(() => own.SetBool("Running", true));
        Pump(() => mirrored.GetState().Name == "Run" && mirrored.GetBool("Running"));
        _loop.Invoke(() => spawned.Node.Require<NetworkAnimator>().SetTrigger("Wave"));
        Pump(() => mirrored.GetState().Name == "Waving");
    }

    readonly List<Client> _passesUsed = [];

    async Task<RoomPass?> FetchPass()
    {
        var (player, port) = _passes.Dequeue();
        _passesUsed.Add(player);
        return new RoomPass("127.0.0.1", port, await RelayClient.TicketFor(player));
    }

    async Task<(NetworkRunner A, NetworkRunner B)> TwoRunners(int? secondPort = null,
        Action<NetworkRunner>? between = null)
    {
        var first = await _world.Join();
        var second = await _world.Join();
        _passes.Enqueue((first, _world.Server.RelayPort));
        _passes.Enqueue((second, secondPort ?? _world.Server.RelayPort));
        var a = await Start();
        between?.Invoke(a);
        var b = await Start();
        Pump(() => a.ActivePlayers.Count == 2);
        Assert.True(a.IsConnectedToServer && b.IsConnectedToServer);
        Assert.NotEqual(a.LocalPlayer, b.LocalPlayer);
        return (a, b);
    }

    async Task<NetworkRunner> Start()
    {
        NetworkRunner runner = null!;
        Task<StartGameResult> started = null!;
        _loop.Invoke(() =>
        {
            runner = SceneDirector.Active.Add(new Node("Runner").With(new NetworkRunner())).Require<NetworkRunner>();
            started = runner.StartGame(new StartGameArgs(GameMode.Shared, Room));
        });
        Pump(() => started.IsCompleted);
        var result = await started;
        Assert.True(result.Ok, result.Message);
        return runner;
    }

    /// <summary>Runs frames as long as they take in real time, until the condition holds.</summary>
    void Pump(Func<bool> until, double seconds = 5)
    {
        var deadline = Stopwatch.GetTimestamp() + (long)(seconds * Stopwatch.Frequency);
        while (!until())
        {
            Assert.True(Stopwatch.GetTimestamp() < deadline, "The room did not get there in time.");
            Step();
        }
    }

    /// <summary>One frame of the real time since the last, after a sixtieth of a second.</summary>
    float Step()
    {
        Thread.Sleep(16);
        var now = Stopwatch.GetTimestamp();
        var seconds = (float)Stopwatch.GetElapsedTime(_lastStep, now).TotalSeconds;
        _lastStep = now;
        _loop.Step(seconds);
        return seconds;
    }
}

static class LoopRunning
{
    public static T Run<T>(this GameLoop loop, Func<T> work)
    {
        T result = default!;
        loop.Invoke(() => result = work());
        return result;
    }

    public static void Run(this GameLoop loop, Func<Task> work) => loop.Invoke(() => work());
}
