/*
 * Plays the "Cove" content through simulated keys, mouse and gamepad, and checks how the walker
 * runs, jumps, swims and is followed by the camera. The constructor starts the content, connects
 * the gamepad and lets a moment pass before a test begins. Most journeys go through GoTo, which
 * calls Steer and steps a frame until the walker arrives or runs out of time. Steer turns world
 * directions into stick positions relative to the main camera, so it has to be called again
 * whenever the view may have turned.
 */
using Lumora.Content.Characters;
using Lumora.Content.Showcase;
using Lumora.Engine.Input;
using Lumora.Engine.Physics;

namespace Lumora.Content.Tests.Showcase;

public class CoveWalkTests : LoopTest
{
    readonly CoveWalker _walker;
    readonly CharacterController _body;

    public CoveWalkTests()
    {
        Loop.Invoke(() => GameContent.Start("Cove"));
        _walker = SceneDirector.Find<CoveWalker>()!;
        _body = _walker.Node.Require<CharacterController>();
        Devices.Gamepad.IsConnected = true;
        Run(0.2f);
    }

    Vector3 Position => _walker.Node.Position;
    static Node View => Camera.Main!.Node;

    [Fact]
    public void Keys_run_and_jump_where_the_dragged_camera_looks()
    {
        var heading = View.Forward.Yaw;
        Devices.Mouse.ReportPosition(new(400, 300));
        Devices.Mouse.Report(MouseButton.Right, true);
        // The button goes down a frame before the mouse moves, so the drag is the 36 pixels that
        // follow, which must turn the view by 10 degrees.
        Step();
        Devices.Mouse.ReportPosition(new(436, 300));
        Devices.Keyboard.Report(Key.W, true);
        Run(1);
        Assert.Equal(10, Scalar.DeltaAngle(heading, View.Forward.Yaw), 0.1f);
        Assert.Equal(0, Scalar.DeltaAngle(View.Forward.Yaw, _body.RealVelocity.Yaw), 0.1f);
        Assert.InRange(_body.RealVelocity.Level.Length(), 3.2f, 3.5f);

        Devices.Keyboard.Report(Key.W, false);
        Run(0.1f);
        var ground = Position.Y;
        Devices.Keyboard.Report(Key.Space, true);
        Run(0.35f);
        Assert.Equal(0.83f, Position.Y - ground, 0.03f);
        // Space is still held here, so the check for the ground also shows that holding it has not
        // put the body back in the air at this moment.
        Run(0.5f);
        Assert.True(_body.IsGrounded);
    }

    [Fact]
    public void The_jetty_the_sea_and_the_hut_can_all_be_reached_without_jumping()
    {
        // Goals are given in the jetty's and the hut's own space, so they follow if either is
        // moved. Along the jetty, z 10 is on the planks and z 17 is in the water.
        var (jetty, hut) = (SceneDirector.FindByName("Jetty")!, SceneDirector.FindByName("Hut")!);
        GoTo(jetty.TransformPoint(new(0, 0, -2)));
        GoTo(jetty.TransformPoint(new(0, 0, 10)));
        Assert.Equal(jetty.Position.Y, Position.Y, 0.01f);

        GoTo(jetty.TransformPoint(new(0, 0, 17)));
        Run(1);
        Assert.True(_walker.IsSwimming);
        // The sea lies at height zero, so a swimmer's position is below it by the swim depth.
        Assert.Equal(-Islander.SwimDepth, Position.Y, 0.03f);

        GoTo(jetty.TransformPoint(new(7, 0, 13)));
        GoTo(jetty.TransformPoint(new(7, 0, -2)));
        Assert.False(_walker.IsSwimming);
        GoTo(hut.TransformPoint(new(0, 0, 6.5f)));
        GoTo(hut.TransformPoint(new(0, 0, 2.7f)));
        Assert.Equal(hut.Position.Y + 0.8f, Position.Y, 0.01f);
    }

