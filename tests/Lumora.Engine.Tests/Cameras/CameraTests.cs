using Lumora.Engine.Cameras;
using Lumora.Engine.Physics;

namespace Lumora.Engine.Tests.Cameras;

public class CameraTests : LoopTest
{
    readonly CameraBrain _brain = new();
    readonly Node _target = new();

    public CameraTests() => Spawn(new Node().With(new Camera(), _brain));

    Node View => _brain.Node;

    [Fact]
    public void The_brain_blends_to_the_highest_priority_and_cuts_back_even_while_paused()
    {
        Spawn(new Node().At(0, 1, 0).With(new VirtualCamera()));
        Step();
        var close = Spawn(new Node().At(10, 1, 0)).Add(new VirtualCamera { Priority = 99, FieldOfView = 25 });
        Spawn(new Node().At(0, 50, 0).With(new VirtualCamera { Priority = 1 }));
        Time.Scale = 0;
        Run(1);
        AssertNear(new(0, 1, 0), View.Position);

        _brain.IgnoreTimeScale = true;
        Run(0.5f);
        AssertNear(new(5, 1, 0), View.Position, 0.01f);
        Assert.Equal(35, Camera.Main!.FieldOfView, 0.1f);

        _brain.BlendStyle = BlendStyle.Cut;
        close.Node.Destroy();
        Step();
        AssertNear(new(0, 1, 0), View.Position);
    }

    [Fact]
    public void Damping_acts_along_the_view_and_a_snap_drops_it()
    {
        var camera = Spawn(new Node()).Add(
            new VirtualCamera { Follow = _target, FollowOffset = new(-5, 0, 0), Damping = new(0, 0, 2) });
        Step();
        _target.Position = new(10, 10, 10);
        Run(1);
        AssertNear(new(4, 10, 10), View.Position, 0.01f);

        camera.Snap();
        Step();
        AssertNear(new(5, 10, 10), View.Position);
    }

    [Theory]
    [InlineData(0, 0, 0, 0.2f, -3)]
    [InlineData(90, 0.5f, -6, 2.5f, 0)]
    [InlineData(-180, 1, 0, 7, 4)]
    public void An_orbit_passes_through_its_rings(float horizontal, float vertical, float x, float y, float z)
    {
        var orbit = Orbit();
        orbit.ForcePosition(new Vector3(x, y, z) * 3);
        Step();

        Assert.Equal(0, Scalar.DeltaAngle(horizontal, orbit.Horizontal), 0.01f);
        Assert.Equal(vertical, orbit.Vertical, 0.001f);
        AssertNear(new(x, y, z), View.Position, 0.01f);
        AssertNear(-View.Position.Normalized, View.Forward);
    }

    [Fact]
    public void Clearance_comes_in_front_of_a_wall_at_once_and_eases_back()
    {
        Orbit().Clearance = new();
        var wall = Spawn(new Node().At(0, 0, -3).With(new BoxCollider(9, 9, 1)));
        Step();
        Assert.Equal(-2.25f, View.Position.Z, 0.01f);

        wall.Active = false;
        Step();
        Assert.InRange(View.Position.Z, -2.6f, -2.3f);
        Assert.Equal(0, SteadyAllocation());
        Assert.Equal(-6, View.Position.Z, 0.05f);
    }

