namespace Lumora.Game.LiveEvents;

/// <summary>A partner collection of the season menu: what it is, where its market is, and its badges a week.</summary>
public sealed record PartnerData(string Name, Texture? Icon, string Description, string Url, int WeeklyBadges);

/// <summary>The partner collections that the season menu lists.</summary>
public sealed class PartnersData
{
    public List<PartnerData> partners = [];

    /// <summary>A copy, so that nobody who lists them changes the authored list.</summary>
    public List<PartnerData> Partners => [.. partners];
}

/// <summary>How a partner's collections earn season points, as the backend keeps it.</summary>
public sealed record PartnerRulesData(string partnerId, string[] collections, int pointsPerNft, float multiplier);

/// <summary>All partners' rules.</summary>
public sealed record PartnerRules(PartnerRulesData[] rules);

/// <summary>A player's result of a finished season, as the backend keeps it.</summary>
public sealed record HarvestSeasonResult(string address, string rewardType, uint badges, uint zelli, uint position,
    bool claimed, uint referralPoints, uint referralPosition);
