using Lumora.Game.GameCore;
using Lumora.Game.Items;
using Lumora.Game.Players;

namespace Lumora.Game.Building;

/// <summary>A tuft of tall grass that splashes when a scythe goes through it.</summary>
public sealed class FoliageBlock : Component
{
    public Template? scytheGrassSplashEffect { get; init; }

    public bool OnInteract(Item item)
    {
        EventManager.TriggerEvent(Events.PlayAnimationLocked, new AnimationSheet.AnimationWhileLocked(item.UseAnimation));
        var splash = scytheGrassSplashEffect?.Instantiate(Node.Position, Quaternion.Identity, Node);
        splash?.GetInChildren<Lumora.Engine.Particles.ParticleEmitter>()?.Play();
        return true;
    }
}
