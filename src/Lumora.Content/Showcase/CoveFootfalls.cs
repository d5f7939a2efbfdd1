/*
 * Turns the walker's movement into sound and particles. Footstep events from the animator, calls
 * to Jump and Land, and the fall into water noticed in FixedUpdate all end in Kick, which picks
 * spray or dust by whether the node is below the waterline. Ripples run on their own timer.
 */
using Lumora.Content.Characters;
using Lumora.Content.Effects;
using Lumora.Content.Sound;
using Lumora.Engine.Animation;
using Lumora.Engine.Audio;
using Lumora.Engine.Particles;
using Lumora.Engine.Physics;

namespace Lumora.Content.Showcase;

/// <summary>The dust, splashes and sounds of getting about the cove.</summary>
public sealed class CoveFootfalls(CharacterController body, Animator animator) : Component
{
    const float DustSpeed = 2.5f;
    const float SplashSpeed = 2.5f;

    readonly ParticleEmitter _dust = new(MovementEffects.Dust);
    readonly ParticleEmitter _spray = new(MovementEffects.Spray);
    readonly ParticleEmitter _ripples = new(MovementEffects.Ripple);
    readonly SoundPlayer _sounds = new(group: MixerGroups.Effects);
    float _untilRipple;
    bool _wasWet;

    bool IsWet => Node.Position.Y < -0.03f;
    Vector3 Surface => Node.Position with { Y = 0.04f };
    Vector3 Feet => Node.Position + Vector3.Up * 0.08f;

    public void Jump() => Kick(MovementSounds.Jump, volume: 0.7f, particles: 4);

    public void Land() => Kick(MovementSounds.Land, volume: 0.8f, particles: 10);

    protected override void OnCreate()
    {
        Node.With(_dust, _spray, _ripples, _sounds);
        // WhileAlive ties the subscription to this component's life.
        animator.On(WhileAlive, GaitClips.Footstep, Step);
    }

    protected override void FixedUpdate()
    {
        // Needs the step from dry to wet and a fall faster than 2.5, so wading in makes no big
        // splash.
        if (IsWet && !_wasWet && body.RealVelocity.Y < -SplashSpeed)
            Kick(MovementSounds.Splash, volume: 0.9f, particles: 26);
        _wasWet = IsWet;

        // Rings spread slowly around someone who stands in the water, and trail behind someone who moves.
        _untilRipple -= Time.Delta * (1 + body.RealVelocity.Length());
        // Standing still, a ring comes every 0.9 seconds; at speed 2 the timer runs three times as
        // fast, so every 0.3. It also runs down on land, so the first wet step after a while
        // ashore makes a ring at once.
        if (IsWet && _untilRipple <= 0)
        {
            _untilRipple = 0.9f;
            _ripples.Emit(1, Surface);
        }
    }

    void Step()
    {
        // Water is checked before the ground, so a wet step splashes even when the body isn't
        // grounded.
        if (IsWet)
            Kick(MovementSounds.Splash, volume: 0.2f, particles: 5);
        else if (body.IsGrounded)
            Kick(StepSound(), volume: 0.6f, particles: body.RealVelocity.Length() > DustSpeed ? 2 : 0);
    }

    /// <summary>
    /// Anything but the height field counts as wood; on the height field, a positive Turfed means
    /// grass.
    /// </summary>
    AudioClip StepSound() =>
        body.Ground is not HeightFieldCollider ? MovementSounds.WoodStep
        : CoveGround.Turfed(Node.Position) > 0 ? MovementSounds.GrassStep
        : MovementSounds.SandStep;

    void Kick(AudioClip sound, float volume, int particles)
    {
        // A fresh pitch within 8 percent keeps repeated steps from sounding identical.
        _sounds.Pitch = Chance.Range(0.92f, 1.08f);
        _sounds.PlayOnce(sound, volume);
        if (IsWet)
            _spray.Emit(particles, Surface);
        else
            _dust.Emit(particles, Feet);
    }
}
