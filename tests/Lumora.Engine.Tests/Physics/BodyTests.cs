/*
 * Lets rigid bodies run through small courses and compares the outcome with figures worked out by
 * hand. The base class supplies the pieces and the loop supplies the time; a test sets up bodies,
 * runs, then reads velocities and positions. Where callbacks matter, a Witness on the node writes
 * down what it hears, and its log is compared after the run. The numbers rest on a fixed step of
 * 0.02 seconds.
 */
using Lumora.Engine.Physics;

namespace Lumora.Engine.Tests.Physics;

public class BodyTests : PhysicsTest
{
    [Fact]
    public void A_ball_bounces_rolls_sleeps_and_wakes_when_the_floor_goes()
    {
        var floor = Floor();
        var ball = Ball(0, 2.25f, 0);
        (ball.Bounce, ball.Velocity) = (0.5f, Vector3.Forward * 3);
        // The ball falls 2 m to its resting height of 0.25. Half the speed comes back, hence a
        // quarter of the height: 0.25 + 0.5 = 0.75, reached after about 0.96 seconds under a
        // gravity of 9.8.
        Run(0.95f);
        Assert.Equal(0.75f, ball.Node.Position.Y, 0.08f);

        Run(1.5f);
        // Rolling without slipping means that the spin equals speed over radius, here turned into
        // degrees.
        Assert.Equal(ball.Velocity.Z / 0.25f * Scalar.RadiansToDegrees, ball.AngularVelocity.X, 5f);
        Assert.True(ball.Velocity.Z > 0.5f);
        Run(6);
        Assert.True(ball.IsSleeping);

        floor.Node.Destroy();
        Run(1);
        Assert.True(ball.Node.Position.Y < -3);
    }

    [Fact]
    public void Impulses_and_forces_follow_mass_and_constraints()
    {
        var body = Ball(0, 0, 0);
        (body.Mass, body.FrozenPosition) = (4, Axes.Y);
        // The impulse of 8 on a mass of 4 gives 2 m/s along X, while the frozen Y takes neither
        // impulse nor gravity.
        body.AddImpulse(new(8, 8, 0));
        // A force acts for a single step: 200 / 4 · 0.02 = 1 m/s. If it lasted for all five steps,
        // the result would be 5.
        body.AddForce(new(0, 0, 200));
        Tick(5);
        AssertNear(new(2, 0, 1), body.Velocity);
        // The body is not kinematic yet, so this assignment changes nothing and must not reset the
        // velocity.
        body.IsKinematic = false;
        AssertNear(new(2, 0, 1), body.Velocity);

        body.IsKinematic = true;
        body.MovePosition(Vector3.One);
        // A kinematic body ignores the impulse, so it ends exactly where MovePosition sent it.
        body.AddImpulse(Vector3.One);
        Tick(5);
        AssertNear(Vector3.One, body.Node.Position);
    }

    [Fact]
    public void A_cannonball_misses_neither_a_thin_trigger_nor_a_thin_wall()
    {
        var sail = Put(new BoxCollider(9, 9, 0.02f) { IsTrigger = true }, 0, 0, 7.7f).Node.Add(new Witness());
        var wall = Put(new BoxCollider(9, 9, 0.02f), 0, 0, 20).Node.Add(new Witness());
        // At 250 m/s the ball covers 5 m in a step, far more than the 0.02 m thickness of sail and
        // wall, so testing the end positions alone would miss both.
        var ball = Ball(0, 0, 0, radius: 0.1f);
        (ball.UseGravity, ball.Velocity) = (false, Vector3.Forward * 250);
        Run(0.5f);

        // There is no stay, because the ball is through the sail within one step.
        Assert.Equal(["enter", "exit"], sail.Heard);
        Assert.Equal("hit", wall.Heard[0]);
        // The near face is at 20 - 0.01, and the centre of the ball stops its radius of 0.1 before
        // that.
        AssertNear(new(0, 0, 19.99f), wall.Last.Point);
        AssertNear(Vector3.Forward, wall.Last.Normal);
        AssertNear(new(0, 0, 19.89f), ball.Node.Position);
    }

    [Fact]
    public void Crates_come_to_rest_on_each_other_on_a_slope()
    {
        Terrain((x, _) => 0.1f * x);
        // The crates start 0.2 m apart. At rest, the centre of the third is two and a half crates
        // above the slope.
        var crates = Enumerable.Range(0, 3).Select(i => Block(0, 1.5f + 1.2f * i, 0).Node.Add(new Rigidbody())).ToArray();
        Run(4);

        Assert.All(crates, crate => Assert.True(crate.IsSleeping));
        AssertNear(new(0, 2.55f, 0), crates[2].Node.Position, 0.1f);
    }

