/*
 * Checks how walking is reported to the backend as data points and told to the quests on the event
 * bus. The constructor opens a room, spawns the local avatar and ends the intro; each test then
 * sets the server's answer, walks, and compares the requests received. An accepted data point is
 * sent once, a refused one again.
 */
using Lumora.Engine.Input;
using Lumora.Game.Tests.Backend;
using Lumora.Protocol;

namespace Lumora.Game.Tests.Players;

public class MovementDataPointTests : BackendTest
{
    readonly List<(Events Id, object? Payload)> _heard;

    public MovementDataPointTests()
    {
        Manager.Player!.Id = "p1";
        var runner = PlayerRig.OpenRoom();
        Step();
        runner.Spawn(PlayerRig.Template(), new Vector3(0, 1, 0), Quaternion.Identity, runner.LocalPlayer);
        // Ends the intro, which otherwise holds a new player still, so that Walk has an effect.
        EventManager.TriggerEvent(Events.IntroSequence, 3);
        Step();
        // Listening starts last, so events raised during the set-up are not counted.
        _heard = Hear(Events.WaypointReached, Events.DatapointUpdated);
    }

    [Fact]
    public void Moving_reports_the_first_second_once_and_tells_the_quests_each_second_after()
    {
        Server.Answer("datapoints/add", Generic(true, "Data point added"));
        Walk(3.6f);
        Assert.Equal(["name=PlayerMoved", "name=PlayerSprinted"], Reported());
        Assert.Single(_heard, heard => heard.Id == Events.WaypointReached);
        // A range, because where the seconds fall within the 3.6 s walk is not pinned to the
        // frame.
        Assert.InRange(_heard.Count(heard => Equals(heard.Payload, DataPoint.PlayerMoved)), 2, 4);

        Walk(2);
        Assert.Equal(2, Reported().Count);
    }

    [Fact]
    public void A_refused_report_is_sent_again_after_the_next_second_of_moving()
    {
        Server.Answer("datapoints/add", Generic(false, "Not now"));
        // Long enough for one full second of moving but not for two, so each walk can add only one
        // report.
        Walk(1.3f);
        Assert.Equal(["name=PlayerMoved"], Reported());
        Walk(1.3f);
        Assert.Equal(["name=PlayerMoved", "name=PlayerMoved"], Reported());
    }

    void Walk(float seconds)
    {
        Devices.Keyboard.Report(Key.W, true);
        // Turns seconds into frames at sixty a second: 1.3 becomes 78.
        Settle((int)(seconds * 60));
        Devices.Keyboard.Report(Key.W, false);
        Settle(5);
    }

    /// <summary>
    /// Single throws if a request has no name or more than one, so a malformed query fails the
    /// test.
    /// </summary>
    List<string> Reported() =>
    [
        .. Server.Requests.Where(request => request.Path == "datapoints/add")
            .Select(request => request.Query.Split('&').Single(pair => pair.StartsWith("name="))),
    ];
}
