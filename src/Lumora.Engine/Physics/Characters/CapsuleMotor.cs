namespace Lumora.Engine.Physics;

/// <summary>
/// Works out one move of a character: first across, then up or down, in short strides that each end clear of
/// everything. Ground only ever lifts and a wall only ever pushes sideways, so nothing steep can be climbed.
/// </summary>
sealed partial class CapsuleMotor
{
    const float Stride = 0.04f;
    const int MostStrides = 200;
    const float RescueStride = 0.25f;
    const int MostRescueStrides = 80;

    readonly List<Collider> _near = [];
    CharacterController _character = null!;
    Shape _start;
    Vector3 _heading;
    bool _isWalking;
    float _leastGroundY;

    /// <summary>How far the capsule has come from where its node stands.</summary>
    public Vector3 Offset { get; private set; }

    /// <summary>The rigid bodies that it walked into.</summary>
    public List<Touch> Pushed { get; } = [];

    Shape Capsule => _start with { Center = _start.Center + Offset };

    /// <summary>Looks around and gets clear of whatever the character is in. Gives the offset that this took.</summary>
    public Vector3 Begin(CharacterController character, Vector3 motion)
    {
        (_character, _start, Offset) = (character, character.Collider.Shape, Vector3.Zero);
        _leastGroundY = Scalar.Cos(character.SlopeLimit);
        _heading = motion.Level.Normalized;
        Pushed.Clear();

        // Where there is no way out to the side, as under a newly placed block, the way out is up.
        for (var i = 0; i < MostRescueStrides; i++)
        {
            Offset = Vector3.Up * RescueStride * i;
            LookAround(motion.Length() + character.StepHeight + _start.Radius);
            if (Escape())
                break;
        }
        return Offset;
    }

    public (Collider? Ground, bool HitCeiling) Move(Vector3 motion, bool isWalking)
    {
        _isWalking = isWalking;
        MoveAcross(motion.Level);
        if (motion.Y > 0)
            return (null, !Rise(motion.Y));

        var level = Offset;
        if (isWalking && Descend(_character.StepHeight + motion.Level.Length()) is { } ground)
            return (ground, false);

        (Offset, _isWalking) = (level, false);
        return (Descend(-motion.Y), false);
    }

    static int StridesFor(float distance) => Math.Min((int)MathF.Ceiling(distance / Stride), MostStrides);

    void LookAround(float reach)
    {
        if (_character.Collider.Enabled)
            PhysicsWorld.Current.FindNear(_character, _character.Collider, Capsule.Bounds.Grown(reach), _near);
        else
            _near.Clear();
    }

    void MoveAcross(Vector3 motion)
    {
        var strides = StridesFor(motion.Length());
        for (var i = 0; i < strides; i++)
        {
            // Under a low ceiling a step is a wall to slide along.
            if (!Advance(motion / strides, mayStep: true, out _) && !Advance(motion / strides, mayStep: false, out _))
                return;
        }
    }

    bool Rise(float distance)
    {
        var strides = StridesFor(distance);
        for (var i = 0; i < strides; i++)
        {
            if (!Advance(Vector3.Up * distance / strides, mayStep: false, out _))
                return false;
        }
        return true;
    }

    Collider? Descend(float distance)
    {
        var strides = StridesFor(distance);
        for (var i = 0; i < strides; i++)
        {
            // A fall that cannot go on has ended in a pit: the character stands there, and can jump out.
            Advance(Vector3.Down * distance / strides, mayStep: true, out var support);
            if (support != null)
                return support;
        }
        return null;
    }
}
