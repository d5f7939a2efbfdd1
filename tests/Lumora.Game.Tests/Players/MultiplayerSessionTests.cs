/*
 * Drives the photon manager through a real frame loop, with an event bus and a disconnect watchdog
 * spawned beside it. The room name and region tests call pure static functions, while the others
 * start or leave a game through the loop and step frames until the work has settled. The
 * constructor initializes the event bus before it spawns the manager, and the tests read the
 * results back from the manager, its runner and the watchdog. The start test runs without a relay
 * that answers, so it covers the offline fallback.
 */
using Lumora.Engine.Net.Rooms;
using Lumora.Game.Players;

namespace Lumora.Game.Tests.Players;

public class MultiplayerSessionTests : LoopTest
{
    readonly PhotonFusionManager _manager;
    readonly DisconnectCheck _watchdog;

    public MultiplayerSessionTests()
    {
        Spawn(new Node("Bus").With(new EventManager())).Require<EventManager>().Initialize();
        _manager = Spawn(new Node("Multiplayer").With(new PhotonFusionManager
        {
            playerPrefabParent = new Template("Islander", () => new Node().With(new NetworkObject())),
        })).Require<PhotonFusionManager>();
        _watchdog = Spawn(new Node("Watchdog").With(new DisconnectCheck())).Require<DisconnectCheck>();
    }

    /// <summary>
    /// A window is counted from the full hour, and a time on a boundary belongs to the next window.
    /// With 7 minutes, 10:56 lies in the window from 56 to 63, so the name ends in 11-03, while
    /// 11:00 starts counting afresh and gives 11-07. A null place leaves only the leading dash, and
    /// a length of 0 gives the next minute.
    /// </summary>
    [Theory]
    [InlineData("LVWorld-12", "2024-05-01 10:07:42", 10, "LVWorld-12-2024-05-01-10-10")]
    [InlineData("LVWorld-12", "2024-05-01 10:10:00", 10, "LVWorld-12-2024-05-01-10-20")]
    [InlineData("LVWorld-12", "2024-05-01 23:57:10", 10, "LVWorld-12-2024-05-02-00-00")]
    [InlineData("PortVerod", "2024-05-01 10:56:00", 7, "PortVerod-2024-05-01-11-03")]
    [InlineData("PortVerod", "2024-05-01 11:00:00", 7, "PortVerod-2024-05-01-11-07")]
    [InlineData(null, "2024-05-01 10:07:00", 60, "-2024-05-01-11-00")]
    [InlineData("Arena-1", "2024-05-01 10:07:00", 0, "Arena-1-2024-05-01-10-08")]
    public void A_room_is_named_by_the_place_and_the_end_of_its_time_window(
        string? place, string serverTime, int minutes, string room) =>
        Assert.Equal(room, PhotonFusionManager.RoomName(place, DateTime.Parse(serverTime,
            System.Globalization.CultureInfo.InvariantCulture), minutes));

    [Fact]
    public void Regions_are_lower_case_and_looked_up_by_name()
    {
        Assert.Equal(new AppSettings("eu", true), PhotonFusionManager.BuildCustomAppSetting("EU"));
        Assert.Equal(new AppSettings("", true), PhotonFusionManager.BuildCustomAppSetting(""));
    }

    [Fact]
    public void The_port_town_is_split_over_parallel_rooms_and_the_avatar_spawns_alone_when_no_relay_answers()
    {
        var heard = 0;
        var spawned = new List<object?>();
        // Kept in a variable so that StopListening gets the same delegate that was registered; a
        // second lambda would not match it.
        Action<object?> started = _ => heard++;
        EventManager.StartListening(Events.PlayerOnlineSessionInitialized, started);
        EventManager.StartListening(Events.PhotonFusionPlayerSpawned, spawned.Add);
        Task? start = null;
        Loop.Invoke(() => start = _manager.StartGame("PortVerod"));
        Run(1);
        EventManager.StopListening(Events.PlayerOnlineSessionInitialized, started);
        EventManager.StopListening(Events.PhotonFusionPlayerSpawned, spawned.Add);

        Assert.True(start!.IsCompletedSuccessfully);
        Assert.Equal(1, heard);
        var runner = _manager.Runner!;
        // The last digit is the parallel room, 1 to 4, and follows the end of the time window.
        Assert.Matches(@"^PortVerod-\d{4}-\d\d-\d\d-\d\d-\d\d-[1-4]$", runner.SessionName);
        Assert.True(runner.IsRunning && !runner.IsConnectedToServer);
        var avatar = Assert.Single(_manager.SpawnedCharacters).Value;
        Assert.True(avatar.HasInputAuthority && avatar.IsValid);
        Assert.Equal([true], spawned);
        Assert.Same(runner, _watchdog.NetworkRunner);
    }

    [Fact]
    public void Leaving_shuts_the_room_down_rests_the_watchdog_and_forgets_the_grid_objects()
    {
        // Leaving before a room was ever joined also counts as success.
        Assert.True(Await(_manager.LeaveGame));
        Loop.Invoke(() => _manager.StartGame("LVWorld-12").Forget());
        Run(1);
        var runner = _manager.Runner!;
        _manager.SubscribeGridObjectIds("torch");
        // A repeated id is kept once, and removing an id that was not added changes nothing, so
        // only the torch is left.
        _manager.SubscribeGridObjectIds("torch");
        _manager.UnsubscribeGridObjectIds("raft");
        Assert.Equal(["torch"], _manager.SpawnedGridObjectGuids);

        Assert.True(Await(_manager.LeaveGame));
        Step();

        Assert.False(runner.IsAlive);
        Assert.Null(_manager.Runner);
        Assert.Empty(_manager.SpawnedCharacters);
        Assert.Empty(_manager.SpawnedGridObjectGuids);
        Assert.False(_watchdog.IsArmed);
    }

    /// <summary>
    /// Starts the call inside the loop and steps frames by hand, at most 60, because the task goes
    /// on only while the loop runs.
    /// </summary>
    bool Await(Func<Task<bool>> call)
    {
        Task<bool>? task = null;
        Loop.Invoke(() => task = call());
        for (var frames = 0; !task!.IsCompleted && frames < 60; frames++)
            Step();
        return task.Result;
    }
}
