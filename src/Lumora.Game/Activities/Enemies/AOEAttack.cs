/*
 * Runs one area attack from its warning to its removal. Initialize stores the damage, grows the
 * ring and, once the delay is over, calls Attack, which reads that stored damage, strikes the
 * avatars inside a sphere, then clears the ring and destroys the node. Both phases share one sound
 * player, so the blast's clip cuts off a warning that is still playing.
 */
using Lumora.Engine.Audio;
using Lumora.Engine.Particles;
using Lumora.Engine.Physics;
using Lumora.Engine.Tweening;
using Lumora.Game.Activities.Combat;
using Lumora.Game.GameCore;
using Lumora.Game.Players;

namespace Lumora.Game.Activities.Enemies;

/// <summary>
/// A wizard's area attack under the player: a ring grows on the ground for the warning time, then the blast hurts
/// whoever still stands inside it, and the whole of it fades away.
/// </summary>
public sealed class AOEAttack : Component
{
    public Node? warningRing;
    public Node? attackEffect;
    public int damage;
    public SoundPlayer? audioSource;
    public AudioClip? warningClip;
    public AudioClip? attackClip;

    public async Task Initialize(float attackRadius, float attackDelay, int attackDamage)
    {
        PlayAudio(warningClip);
        damage = attackDamage;
        attackEffect?.Active = false;
        if (warningRing != null)
        {
            warningRing.LocalScale = Vector3.Zero;
            _ = warningRing.TweenScale(attackRadius, attackDelay).Eased(Ease.OutCirc);
        }
        // The delay is cut to whole milliseconds, so 1.2345 becomes 1.234. The node may be
        // destroyed during the wait, and then no blast follows.
        await Wait.Seconds((int)(attackDelay * 1000) / 1000.0);
        if (IsAlive)
            await Attack(attackRadius);
    }

    public async Task Attack(float attackRadius)
    {
        PlayAudio(attackClip);
        if (attackEffect != null)
        {
            attackEffect.Active = true;
            attackEffect.LocalScale = new Vector3(attackRadius / 3.15f);
            attackEffect.GetInChildren<ParticleEmitter>()?.Play();
        }
        // Raising the centre by half the radius narrows the reach at the node's own height to
        // about 0.87 of it: a radius of 4 puts the centre 2 up and reaches about 3.46 there.
        var centre = Node.Position + Vector3.Up * (0.5f * attackRadius);
        var struck = new HashSet<PlayerAvatar>();
        foreach (var collider in Colliders.OverlapSphere(centre, attackRadius, GameLayers.Player, Triggers.Include))
        {
            // An avatar of several colliders is struck once.
            if (collider.Node.GetInParents<PlayerAvatar>() is { } avatar && struck.Add(avatar))
                avatar.Damage(new DamagePayload(damage, Node.Up, 10, false, DamageType.Neutral)).Forget("An area attack's hit");
        }

        await Wait.Seconds(0.5);
        warningRing?.LocalScale = Vector3.Zero;
        await Wait.Seconds(1);
        if (!IsAlive)
            return;
        audioSource?.Stop();
        Node.Destroy();
    }

    public void PlayAudio(AudioClip? clip)
    {
        if (audioSource == null)
            return;
        if (audioSource.IsPlaying)
            audioSource.Stop();
        audioSource.Clip = clip;
        audioSource.Play();
    }
}
