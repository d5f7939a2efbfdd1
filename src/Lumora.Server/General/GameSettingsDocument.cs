using Lumora.Server.Calls;

namespace Lumora.Server.General;

/// <summary>
/// The settings document that the client reads at every start. Sales, donations and claims run in windows that
/// repeat relative to now, so a world opened in any year has something going on.
/// </summary>
static class GameSettingsDocument
{
    public const string ZelliGuid = "2710f3ac-68ca-4997-8805-6f95eb005d84";
    const string RaftGuid = "1e777d64-c340-4f94-9805-eaa2ea80f2f0";

    /// <summary>The boat that the wreck becomes, and the kit that patches it.</summary>
    public const string BasicBoatGuid = RaftGuid;
    public const string BoatRepairKitGuid = "3d8a437e-b6ea-35d1-d020-67ec11024472";

    /// <summary>Every window counts from this Monday.</summary>
    static readonly DateTimeOffset Anchor = new(2024, 1, 1, 0, 0, 0, TimeSpan.Zero);

    /// <param name="claimDeadline">When the claim of the last season's rewards closes.</param>
    public static Dictionary<string, object?> Build(ServerSettings settings, DateTimeOffset now,
        DateTimeOffset claimDeadline)
    {
        var fortnight = Window(now, TimeSpan.FromDays(14));
        var week = Window(now, TimeSpan.FromDays(7));
        var document = new Dictionary<string, object?>
        {
            ["version"] = settings.RequiredVersion,
            ["time"] = Json.Time(now),
            ["maintenanceMode"] = settings.MaintenanceMode,
            ["fusionMaxPlayersPerRoom"] = 200,
            ["fusionRoomInstanceSplits"] = 1,
            ["fusionRoomRefreshMinutes"] = 60,
            ["economyEnableZelliTrader"] = true,
            ["economyZelliTradeBoardLimitPerDay"] = 10000,
            ["economyEnableAuctionHouse"] = true,
            ["economyListingLimitPerPlayer"] = Economy.Auctions.AuctionRules.ListingLimit,
            ["auctionHouseFeeDivisor"] = Economy.Auctions.AuctionRules.FeeDivisor,
            ["auctionHouseFeeMinimum"] = Economy.Auctions.AuctionRules.FeeMinimum,
            ["auctionHouseStarts"] = Json.Time(fortnight),
            ["zelliGuid"] = ZelliGuid,
            ["basicBoatGUID"] = RaftGuid,
            ["boatRepairKitGUID"] = BoatRepairKitGuid,
            ["eventsEnabled"] = true,
            ["mintEnabled"] = true,
            ["mintElixirRequirements"] = Economy.Minting.MintRules.TicketsByTier,
            ["deliveryMissionEnabled"] = true,
            ["deliveryMissionMaxFreeMissions"] = LiveEvents.DeliveryContent.FreeMissions,
            ["deliveryMissionMaxFreeDailyZelli"] = LiveEvents.DeliveryContent.FreeDailyZelli,
            ["deliveryMissionGetTimeFrameHours"] = LiveEvents.DeliveryContent.CooldownHours,
            // The island sale opens for early buyers, then for everyone two days later, and closes with the fortnight.
            ["vudadirSaleStarts"] = Json.Time(IslandSale(now).Starts),
            ["vudadirSaleForAllAvailable"] = Json.Time(IslandSale(now).ForAll),
            ["vudadirSaleEnds"] = Json.Time(IslandSale(now).Ends),
            ["donateEventStartDate"] = Json.Time(week),
            ["donateEventEndDate"] = Json.Time(week.AddDays(6)),
            ["lumoraPassClaimAvailable"] = true,
            ["lumoraPassClaimDeadline"] = Json.Time(claimDeadline),
            ["harvestSeasonClaimEnabled"] = true,
            ["harvestSeasonClaimStarts"] = Json.Time(week.AddDays(5)),
            ["harvestSeasonClaimEnds"] = Json.Time(week.AddDays(7)),
            ["playerMaxHealth"] = Players.Accounts.StartingHealth,
            ["flags"] = new object[]
            {
                new { flag = "TestFlag", enabled = false },
                new { flag = "HarborConstructionEnabled", enabled = true },
            },
        };
        foreach (var (key, link) in settings.Links)
            document[key] = link;
        return document;
    }

    /// <summary>The island sale's dates around now, which the server's own checks of a purchase read too.</summary>
    public static (DateTimeOffset Starts, DateTimeOffset ForAll, DateTimeOffset Ends) IslandSale(DateTimeOffset now)
    {
        var fortnight = Window(now, TimeSpan.FromDays(14));
        return (fortnight, fortnight.AddDays(2), fortnight.AddDays(14));
    }

    /// <summary>The start of the window of this length that holds now.</summary>
    static DateTimeOffset Window(DateTimeOffset now, TimeSpan length) =>
        Anchor + length * Math.Floor((now - Anchor) / length);
}
