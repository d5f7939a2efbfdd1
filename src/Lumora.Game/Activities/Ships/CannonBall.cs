using Lumora.Engine.Net.Rooms;
using Lumora.Engine.Physics;
using Lumora.Game.Players;

namespace Lumora.Game.Activities;

/// <summary>
/// A cannonball in flight. Its firer alone decides where it bursts: on the first thing it meets once armed, or on
/// the sea, which it meets where it falls to the surface. It then shrinks away and leaves the room.
/// </summary>
public sealed class CannonBall : NetworkBehaviour, ICollisionListener
{
    public const float ShrinkTime = 0.01f;

    /// <summary>How long a burst ball stays in the room: until every copy has played its flight to the end.</summary>
    public const float SeenByOthers = NetworkTransform.Delay + 0.15f;

    public Template? impactEffectPrefab;
    public float explosionDelay = 0.1f;
    public float _lifetime;
    public bool _isBeingDespawned;

    public override void FixedUpdateNetwork()
    {
        _lifetime += Runner.DeltaTime;
        if (Node.Position.Y <= 0)
            Collide();
        // Burst, it lies still where it struck while its copies catch up.
        if (_isBeingDespawned && Node.Get<Rigidbody>() is { } body)
            (body.Velocity, body.IsKinematic) = (Vector3.Zero, true);
    }

    public override void Render() => Node.Get<Rigidbody>()?.IsKinematic = !HasStateAuthority || _isBeingDespawned;

    void ICollisionListener.OnCollisionEnter(Collision collision) => Collide();

    /// <summary>Bursts, once armed and only on the firer's client.</summary>
    public void Collide()
    {
        if (!HasStateAuthority || _lifetime <= explosionDelay || impactEffectPrefab == null || _isBeingDespawned)
            return;

        _isBeingDespawned = true;
        var burst = impactEffectPrefab.Instantiate(Node.Position, Node.Rotation);
        burst.Destroy(2);
        Despawn().Forget("A cannonball sinking");
    }

    async Task Despawn()
    {
        var scale = Node.LocalScale;
        var elapsed = 0f;
        while (elapsed < ShrinkTime && IsAlive)
        {
            await Wait.NextFrame;
            elapsed += Time.Delta;
            Node.LocalScale = Vector3.Lerp(scale, Vector3.Zero, Math.Clamp(elapsed / ShrinkTime, 0, 1));
        }
        // Other clients show the ball a moment behind its flight. Gone at once, it would vanish from their view before
        // it reached what it struck, and a ship's owner would never count the hit; it waits, shrunk, until they have
        // seen it arrive.
        if (IsAlive)
            await Wait.Seconds(SeenByOthers);
        if (IsAlive && Object.IsValid)
            PhotonFusionManager.Instance.IfAlive()?.DespawnPrefab(Object);
    }
}
