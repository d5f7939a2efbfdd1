using Lumora.Protocol;
using Lumora.Server.Calls;

namespace Lumora.Server.LiveEvents;

/// <summary>
/// The donate event: today's and tomorrow's wanted items with the player's score and daily slots, and the giving of
/// items towards it, which the inventory's consume call brings here when it is marked as a contribution.
/// </summary>
static class DonationEndpoints
{
    /// <summary>More than a stack of anything at once is no honest request.</summary>
    const int MostAtOnce = 999;

    public static void Map(Routes routes) => routes.Add(Endpoint.DonateListsFetch, Lists);

    /// <summary>Today's list and tomorrow's, each dated at its midnight UTC, which is how the menu finds them.</summary>
    static Reply Lists(Call call)
    {
        var donations = new Donations(call);
        var today = call.Now.UtcDateTime.Date;
        return Reply.Done("", new
        {
            score = donations.Score(call.CallerId),
            dailyDonatedAmount = donations.SlotsUsed(call.CallerId, today),
            dailyDonateLimit = call.Server.Donations.DailyLimit,
            donateDataLists = new[] { today, today.AddDays(1) }
                .Select(day => new
                {
                    donateDate = Json.Time(new DateTimeOffset(day, TimeSpan.Zero)),
                    donateDataList = donations.Wanted(day)
                        .Select(wanted => new
                        {
                            assetId = wanted.AssetId,
                            donatedAmount = donations.Given(call.CallerId, wanted.AssetId, day),
                            itemsInInventory = call.Inventories.Count(call.CallerId, wanted.AssetId),
                            pointsPerItem = wanted.Tier.TierPoints,
                            slotsPerItem = wanted.Tier.TierSlots,
                        }).ToList(),
                }).ToList(),
        });
    }

    /// <summary>Gives so many of one of today's items: within today's slots, from what the player holds, for points.</summary>
    public static Reply Contribute(Call call)
    {
        var assetId = call.Args.Text("assetId", 64);
        var amount = call.Args.Int("itemAmount");
        if (amount is <= 0 or > MostAtOnce)
            return Reply.Refused("That amount cannot be given.");
        var donations = new Donations(call);
        var today = call.Now.UtcDateTime.Date;
        if (donations.Wanted(today).FirstOrDefault(wanted => wanted.AssetId == assetId) is not { } item)
            return Reply.Refused("The town is not asking for that item today.");
        var slots = item.Tier.TierSlots * amount;
        var limit = call.Server.Donations.DailyLimit;
        if (donations.SlotsUsed(call.CallerId, today) + slots > limit)
            return Reply.Refused($"That is more than your {limit} slots of today allow.");
        if (call.Inventories.Count(call.CallerId, assetId) < amount)
            return Reply.Refused("You don't have enough of that item.");

        call.Inventories.Take(call.CallerId, assetId, amount);
        donations.Record(call.CallerId, assetId, amount, item.Tier.TierPoints * amount, slots);
        call.Achievements.Record(call.CallerId, DataPoint.DonatedAsset, assetId, amount);
        return Reply.Done("Contributed successfully!");
    }
}
