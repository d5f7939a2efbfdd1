namespace Lumora.Engine.Physics;

/// <summary>Directions of the world.</summary>
[Flags]
public enum Axes { None = 0, X = 1, Y = 2, Z = 4, All = X | Y | Z }

/// <summary>A thing that falls, bounces, slides and can be pushed. A ball rolls; other shapes never topple.</summary>
public sealed partial class Rigidbody : Body
{
    Vector3 _velocity;
    Vector3 _spin;
    Vector3 _force;
    float _stillFor;

    public float Mass { get; set; } = 1;
    public bool UseGravity { get; set; } = true;

    /// <summary>
    /// Moved only by code. It still pushes other bodies and sets off triggers. A switch stops it; setting the value
    /// that it has changes nothing, so a body that is kept dynamic in every frame rolls on.
    /// </summary>
    public bool IsKinematic
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            Velocity = AngularVelocity = Vector3.Zero;
        }
    }

    /// <summary>How fast the air slows it: 1 takes about two thirds of its speed in a second.</summary>
    public float Drag { get; set; }

    /// <summary>The share of its speed with which it rebounds.</summary>
    public float Bounce { get; set; }
    public float Friction { get; set; } = 0.6f;

    /// <summary>The directions in which neither speed nor contact moves it.</summary>
    public Axes FrozenPosition { get; set; }
    public Axes FrozenRotation { get; set; }

    public Vector3 Velocity
    {
        get => _velocity;
        set => (_velocity, _stillFor) = (value, 0);
    }

    /// <summary>Along the axis of its spin, in degrees a second.</summary>
    public Vector3 AngularVelocity
    {
        get => _spin * Scalar.RadiansToDegrees;
        set => (_spin, _stillFor) = (value * Scalar.DegreesToRadians, 0);
    }

    /// <summary>At rest and not simulated, until it is pushed or what touches it changes.</summary>
    public bool IsSleeping => _stillFor >= SecondsToSleep;

    public void AddImpulse(Vector3 impulse)
    {
        if (!IsKinematic)
            Velocity += impulse / Mass;
    }

    /// <summary>Pushes for the length of the next fixed step.</summary>
    public void AddForce(Vector3 force) => (_force, _stillFor) = (_force + force, 0);

    /// <summary>Puts it somewhere whatever lies between. Called in a fixed step, it is seen to glide there.</summary>
    public void MovePosition(Vector3 position) => (Node.Position, _stillFor) = (position, 0);

    /// <inheritdoc cref="MovePosition"/>
    public void MoveRotation(Quaternion rotation) => (Node.Rotation, _stillFor) = (rotation, 0);

    protected override void OnEnable()
    {
        base.OnEnable();
        _stillFor = 0;
    }

    // Taken from a pool again, it must not carry on its last flight.
    protected override void OnDisable()
    {
        base.OnDisable();
        _velocity = _spin = _force = Vector3.Zero;
    }
}
