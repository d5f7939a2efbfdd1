using Lumora.Engine.Audio;
using Lumora.Engine.Particles;
using Lumora.Engine.Tweening;
using Lumora.Game.Activities.Combat;
using Lumora.Game.GameCore;

namespace Lumora.Game.Building;

/// <summary>
/// What a blow on a tree, rock or plot looks and sounds like: the thing shakes, chips of its material fly and it makes
/// its own sound. A swing that reaches it and a collection in the same moment make one blow.
/// </summary>
public sealed class ResourceHitFeedback : Component, IDamageable
{
    const float SameBlow = 0.3f;
    const float ChipCheck = 0.1f;

    public Node? shakeTarget;
    public Template? chips;
    public Vector3 chipsOffset = new(0, 0.8f, 0);
    public AudioClip[] sounds = [];
    public float shakeDegrees = 6;

    double _lastBlow = double.NegativeInfinity;

    public void Damage(DamagePayload payload) => Play();

    public void Play()
    {
        if (Time.Now - _lastBlow < SameBlow)
            return;
        _lastBlow = Time.Now;
        shakeTarget?.ShakeRotation(new Vector3(shakeDegrees, 0, shakeDegrees), 0.35f, 14, 40);
        if (sounds.Length > 0)
            AudioManager.Instance.IfAlive()?.PlayAnimationSfx(sounds[SupportClass.Rand.Next(sounds.Length)]);
        if (chips == null || ObjectPoolManager.Instance.IfAlive() is not { } pool)
            return;
        var copy = pool.GetObject(chips);
        (copy.Position, copy.Rotation) = (Node.Position + chipsOffset, Quaternion.Identity);
        if (copy.GetInChildren<ParticleEmitter>() is { } particles)
            StartRoutine(ChipsFlying(particles, () => pool.ReturnObject(copy)));
    }

    IEnumerable<Wait> ChipsFlying(ParticleEmitter particles, Action done)
    {
        particles.StopAction = StopAction.None;
        particles.Play();
        while (particles.Exists() && particles.IsPlaying)
            yield return Wait.Seconds(ChipCheck);
        done();
    }
}
