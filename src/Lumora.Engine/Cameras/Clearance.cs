using Lumora.Engine.Physics;

namespace Lumora.Engine.Cameras;

/// <summary>Brings one camera in front of whatever would hide its subject, at once, and eases it out again.</summary>
public sealed class Clearance
{
    const float ReturnHalfLife = 0.25f;

    /// <summary>Pressed nearer to its subject than this, the camera rises to look down on it.</summary>
    const float Elbowroom = 2.4f;

    float _share = 1;
    Predicate<Collider>? _hides;

    /// <summary>The layers that block the view. Triggers, bodies and capsules never do.</summary>
    public LayerMask Obstacles { get; init; } = LayerMask.All;

    /// <summary>The room that it keeps around the camera. The subject needs as much around itself.</summary>
    public float Radius { get; init; } = 0.25f;

    /// <summary>The least height of the camera, wherever there is headroom, which keeps it out of the sea.</summary>
    public float Floor { get; init; } = float.NegativeInfinity;

    /// <summary>What the camera may look through rather than leap in front of, such as walls that fade.</summary>
    public Predicate<Collider>? SeesThrough { get; init; }

    internal void Reset() => _share = 1;

    internal Vector3 Apply(Node subject, Vector3 wanted, float delta)
    {
        var reach = wanted with { Y = MathF.Max(wanted.Y, Floor) } - subject.Position;
        var free = FreeShare(subject.Position, reach);
        _share = MathF.Min(free, float.Lerp(_share, free, Scalar.Damping(ReturnHalfLife, delta)));

        var offset = reach * _share;
        var room = MathF.Min(Elbowroom, reach.Length());
        var height = MathF.Sqrt(MathF.Max(room * room - offset.Level.LengthSquared(), 0));
        var cleared = subject.Position + offset;
        var lift = Vector3.Up * MathF.Max(MathF.Max(height - MathF.Abs(offset.Y), Floor - cleared.Y), 0);
        return cleared + lift * FreeShare(cleared, lift, radiusShare: 0.9f);
    }

    // Leaping in front of every trunk, post and passer-by would be worse than the moment for which they hide it.
    bool Hides(Collider collider) =>
        collider is not CapsuleCollider && collider.Body == null && SeesThrough?.Invoke(collider) != true;

    // A second cast starts where the first one touched, so it must be a little thinner to get away.
    float FreeShare(Vector3 from, Vector3 reach, float radiusShare = 1) => Colliders.SphereCast(
        new Ray(from, reach), Radius * radiusShare, reach.Length(), out var hit, Obstacles, Triggers.Ignore, _hides ??= Hides)
            ? hit.Distance / reach.Length()
            : 1;
}
