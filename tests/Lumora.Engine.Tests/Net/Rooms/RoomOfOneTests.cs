/*
 * Checks a network runner that has no relay to reach and so plays alone as its own authority. The
 * constructor spawns a runner that is not yet started; each test awaits StartGame before it spawns
 * a Lantern and reads what that has recorded. Start, spawn, calls and changes of authority are
 * checked without running a frame in between; only ticking and the allocation checks run the loop.
 */
using Lumora.Engine.Net.Rooms;

namespace Lumora.Engine.Tests.Net.Rooms;

public class RoomOfOneTests : LoopTest
{
    readonly NetworkRunner _runner;

    public RoomOfOneTests()
    {
        _runner = Spawn(new Node("Runner").With(new NetworkRunner())).Require<NetworkRunner>();
    }

    [Fact]
    public async Task Without_a_relay_the_start_fails_yet_the_room_of_one_runs()
    {
        // Nothing can be spawned before StartGame has been called.
        Assert.Throws<InvalidOperationException>(() => _runner.Spawn(Lantern.Template, Vector3.Zero, Quaternion.Identity));

        var result = await _runner.StartGame(new StartGameArgs(GameMode.Shared, "Cove-1"));

        Assert.False(result.Ok);
        Assert.True(_runner.IsRunning);
        Assert.False(_runner.IsConnectedToServer);
        Assert.True(_runner.LocalPlayer.IsRealPlayer);
        Assert.Equal([_runner.LocalPlayer], _runner.ActivePlayers);
        Assert.Equal("Cove-1", _runner.SessionName);
    }

    [Fact]
    public async Task A_spawn_is_owned_here_and_hears_spawned_before_start_then_ticks_at_fifty_a_second()
    {
        await _runner.StartGame(new StartGameArgs(GameMode.Shared, "Cove-1"));
        var before = new List<string>();
        // This callback runs before the Spawned hook, which is why the hook already writes down
        // True.
        var spawned = _runner.Spawn(Lantern.Template, new Vector3(1, 2, 3), Quaternion.Identity, _runner.LocalPlayer,
            (_, obj) => obj.Node.Require<Lantern>().Lit.Value = true);
        var lantern = spawned.Node.Require<Lantern>();

        Assert.True(spawned.IsValid && spawned.HasStateAuthority && spawned.HasInputAuthority);
        Assert.True(_runner.TryFindObject(spawned.Id, out var found) && found == spawned);
        AssertNear(new Vector3(1, 2, 3), spawned.Node.Position);
        // Spawned has run within the call to Spawn, while the ordinary start waits for the loop's
        // first frame.
        Assert.Equal(["spawned True"], lantern.Calls);

        Run(1);
        Assert.Equal(["spawned True", "start"], lantern.Calls);
        // One second holds 50 network ticks, 20 ms each, counted alike by the behaviour and by the
        // runner.
        Assert.Equal(50, lantern.Ticks);
        Assert.Equal(50, _runner.Tick);
        Assert.Equal(0, SteadyAllocation());
    }

    [Fact]
    public async Task Fields_written_at_every_tick_allocate_nothing()
    {
        await _runner.StartGame(new StartGameArgs(GameMode.Shared, "Cove-1"));
        var lantern = _runner.Spawn(Lantern.Template, Vector3.Zero, Quaternion.Identity).Node.Require<Lantern>();
        lantern.Flickers = true;
        var changes = 0;
        lantern.Lit.Changed.Listen(() => changes++);

        Assert.Equal(0, SteadyAllocation());
        // Shows that the measured stretch really ticked: Lit flips once a tick, so 100 changes
        // take 100 ticks, or two seconds.
        Assert.True(changes >= 100);
    }

    [Fact]
    public async Task Fields_wait_for_the_spawn_announce_their_changes_and_strings_keep_to_capacity()
    {
        var unspawned = new Lantern();
        // A behaviour made with new but never spawned cannot give its field's value, so reading it
        // throws.
        Assert.Throws<InvalidOperationException>(() => unspawned.Label.Value);

        await _runner.StartGame(new StartGameArgs(GameMode.Shared, "Cove-1"));
        var lantern = _runner.Spawn(Lantern.Template, Vector3.Zero, Quaternion.Identity).Node.Require<Lantern>();
        var changes = 0;
        lantern.Lit.Changed.Listen(() => changes++);

        lantern.Lit.Value = true;
        // Writing the value it already has announces nothing, so the count stays at 1.
        lantern.Lit.Value = true;
        lantern.Label.Value = "Lighthouse keeper";

        Assert.Equal(1, changes);
        // Label holds 8 characters, and a longer text is cut there without an error.
        Assert.Equal("Lighthou", lantern.Label.Value);
    }

    [Fact]
    public async Task Calls_run_here_at_once_unless_too_large_or_from_a_sender_not_allowed()
    {
        await _runner.StartGame(new StartGameArgs(GameMode.Shared, "Cove-1"));
        var lantern = _runner.Spawn(Lantern.Template, Vector3.Zero, Quaternion.Identity).Node.Require<Lantern>();
        // Removes the line that the spawn wrote, leaving only the calls under test.
        lantern.Calls.Clear();

        lantern.Ring.Invoke("hi");
        lantern.Ring.Invoke(new string('a', 500));   // 8 + 4 + 500 bytes: just fits
        // The text before comes to 512 bytes in all and goes through; this one comes to 516, is
        // dropped and logs an error.
        lantern.Ring.Invoke(new string('a', 501));   // padded to 8 + 4 + 504
        // Errors are taken before Steer is invoked, so the single one counted belongs to size
        // alone. Steer's refusal shows by its absence from Calls.
        var sizeErrors = TakeErrors();
        lantern.Steer.Invoke();                      // spawned with no input authority

        Assert.Equal(["ring hi True", $"ring {new string('a', 500)} True"], lantern.Calls);
        Assert.Contains("payload size", Assert.Single(sizeErrors));
    }

    [Fact]
    public async Task Authority_is_answered_and_without_it_a_despawn_is_dropped()
    {
        await _runner.StartGame(new StartGameArgs(GameMode.Shared, "Cove-1"));
        var spawned = _runner.Spawn(Lantern.Template, Vector3.Zero, Quaternion.Identity);
        var heard = new List<PlayerRef>();
        spawned.StateAuthorityChanged.Listen(heard.Add);

        spawned.ReleaseStateAuthority();
        // No one holds state authority at this point, so the despawn is ignored and the object
        // stays valid.
        _runner.Despawn(spawned);
        Assert.True(spawned.IsValid);

        spawned.RequestStateAuthority();
        // Release and request are each answered at once, with no frame in between: first no
        // player, then the local one.
        Assert.Equal([PlayerRef.None, _runner.LocalPlayer], heard);
    }

    [Fact]
    public async Task A_shutdown_despawns_everything_and_destroys_the_runner()
    {
        await _runner.StartGame(new StartGameArgs(GameMode.Shared, "Cove-1"));
        var spawned = _runner.Spawn(Lantern.Template, Vector3.Zero, Quaternion.Identity);
        var lantern = spawned.Node.Require<Lantern>();

        await _runner.Shutdown();

        // The hook is told that state is still there, so a behaviour may read its fields one last
        // time.
        Assert.Contains("despawned True", lantern.Calls);
        Assert.False(spawned.IsValid);
        Assert.False(spawned.Node.IsAlive);
        Assert.False(_runner.IsAlive);
        Assert.False(_runner.IsRunning);
    }
}
