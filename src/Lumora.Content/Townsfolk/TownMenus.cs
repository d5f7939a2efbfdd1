using Lumora.Game.Economy;
using Lumora.Game.LiveEvents;
using Lumora.Game.UI;

namespace Lumora.Content.Townsfolk;

/// <summary>The menus that the townsfolk open: the vendors' shop and the desks of the harbour and the square.</summary>
static class TownMenus
{
    public static IEnumerable<Template> Screens =>
    [
        MenuTemplate.Of<TraderMenu>(),
        MenuTemplate.Of<DeliveryMissionsMenu>(),
        MenuTemplate.Of<AuctionHouseMenu>(),
        MenuTemplate.Of<IngameMintingMenu>(),
        MenuTemplate.Of<VudadirIslandSaleMenu>(IslandPresale.Author),
        MenuTemplate.Of<DonateEventMenu>(LiveEvents.TradesAndDonations.Author),
    ];
}
