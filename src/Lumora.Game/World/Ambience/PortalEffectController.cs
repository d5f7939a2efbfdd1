/*
 * Shows both effect nodes and plays the sound when a collider on the Player layer enters, and
 * quiets the looping emitters on exit. _isActivated ignores further entries until an exit clears
 * it. OnStart collects the emitters and hides both nodes beforehand.
 */
using Lumora.Engine.Audio;
using Lumora.Engine.Particles;
using Lumora.Engine.Physics;
using Lumora.Game.GameCore;

namespace Lumora.Game.World;

/// <summary>A portal that flares up when the player steps in, and settles a moment after they step out.</summary>
public sealed class PortalEffectController : Component, ITriggerListener
{
    bool _isActivated;
    List<ParticleEmitter> _portalLoopSystems = [];

    public Node portalEffectStart { get; init; } = null!;
    public Node portalEffectLoop { get; init; } = null!;
    public AudioClip? portalStartSfx { get; init; }

    public void OnTriggerEnter(Collider other)
    {
        if (_isActivated || other.Node.Layer != GameLayers.Player)
            return;
        portalEffectStart.Active = portalEffectLoop.Active = true;
        AudioManager.Instance.IfAlive()?.PlayAnimationSfx(portalStartSfx);
        _isActivated = true;
    }

    public void OnTriggerExit(Collider other)
    {
        // Emission ends first and Stop comes later, so particles already out can live on
        // meanwhile.
        foreach (var particles in _portalLoopSystems)
            particles.EmissionEnabled = false;
        _isActivated = false;
        After(2, () =>
        {
            foreach (var particles in _portalLoopSystems)
            {
                // Undoes the switch made on exit; otherwise the emitters would stay unable to emit
                // at the next visit.
                particles.EmissionEnabled = true;
                particles.Stop();
            }
        });
    }

    protected override void OnStart()
    {
        _portalLoopSystems = portalEffectLoop.GetAllInChildren<ParticleEmitter>();
        portalEffectStart.Active = portalEffectLoop.Active = false;
    }
}
