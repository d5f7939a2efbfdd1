namespace Lumora.Server.LiveEvents;

/// <summary>
/// data/delivery-missions.json: the trades that the trade terminal hands out, each a set of items asked for and a set
/// given, with the rests between them and the day's cap on the Zelli of free trades.
/// </summary>
sealed record DeliveryContent
{
    public const string FileName = "delivery-missions.json";

    public static DeliveryContent Empty { get; } = new();

    /// <summary>How long a completed or skipped trade rests before its slot takes a new one; the settings say so too.</summary>
    public const int CooldownHours = 24;

    /// <summary>The free trades that every player holds at once.</summary>
    public const int FreeMissions = 3;

    /// <summary>The most Zelli that free trades pay one player in a day; premium trades are not capped.</summary>
    public const int FreeDailyZelli = 50;

    public List<MissionTemplate> Missions { get; init; } = [];

    public static TimeSpan Cooldown => TimeSpan.FromHours(CooldownHours);

    public MissionTemplate? Find(string id) => Missions.FirstOrDefault(mission => mission.Id == id);

    public static DeliveryContent Load(string folder, Items.Catalog catalog)
    {
        if (ContentFiles.Read<DeliveryContent>(folder, FileName) is not { } content)
            return Empty;
        var entries = content.Missions.SelectMany(mission => mission.Requirements.Concat(mission.Rewards)).ToList();
        if (content.Missions.Any(mission => mission.Id.Length == 0 || mission.Type is not ("free" or "premium"))
            || content.Missions.DistinctBy(mission => mission.Id).Count() != content.Missions.Count
            || entries.Any(entry => entry.Amount <= 0 || catalog.Find(entry.AssetId) == null))
            throw new InvalidDataException(
                $"{FileName}: every trade needs its own name, a type of free or premium, and known items in amounts of 1 or more.");
        return content;
    }
}

/// <summary>One trade as authored. Its name is its id, and the card's title.</summary>
sealed record MissionTemplate
{
    public string Id { get; init; } = "";
    public string AssetId { get; init; } = "";
    public string Type { get; init; } = "free";
    public bool Enabled { get; init; } = true;
    public List<MissionEntry> Requirements { get; init; } = [];
    public List<MissionEntry> Rewards { get; init; } = [];
}

/// <summary>So many of an item.</summary>
sealed record MissionEntry
{
    public string AssetId { get; init; } = "";
    public int Amount { get; init; }
}
