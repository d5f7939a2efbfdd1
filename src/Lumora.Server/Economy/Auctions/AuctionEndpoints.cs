/*
 * Routes five auction calls, and each one runs ResidentMarket.Tick before it reads a listing:
 * expired goods go back and residents may buy or restock first. Posting moves goods out of the
 * seller's inventory into an auction row, which alone holds them until Auctions.Hand deletes the
 * row and grants them to a buyer or back to the seller. Purchase and Cancel share Listed to find
 * their row; the searches only read. A rule fails either by returning Reply.Refused or by a
 * Refusal thrown in a helper.
 */
using System.Globalization;
using Lumora.Protocol;
using Lumora.Server.Calls;
using Lumora.Server.Items.Inventory;

namespace Lumora.Server.Economy.Auctions;

/// <summary>
/// The auction house: players list stacks for Zelli, buy one another's, and withdraw their own. Every rule the
/// client checks is checked again here, and the market's residents have their turn first.
/// </summary>
static class AuctionEndpoints
{
    public static void Map(Routes routes)
    {
        routes.Add(Endpoint.AuctionListItem, List);
        routes.Add(Endpoint.AuctionPurchaseItem, Purchase);
        routes.Add(Endpoint.AuctionGetListings, Listings);
        routes.Add(Endpoint.AuctionCancelListing, Cancel);
        routes.Add(Endpoint.AuctionGetPlayerListingAmount, Count);
    }

    static Reply List(Call call)
    {
        // Runs before the limit is counted, so a caller with ten listings, one of them expired,
        // counts nine below and may post again.
        ResidentMarket.Tick(call);
        var item = call.Catalog.Find(call.Args.Text("assetId", 64)) ?? throw new Refusal("There is no such item.");
        if (item.IsNft)
            return Reply.Refused("NFT items cannot be listed.");
        if (item.DisableAhTrading)
            return Reply.Refused($"{item.Title} cannot be traded at the auction house.");

        // A missing argument is refused like a malformed one: both readers throw on null.
        var amount = AuctionRules.ReadAmount(call.Args.Optional("stackSize"));
        var price = AuctionRules.ReadPrice(call.Args.Optional("unitPrice"));
        // A stack size of 0 still allows one item. The cap has to come before price * amount,
        // since a price may reach 10^10 and a large int amount would then overflow long.
        var most = Math.Max(1, item.StackSize);
        if (amount > most)
            return Reply.Refused($"One listing holds at most {most} {item.Title}.");
        // The total must exceed the minimum fee, or Sell would credit the seller zero, which
        // Ledger.Credit rejects. At 2500 a unit, 4 items make exactly 1 Zelli and are refused; 5
        // make 1.25 and leave the seller 0.25.
        if (!AuctionRules.WorthListing(AuctionRules.ToLedger(price * amount)))
            return Reply.Refused(
                $"The stack's total price must be higher than the minimum auction fee of {AuctionRules.FeeMinimum} Zelli.");
        var auctions = new Auctions(call);
        if (auctions.CountOf(call.CallerId) >= AuctionRules.ListingLimit)
            return Reply.Refused($"Cannot post more auctions: the limit of {AuctionRules.ListingLimit} is reached.");

        // Zero means no wear to keep: Hand then grants the goods with a null durability.
        var durability = 0.0;
        if (item.MaxDurability > 0)
        {
            // Each tool keeps its own wear, so the player names the very one to sell.
            if (call.Args.Optional("inventoryItemId") is not { Length: > 0 } stackId)
                return Reply.Refused("Choose which tool to list.");
            var stack = call.Inventories.Owned(stackId);
            if (stack.AssetId != item.Guid || !Inventories.IsPlayerInventory(Inventories.Parse(stack.Inventory)))
                return Reply.Refused("That tool is not in your bag.");
            // The whole stack is deleted below, so the amount listed must match it exactly.
            if (amount != stack.Amount)
                return Reply.Refused("A tool is listed on its own.");
            durability = stack.Durability;
            call.Inventories.Delete(stack);
        }
        else
        {
            call.Inventories.Take(call.CallerId, item.Guid, amount);
        }

        var listing = auctions.Post(call.CallerId, item.Guid, amount, price, durability);
        return Reply.Done("Auction Posted!", auctions.Record(listing, call.Accounts.Caller.Name));
    }

    static Reply Purchase(Call call)
    {
        var (auctions, listing) = Listed(call);
        if (listing.SellerId == call.CallerId)
            return Reply.Refused("That listing is your own.");

        // Sell debits the buyer first, so too small a balance throws before the seller is paid or
        // the goods move.
        auctions.Sell(listing, call.CallerId);
        return Reply.Done("Item purchased!");
    }

    static Reply Cancel(Call call)
    {
        var (auctions, listing) = Listed(call);
        if (listing.SellerId != call.CallerId)
            return Reply.Refused("That listing is not yours.");

        auctions.Hand(listing, call.CallerId);   // overflow goes to lost and found
        return Reply.Done("Auction Canceled!");
    }

    /// <summary>The listing that a purchase or withdrawal names, once the residents have had their turn.</summary>
    static (Auctions Auctions, ListingRow Listing) Listed(Call call)
    {
        // Must precede Find, because this very turn may return or sell the listing named.
        ResidentMarket.Tick(call);
        var auctions = new Auctions(call);
        return (auctions, auctions.Find(call.Args.Text("auctionItemId", 64)) ?? throw new Refusal("That listing is gone."));
    }

    static Reply Listings(Call call)
    {
        ResidentMarket.Tick(call);
        var auctions = new Auctions(call);
        List<ListingRow> found;
        // A seller id wins over item ids; with neither, the newest listings are shown.
        if (call.Args.Optional("playerIdToSearch") is { Length: > 0 } sellerId)
            found = auctions.OfSeller(sellerId);
        else if (call.Args.Optional("assetIds") is { Length: > 0 } text)
        {
            var ids = text.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries)
                .Distinct().ToList();
            if (ids.Count > Auctions.MostAssets)
                return Reply.Refused($"A search names at most {Auctions.MostAssets} items.");
            // Text such as "," names no items and finds nothing, instead of falling back to the
            // newest.
            found = ids.Count == 0 ? [] : auctions.OfAssets(ids);
        }
        else
            found = auctions.Newest();

        var sellers = found.Select(listing => listing.SellerId).Distinct().ToList();
        // One query fetches all the sellers' names; a seller without a row shows as an empty name.
        var names = call.Sql.Query<(string Id, string Name)>(
            "SELECT id, name FROM players WHERE id IN @sellers", new { sellers }).ToDictionary(row => row.Id, row => row.Name);
        var records = found.Select(listing => auctions.Record(listing, names.GetValueOrDefault(listing.SellerId, "")));
        return Reply.Done("", new Dictionary<string, object> { ["Auctions"] = records.ToList() });
    }

    /// <summary>The caller's listings now, as plain digits.</summary>
    static Reply Count(Call call)
    {
        ResidentMarket.Tick(call);
        return Reply.Done("", new Auctions(call).CountOf(call.CallerId).ToString(CultureInfo.InvariantCulture));
    }
}
