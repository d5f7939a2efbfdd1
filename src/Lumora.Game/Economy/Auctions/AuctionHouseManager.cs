using Lumora.Game.GameCore;

namespace Lumora.Game.Economy;

/// <summary>Lists, buys and cancels the players' offers in the auction house.</summary>
public sealed class AuctionHouseManager : Manager<AuctionHouseManager>
{
    public override void Initialize() { }
}
