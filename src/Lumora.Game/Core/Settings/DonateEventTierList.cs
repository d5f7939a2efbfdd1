using System.Text.Json;

namespace Lumora.Game.GameCore;

/// <summary>
/// The donate event's tiers, one for each tier of items: what a unit of an item of that tier scores and how many of
/// the day's slots it takes. The backend applies them; the client carries them with a JSON copy.
/// </summary>
public sealed class DonateEventTierList
{
    /// <summary>The table, from Tier1 to Tier15.</summary>
    public static IReadOnlyList<(int Points, int Slots)> Table { get; } =
    [
        (1, 1), (3, 2), (7, 2), (16, 3), (30, 4), (50, 4), (83, 5), (139, 6), (236, 9), (390, 12), (641, 14),
        (1023, 16), (1575, 20), (2560, 25), (4875, 40),
    ];

    static readonly JsonSerializerOptions Writing = new(JsonSerializerDefaults.Web);

    public string Json { get; set; } = "";
    public List<DonateEventTier> Tiers { get; set; } = [];

    /// <summary>The authoring tool's check: the rows are the table's, and the JSON copy follows them.</summary>
    public void OnValidate()
    {
        Tiers = [.. Table.Select((tier, index) => new DonateEventTier
        {
            TierName = ((Items.Tiers)index).ToString(),
            TierPoints = tier.Points,
            TierSlots = tier.Slots,
        })];
        Json = JsonSerializer.Serialize(Tiers, Writing);
    }
}

/// <summary>One tier: the points of a unit of its items and the daily slots that a unit takes.</summary>
public sealed class DonateEventTier
{
    public string TierName { get; set; } = "";
    public int TierPoints { get; set; }
    public int TierSlots { get; set; }
}
