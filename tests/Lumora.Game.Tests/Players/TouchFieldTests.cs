/*
 * Checks the touch field that turns mouse drags into camera travel, and the datapoint it reports
 * after enough turning. The constructor sets up the server's answers, starts a session and spawns
 * the field over a full canvas; the tests then move the mouse frame by frame. One test counts
 * requests and events, the other reads the travel directly.
 */
using Lumora.Engine.Input;
using Lumora.Engine.UI;
using Lumora.Game.Players;
using Lumora.Game.Tests.Startup;
using Lumora.Protocol;
using static Lumora.Game.GameCore.SceneLoaderManager;

namespace Lumora.Game.Tests.Players;

public class TouchFieldTests : StartUpTest
{
    readonly CinemachineTouchField _field = new();

    public TouchFieldTests()
    {
        AnswerSession();
        // The answers are in place before the session starts, so that requests for datapoints made
        // from then on find one.
        Server.Answer("datapoints/fetch", Generic(true));
        Server.Answer("datapoints/add", Generic(true));
        Await(Manager.StartSession);
        Spawn(new Widget().With(new Canvas(), new Widget().Floating(Anchor.Fill).With(_field)));
        Step();
    }

    [Theory]
    [InlineData(GameScene.PlayerIsland, 1)]
    [InlineData(GameScene.PortVerod, 0)]
    public void Two_seconds_of_turning_on_the_home_island_count_once_over_separate_drags(GameScene place, int counted)
    {
        SceneLoaderManager.Instance!.CurrentScene = new(place, place.ToString());
        var heard = Hear(Events.DatapointUpdated);
        // Neither drag reaches two seconds alone, but 1.2 and 0.9 make 2.1 together, so the time
        // has to carry over from one drag to the next.
        Drag(1.2f);
        Drag(0.9f);
        Settle();

        Assert.Equal(counted, Server.Requests.Count(request => request.Path == "datapoints/add"
            && request.Query.Contains(nameof(DataPoint.CameraMoved))));
        // Once at once, and once more when the backend has answered.
        Assert.Equal(2 * counted, heard.Count(@event => Equals(@event.Payload, DataPoint.CameraMoved)));
    }

    [Fact]
    public void A_drag_gives_the_mouses_travel_each_frame_wherever_it_goes_and_nothing_once_let_go()
    {
        Devices.Mouse.ReportPosition(new(600, 300));
        Devices.Mouse.Report(MouseButton.Left, true);
        Step();
        Devices.Mouse.ReportPosition(new(630, 290));
        Step();
        Assert.Equal(new Vector2(30, -10), _field.TouchDist);
        // The jump from 630 to 2000 must come through whole, as 1370, with no cut at the edge of
        // the field.
        Devices.Mouse.ReportPosition(new(2000, 290));
        Step();
        Assert.Equal(new Vector2(1370, 0), _field.TouchDist);

        Devices.Mouse.Report(MouseButton.Left, false);
        Step(2);
        Assert.Equal(Vector2.Zero, _field.TouchDist);
    }

    /// <summary>
    /// Holds the button and moves one pixel to the right per frame, at 60 frames a second. The
    /// pointer has to keep moving, since the test is about time spent turning. Letting go and
    /// stepping at the end keeps two calls apart as separate drags.
    /// </summary>
    void Drag(float seconds)
    {
        Devices.Mouse.ReportPosition(new(600, 300));
        Devices.Mouse.Report(MouseButton.Left, true);
        for (var frame = 0; frame < seconds * 60; frame++)
        {
            Devices.Mouse.ReportPosition(new(600 + frame, 300));
            Step();
        }
        Devices.Mouse.Report(MouseButton.Left, false);
        Step();
    }
}