    // The orbit's middle ring puts the camera at (0, 2.5, -6), and the line of sight from the eye crosses z = -3 at a
    // height of 1.95; a footing right by the feet stays under it.
    [Theory]
    [InlineData("post", 0, 1.95f, -3, 0.4f, 9, 0.4f, -6)]
    [InlineData("stone", 0, 1.95f, -3, 1.2f, 1.2f, 1.2f, -6)]
    [InlineData("footing", 0, 0.6f, -2.5f, 4, 1.2f, 4, -6)]
    [InlineData("wall", 0, 0, -3, 9, 9, 1, -2.25f)]
    [InlineData("board edge on", 0, 0, -3, 0.3f, 5, 3, -6)]
    [InlineData("board face on", 0, 0, -3, 3, 5, 0.3f, -2.6f)]
    public void Clearance_looks_past_posts_stones_and_footings_but_not_walls(
        string _, float x, float y, float z, float width, float height, float depth, float seen)
    {
        Orbit().Clearance = new() { Nearest = 2, Slender = 0.8f, Eye = 1.4f };
        Spawn(new Node().At(x, y, z).With(new BoxCollider(width, height, depth)));
        Step();
        Assert.Equal(seen, View.Position.Z, 0.05f);
    }

    // A crate or a post that is looked past still never holds the camera inside it, where the screen would be all
    // boards: neither where the orbit puts it, nor on its way back out after a wall that it came in front of goes.
    [Theory]
    [InlineData("crate at the camera", 0.88f, 0.88f, -6, false)]
    [InlineData("post at the camera", 0.4f, 9, -6, false)]
    [InlineData("crate passed on the way back", 0.88f, 0.88f, -4.5f, true)]
    public void Clearance_never_stands_inside_what_it_looks_past(string _, float width, float height, float z, bool wall)
    {
        Orbit().Clearance = new() { Nearest = 2, Slender = 0.8f, Eye = 1.4f };
        // On the line of sight from the eye at 1.4 to the middle ring's (0, 2.5, -6).
        var centre = new Vector3(0, 1.4f - 1.1f * z / 6, z);
        Spawn(new Node().At(centre).With(new BoxCollider(width, height, width)));
        var front = wall ? Spawn(new Node().At(0, 0, -3.6f).With(new BoxCollider(9, 9, 0.2f))) : null;
        Step();
        if (front != null)
            front.Active = false;
        for (var frame = 0; frame < 60; frame++)
        {
            Step();
            var off = View.Position - centre;
            Assert.False(MathF.Abs(off.X) < width / 2 && MathF.Abs(off.Y) < height / 2 && MathF.Abs(off.Z) < width / 2,
                $"inside at {View.Position} on frame {frame}");
        }
        if (!wall)
            Assert.True(View.Position.Z > z + width / 2, $"not in front at {View.Position}");
    }

    [Fact]
    public void Clearance_keeps_its_least_distance_from_a_wall_at_the_back_and_above_a_slope()
    {
        Orbit().Clearance = new() { Nearest = 2 };
        var wall = Spawn(new Node().At(0, 0, -0.6f).With(new BoxCollider(9, 9, 0.5f)));
        Step();
        Assert.InRange(View.Position.Length(), 1.99f, 2.6f);

        wall.Active = false;
        static float Slope(float x, float z) => -0.6f * z;
        Spawn(new Node().With(new HeightFieldCollider(Slope, new(-20, -20), new(20, 20), 0.5f)));
        Step();
        Assert.InRange(View.Position.Length(), 1.99f, 2.6f);
        Assert.True(View.Position.Y >= Slope(0, View.Position.Z) + 0.2f, $"under the slope at {View.Position}");
    }

