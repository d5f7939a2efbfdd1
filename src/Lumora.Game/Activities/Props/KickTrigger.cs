using Lumora.Engine.Physics;
using Lumora.Game.Building;

namespace Lumora.Game.Activities;

/// <summary>The zone before a foot that remembers the last kickable thing to come into it.</summary>
public sealed class KickTrigger : Component, ITriggerListener
{
    public const string KickableTag = "Kickable";

    public float kickForce = 5;
    public bool _isInRange { get; private set; }
    public Node? _kickTarget { get; private set; }
    public BallTrailController? _ballTrailController { get; private set; }
    public BreakableObjectController? _breakableObjectController { get; private set; }

    void ITriggerListener.OnTriggerEnter(Collider other)
    {
        if (other.Node.Tag != KickableTag)
            return;

        _isInRange = true;
        _kickTarget = other.Node;
        // A target without one of these leaves the last one's in place.
        if (other.Node.Get<BallTrailController>() is { } trail)
            _ballTrailController = trail;
        if (other.Node.Get<BreakableObjectController>() is { } breakable)
            _breakableObjectController = breakable;
    }

    /// <summary>The kick itself is not made here.</summary>
    public void AddKickForce() { }
}
