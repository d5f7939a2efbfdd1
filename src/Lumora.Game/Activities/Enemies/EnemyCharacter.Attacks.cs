/*
 * Carries out the attack that fits the enemy's kind, called from Update while the enemy lives. The
 * three methods share attackCooldownCountdown: each waits until it has run down, attacks, and sets
 * it back to the full cooldown. Strikes and shots take their damage from StrikeDamage, while the
 * ring is given the definition's own figure.
 */
using Lumora.Engine.Physics;
using Lumora.Game.Activities.Combat;

namespace Lumora.Game.Activities.Enemies;

// The three ways of attacking: a strike that lands at once, a shot that flies, and a ring that strikes after a warning.
public sealed partial class EnemyCharacter
{
    /// <summary>
    /// The fraction is dropped and the result lifted to at least 1: damage 5 at a multiplier of 1.5
    /// gives 7, and 1 at 0.5 gives 1.
    /// </summary>
    int StrikeDamage => Math.Max(1, (int)(buffMultiplier * Definition.damage));

    /// <summary>A melee strike lands the moment the cooldown is over; the pose before it only warns.</summary>
    void Attack()
    {
        animator?.SetBool("isWindingUp", targetPlayer != null && attackCooldownCountdown is > 0 and <= WindUpSeconds);
        if (LocalPlayerIsDead || attackCooldownCountdown > 0 || targetPlayer == null)
            return;

        PlayAny(Definition.projectileAttackSounds);
        animator?.SetTrigger("Strike");
        var payload = new DamagePayload(StrikeDamage, Node.Forward, Definition.impactForce, false, DamageType.Neutral);
        targetPlayer.Damage(payload).Forget("An enemy's strike");
        attackCooldownCountdown = Definition.attackCooldown;
    }

    void AttackRanged()
    {
        if (LocalPlayerIsDead || !isInPlayerProximity || attackCooldownCountdown > 0)
            return;

        PlayAny(Definition.projectileAttackSounds);
        animator?.SetTrigger("Shoot");
        // The cooldown starts with the pose; the shot leaves a second later, from where the enemy
        // then stands and faces.
        attackCooldownCountdown = Definition.attackCooldown;
        After(1, ShootProjectile);
    }

    void ShootProjectile()
    {
        if (Definition.projectilePrefab is not { } template)
            return;

        // Only the ratio of Z to Y counts, since the sum is scaled to length 1: 10 forward and 1
        // up give about 0.995 and 0.0995.
        var aim = Node.Forward * projectileShootImpact.Z + Vector3.Up * projectileShootImpact.Y;
        var direction = aim.Length() <= 0.00001f ? Vector3.Zero : aim.Normalized;
        var from = projectileShootPosition ?? Node;
        var shot = template.Instantiate(from.Position, Node.Rotation, projectileParent);
        if (shot.Get<Projectile>() is { } projectile)
        {
            projectile.Damage = StrikeDamage;
            projectile.Parent = Node;
        }
        shot.Get<Rigidbody>()?.AddImpulse(direction);
    }

    void AttackWizardAOE()
    {
        if (LocalPlayerIsDead)
            return;
        if (!isInPlayerProximity)
        {
            animator?.ResetTrigger("Charge");
            // This only forgets the ring; one already placed runs on and still blasts.
            aoeAttack = null;
            return;
        }
        if (attackCooldownCountdown > 0 || aoeAttack != null || targetPlayer == null
            || Definition.aoeAttackPrefab is not { } template)
            return;

        var ring = template.Instantiate(targetPlayer.Node.Position + Vector3.Up * 0.1f, Quaternion.Identity, null);
        aoeAttack = ring.Get<AOEAttack>();
        aoeAttack?.Initialize(Definition.aoeAttackRadius, Definition.aoeAttackDelay, Definition.damage).Forget("An area attack");
        animator?.SetTrigger("Charge");
        attackCooldownCountdown = Definition.attackCooldown;
        // Keeping the reference through the warning holds back a second ring even when the
        // cooldown is shorter: cooldown 2 and delay 3 leave 3 seconds between rings.
        After((int)(Definition.aoeAttackDelay * 1000) / 1000f, () => aoeAttack = null);
    }
}
