using Lumora.Engine.Physics;

namespace Lumora.Engine.Cameras;

/// <summary>Brings one camera in front of whatever would hide its subject, at once, and eases it out again.</summary>
public sealed class Clearance
{
    const float ReturnHalfLife = 0.25f;

    float _share = 1;

    /// <summary>The layers that block the view. Triggers, bodies and capsules never do.</summary>
    public LayerMask Obstacles { get; init; } = LayerMask.All;

    /// <summary>The room that it keeps around the camera. The subject needs as much around itself.</summary>
    public float Radius { get; init; } = 0.25f;

    /// <summary>The least height of the camera, which keeps it out of the sea.</summary>
    public float Floor { get; init; } = float.NegativeInfinity;

    internal void Reset() => _share = 1;

    internal Vector3 Apply(Node subject, Vector3 wanted, float delta)
    {
        var reach = wanted with { Y = MathF.Max(wanted.Y, Floor) } - subject.Position;
        var ray = new Ray(subject.Position, reach);
        var length = reach.Length();
        var free = Colliders.SphereCast(ray, Radius, length, out var hit, Obstacles, Triggers.Ignore, Hides)
            ? hit.Distance / length
            : 1;
        _share = MathF.Min(free, float.Lerp(_share, free, Scalar.Damping(ReturnHalfLife, delta)));
        var cleared = subject.Position + reach * _share;
        return cleared with { Y = MathF.Max(cleared.Y, Floor) };
    }

    // Leaping in front of every trunk, post and passer-by would be worse than the moment for which they hide it.
    static bool Hides(Collider collider) => collider is not CapsuleCollider && collider.Body == null;
}
