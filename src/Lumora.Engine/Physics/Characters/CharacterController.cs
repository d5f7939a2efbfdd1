namespace Lumora.Engine.Physics;

/// <summary>
/// An upright capsule with its feet at its node, moved by <see cref="Move"/> in each fixed step. It slides along
/// walls, climbs steps, keeps to the ground downhill, slips off steep slopes and pushes rigid bodies.
/// </summary>
public sealed class CharacterController(float radius = 0.3f, float height = 1.3f) : Body
{
    const float FastestFall = 50;

    /// <summary>What it weighs when it pushes.</summary>
    const float Mass = 60;

    readonly CapsuleMotor _motor = new();

    /// <summary>While this is disabled the character passes through everything, as on its way to a seat.</summary>
    public CapsuleCollider Collider { get; } = new(radius, height) { Center = Vector3.Up * height / 2 };

    /// <summary>
    /// Negative is down. At 0 it moves wherever its velocity points, and the ground does not hold it.
    /// </summary>
    public float Gravity { get; set; } = -25;

    public float StepHeight { get; set; } = 0.35f;

    /// <summary>The steepest ground that it can stand on, in degrees.</summary>
    public float SlopeLimit { get; set; } = 50;

    public bool IsGrounded => Ground != null;

    /// <summary>What it stands on.</summary>
    public Collider? Ground { get; private set; }

    /// <summary>The velocity that the last <see cref="Move"/> asked for, whether or not anything let it go there.</summary>
    public Vector3 Velocity { get; private set; }

    /// <summary>How it really moved in the last <see cref="Move"/>.</summary>
    public Vector3 RealVelocity { get; private set; }

    /// <summary>The upward speed that jumps and gravity have given it.</summary>
    public float VerticalSpeed { get; set; }

    /// <summary>Moves it for one step. A jump impulse is the upward speed with which it takes off.</summary>
    public void Move(Vector3 velocity, float jumpImpulse = 0)
    {
        var delta = Time.Delta;
        if (!IsActiveAndEnabled || delta <= 0)
            return;
        Velocity = velocity;

        var speedBefore = jumpImpulse > 0 ? jumpImpulse : Gravity == 0 ? 0 : VerticalSpeed;
        VerticalSpeed = MathF.Max(speedBefore + Gravity * delta, -FastestFall);
        var motion = (velocity + Vector3.Up * (speedBefore + VerticalSpeed) / 2) * delta;
        var wasWalking = IsGrounded && Gravity < 0 && motion.Y < 0;

        var start = _motor.Begin(this, motion);
        var (ground, hitCeiling) = _motor.Move(motion, wasWalking);
        var lastDescent = MathF.Min(RealVelocity.Y, 0);
        Node.Position += _motor.Offset;
        RealVelocity = (_motor.Offset - start) / delta;
        Ground = ground;
        if (IsGrounded || hitCeiling)
            VerticalSpeed = 0;
        else if (wasWalking)
            VerticalSpeed += lastDescent / 2;
        Push(velocity.Level);
    }

    /// <summary>
    /// Puts it somewhere at once and at rest. Should that be inside something, its next move frees it.
    /// </summary>
    public void SetPosition(Vector3 position)
    {
        Node.Position = position;
        Smoother.ResetPosition(Node);
        (Ground, Velocity, RealVelocity, VerticalSpeed) = (null, Vector3.Zero, Vector3.Zero, 0);
    }

    /// <summary>Takes the heading of a rotation, and stays upright.</summary>
    public void SetLookRotation(Quaternion rotation) => Node.Rotation = Quaternion.Euler(0, rotation.EulerAngles.Y, 0);

    protected override void OnCreate() => Node.Add(Collider);

    protected override void OnDestroy() => Collider.Destroy();

    void Push(Vector3 velocity)
    {
        foreach (var touch in _motor.Pushed)
        {
            World.Touches.Note(touch);
            (touch.Other.Body as Rigidbody)?.Strike(-touch.Gap.Normal.Level.Normalized, velocity, Mass, bounce: 0);
        }
    }
}