    [Fact]
    public void The_paths_lead_to_the_point_and_the_summit_with_feet_on_the_drawn_ground()
    {
        foreach (var path in CoveGround.Paths)
        {
            _body.SetPosition(CoveGround.Land.Ground(path.Points[0]));
            foreach (var point in path.Points)
            {
                GoTo(point);
                Assert.Equal(CoveGround.Land.HeightAt(Position), Position.Y, 0.1f);
            }
        }
    }

    [Fact]
    public void A_swimmer_cannot_leave_and_a_steady_frame_allocates_nothing()
    {
        _body.SetPosition(new(0, 0, -35));
        // The stick stays where it is set, so the swimmer keeps pushing outward for the 15 seconds
        // and through the allocation check as well.
        Steer(Vector3.Back);
        Run(15);

        Assert.InRange(Position.Z, -45, -38);
        Assert.Equal(0, SteadyAllocation());
    }

    [Fact]
    public void Wandering_never_traps_the_islander_or_buries_the_camera()
    {
        var random = new Random(1);
        for (var trip = 0; trip < 40; trip++)
        {
            var start = new Vector3(random.Range(-32, 34), 30, random.Range(-15, 36));
            Assert.True(Colliders.SphereCast(new Ray(start, Vector3.Down), 0.3f, 50, out var top));
            // The start is half a unit above whatever the sphere met, or above the sea where the
            // bed lies lower.
            _body.SetPosition(start with { Y = MathF.Max(top.Point.Y, 0) + 0.5f });
            var (heading, farthest) = (random.Range(0, 360), 0f);
            for (var leg = 0; leg < 4; leg++)
            {
                // Each leg turns a further 90 degrees, so one wall cannot hold the walker back on
                // all four. The camera is swung in a random direction as well.
                Steer(Quaternion.Euler(0, heading + 90 * leg, 0) * Vector3.Forward, look: random.Direction());
                for (var frame = 0; frame < 70; frame++)
                {
                    Devices.Keyboard.Report(Key.Space, frame == 30);
                    var before = Position;
                    Step();
                    // The first leg is exempt, as the body may still be dropping from where it was
                    // placed.
                    Assert.True(leg == 0 || Vector3.Distance(before, Position) < 0.5f, $"Leapt from {before}.");
                    farthest = MathF.Max(farthest, (Position - start).Level.Length());
                    Assert.True(View.Position.Y > 0.05f, $"The camera is in the sea at {View.Position}.");
                    // Find yields null when only capsules, or nothing, lie within 0.2 of the
                    // camera.
                    var around = Colliders.OverlapSphere(View.Position, 0.2f, triggers: Triggers.Ignore)
                        .Find(near => near is not CapsuleCollider);
                    Assert.True(around == null, $"The camera is in {around}, looking at {Position}.");
                }
            }
            Assert.True(farthest > 1.5f, $"Trapped at {Position}.");
        }
    }

    static void Steer(Vector3 direction, Vector3 look = default)
    {
        // Taking off the camera's yaw makes the direction relative to the view: with the camera at
        // 90 degrees, a goal at 90 degrees becomes (0, 1), straight ahead. A zero direction is how
        // GoTo lets go of the stick.
        var stick = Quaternion.Euler(0, -View.Forward.Yaw, 0) * direction.Level.Normalized;
        Devices.Gamepad.ReportSticks(new(stick.X, stick.Z), new(look.X, look.Z));
    }

    void GoTo(Vector3 place)
    {
        // The allowance is the level distance at 2.2 units a second plus 30 frames, so 11 units
        // get five seconds and those 30 frames. Height is ignored, so callers check it themselves.
        var frames = 30 + (place - Position).Level.Length() / 2.2f / FrameTime;
        while ((place - Position).Level.Length() > 0.2f)
        {
            Assert.True(frames-- > 0, $"Held up at {Position} on the way to {place}.");
            Steer(place - Position);
            Step();
        }
        Steer(Vector3.Zero);
        Step(3);
    }
}