    // The line of sight rises from the eye at 1.4 to the middle ring's 2.5; an awning's underside at 1.9 reaches out
    // over the head and the line to z = -2.5, with scallops hanging from its edge to 1.76 in the second case. The view
    // drops to pass under them, at its full distance, holds there without creeping, and rises again once they are gone.
    [Theory]
    [InlineData("cloth", 1.55f, 1.9f)]
    [InlineData("scallops", 1.4f, 1.5f)]
    public void Clearance_drops_in_under_an_awning_rather_than_rising_onto_it(string edge, float lowest, float highest)
    {
        Orbit().Clearance = new() { Nearest = 2, Eye = 1.4f };
        var awning = Spawn(new Node().At(0, 2, -1).With(new BoxCollider(9, 0.2f, 3)));
        if (edge == "scallops")
            new Node().At(0, -0.17f, -1.45f).With(new BoxCollider(9, 0.14f, 0.1f)).SetParent(awning, keepWorldPose: false);
        Step();
        Assert.Equal(-6, View.Position.Z, 0.05f);
        Assert.InRange(View.Position.Y, lowest, highest);

        var (low, high) = (View.Position.Y, View.Position.Y);
        for (var frame = 0; frame < 120; frame++)
        {
            Step();
            (low, high) = (MathF.Min(low, View.Position.Y), MathF.Max(high, View.Position.Y));
        }
        Assert.True(high - low < 0.005f, $"the view wanders between {low} and {high} under the awning");

        awning.Active = false;
        Run(2);
        AssertNear(new(0, 2.5f, -6), View.Position, 0.02f);
    }

    // A hut's awning, 1.5 m over the eye at the wall, slopes down to scallops that hang to 0.7 m over it, and the orbit
    // at its top looks up from under it. The view passes just beneath it whether the hut stands square, is turned on its
    // plot or is seen aslant, though the box around a turned awning reaches far beyond where the view passes under it.
    [Theory]
    [InlineData(0, 0)]
    [InlineData(32, 0)]
    [InlineData(0, 30)]
    public void Clearance_passes_just_under_a_sloping_awning_however_it_is_turned(float yaw, float aslant)
    {
        var orbit = Orbit();
        (orbit.Clearance, orbit.Vertical, orbit.Horizontal) = (new() { Nearest = 2, Eye = 1.4f }, 1, yaw + aslant);
        Spawn(new Node().Turned(yaw).With(new Node().At(0, 2.9f, 1).Turned(0, pitch: -14).With(
            new BoxCollider(4.2f, 0.1f, 1.8f) { Center = new(0, 0, -0.9f) },
            new BoxCollider(4.2f, 0.3f, 0.08f) { Center = new(0, -0.15f, -1.76f) })));
        Step();
        Assert.Equal(4, View.Position.Level.Length(), 0.05f);
        Assert.InRange(View.Position.Y, 3.2f, 3.8f);
        Assert.Equal(0, SteadyAllocation());
    }

    // A porch's scallops hang face on across the view, to 1.8 at z = -2.5, from an awning at 2.4. Seen from in front,
    // in the open or under a roof of its own, the camera stays in front of them; from on the porch, under the awning
    // that they hang from, it passes beneath them.
    [Theory]
    [InlineData("in the open", -2.25f)]
    [InlineData("under a roof of its own", -2.25f)]
    [InlineData("on the porch", -6)]
    public void Clearance_passes_under_scallops_only_from_under_their_awning(string where, float z)
    {
        Orbit().Clearance = new() { Nearest = 2, Eye = 1.4f };
        Spawn(new Node().At(0, 2.1f, -2.55f).With(new BoxCollider(9, 0.6f, 0.1f)));
        if (where == "on the porch")
            Spawn(new Node().At(0, 2.5f, -0.75f).With(new BoxCollider(9, 0.2f, 3.5f)));
        else
        {
            Spawn(new Node().At(0, 2.5f, -4.75f).With(new BoxCollider(9, 0.2f, 4.5f)));
            Spawn(new Node().At(0, 2, -7.5f).With(new BoxCollider(9, 4, 1)));
        }
        if (where == "under a roof of its own")
            Spawn(new Node().At(0, 2.4f, 0.5f).With(new BoxCollider(9, 0.2f, 3)));
        Step();
        Assert.Equal(z, View.Position.Z, 0.05f);
    }

