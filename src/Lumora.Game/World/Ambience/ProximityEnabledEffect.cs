using Lumora.Engine.Particles;
using Lumora.Engine.Physics;

namespace Lumora.Game.World;

/// <summary>An effect that wakes while the player is near and fades out, emitting no more, when they leave.</summary>
public sealed class ProximityEnabledEffect : Component, ITriggerListener
{
    public Node? effectParent { get; init; }

    /// <summary>Shows the effect and sets every particle system under it going, for good.</summary>
    public void EnableEffect()
    {
        if (effectParent != null)
            effectParent.Active = true;
        foreach (var particles in Node.GetAllInChildren<ParticleEmitter>())
        {
            (particles.Loop, particles.EmissionEnabled) = (true, true);
            particles.Play();
        }
    }

    public void OnTriggerEnter(Collider other)
    {
        if (other.Node.Tag == "Player")
            EnableEffect();
    }

    public void OnTriggerExit(Collider other)
    {
        if (other.Node.Tag != "Player")
            return;
        foreach (var particles in Node.GetAllInChildren<ParticleEmitter>())
            (particles.Loop, particles.EmissionEnabled) = (false, false);
    }

    protected override void OnEnable()
    {
        if (effectParent != null)
            effectParent.Active = false;
    }
}
