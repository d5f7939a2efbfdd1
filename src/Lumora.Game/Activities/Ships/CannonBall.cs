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

    public Template? impactEffectPrefab;
    public float explosionDelay = 0.1f;
    public float _lifetime;
    public bool _isBeingDespawned;

    public override void FixedUpdateNetwork()
    {
        _lifetime += Runner.DeltaTime;
        if (Node.Position.Y <= 0)
            Collide();
    }

    public override void Render()
    {
        if (Node.Get<Rigidbody>() is { } body)
            body.IsKinematic = !HasStateAuthority;
    }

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
        if (IsAlive && Object.IsValid)
            PhotonFusionManager.Instance.IfAlive()?.DespawnPrefab(Object);
    }
}
