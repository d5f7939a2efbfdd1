/*
 * Drives up to three optional effect nodes through a charged attack. StartEffect shows the sparks
 * and grows the orb from nothing; FinishEffect then bursts it, or InterruptEffect puts it out.
 * Both endings hide the orb through Shrink and wait before switching other nodes off, so a caller
 * that needs the end must await the task.
 */
using Lumora.Engine.Animation;
using Lumora.Engine.Particles;
using Lumora.Engine.Tweening;

namespace Lumora.Game.Activities.Enemies;

/// <summary>The glow of a monster's charged attack: an orb that swells with sparks, then bursts or fizzles out.</summary>
public sealed class PsychicMonsterEffectController : Component
{
    public AnimationClip? chargeAnimation;
    public Node? chargeEffect;
    public Node? electricEffect;
    public Node? explosionEffect;
    public bool isCharging;

    protected override void OnStart()
    {
        chargeEffect?.Active = false;
        electricEffect?.Active = false;
        explosionEffect?.Active = false;
    }

    public void StartEffect()
    {
        Show(electricEffect);
        if (chargeEffect != null)
        {
            chargeEffect.Active = true;
            // Back to zero first, or a second charge would start from the size the last one left.
            chargeEffect.LocalScale = Vector3.Zero;
            chargeEffect.TweenScale(1.8f, 1.4f).Eased(Ease.OutSine);
        }
        isCharging = true;
    }

    public async Task FinishEffect()
    {
        Show(explosionEffect);
        electricEffect?.GetInChildren<ParticleEmitter>()?.Stop();
        Shrink(0.6f, Ease.InQuart);
        // The explosion stays up this long; without the wait it would be hidden as soon as shown.
        await Wait.Seconds(0.65);
        explosionEffect?.Active = false;
        electricEffect?.Active = false;
        isCharging = false;
    }

    public async Task InterruptEffect()
    {
        if (!isCharging)
            return;
        Shrink(0.3f, Ease.Linear);
        await Wait.Seconds(0.03);
        electricEffect?.Active = false;
    }

    static void Show(Node? effect)
    {
        if (effect == null)
            return;
        effect.Active = true;
        effect.GetInChildren<ParticleEmitter>()?.Play();
    }

    void Shrink(float seconds, Ease ease)
    {
        if (chargeEffect == null)
            return;
        chargeEffect.Active = false;
        // The swell lasts 1.4 s and may still run; killing it keeps two tweens off one scale.
        chargeEffect.KillTweens();
        chargeEffect.TweenScale(0, seconds).Eased(ease);
    }
}