    // Kept 2 m from the eye, the camera would stand inside a cabin right behind the target, or inside a thin wall
    // that stands across the view; it comes in front of the wall after all, close behind the head, and looks on ahead
    // as it did. Risen over the head, it hung there looking straight down; from a view high over the target, brought
    // in along the line to it, it stood well over the head and looked steeply down onto the crown.
    [Theory]
    [InlineData("cabin", -3.6f, 6, 0.5f)]
    [InlineData("thin wall", -1.9f, 0.3f, 0.5f)]
    [InlineData("cabin, seen from high", -3.6f, 6, 1)]
    public void Clearance_never_keeps_its_least_distance_inside_a_wall(string _, float z, float depth, float vertical)
    {
        var orbit = Orbit();
        (orbit.Vertical, orbit.Clearance) = (vertical, new() { Nearest = 2, Eye = 1.4f, Slender = 0.8f });
        Spawn(new Node().At(0, 0, z).With(new BoxCollider(9, 9, depth)));
        Step();
        var pitch = MathF.Asin(-View.Forward.Y) * Scalar.RadiansToDegrees;
        Assert.InRange(View.Position.Z, z + depth / 2, 0);
        Assert.True(View.Position.Y < 2, $"over the head at {View.Position}");
        Assert.InRange(pitch, 15, 30);
    }

    // A wall 4 m wide just behind the target: the open view nearest to the heading is from the side, past its end.
    // The player's drag writes the heading itself, as the touch field's rig does; it holds the turn off until the
    // target walks on, so that a view the player chose is not taken away the moment they let go; but a wall that goes
    // up across a view they left open, as a building they have just put up does, is turned from at once.
    [Theory]
    [InlineData("alone", false)]
    [InlineData("steered by axes", false)]
    [InlineData("dragged", false)]
    [InlineData("dragged, then walked on", true)]
    [InlineData("dragged, then a wall went up", true)]
    public void An_orbit_pressed_against_a_wall_turns_round_to_the_open_side_unless_the_player_steers_it(
        string how, bool turns)
    {
        var orbit = Orbit();
        (orbit.Clearance, orbit.TurnsFromWalls) = (new() { Nearest = 2 }, true);
        if (how == "steered by axes")
            orbit.AxisProvider = new Steady(0.001f);
        var drag = how.StartsWith("dragged") ? Spawn(new Node()).Add(new Drag(orbit)) : null;
        var goesUp = how.EndsWith("went up");
        var wall = new Node().At(0, 0, -1).With(new BoxCollider(4, 9, 1));
        if (!goesUp)
            Spawn(wall);
        Run(2);
        drag?.Enabled = false;
        Run(1);
        if (goesUp)
        {
            Spawn(wall);
            Run(3);
        }
        if (how.EndsWith("walked on"))
        {
            (_target.Position, wall.Position) = (new(0, 0, 3), new(0, 0, 2));
            Run(3);
        }

        if (!turns && how != "alone")
        {
            Assert.Equal(0, orbit.Horizontal, 1f);
            Assert.InRange(Vector3.Distance(_target.Position, View.Position), 1.99f, 2.6f);
            return;
        }
        Assert.InRange(MathF.Abs(orbit.Horizontal), 90, 120);
        Assert.Equal(6.5f, Vector3.Distance(_target.Position, View.Position), 0.1f);
    }

    // A house that fades, right behind the target, would press the camera in, but it looks through the house from where
    // it wanted to stand instead: the target is in view, and the camera has no cause to turn round from it.
    [Fact]
    public void An_orbit_behind_a_house_that_it_looks_through_stays_where_it_looks()
    {
        var orbit = Orbit();
        var house = Spawn(new Node().At(0, 0, -3).With(new BoxCollider(4, 9, 4)));
        orbit.Clearance = new() { Nearest = 2, LooksThrough = collider => collider.Node == house };
        orbit.TurnsFromWalls = true;
        Run(3);
        Assert.Equal(0, orbit.Horizontal, 1f);
        Assert.Equal(6.5f, Vector3.Distance(_target.Position, View.Position), 0.1f);
    }

