namespace Lumora.Game.Economy;

/// <summary>The player's own listings and how many more may go up; a listing is withdrawn by pressing it.</summary>
public sealed class AuctionHouseOwnAuctionsHandler : Component
{
    public AuctionHouseAuctionsView auctionsView { get; init; } = null!;
    public ListingLimitLabel limitLabel { get; init; } = null!;

    protected override void OnEnable() => ShowPlayerAuctions();

    public void ShowPlayerAuctions() => auctionsView.ShowPlayerOwnedAuctions();

    public void RefreshLimitText(object? payload) => limitLabel.Refresh();
}
