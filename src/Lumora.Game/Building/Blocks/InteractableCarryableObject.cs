using Lumora.Game.Players;
using Lumora.Game.World;

namespace Lumora.Game.Building;

/// <summary>The handle of a carryable block: using it picks the block up, if nobody holds it.</summary>
public sealed class InteractableCarryableObject : Interactable
{
    public CarryableObject carryableObject { get; set; } = null!;

    public override void OnInteract(object? data)
    {
        base.OnInteract(data);
        if (data is PlayerSimpleKCC { IsAlive: true } player)
            carryableObject.RequestCarry(player);
    }
}
