/*
 * Plays the cove through a Playtester and checks daylight, movement, solid ground, the camera and
 * the gamepad, taking named pictures on the way. A test opens its own player with Play.InCove and
 * disposes it at the end; lambdas given to Read and Arrange look into or change the running scene,
 * while keys, drags and walks go in as play. Pose finds landmarks by node name, so distances are
 * measured from them and not from fixed coordinates. TurnCameraTo turns the playing camera by
 * dragging, whereas LookFrom takes the camera over, and nothing here hands it back.
 */
using Lumora.Engine.Cameras;
using Lumora.Engine.UI;

namespace Lumora.Playthroughs.Look;

[Chapter("look")]
public class CoveTests
{
    /// <summary>
    /// CloserView is the second view taken at that hour, after "wide". It must match a node in the
    /// scene: "jetty" is looked up as "View: jetty".
    /// </summary>
    static readonly (string Name, float Hour, string CloserView)[] Hours =
        [("dawn", 6.4f, "jetty"), ("noon", 12, "hut"), ("dusk", 18.1f, "jetty"), ("night", 23, "hut")];

    [Fact]
    public async Task The_light_changes_through_the_day()
    {
        await using var player = await Play.InCove();
        HashSet<Color> lights = [];
        foreach (var (time, hour, closer) in Hours)
        {
            await player.Arrange(() => Sky.Current!.Hour = hour);
            foreach (var view in new[] { "wide", closer })
            {
                await player.Arrange(() => LookFrom(View(view)));
                await player.Wait(1);
                await player.Picture($"cove-at-{time}-{view}");
            }
            // Read only after both pictures, so the daylight has had two waits to follow the new
            // hour. The set drops equal colours, so a count of 4 means that no two hours share a
            // light.
            lights.Add(await player.Read(() => Sky.Current!.Daylight.Colors.Light));
        }
        Assert.Equal(4, lights.Count);
    }

    [Fact]
    public async Task The_character_runs_the_way_the_camera_looks_and_jumps()
    {
        await using var player = await Play.InCove();
        await player.Wait(1);
        await player.Picture("arriving");

        var start = await player.Position();
        // Taken before W goes down, flattened and given length 1, so that the dot product below
        // yields the distance run along the view and leaves out any drift sideways.
        var ahead = await player.Read(() => Camera.Main!.Node.Forward.Level.Normalized);
        await using (await player.Hold(Key.W))
        {
            await player.Wait(1);
            await player.Picture("running");
        }
        var ground = await player.Position();
        Assert.InRange(Vector3.Dot(ground - start, ahead), 2.5f, 4);

        await player.Press(Key.Space);
        // The height is measured in mid-air, 0.2 seconds after the press; a second later the
        // character must be back within 0.05 of the ground it left.
        await player.Wait(0.2f);
        await player.Picture("jumping");
        Assert.InRange((await player.Position()).Y - ground.Y, 0.5f, 1.2f);
        await player.Wait(1);
        Assert.Equal(ground.Y, (await player.Position()).Y, 0.05f);
    }

    [Fact]
    public async Task The_jetty_carries_the_character_over_the_water_and_the_hut_is_solid()
    {
        await using var player = await Play.InCove();
        var (jetty, seaward) = await player.Read(() => Pose("Jetty"));
        // Starts 1.5 behind the jetty's node and walks to 10 beyond it, so the character has to
        // step on and stay up: its height must still match the node's to 0.1.
        await player.WalkTo(jetty - seaward * 1.5f);
        await player.WalkTo(jetty + seaward * 10);
        Assert.Equal(jetty.Y, (await player.Position()).Y, 0.1f);

        await TurnCameraTo(player, (-seaward).Yaw + 25);
        await player.Picture("on-the-jetty");

        await player.WalkTo(jetty - seaward * 1.5f);
        var (hut, front) = await player.Read(() => Pose("Hut"));
        // W runs where the camera looks, so the walk ends within 0.2 of its mark and the camera is
        // then aimed from where the character really stands.
        await player.WalkTo(hut + front * 7, within: 0.2f);
        await TurnCameraTo(player, (hut - await player.Position()).Yaw);
        // Four seconds at the slowest pace accepted above, 2.5 a second, would cover 10, more than
        // the 7 to the hut's node. Ending 2 to 2.6 in front of it therefore shows that something
        // solid stopped the run.
        await player.Hold(4, Key.W);
        await player.Picture("at-the-door");
        var onPorch = await player.Position() - hut;
        Assert.InRange(Vector3.Dot(onPorch, front), 2, 2.6f);
        Assert.InRange(onPorch.Y, 0.7f, 0.9f);
    }

