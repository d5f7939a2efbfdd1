using Lumora.Engine.Physics;
using Lumora.Game.Activities.Combat;
using Lumora.Game.GameCore;
using Lumora.Game.Players;

namespace Lumora.Game.Activities.Enemies;

/// <summary>
/// A shot of a ranged enemy. It faces where it flies, hurts the local player at most once, bursts on the ground or
/// on the player, and is gone after its lifetime in any case.
/// </summary>
public sealed class Projectile : Component, ICollisionListener, ITriggerListener
{
    public float projectileLifeTime = 10;
    public float projectileLifeTimeCounter;
    public Template? projectileExplosion;
    public Node? parent;
    public int damage = 1;
    public float impactForce = 10;
    public int collisionCount;

    public Node? Parent
    {
        get => parent;
        set => parent = value;
    }

    public int Damage
    {
        get => damage;
        set => damage = value;
    }

    public float ImpactForce
    {
        get => impactForce;
        set => impactForce = value;
    }

    protected override void Update()
    {
        if (Node.Get<Rigidbody>() is { Velocity: var velocity } && velocity.LengthSquared() > 1e-8f)
            Node.Rotation = Quaternion.LookRotation(velocity);
        projectileLifeTimeCounter += Time.Delta;
        if (projectileLifeTimeCounter >= projectileLifeTime)
            Node.Destroy();
    }

    void ICollisionListener.OnCollisionEnter(Collision collision) => Hit(collision.Other.Node);

    // The player's capsule belongs to a character, which a solid shot meets as a trigger would.
    void ITriggerListener.OnTriggerEnter(Collider other) => Hit(other.Node);

    public void Hit(Node other)
    {
        if (!Node.IsAlive || IsShooter(other))
            return;
        var isPlayer = other.GetInParents<PlayerAvatar>() != null || other.Layer == GameLayers.Player;
        if (!isPlayer && other.Layer != GameLayers.Default && other.Layer != GameLayers.Ground)
            return;

        if (isPlayer && collisionCount == 0 && other.GetInParents<PlayerAvatar>() is { } avatar)
        {
            collisionCount++;
            avatar.Damage(new DamagePayload(damage, Node.Forward, impactForce, false, DamageType.Neutral))
                .Forget("A shot's hit");
        }
        if (projectileExplosion != null)
        {
            var burst = projectileExplosion.Instantiate(Node.Position, Quaternion.Identity, null);
            burst.Destroy(2);
        }
        Node.Destroy();
    }

    bool IsShooter(Node other)
    {
        for (var node = other; node != null; node = node.Parent)
            if (node == parent)
                return true;
        return false;
    }
}
