using Lumora.Engine.Net.Rooms;
using Lumora.Engine.Physics;
using Lumora.Game.Players;

namespace Lumora.Game.Building;

/// <summary>
/// A boulder that the local player pushes by walking into it. Its body is the room's: a push from a player without
/// the authority waits for it and is then applied as it would have been at once.
/// </summary>
public sealed class PushableBolder : NetworkBehaviour, ICollisionListener
{
    bool _waitingStateAuthority;
    Vector3 _pendingForce;

    public float pushStrength { get; init; } = 5;
    public Collider colliderToUse { get; init; } = null!;
    public Rigidbody rigidbodyToUse { get; init; } = null!;
    public Vector3 pushDirection { get; init; } = Vector3.One;

    public bool IsWaitingForAuthority => _waitingStateAuthority;

    public override void Spawned() => Object.StateAuthorityChanged.Listen(WhileAlive, OnStateAuthorityChanged);

    public void OnCollisionEnter(Collision collision)
    {
        if (AvatarColliders.LocalPlayer(collision.Other) is not { } player)
            return;
        // Only a player who walks into it pushes it off. One who stands still, or walks away, and whom it rolls into,
        // would otherwise send it off again at each touch, and it would never come to rest against them.
        var force = (colliderToUse.Node.Position - collision.Point) * pushStrength;
        if (Vector3.Dot(player.KCC.Velocity.Level, force.Level) > 0)
            ApplyForce(force);
    }

    public void ApplyForce(Vector3 force)
    {
        if (_waitingStateAuthority || !Object.IsValid)
            return;
        if (HasStateAuthority)
        {
            rigidbodyToUse.AddImpulse(force * pushDirection);
            return;
        }
        _pendingForce = force * pushDirection;
        _waitingStateAuthority = true;
        Object.RequestStateAuthority();
    }

    public override void Render() => rigidbodyToUse.IsKinematic = !HasStateAuthority;

    void OnStateAuthorityChanged(PlayerRef holder)
    {
        if (HasStateAuthority && _pendingForce != Vector3.Zero)
        {
            rigidbodyToUse.IsKinematic = false;
            rigidbodyToUse.AddImpulse(_pendingForce);
        }
        _pendingForce = Vector3.Zero;
        _waitingStateAuthority = false;
    }
}
