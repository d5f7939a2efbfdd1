using Lumora.Engine.Physics;
using Lumora.Game.GameCore;

namespace Lumora.Game.Players;

// A short step that the game, not the player, asks for: back from someone to talk, or aside out of a rock's way.
public sealed partial class PlayerSimpleKCC
{
    const float StepHalfLife = 0.08f;
    const float StepLongest = 0.6f;

    // Other players and the avatar's own capsule are no footing.
    static readonly LayerMask FootingMask = LayerMask.All.Without(GameLayers.Player);

    Vector3 _stepLeft;
    float _stepTime;

    /// <summary>Whether the avatar is easing aside, which it does in place, without a walk.</summary>
    public bool IsSteppingAside => _stepLeft != Vector3.Zero;

    /// <summary>
    /// Held still by a swing, a pose or the rod, but on its own feet: a step out of a rock's way is taken there as
    /// well, or the rock would lift the player onto it.
    /// </summary>
    bool HeldOnFoot => PlayerMovementMode is MovementMode.AnimationLocked or MovementMode.Fishing;

    /// <summary>
    /// Eases the avatar back from a point until it stands that far from it, as one does to talk face to face; less, or
    /// not at all, where the whole step would end in the water or over a drop.
    /// </summary>
    public void StepBackFrom(Vector3 point, float distance)
    {
        var away = (Node.Position - point).Level;
        var room = distance - away.Length();
        if (room <= 0.05f || away.LengthSquared() < 1e-6f)
            return;
        if (!StepAside(away.Normalized * room))
            StepAside(away.Normalized * room / 2);
    }

    /// <summary>
    /// Eases the avatar along a level step over a moment, also in the midst of a swing. It moves through its capsule,
    /// so a wall stops it, and walking ends the step at once. Only a step onto dry ground about as high as the feet
    /// is taken.
    /// </summary>
    /// <returns>Whether the step was taken.</returns>
    public bool StepAside(Vector3 step)
    {
        if (PlayerMovementMode != MovementMode.Walking && !HeldOnFoot || step.Level.LengthSquared() < 1e-6f)
            return false;
        // The capsule's back as well as its middle, so that it does not end hanging over an edge.
        var back = step.Level + step.Level.Normalized * KCC.Collider.Radius;
        if (!HasFooting(Node.Position + step.Level) || !HasFooting(Node.Position + back))
            return false;
        (_stepLeft, _stepTime) = (step.Level, 0);
        return true;
    }

    /// <summary>
    /// Whether there is dry ground at a place, about as high as the avatar's feet: neither a drop nor the top of a crate
    /// or rock that the step would only push the avatar against, or that it would be lifted onto.
    /// </summary>
    bool HasFooting(Vector3 place)
    {
        var feet = Node.Position.Y;
        var reach = KCC.StepHeight;
        var ray = new Ray(place with { Y = feet + 1 }, Vector3.Down);
        return Colliders.Raycast(ray, 1 + reach, out var hit, FootingMask, Triggers.Ignore)
            && MathF.Abs(hit.Point.Y - feet) <= reach
            && hit.Point.Y > swimmingDepth
            && hit.Node.Layer != GameLayers.Water;
    }

    /// <summary>Gives up what is left of a step, as when the player is taken somewhere else.</summary>
    void StopStepping() => _stepLeft = Vector3.Zero;

    /// <summary>This tick's share of a step, as a velocity; zero when there is none, or the player walks.</summary>
    Vector3 StepVelocity(bool walking)
    {
        var delta = Runner.DeltaTime;
        if (_stepLeft == Vector3.Zero || delta <= 0)
            return Vector3.Zero;
        _stepTime += delta;
        if (walking || _stepTime > StepLongest || _stepLeft.LengthSquared() < 1e-4f)
        {
            StopStepping();
            return Vector3.Zero;
        }

        var stride = _stepLeft * Scalar.Damping(StepHalfLife, delta);
        _stepLeft -= stride;
        return stride / delta;
    }
}
