using Lumora.Engine.Animation;
using Lumora.Engine.Physics;
using Lumora.Game.GameCore;
using Lumora.Game.Quests;

namespace Lumora.Game.World;

/// <summary>
/// A slide that carries a walking animal down to its foot: the animal stops walking on its own while it rides, and
/// walks on from where it comes off. One animal at a time; the last one in is the one it remembers.
/// </summary>
public sealed class SlideController : Component, ITriggerListener
{
    /// <summary>How far the animal turns towards the foot each physics step, in radians, as its way is set.</summary>
    const float TurnPerStep = 0.1f;

    NpcWaypointNavigation? _npcWaypointNavigation;
    bool _slideDirectionChecked;
    Vector3 _targetDirection;

    public float slideSpeed { get; init; } = 2;
    public Node? slideTarget { get; init; }
    public Node? defaultParent { get; init; }

    public void OnTriggerEnter(Collider other)
    {
        if (other.Node.Layer != GameLayers.Animals || Walker(other) is not { } walker)
            return;

        _npcWaypointNavigation = walker;
        walker.Enabled = false;
        walker.Node.Get<NavMeshAgent>()?.Enabled = false;
        walker.Node.SetParent(Node, keepWorldPose: true);
        var animator = walker.Node.GetInChildren<Animator>();
        animator?.SetBool("isRunning", true);
        animator?.SetBool(NpcWaypointNavigation.IsMoving, false);
    }

    public void OnTriggerStay(Collider other)
    {
        if (other.Node.Layer != GameLayers.Animals || slideTarget == null || Walker(other) is not { } walker)
            return;

        var animal = walker.Node;
        if (!_slideDirectionChecked)
        {
            _targetDirection = slideTarget.Position - animal.Position;
            _slideDirectionChecked = true;
        }
        var facing = Vector3.RotateTowards(animal.Forward, _targetDirection, TurnPerStep * Scalar.RadiansToDegrees,
            TurnPerStep);
        if (facing.Level.LengthSquared() > 1e-8f)
            animal.Rotation = Quaternion.LookRotation(facing.Level.Normalized);
        animal.Position = Vector3.MoveTowards(animal.Position, slideTarget.Position, slideSpeed * Time.FixedDelta);
    }

    public void OnTriggerExit(Collider other)
    {
        if (other.Node.Layer != GameLayers.Animals)
            return;

        _slideDirectionChecked = false;
        if (_npcWaypointNavigation.IfAlive() is not { } walker)
            return;
        walker.Node.SetParent(defaultParent, keepWorldPose: true);
        walker.Enabled = true;
        walker.Node.GetInChildren<Animator>()?.SetBool("isRunning", false);
        if (walker.Node.Get<NavMeshAgent>() is { } agent)
        {
            agent.Enabled = true;
            agent.SetDestination(walker.Node.Position);
        }
    }

    static NpcWaypointNavigation? Walker(Collider other) => other.Node.GetInParents<NpcWaypointNavigation>();
}
