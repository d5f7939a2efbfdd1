/*
 * Drives a character controller over floors, steps, slopes, cliffs and rubble, and checks where it
 * ends up and how it got there. The Walker from the base class moves the body in each fixed step
 * and keeps its position, greatest height and steps spent in the air. Tests change its velocity or
 * jumping between runs and read those records afterwards. Tick counts whole fixed steps where
 * exact distances matter, while Run is used where time just has to pass.
 */
using Lumora.Engine.Physics;

namespace Lumora.Engine.Tests.Physics;

public class CharacterTests : PhysicsTest
{
    /// <summary>
    /// At 0.02 seconds a step this is 0.07 m per step.
    /// </summary>
    static readonly Vector3 Running = new(0, 0, 3.5f);

    [Fact]
    public void Seams_in_a_floor_and_a_wall_of_blocks_never_slow_it()
    {
        for (var z = -1; z < 16; z++)
        {
            for (var top = 0; top < 3; top++)
                Block(1, top, z);
            Block(0, 0, z);
        }

        // The sideways 2 m/s presses it against the wall throughout. The wall must take up that
        // part and leave the forward speed whole, also where two blocks meet.
        var walker = Walk(0.2f, 0, 0, Running + Vector3.Right * 2);
        for (var i = 0; i < 200; i++)
        {
            Tick();
            AssertNear(Running, walker.Body.RealVelocity, 0.02f);
        }
        Assert.Equal(0, walker.StepsInAir);
    }

    /// <summary>
    /// Walking climbs 0.35 but not 0.45. A jump at 5 m/s against a gravity of 15 rises 25 / 30 =
    /// 0.83 m, so the 1 m block also needs a step up at the top, and 1.2 m is out of reach.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 3.5f, false, true)]
    [InlineData(0.35f, 3.5f, false, true)]
    [InlineData(0.35f, 0.3f, false, true)]
    [InlineData(0.45f, 3.5f, false, false)]
    [InlineData(1, 3.5f, true, true)]
    [InlineData(1.2f, 3.5f, true, false)]
    public void It_walks_up_steps_and_jumps_up_a_block(float height, float speed, bool jumps, bool climbs)
    {
        Floor();
        Put(new BoxCollider(4, height, 40), 0, height / 2, 20.5f);
        var walker = Walk(0, 0, 0, Vector3.Forward * speed);
        walker.Jumps = jumps;
        Run(3);
        // Jumping is switched off for the last second, so that the height is read when it has
        // landed.
        walker.Jumps = false;
        Run(1);

        Assert.Equal(climbs ? height : 0, walker.Position.Y, 0.01f);
    }

    [Theory]
    [InlineData(45)]
    [InlineData(-45)]
    public void It_keeps_to_a_slope_at_full_speed_and_stands_still_on_it(float angle)
    {
        Terrain((_, z) => z * Scalar.Sin(angle) / Scalar.Cos(angle));
        var walker = Walk(0, 0.2f, 0);
        Run(1);
        (walker.Velocity, walker.StepsInAir) = (Running, 0);
        // 100 steps of 0.07 m make 7 m measured level, so the slope must not shorten the
        // horizontal speed.
        Tick(100);
        walker.Velocity = Vector3.Zero;
        Run(2);

        Assert.Equal(0, walker.StepsInAir);
        AssertNear(new(0, 0, 7), walker.Position.Level, 0.01f);
        AssertNear(Vector3.Zero, walker.Body.RealVelocity);
    }

    [Theory]
    [InlineData(1.4f, 0)]
    [InlineData(6, 0)]
    [InlineData(1.5f, 2)]
    public void Jumping_climbs_no_cliff_or_gully_and_it_slides_down_them(float steepness, float gully)
    {
        // The ground is flat until z = 0 and then rises; a gully above zero also lifts it to both
        // sides of x = 0, which makes a V-shaped channel.
        Terrain((x, z) => MathF.Max(0, steepness * z + gully * MathF.Abs(x)));
        var (climber, slider) = (Walk(0, 0, -2, Running), Walk(0.1f, steepness * 9 + 3, 9));
        climber.Node.Layer = slider.Node.Layer = new Layer(1);
        // The slider comes down where the climber is jumping, so the two must pass through each
        // other.
        PhysicsWorld.Current.SetLayersCollide(new Layer(1), new Layer(1), false);
        climber.Jumps = true;
        Run(10);

        // The upper bound leaves room for a single jump of about 0.83 m and a little more, so
        // climbing by repeated jumps would fail.
        Assert.InRange(climber.Highest, 0.8f, 1.25f);
        Assert.InRange(slider.Position.Y, -0.01f, 0.2f);
    }

