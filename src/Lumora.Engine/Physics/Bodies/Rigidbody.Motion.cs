namespace Lumora.Engine.Physics;

public sealed partial class Rigidbody
{
    const float SecondsToSleep = 0.5f;
    const float StillSpeed = 0.05f;

    /// <summary>A slower impact does not rebound, or nothing would ever come to rest.</summary>
    const float LeastBounceSpeed = 1;

    /// <summary>The share of its friction that slows a ball.</summary>
    const float RollingFriction = 0.12f;
    const int MostStrides = 256;
    const int MostContactsEachStride = 4;

    int _touchCount;

    internal void Simulate(float delta)
    {
        var force = _force;
        _force = Vector3.Zero;
        if (IsKinematic || IsSleeping)
            return;

        var acceleration = force / Mass + (UseGravity ? World.Gravity : Vector3.Zero);
        _velocity = Free(_velocity + acceleration * delta, FrozenPosition) * MathF.Exp(-Drag * delta);
        var start = Node.Position;
        Travel(delta);

        _spin = Free(_spin, FrozenRotation);
        if (_spin != Vector3.Zero)
            Node.Rotation = Quaternion.AngleAxis(AngularVelocity.Length() * delta, _spin) * Node.Rotation;

        var isStill = Vector3.Distance(start, Node.Position) < StillSpeed * delta && _spin.Length() < 10 * StillSpeed;
        _stillFor = isStill && _touchCount > 0 ? _stillFor + delta : 0;
        if (IsSleeping)
            _velocity = _spin = Vector3.Zero;
    }

    /// <summary>Wakes it when a support has gone or something has moved into it.</summary>
    internal void NoteTouches(int count, bool isSqueezed)
    {
        if (count != _touchCount || isSqueezed)
            _stillFor = 0;
        _touchCount = count;
    }

    /// <summary>A blow from something of that mass and velocity. Gives the impulse that it took.</summary>
    internal Vector3 Strike(Vector3 direction, Vector3 velocity, float mass, float bounce)
    {
        var closing = Vector3.Dot(velocity - _velocity, direction);
        if (closing <= 0)
            return Vector3.Zero;

        var rebound = closing > LeastBounceSpeed ? MathF.Max(Bounce, bounce) : 0;
        var impulse = direction * closing * (1 + rebound) / (1 / mass + 1 / Mass);
        AddImpulse(impulse);
        return impulse;
    }

    static Vector3 Free(Vector3 motion, Axes frozen) => new(
        (frozen & Axes.X) == 0 ? motion.X : 0,
        (frozen & Axes.Y) == 0 ? motion.Y : 0,
        (frozen & Axes.Z) == 0 ? motion.Z : 0);

    // In strides too short for its middle to cross a surface, so that even a cannonball passes through nothing.
    void Travel(float delta)
    {
        var stride = float.PositiveInfinity;
        foreach (var part in Parts)
            stride = MathF.Min(stride, MathF.Max(0.8f * part.Shape.Thickness, 0.01f));

        var strides = Math.Clamp((int)(_velocity.Length() * delta / stride) + 1, 1, MostStrides);
        for (var i = 0; i < strides; i++)
        {
            Node.Position += _velocity * (delta / strides);
            for (var contact = 0; contact < MostContactsEachStride && ResolveDeepestContact(); contact++)
            { }
        }
    }

    // Deepest first: once a body is lifted out of the floor, the seams in that floor no longer touch it.
    bool ResolveDeepestContact()
    {
        var deepest = new Touch(null!, null!, Gap.None);
        foreach (var touch in World.Touching(this, reach: 0))
        {
            if (!touch.IsTrigger && !IsCarrying(touch) && touch.Gap.Distance < deepest.Gap.Distance)
                deepest = touch;
        }
        if (deepest.Gap.Distance > -1e-5f)
            return false;

        var normal = Free(deepest.Gap.Normal, FrozenPosition);
        if (normal.Length() < 0.1f)
            return false;

        Node.Position -= normal * deepest.Gap.Distance / MathF.Max(normal.LengthSquared(), 0.5f);
        if (deepest.Other.Body is Rigidbody { IsKinematic: false } other && normal.Y < 0.7f)
            _velocity -= other.Strike(-normal.Normalized, _velocity, Mass, Bounce) / Mass;
        else
            Rebound(normal.Normalized, deepest.Own as SphereCollider);
        return true;
    }

    // The upper of two bodies gives way alone, which keeps a stack from sinking into itself.
    static bool IsCarrying(Touch touch) =>
        touch.Gap.Normal.Y < -0.7f && touch.Other.Body is Rigidbody { IsKinematic: false } or CharacterController;

    void Rebound(Vector3 normal, SphereCollider? ball)
    {
        var impact = -Vector3.Dot(_velocity, normal);
        if (impact <= 0)
            return;

        var grip = Friction * impact;
        var sliding = Vector3.MoveTowards(
            _velocity + normal * impact, Vector3.Zero, ball == null ? grip : grip * RollingFriction);
        _velocity = sliding + normal * (impact > LeastBounceSpeed ? impact * Bounce : 0);
        _spin = ball == null
            ? Vector3.MoveTowards(_spin, Vector3.Zero, grip)
            : Vector3.Cross(normal, sliding) / ball.Shape.Radius;
    }
}
