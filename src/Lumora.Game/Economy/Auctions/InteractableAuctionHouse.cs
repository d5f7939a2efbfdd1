using Lumora.Game.World;

namespace Lumora.Game.Economy;

/// <summary>The auction house's counter in the world, which opens the auction house.</summary>
public sealed class InteractableAuctionHouse : Interactable
{
    public override void OnInteract(object? data)
    {
        base.OnInteract(data);
        AuctionHouseMenu.Show();
    }
}
