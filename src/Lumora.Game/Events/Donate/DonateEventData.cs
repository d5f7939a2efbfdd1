using Lumora.Game.GameCore;
using Lumora.Game.Items;

namespace Lumora.Game.LiveEvents;

/// <summary>The donate event as the backend reports it for this player: score, today's slots, and the days' lists.</summary>
public sealed class DonateEventData
{
    public int score { get; set; }
    public int dailyDonatedAmount { get; set; }
    public int dailyDonateLimit { get; set; }
    public List<DonateDataList>? donateDataLists { get; set; }

    [System.Text.Json.Serialization.JsonIgnore] public int DailyDonatedAmount => dailyDonatedAmount;
    [System.Text.Json.Serialization.JsonIgnore] public int DailyDonateLimit => dailyDonateLimit;
    [System.Text.Json.Serialization.JsonIgnore] public List<DonateDataList>? DonateDataLists => donateDataLists;

    public void Initialize() => donateDataLists?.ForEach(list => list.Initialize());

    /// <summary>The list of a day, which the backend dates at its midnight; a list of another hour is no day's.</summary>
    public DonateDataList? ListOf(DateTime day) =>
        donateDataLists?.FirstOrDefault(list => list.donateDate == day.Date);

    /// <summary>The list of the day after, compared by date alone.</summary>
    public DonateDataList? ListAfter(DateTime day) =>
        donateDataLists?.FirstOrDefault(list => list.donateDate.Date == day.Date.AddDays(1));

    /// <summary>The daily bar's fill if so many units of the item were given: it passes 1 when they would not fit.</summary>
    public float ProjectedFill(DonateData item, float units) =>
        (item.slotsPerItem * units + dailyDonatedAmount) / (float)dailyDonateLimit;

    /// <summary>At least one unit, and no more than the slots left today allow.</summary>
    public bool Allows(DonateData item, float units) =>
        units > 0 && item.slotsPerItem * units + dailyDonatedAmount <= dailyDonateLimit;
}

/// <summary>One day's wanted items.</summary>
public sealed class DonateDataList
{
    public List<DonateData> donateDataList { get; set; } = [];
    public DateTime donateDate { get; set; }

    public void Initialize() => donateDataList.ForEach(item => item.Initialize());

    /// <summary>The most points first; items of equal points keep the order that the backend gave.</summary>
    public List<DonateData> Sorted() => [.. donateDataList.OrderByDescending(item => item.pointsPerItem)];
}

/// <summary>One wanted item: its points and slots per unit, and how many the player holds.</summary>
public sealed class DonateData
{
    [System.Text.Json.Serialization.JsonIgnore]
    public Item? item { get; set; }
    public string? assetId { get; set; }
    public int donatedAmount { get; set; }
    public int itemsInInventory { get; set; }
    public int pointsPerItem { get; set; }
    public int slotsPerItem { get; set; }

    [System.Text.Json.Serialization.JsonIgnore] public Item? Item { get => item; set => item = value; }
    [System.Text.Json.Serialization.JsonIgnore] public string? AssetId { get => assetId; set => assetId = value; }
    [System.Text.Json.Serialization.JsonIgnore] public int DonatedAmount { get => donatedAmount; set => donatedAmount = value; }
    [System.Text.Json.Serialization.JsonIgnore] public int ItemsInInventory { get => itemsInInventory; set => itemsInInventory = value; }
    [System.Text.Json.Serialization.JsonIgnore] public int PointsPerItem { get => pointsPerItem; set => pointsPerItem = value; }
    [System.Text.Json.Serialization.JsonIgnore] public int SlotsPerItem { get => slotsPerItem; set => slotsPerItem = value; }

    public void Initialize()
    {
        if (MasterCatalogManager.Instance.IfAlive() is not { } catalog)
            return;
        catalog.GetItemAsset(out var found, assetId ?? "");
        item = found;
    }
}

/// <summary>A kind of event day and the items wanted on it, as authored; the backend reads the same kinds.</summary>
public sealed class DonateEventDayArchetypeScriptableObject : ScriptableObjectWithGuid
{
    /// <summary>The most items that one day asks for, and the fewest that a new day's list is given.</summary>
    public const int MostItems = 12, FewestItems = 5;

    public string dayName { get; init; } = "";
    public List<Item?> itemsToDonate { get; init; } = [];

    /// <summary>The authoring tool's check: a day keeps at most twelve items, and a short one is given room for five.</summary>
    public void Validate()
    {
        base.OnValidate();
        var count = itemsToDonate.Count;
        if (count > MostItems)
        {
            itemsToDonate.RemoveRange(MostItems, count - MostItems);
            return;
        }
        if (count == MostItems)
            return;
        while (itemsToDonate.Count < FewestItems)
            itemsToDonate.Add(null);
    }

    protected override void OnValidate() => Validate();
}
