using Lumora.Engine.Animation;
using Lumora.Engine.Physics;
using Lumora.Game.Players;
namespace Lumora.Game.Building;

/// <summary>A crumbling slab: any player stepping on it sets it breaking; its animation decides when it gives way.</summary>
public sealed class VanishingBlockScript : Component, ITriggerListener
{
    public const string Break = "Break";

    public Animator? animator { get; init; }
    public Collider? vanishingCollider { get; init; }
    public Collider? triggerCollider { get; init; }

    public void OnTriggerEnter(Collider other)
    {
        if (AvatarColliders.IsAvatar(other))
            StartCollapsing();
    }

    public void StartCollapsing()
    {
        animator?.SetTrigger(Break);
        triggerCollider?.Enabled = false;
    }

    public void DisableCollider() => vanishingCollider?.Enabled = false;

    public void EnableCollider()
    {
        vanishingCollider?.Enabled = true;
        triggerCollider?.Enabled = true;
    }
}