    // Walked along a wall that presses it, the view keeps its heading, so that the keys mean the same all the way; once
    // the target stands, it turns to the open side.
    [Fact]
    public void An_orbit_pressed_by_a_wall_keeps_its_heading_while_its_target_walks_and_turns_once_it_stands()
    {
        var orbit = Orbit();
        (orbit.Clearance, orbit.TurnsFromWalls) = (new() { Nearest = 2 }, true);
        Spawn(new Node().At(0, 0, -1).With(new BoxCollider(40, 9, 1)));
        for (var frame = 0; frame < 180; frame++)
        {
            _target.Position += Vector3.Right * 1.75f * FrameTime;
            Step();
        }
        Assert.Equal(0, orbit.Horizontal, 1f);

        Run(3);
        Assert.InRange(MathF.Abs(orbit.Horizontal), 60, 180);
    }

    // Walked past a wall 2.5 m behind, the camera comes in and trails a little to the side. Close behind the head, its
    // aim is held up off the feet towards the eye: that tilts the view, but the way the view faces, by which the keys
    // walk, stays that of the same camera aimed at the feet, as it is when it may come as near as it likes. Turned
    // along with the tilt, a walk that set off there went its own way by a few centimetres.
    [Fact]
    public void Close_behind_the_head_the_aim_held_on_the_eye_tilts_the_view_but_never_turns_it()
    {
        _brain.BlendStyle = BlendStyle.Cut;
        Spawn(new Node().At(0, 0, -3).With(new BoxCollider(40, 9, 1)));
        var (onFeet, onEye) = (Walk(nearest: 0), Walk(nearest: 2));
        for (var frame = 0; frame < onFeet.Length; frame++)
            Assert.Equal(onFeet[frame].Heading, onEye[frame].Heading, 0.01f);
        Assert.True(onEye[^1].Pitch < onFeet[^1].Pitch - 3, $"looked {onEye[^1].Pitch:F0} degrees down, not above the feet");

        (float Heading, float Pitch)[] Walk(float nearest)
        {
            _target.Position = Vector3.Zero;
            var orbit = Orbit();
            (orbit.Clearance, orbit.Damping) = (new() { Nearest = nearest, Eye = 1.4f }, new(0.35f, 0.8f, 0.35f));
            var views = new (float, float)[60];
            for (var frame = 0; frame < views.Length; frame++)
            {
                _target.Position += Vector3.Right * 3.5f * FrameTime;
                Step();
                views[frame] = (View.Right.Yaw, MathF.Asin(-View.Forward.Y) * Scalar.RadiansToDegrees);
            }
            orbit.Node.Destroy();
            return views;
        }
    }

    // A turn that the game starts, as towards a work spot, gives way to the player's drag at once.
    [Fact]
    public void A_turn_to_a_heading_gives_way_to_a_drag()
    {
        var orbit = Orbit();
        Step();
        orbit.TurnTo(120);
        Spawn(new Node()).Add(new Drag(orbit, degreesAFrame: -1));
        Run(1);
        Assert.InRange(orbit.Horizontal, -61, -59);
    }

    [Fact]
    public void After_a_time_without_cameras_the_next_is_cut_to()
    {
        var old = Spawn(new Node().With(new VirtualCamera()));
        Step();
        old.Destroy();
        Step();
        Spawn(new Node().At(80, 1, 0).With(new VirtualCamera()));
        Step();

        AssertNear(new(80, 1, 0), View.Position);
    }

    OrbitCamera Orbit() => Spawn(new Node()).Add(new OrbitCamera { Follow = _target, LookAt = _target });

    sealed class Steady(float value) : IAxisProvider
    {
        public float GetAxisValue(int axis) => value;
    }

    /// <summary>Turns the orbit as a player's drag does: by writing its heading before the cameras move.</summary>
    sealed class Drag(OrbitCamera orbit, float degreesAFrame = 0.001f) : Component
    {
        protected override void Update() => orbit.Horizontal += degreesAFrame;
    }
}
