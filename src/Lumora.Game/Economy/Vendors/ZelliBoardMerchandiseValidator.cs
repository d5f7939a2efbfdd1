namespace Lumora.Game.Economy;

/// <summary>
/// An authoring aid for planning the trade board's deals: the offers, the sets they come in, the first day and how
/// many deals a day brings. The board's deals themselves live on the backend; nothing reads this while playing.
/// </summary>
public sealed class ZelliBoardMerchandiseValidator
{
    public List<Merchandise> ZelliBoardMerchandise { get; init; } = [];
    public List<ZelliBoardMerchandiseSet> ZelliBoardMerchandiseSets { get; init; } = [];
    public string startDate { get; init; } = "";
    public int dealsPerDay { get; init; } = 1;
    public string json { get; init; } = "";

    public string Json => json;
}

/// <summary>A set of deals that come up together.</summary>
public sealed class ZelliBoardMerchandiseSet
{
    public string id { get; init; } = "";
    public List<Merchandise> merchandise { get; init; } = [];
}
