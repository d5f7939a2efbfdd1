/*
 * Supplies the physics tests with colliders, bodies and a scripted character, each spawned into
 * the running scene and returned ready for further changes. The builders for static shapes and
 * balls go through Put, which returns the collider, so its node is reached from there. Time moves
 * when a test calls Tick or runs the loop, and the Walker then acts in the fixed step.
 */
using Lumora.Engine.Physics;

namespace Lumora.Engine.Tests.Physics;

/// <summary>Pieces from which to build a course.</summary>
public abstract class PhysicsTest : LoopTest
{
    protected static T Put<T>(T collider, float x, float y, float z) where T : Collider
    {
        Spawn(new Node(typeof(T).Name).At(x, y, z).With(collider));
        return collider;
    }

    /// <summary>A wide floor whose top is at 0.</summary>
    protected static BoxCollider Floor() => Put(new BoxCollider(200, 1, 200), 0, -0.5f, 0);

    /// <summary>
    /// Takes the height of the top; the centre of the one-metre cube lies half a metre below.
    /// </summary>
    protected static BoxCollider Block(float x, float top, float z) => Put(new BoxCollider(1, 1, 1), x, top - 0.5f, z);

    protected static HeightFieldCollider Terrain(Func<float, float, float> height, float cellSize = 0.5f) =>
        Put(new HeightFieldCollider(height, new(-20, -20), new(20, 20), cellSize), 0, 0, 0);

    protected static Rigidbody Ball(float x, float y, float z, float radius = 0.25f) =>
        Put(new SphereCollider(radius), x, y, z).Node.Add(new Rigidbody());

    protected static Walker Walk(float x, float y, float z, Vector3 velocity = default) =>
        Spawn(new Node("Walker").At(x, y, z).With(new CharacterController())).Add(new Walker { Velocity = velocity });

    /// <summary>
    /// Steps the loop by exactly one fixed step at a time, so that counts of steps turn into exact
    /// times.
    /// </summary>
    protected void Tick(int steps = 1)
    {
        for (var i = 0; i < steps; i++)
            Loop.Step(Time.FixedDelta);
    }

    /// <summary>Moves a character at a steady velocity, and jumps whenever it can if told to.</summary>
    protected sealed class Walker : Component
    {
        public Vector3 Velocity { get; set; }
        public bool Jumps { get; set; }
        public CharacterController Body => Node.Require<CharacterController>();
        public Vector3 Position { get; private set; }
        public float Highest { get; private set; } = float.MinValue;
        public int StepsInAir { get; set; }

        protected override void FixedUpdate()
        {
            // Falls faster than it rises, judged by the velocity from the previous move.
            Body.Gravity = Body.RealVelocity.Y >= 0 ? -15 : -25;
            Body.Move(Velocity, Jumps && Body.IsGrounded ? 5 : 0);
            // Read inside the step, because between steps the node may show a blended position.
            Position = Node.Position;
            Highest = MathF.Max(Highest, Position.Y);
            // Adds up all steps in the air; a test that wants a single stretch has to reset it.
            StepsInAir += Body.IsGrounded ? 0 : 1;
        }
    }
}
