using Lumora.Game.UI;

namespace Lumora.Game.Economy;

/// <summary>The auction house, where islanders list their goods for one another.</summary>
public sealed class AuctionHouseMenu() : DeskMenu<AuctionHouseMenu>(
    "Auction House", Icons.Coin,
    "List what you gather and make, and buy what other islanders have put up, all for Zelli.",
    "The auctioneer opens the bidding book soon.");
