using Lumora.Engine.Physics;
using Lumora.Game.Players;
namespace Lumora.Game.Building;

/// <summary>Spikes or a fire pit: the local player touching it is knocked out and wakes at the place's start.</summary>
public sealed class KillingObjectScript : Component, ITriggerListener
{
    public void OnTriggerEnter(Collider other) => AvatarColliders.LocalPlayer(other)?.SharkAttackEnd();
}
