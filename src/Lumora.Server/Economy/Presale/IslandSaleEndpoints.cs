/*
 * Serves the presale menu and its purchases from the rules and rows that IslandSale keeps. Offers
 * only reads. Purchase runs its checks in order, answers the first that fails with a refusal, and
 * reaches the debit only when all have passed.
 */
using Lumora.Protocol;
using Lumora.Server.Calls;

namespace Lumora.Server.Economy.Presale;

/// <summary>The island presale: what is offered to this player, and buying one island.</summary>
static class IslandSaleEndpoints
{
    public static void Map(Routes routes)
    {
        routes.Add(Endpoint.VudadirIslandGet, Offers);
        routes.Add(Endpoint.VudadirIslandPurchase, Purchase);
    }

    /// <summary>
    /// The price here is the list price, before any discount of the caller's.
    /// </summary>
    static Reply Offers(Call call) => Reply.Done("", new
    {
        sale = IslandSale.Islands.Select(island => new
        {
            id = island.Id,
            soldCount = Math.Min(island.Supply, IslandSale.Sold(call, island)),
            supply = island.Supply,
            owned = IslandSale.Owned(call, call.CallerId, island),
            price = island.Price,
        }),
    });

    /// <summary>Every rule of the menu is checked again here, and the price is the server's own.</summary>
    static Reply Purchase(Call call)
    {
        var islandId = call.Args.Text("islandId", 64);
        if (IslandSale.Islands.FirstOrDefault(island => island.Id == islandId) is not { } island)
            return Reply.Refused("That island is not for sale.");
        if (IslandSale.Closed(call, call.CallerId) is { } closed)
            return Reply.Refused(closed);
        // Sold includes the presold islands: Palm Atoll starts at 12 of 50, which leaves 38.
        if (IslandSale.Sold(call, island) >= island.Supply)
            return Reply.Refused($"{island.Title} is sold out.");
        if (IslandSale.Owned(call, call.CallerId, island) >= IslandSale.MostOfAKind)
            return Reply.Refused($"You already own {island.Title}.");

        // Priced before Buy stores its row, because a stored discount above 0 uses up the
        // collector's: Palm Atoll first costs 900, then Lagoon Isle the full 2500.
        var (price, discount) = IslandSale.PriceFor(call, call.CallerId, island);
        IslandSale.Buy(call, island, price, discount);
        return Reply.Done($"{island.Title} is yours!");
    }
}