    [Fact]
    public async Task A_walk_finds_its_way_round_the_hut()
    {
        await using var player = await Play.InCove();
        var (hut, front) = await player.Read(() => Pose("Hut"));
        // The cross product with up points level and sideways from the front. Start and mark lie 4
        // to either side, so the straight line between them passes through the hut.
        var beside = Vector3.Cross(Vector3.Up, front) * 4;
        await player.WalkTo(hut + beside);
        await player.Arrange(() => SceneDirector.Active.Add(new Node("Mark").At(hut - beside)));
        await player.WalkTo("Mark");
        // Walking to a named node ends a little short of it, hence a range of 1 to 1.5 and not
        // zero.
        Assert.InRange((await player.Position() - (hut - beside)).Level.Length(), 1, 1.5f);
    }

    [Fact]
    public async Task The_wheel_and_a_drag_bring_the_camera_round_to_the_face()
    {
        await using var player = await Play.InCove();
        await player.Hold(0.3f, Key.D);
        await player.Scroll(4);
        // Adding 180 to the character's yaw would look it straight in the face; 200 goes 20
        // degrees past that for a slightly turned view.
        await TurnCameraTo(player, await player.Read(() => Steering.Character.Forward.Yaw) + 200);
        var (camera, character) = (await player.Read(() => Camera.Main!.Node.Position), await player.Position());
        Assert.InRange(Vector3.Distance(camera, character), 3.5f, 5.5f);
        await player.Picture("the-islander");

        await player.Arrange(() => LookFrom(Portrait(Steering.Character)));
        await player.Picture("the-islander-close-up");
    }

    [Fact]
    public async Task A_gamepad_plays_too_and_moves_only_its_own_player()
    {
        await using var player = await Play.InCove();
        await using var other = await Play.InCove(beside: player);
        await player.Wait(1);
        // One start serves both players: the second is later compared with it to 0.01, so the two
        // must begin on the same spot.
        var start = await player.Position();

        await using (await player.Tilt(left: Vector2.UnitY))
            await player.Wait(1);
        await other.Press(GamepadButton.South);
        await other.Wait(0.2f);

        Assert.InRange((await player.Position() - start).Level.Length(), 2.5f, 4);
        Assert.Equal(0, (await other.Position() - start).Level.Length(), 0.01f);
        Assert.True((await other.Position()).Y > start.Y + 0.5f);
    }

    /// <summary>Drags a little at a time, as a player does who watches the view come round.</summary>
    static async Task TurnCameraTo(Playtester player, float yaw)
    {
        // Half of 1280 by 720, so the drags begin mid-window at that size.
        var middle = new Vector2(640, 360);
        Task<float> Remaining() => player.Read(() => Scalar.DeltaAngle(Camera.Main!.Node.Forward.Yaw, yaw));

        // Drags 3 pixels for each degree left, so 60 degrees gives 180 pixels. The angle is
        // measured anew before each of the six drags, so the factor need only be roughly right;
        // the last ones shrink towards nothing.
        for (var drags = 0; drags < 6; drags++)
            await player.Drag(middle, middle + new Vector2(await Remaining() * 3, 0), MouseButton.Right, seconds: 0.2f);
        Assert.Equal(0, await Remaining(), 1f);
    }

    static (Vector3 Position, Vector3 Forward) Pose(string name) =>
        SceneDirector.FindByName(name) is { } node ? (node.Position, node.Forward) : throw new KeyNotFoundException(name);

    static (Vector3, Quaternion) View(string name)
    {
        // Inactive nodes count too, so a view may be switched off in the scene. Single throws when
        // the name is missing or used twice.
        var view = SceneDirector.AllNodes(includeInactive: true).Single(node => node.Name == $"View: {name}");
        return (view.Position, view.Rotation);
    }

    static (Vector3, Quaternion) Portrait(Node character)
    {
        // The offset is in the character's own space, so the eye keeps its place before the face
        // whichever way the character has turned. It then looks at a point 0.8 above the
        // character's position.
        var eye = character.TransformPoint(new Vector3(-0.8f, 1.15f, 2.3f));
        return (eye, Quaternion.LookRotation(character.Position + Vector3.Up * 0.8f - eye));
    }

    static void LookFrom((Vector3 Position, Quaternion Rotation) view)
    {
        foreach (var canvas in SceneDirector.FindAll<Canvas>())
            canvas.Enabled = false;

        var camera = Camera.Main!;
        // Switched off before the pose is set, so that the brain does not go on steering the
        // camera away from it.
        camera.Node.Require<CameraBrain>().Enabled = false;
        (camera.Node.Position, camera.Node.Rotation, camera.LensShift) = (view.Position, view.Rotation, Vector2.Zero);
    }
}