    [Fact]
    public void A_character_kicks_a_ball_and_both_hear_of_it()
    {
        Floor();
        var ball = Ball(0, 0.25f, 2);
        ball.Bounce = 0.5f;
        var witness = ball.Node.Add(new Witness());
        Run(1);
        var walker = Walk(0, 0, 0, Vector3.Forward * 3.5f);
        var kicker = walker.Node.Add(new Witness());
        Run(1);

        Assert.True(ball.Node.Position.Z > walker.Position.Z + 1);
        // The walker must push the ball away rather than step up onto it.
        Assert.Equal(0, walker.Highest, 0.001f);
        Assert.Contains(walker.Body.Collider, witness.Met);
        Assert.Contains(ball.Node.Require<Collider>(), kicker.Met);
    }

    [Theory]
    [InlineData("walks on", "enter stay exit")]
    [InlineData("is disabled", "enter stay")]
    [InlineData("is destroyed", "enter stay")]
    public void A_trigger_tells_both_sides_and_only_leaving_is_an_exit(string ending, string expected)
    {
        Floor();
        var zone = Put(new BoxCollider(2, 2, 2) { IsTrigger = true }, 0, 0.5f, 3).Node.Add(new Witness());
        var walker = Walk(0, 0, 0, Vector3.Forward * 3);
        var visitor = walker.Node.Add(new Witness());
        // After one second at 3 m/s the walker is at z = 3, the middle of the zone, which reaches
        // from 2 to 4. One more second takes it well past.
        Run(1);
        if (ending == "is disabled")
            zone.Node.Require<Collider>().Enabled = false;
        else if (ending == "is destroyed")
            walker.Node.Destroy();
        Run(1);

        Assert.Equal(expected, string.Join(' ', zone.Heard));
        // The visitor also collides with the floor, so its hits are left out.
        Assert.Equal(expected, string.Join(' ', visitor.Heard.Where(heard => heard != "hit")));
    }

    [Fact]
    public void A_ball_that_destroys_itself_on_entry_still_hits_the_body_that_owns_the_trigger()
    {
        // The trigger sits on a child and the listener on the parent with the body, so the event
        // has to find its way up to the body.
        var hull = new Node().With(new BoxCollider(2, 2, 2) { IsTrigger = true });
        var ship = Spawn(new Node().With(new Rigidbody { IsKinematic = true }, hull)).Add(new Witness());
        var ball = Ball(0, 2, 0);
        ball.Node.Add(new Witness { Entered = ball.Node.Destroy });
        Run(1);

        Assert.False(ball.IsAlive);
        Assert.Equal(["enter"], ship.Heard);
    }

    [Fact]
    public void A_busy_world_allocates_nothing()
    {
        Terrain((x, z) => MathF.Sin(x) * 0.3f - 1);
        for (var i = 0; i < 2500; i++)
            Block(i % 50 - 25, 0, i / 50 - 50);
        Put(new BoxCollider(90, 9, 90) { IsTrigger = true }, 0, 0, 0).Node.Add(new Witness());
        Walk(0, 0, -20, Vector3.Forward * 3).Jumps = true;
        Ball(3, 0, 3).Velocity = Vector3.Right;
        var (hits, found) = (new List<RayHit>(), new List<Collider>());
        // Both queries refill the same lists, so their storage can be reused once it has grown
        // during the warm-up second.
        Loop.On(Phase.Update, () =>
        {
            Colliders.RaycastAll(new Ray(new(0, 3, 0), new(1, -1, -2)), 50, into: hits);
            Colliders.OverlapSphere(Vector3.Zero, 3, into: found);
        });
        Run(1);

        Assert.Equal(0, SteadyAllocation());
        Assert.True(hits.Count > 1 && found.Count > 1);
    }

    [Fact]
    public void A_body_comes_back_at_rest_and_stays_put_when_given_a_new_parent_in_a_step()
    {
        var ball = Ball(0, 0, 0);
        var deck = Spawn(new Node().At(100, 0, 0));
        Tick(10);
        ball.Node.Active = false;
        ball.Node.Active = true;
        Assert.Equal(Vector3.Zero, ball.Velocity);

        // The new parent is 100 m away, so an X still at 0 shows that the world position was kept.
        Loop.On(Phase.FixedUpdate, () => ball.Node.SetParent(deck));
        Tick();
        Assert.Equal(0, ball.Node.Position.X, 0.001f);
    }

    /// <summary>
    /// Logs events in order. A run of stays is written once, so that the log does not depend on the
    /// number of steps.
    /// </summary>
    sealed class Witness : Component, ITriggerListener, ICollisionListener
    {
        public List<string> Heard { get; } = [];
        public List<Collider> Met { get; } = [];
        public Collision Last { get; private set; }
        public Action? Entered { get; init; }

        public void OnTriggerEnter(Collider other)
        {
            Heard.Add("enter");
            Entered?.Invoke();
        }

        public void OnTriggerStay(Collider other)
        {
            // Relies on an enter having been logged first, since indexing an empty list from the
            // end would throw.
            if (Heard[^1] != "stay")
                Heard.Add("stay");
        }

        public void OnTriggerExit(Collider other) => Heard.Add("exit");

        public void OnCollisionEnter(Collision collision)
        {
            Heard.Add("hit");
            Met.Add(collision.Other);
            Last = collision;
        }
    }
}