    [Fact]
    public void A_crease_between_steep_faces_can_be_stood_in_and_walked_along()
    {
        // Two faces too steep to stand on meet in a crease that itself rises by just 0.3 per
        // metre.
        Terrain((x, z) => 2.5f * MathF.Abs(x) + 0.3f * z);
        var walker = Walk(0.4f, 3, 0);
        Run(2);
        Assert.True(walker.Body.IsGrounded);

        var start = walker.Position;
        walker.Velocity = Running;
        Run(2);
        Assert.InRange(walker.Position.Z - start.Z, 4.5f, 7);
    }

    [Fact]
    public void A_ceiling_ends_a_jump()
    {
        Floor();
        // The underside is at 1.6, which leaves the character about 0.3 m to rise.
        Block(0, 2.6f, 0);
        var walker = Walk(0, 0, 0);
        walker.Jumps = true;
        Run(2);

        Assert.InRange(walker.Highest, 0.25f, 0.301f);
    }

    [Fact]
    public void It_gets_out_of_blocks_and_ground_that_it_is_put_inside()
    {
        Terrain((_, _) => 0);
        // Builds a solid cube of 27 blocks with tops at 1, 2 and 3 around the first walker, whose
        // way out is up to 3.
        for (var i = 0; i < 27; i++)
            Block(i % 3 - 1, i / 9 + 1, i / 3 % 3 - 1);
        var (walled, buried) = (Walk(0, 0, 0), Walk(8, -1.5f, 8));
        Run(1);

        Assert.Equal(3, walled.Position.Y, 0.01f);
        AssertNear(new(8, 0, 8), buried.Position, 0.01f);
    }

    [Fact]
    public void The_longest_fall_ends_on_a_thin_plank()
    {
        // Falling 300 m within 9 seconds means more than 0.6 m per step on average, many times the
        // thickness of the plank.
        Put(new BoxCollider(2, 0.02f, 2), 0, 0, 0);
        var walker = Walk(0, 300, 0);
        Run(9);

        Assert.Equal(0.01f, walker.Position.Y, 0.005f);
    }

    [Theory]
    [InlineData(24)]
    [InlineData(60)]
    [InlineData(144)]
    public void It_is_seen_to_move_evenly_at_any_frame_rate_but_teleports_at_once(int rate)
    {
        Floor();
        var walker = Walk(0, 0, 0, Running);
        Tick(3);
        for (var i = 0; i < 50; i++)
        {
            var before = walker.Node.Position;
            // Frames are longer or shorter than the fixed step of 0.02 seconds, so even movement
            // needs positions between steps. After the teleport there must be no such blending.
            Loop.Step(1f / rate);
            AssertNear(Running / rate, walker.Node.Position - before);
        }

        walker.Velocity = Vector3.Zero;
        walker.Body.SetPosition(new(50, 0, 0));
        Loop.Step(1f / rate);
        AssertNear(new(50, 0, 0), walker.Node.Position);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_random_walk_over_rough_ground_never_sinks_leaps_or_hangs(int seed)
    {
        var random = new Random(seed);
        Terrain((x, z) => 1.5f * MathF.Sin(x * 0.7f) * MathF.Cos(z * 0.5f) + random.Range(0, 0.5f));
        for (var i = 0; i < 120; i++)
        {
            // Every second block is turned by the first angle and every third, where i % 3 is 2,
            // by the second.
            Block(random.Next(-10, 10), random.Range(0, 2.5f), random.Next(-10, 10))
                .Node.Turned(i % 2 * random.Range(0, 90), i % 3 / 2 * random.Range(0, 90));
        }

        var walker = Walk(0, 5, 0);
        Run(1);
        var travelled = 0f;
        for (var i = 0; i < 4000; i++)
        {
            var before = walker.Position;
            if (i % 25 == 0)
            {
                // The pull towards the centre grows with distance and reaches length 1 at 12 m,
                // which keeps the walk on the terrain.
                walker.Velocity = (random.Direction().Level - before.Level / 12).Normalized * 3.5f;
                walker.Jumps = random.Next(3) == 0;
            }
            Tick();

            var at = walker.Position;
            // The probe is 0.01 m smaller than its height above the feet, so ground that is merely
            // touched does not count.
            var inside = Colliders.OverlapSphere(at + Vector3.Up * 0.3f, 0.29f);
            travelled += (at - before).Level.Length();
            // Clearing the count on the ground makes it the length of the current fall; 100 steps
            // are 2 seconds.
            walker.StepsInAir = walker.Body.IsGrounded ? 0 : walker.StepsInAir;
            Assert.True(inside.TrueForAll(other => other == walker.Body.Collider), $"Sank at {at}.");
            Assert.True((at - before).Level.Length() < 0.4f && at.Y - before.Y < 0.4f, $"Leapt from {before} to {at}.");
            Assert.True(walker.StepsInAir < 100, $"Hung at {at}.");
        }
        Assert.True(travelled > 120, $"Went only {travelled} m.");
    }
}
