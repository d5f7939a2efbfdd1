/*
 * Checks the camera behaviours by spawning small node trees into the test loop, letting frames run
 * or raising events on the static EventManager, and then reading the camera or slider. The
 * event-driven cases step once after spawning and before they raise anything. They pair an event
 * that must be ignored with one that must act. The bus is shared by the whole process, so the case
 * that adds its own listener takes it off again, and the last case counts listeners before a scene
 * is spawned and after it is destroyed.
 */
using Lumora.Engine.Cameras;
using Lumora.Engine.Physics;
using Lumora.Engine.UI;
using Lumora.Game.Players;

namespace Lumora.Game.Tests.Players;

public class CameraTests : LoopTest
{
    /// <summary>
    /// The guard works in both directions: 0.3 is raised to 0.4 and 0.45 is lowered to it. At
    /// exactly 0.5 the camera is left where it is, so the half metre itself is outside the guarded
    /// range.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 0.4f)]
    [InlineData(0.45f, 0.4f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(3, 3)]
    public void The_surface_guard_keeps_a_camera_that_comes_within_half_a_metre_exactly_0_4_m_up(
        float height, float kept)
    {
        // A box one unit high centred at -0.5 has its top face at y = 0, so the camera's height is
        // also its distance from the surface.
        Spawn(new Node("Ground").With(new BoxCollider(new(20, 1, 20)) { Center = new(0, -0.5f, 0) }));
        var camera = Spawn(new Node("Camera").At(0, height, 0).With(new Camera(), new CameraKeepAboveSurface()));
        Step();
        Assert.Equal(kept, camera.Position.Y, 0.001f);
    }

    /// <summary>
    /// From 1 the slider is still short of 0.6 at 2.6 seconds, with no welcome sent, and has
    /// arrived by 2.9. From 0.5 it is already below the target, so the welcome comes within 0.02
    /// seconds and the value stays at 0.5, which is why the expected value is the smaller of the
    /// start and 0.6.
    /// </summary>
    [Theory]
    [InlineData(1, 2.6f, 2.8f)]
    [InlineData(0.5f, 0.02f, 0.02f)]
    public void The_pivot_slider_eases_out_to_0_6_on_arrival_and_then_welcomes_the_player_once(
        float start, float stillMoving, float arrived)
    {
        var welcomes = new List<object?>();
        EventManager.StartListening(Events.NewQuestStarted, welcomes.Add);
        var slider = new Slider { Value = start };
        Spawn(new Widget().With(new Canvas(), slider, new CameraPivotSliderHandler { slider = slider }));

        Run(stillMoving);
        Assert.Equal(start == 1 ? 0 : 1, welcomes.Count);
        Run(arrived - stillMoving + 0.1f);
        Assert.Equal(MathF.Min(start, 0.6f), slider.Value, 0.01f);
        // Comparing the whole list also catches a second welcome, since the loop has run on past
        // the arrival by now.
        Assert.Equal([CameraPivotSliderHandler.WelcomeText], welcomes);
        EventManager.StopListening(Events.NewQuestStarted, welcomes.Add);
    }

    /// <summary>
    /// Each foreign id is sent while obeying it would show: the catch while the close-up is off,
    /// the reset while it is on.
    /// </summary>
    [Fact]
    public void The_close_up_answers_only_the_local_players_catch()
    {
        Spawn(new Node("Player Manager").With(new PlayerManager()));
        PlayerManager.Instance!.Initialize();
        PlayerManager.Instance.Player!.Id = "me";
        var closeup = Spawn(new Node("Close-up").With(new VirtualCamera(), new PlayerCloseupCam()))
            .Require<VirtualCamera>();
        Step();
        Assert.False(closeup.Enabled);

        EventManager.TriggerEvent(Events.CameraCloseup, "someone-else");
        Assert.False(closeup.Enabled);
        EventManager.TriggerEvent(Events.CameraCloseup, "me");
        EventManager.TriggerEvent(Events.CameraCloseupReset, "someone-else");
        Assert.True(closeup.Enabled);
        EventManager.TriggerEvent(Events.CameraCloseupReset, "me");
        Assert.False(closeup.Enabled);
    }

    [Fact]
    public void The_power_camera_follows_only_the_harvest_season_menu()
    {
        var camera = new Camera { Enabled = false };
        Spawn(new Node("Power").With(camera, new VantorPowerCameraHandler { vantorPowerCamera = camera }));
        Step();

        EventManager.TriggerEvent(Events.MenuOpened, "InventoryMenu");
        Assert.False(camera.Enabled);
        EventManager.TriggerEvent(Events.MenuOpened, "HarvestSeasonMenu");
        Assert.True(camera.Enabled);
        // Closing another menu is tried while the camera is on, the only state in which wrongly
        // reacting to it would be seen.
        EventManager.TriggerEvent(Events.MenuClosed, "InventoryMenu");
        Assert.True(camera.Enabled);
        EventManager.TriggerEvent(Events.MenuClosed, "HarvestSeasonMenu");
        Assert.False(camera.Enabled);
    }

    [Fact]
    public void The_follow_cameras_damping_holds_through_a_scripted_motion_and_loosens_after()
    {
        var follow = new VirtualCamera { Damping = new(0.35f, 0.8f, 0.35f) };
        Spawn(new Node("Rig").With(new Node("Free Look").With(follow), new PlayerFollowCameraHandler()));
        Step();

        // A stop with no start before it must leave the damping as configured. After a real motion
        // the damping becomes (1.5, 1.5, 1), not the configured (0.35, 0.8, 0.35), so a stop sets
        // new values and does not restore the old ones.
        EventManager.TriggerEvent(Events.CameraInteractionStop);
        Assert.Equal(new Vector3(0.35f, 0.8f, 0.35f), follow.Damping);
        EventManager.TriggerEvent(Events.CameraInteractionStart);
        Assert.Equal(new Vector3(20), follow.Damping);
        EventManager.TriggerEvent(Events.CameraInteractionStop);
        Assert.Equal(new Vector3(1.5f, 1.5f, 1), follow.Damping);
    }

    [Fact]
    public void A_camera_that_goes_with_its_scene_leaves_no_listener_on_the_bus()
    {
        Events[] heard = [Events.MenuOpened, Events.MenuClosed, Events.PhotonFusionPlayerSpawned, Events.CameraCloseup,
            Events.CameraCloseupReset, Events.CameraInteractionStart, Events.CameraInteractionStop];
        // The baseline is measured, not assumed to be zero. The PlayerManager is spawned after it
        // and outlives the scene, so the final comparison also needs that manager to add no
        // listener for these events.
        var before = heard.Select(EventManager.ListenerCount).ToArray();
        Spawn(new Node("Player Manager").With(new PlayerManager()));
        PlayerManager.Instance!.Initialize();
        PlayerManager.Instance.Player!.Id = "me";
        var scene = Spawn(new Node("Scene").With(
            new Node("Power").With(new VantorPowerCameraHandler()),
            new Node("Seabed").With(new PlayerFollowObject()),
            new Node("Close-up").With(new VirtualCamera(), new PlayerCloseupCam()),
            new Node("Rig").With(new Node("Free Look").With(new VirtualCamera()), new PlayerFollowCameraHandler())));
        Step();
        // The scene is destroyed with a close-up and a scripted motion both under way, so neither
        // reset event has been sent when the listeners have to go.
        EventManager.TriggerEvent(Events.CameraCloseup, "me");
        EventManager.TriggerEvent(Events.CameraInteractionStart);
        // Without this check the final comparison would also pass for a scene that had never
        // subscribed to anything.
        Assert.All(heard.Select(EventManager.ListenerCount).Zip(before), counts => Assert.True(counts.First > counts.Second));

        scene.Destroy();
        Step();
        Assert.Equal(before, heard.Select(EventManager.ListenerCount));
    }
}
