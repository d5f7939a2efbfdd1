namespace Lumora.Game.Activities;

// Steering, the hull's speed and the pull of the world's edge, each tick while the owner is aboard.
public sealed partial class ShipController
{
    /// <summary>How deep the hull rides: just under the surface, where it may drive.</summary>
    public const float Draught = 0.04f;

    // The hull has no weight of its own: it settles to its draught and stays there, whatever the speed.
    void Float()
    {
        if (myRigidbody is { } body)
            body.Velocity = body.Velocity with { Y = (-Draught - Node.Position.Y) * 4 };
    }

    /// <summary>How fast a ship that nobody sails loses its way, in parts of its speed a second.</summary>
    public const float MooredDrag = 1.5f;

    // Left under way, or nudged by a ball or a swimmer, an unsailed hull glides to rest in the water rather than
    // drifting on for ever.
    void LoseWay(float dt)
    {
        if (myRigidbody is not { IsKinematic: false } body)
            return;
        var keep = Math.Max(0, 1 - MooredDrag * dt);
        body.Velocity = body.Velocity with { X = body.Velocity.X * keep, Z = body.Velocity.Z * keep };
    }

    /// <summary>Turns the hull; left wins when both turns are held.</summary>
    public void SteerBoat(bool left, bool right, float dt)
    {
        float direction;
        if (left)
            direction = -1;
        else if (right)
            direction = 1;
        else
            return;

        var yaw = WrapDegrees(direction * shipAttributes.TurningSpeed) * Math.Clamp(dt, 0, 1);
        var turned = Node.Rotation * Quaternion.Euler(0, yaw, 0);
        if (myRigidbody != null)
            myRigidbody.MoveRotation(turned);
        else
            Node.Rotation = turned;
    }

    /// <summary>Eases the speed toward its target and drives the hull, pulled home beyond its travel radius.</summary>
    public void MoveBoat(bool forward, float dt)
    {
        var position = Node.Position;
        var (target, rate) = position.Y > 0
            ? (0f, Clamp01(shipAttributes.Acceleration * 10 * dt))
            : (forward ? shipAttributes.MaxSpeed : 0f, Clamp01(shipAttributes.Acceleration * dt));
        appliedSpeed += (target - appliedSpeed) * rate;
        distance = position.Length();

        var pull = PullBack(position, dt);
        var ahead = Node.Forward * appliedSpeed;
        var current = myRigidbody?.Velocity ?? Vector3.Zero;
        var velocity = new Vector3(pull.X + ahead.X, current.Y, pull.Z + ahead.Z);
        if (float.IsNaN(velocity.X))
            return;
        if (myRigidbody != null)
            myRigidbody.Velocity = velocity;
        else
            Node.Position += velocity * dt;
    }

    /// <summary>Nothing within the travel radius; beyond it, a pull toward the middle that grows with the overshoot.</summary>
    public Vector3 PullBack(Vector3 position, float dt)
    {
        var most = shipAttributes.MaxTravelDistance;
        var from = position.Length();
        if (from <= most)
            return Vector3.Zero;

        var strength = shipAttributes.Acceleration * 4 * dt * ((from - most) / most);
        return new Vector3(-position.X * strength, 0, -position.Z * strength);
    }

    /// <summary>Tells the wake of a new speed, when it has changed enough to show.</summary>
    void RefreshAnimations(float fraction)
    {
        if (MathF.Abs(fraction - _normalizedSpeed) < 0.05f)
            return;
        _normalizedSpeed = fraction;
        frontWakeAnimator?.Speed = fraction;
    }

    static float Clamp01(float value) => Math.Clamp(value, 0, 1);

    static float WrapDegrees(float angle)
    {
        angle %= 360;
        return angle > 180 ? angle - 360 : angle < -180 ? angle + 360 : angle;
    }
}
