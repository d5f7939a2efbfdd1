using Lumora.Protocol;

namespace Lumora.Server.Activities.Fishing;

/// <summary>
/// data/fishing.json: how long a bite takes, which rarity of fish each rod draws, how much the line holds, and where
/// the rarer fish live.
/// </summary>
sealed record FishingContent
{
    public const string FileName = "fishing.json";

    public static FishingContent Empty { get; } = new();

    /// <summary>The least wait for a bite, in seconds, and the window after it in which the bite comes.</summary>
    public double MinCatchTime { get; init; } = 3;
    public double CatchTotalTime { get; init; } = 6;

    /// <summary>How late after its window a bite may still be asked for: a slow network is no reason to lose it.</summary>
    public double LateGrace { get; init; } = 5;

    /// <summary>The shortest fight that can land a fish; a finish sooner is no reeling at all.</summary>
    public double ShortestFight { get; init; } = 1.5;

    /// <summary>How many rarities above its own a rod's line holds; a rarer fish snaps it.</summary>
    public int LineHolds { get; init; } = 2;

    /// <summary>By the rod's rarity, the weights of the rarities Common to Mythical of the fish that bites.</summary>
    public Dictionary<string, double[]> RarityOdds { get; init; } = [];

    /// <summary>By scene, how much more often a fish of Rare or above bites there.</summary>
    public Dictionary<string, double> RareFishBoost { get; init; } = [];

    /// <summary>Fish that bite only through the ice of an ice-fishing spot.</summary>
    public List<string> IceFish { get; init; } = [];

    /// <summary>Now and then a catch brings something up with it.</summary>
    public List<FishingExtra> Extras { get; init; } = [];

    public double[] OddsFor(Rarity rod) =>
        RarityOdds.GetValueOrDefault(rod.ToString()) is { Length: 6 } odds ? odds : [60, 25, 10, 4, 1, 0];

    public static FishingContent Load(string folder)
    {
        return ContentFiles.Read<FishingContent>(folder, FileName) ?? Empty;
    }
}

/// <summary>An item that a catch of at least some rarity may bring, with its chance.</summary>
sealed record FishingExtra(string Title, Rarity FromRarity, double Chance, int Amount = 1);
