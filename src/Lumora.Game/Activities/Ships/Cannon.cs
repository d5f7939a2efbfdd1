using Lumora.Engine.Particles;
using Lumora.Engine.Physics;
using Lumora.Game.Players;

namespace Lumora.Game.Activities;

/// <summary>A ship's cannon: at most one ball a second, pushed out of the muzzle as an object of the room.</summary>
public sealed class Cannon : Component
{
    public float cannonCooldown = 1;
    public float cannonCooldownTimer;
    public float cannonBallForce = 1000;
    public ParticleEmitter? muzzleFlash;
    public Template? cannonBall;
    public Node cannonShootPoint = null!;

    protected override void OnStart() => cannonCooldownTimer = cannonCooldown;

    protected override void Update()
    {
        if (cannonCooldownTimer > 0)
            cannonCooldownTimer -= Time.Delta;
    }

    /// <summary>Fires, unless the cannon is still cooling down.</summary>
    public void Fire()
    {
        if (cannonCooldownTimer > 0 || cannonBall == null)
            return;

        cannonCooldownTimer = cannonCooldown;
        muzzleFlash?.Play();
        var spawned = PhotonFusionManager.Instance.IfAlive()?.SpawnPrefab(
            cannonBall, cannonShootPoint.Position, cannonShootPoint.Rotation);
        spawned?.Node.Get<Rigidbody>()?.AddForce(cannonShootPoint.Forward * cannonBallForce);
    }
}
