namespace Lumora.Server.LiveEvents;

/// <summary>
/// data/donations.json: the donate event's daily slot limit, its tiers (what a unit of an item of each tier scores
/// and how many slots it takes) and the kinds of day, each with the items that the town asks for.
/// </summary>
sealed record DonationContent
{
    public const string FileName = "donations.json";

    /// <summary>A Monday at midnight UTC, the first day of the rotation of the kinds of day.</summary>
    static readonly DateTime Origin = new(2024, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    public static DonationContent Empty { get; } = new();

    public int DailyLimit { get; init; } = 20;
    public List<DonationTier> Tiers { get; init; } = [];
    public List<DonationDay> Days { get; init; } = [];

    /// <summary>The kind of day of a date; the kinds follow one another and start again.</summary>
    public DonationDay? DayOf(DateTime date) =>
        Days.Count == 0 ? null : Days[(int)(((date.Date - Origin).Days % Days.Count + Days.Count) % Days.Count)];

    /// <summary>The tier of an item's "TierN", or none for a tier past the table.</summary>
    public DonationTier? TierOf(string tierName) => Tiers.FirstOrDefault(tier => tier.TierName == tierName);

    public static DonationContent Load(string folder, Items.Catalog catalog)
    {
        if (ContentFiles.Read<DonationContent>(folder, FileName) is not { } content)
            return Empty;
        var items = content.Days.SelectMany(day => day.Items).Select(entry => catalog.Find(entry.AssetId)).ToList();
        if (content.DailyLimit <= 0
            || content.Tiers.Any(tier => tier.TierPoints <= 0 || tier.TierSlots <= 0)
            || content.Days.Any(day => day.Items.Count is < 5 or > 12)
            || items.Any(item => item == null || content.TierOf(item.Tier) == null))
            throw new InvalidDataException(
                $"{FileName}: the limit and every tier are positive, and each day asks for 5 to 12 known items of a listed tier.");
        return content;
    }
}

/// <summary>One tier: the points of a unit and the daily slots that it takes.</summary>
sealed record DonationTier(string TierName, int TierPoints, int TierSlots);

/// <summary>One kind of event day and the items wanted on it.</summary>
sealed record DonationDay
{
    public string DayName { get; init; } = "";
    public List<DonationWanted> Items { get; init; } = [];
}

sealed record DonationWanted
{
    public string AssetId { get; init; } = "";
}
