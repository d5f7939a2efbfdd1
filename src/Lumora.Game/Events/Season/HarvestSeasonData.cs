using System.Text.Json.Serialization;
using Lumora.Game.Players;

namespace Lumora.Game.LiveEvents;

/// <summary>The season document: the player's season quests, the XP rules with the professions, and the power level.</summary>
public sealed class HarvestSeasonDataContainer
{
    public List<HarvestSeasonData> quests = [];
    public VantorXPSettings? vantorXPSettings;
    public PlayerModel? user;
    public int vantorLevel;
    public int vantorXP;
}

/// <summary>
/// One season quest of the player: the achievement it counts, its level and the counts that bound that level. The
/// title is unique, and a level-up is told by comparing a title's level between two loads.
/// </summary>
public sealed class HarvestSeasonData
{
    public string? title;
    public string? category;
    public string? dataPoint;
    public List<string> param1 = [];
    public string? description;
    public int dataPointsRequiredBaseLevel;
    public int totalAmountRequiredForNextLevel;
    public int totalAmountRequiredForCurrentLevel;
    public int level;
    public int maxLevel;
    public int dataPointCount;

    [JsonIgnore]
    public string? Title => title;
    [JsonIgnore]
    public string? Category => category;
    [JsonIgnore]
    public string? DataPoint => dataPoint;
    [JsonIgnore]
    public IReadOnlyList<string> Param1 => param1;
    [JsonIgnore]
    public string? Description => description;
    [JsonIgnore]
    public int DataPointsRequiredBaseLevel => dataPointsRequiredBaseLevel;
    [JsonIgnore]
    public int TotalAmountRequiredForNextLevel => totalAmountRequiredForNextLevel;
    [JsonIgnore]
    public int TotalAmountRequiredForCurrentLevel => totalAmountRequiredForCurrentLevel;
    [JsonIgnore]
    public int Level => level;
    [JsonIgnore]
    public int MaxLevel => maxLevel;
    [JsonIgnore]
    public int DataPointCount => dataPointCount;

    /// <summary>The tab that the quest belongs to, by the name of its category; none when no tab has that name.</summary>
    [JsonIgnore]
    public HarvestSeasonCategory? Tab =>
        Enum.TryParse<HarvestSeasonCategory>(category, out var tab) && Enum.IsDefined(tab) && tab.ToString() == category
            ? tab
            : null;
}

/// <summary>How the season turns XP into levels, as the backend sends it, with the player's professions.</summary>
public sealed class VantorXPSettings
{
    public int maxLevel;
    public int xpPerLevel;
    public int xpRequiredPerProfessionLevel;
    public int xpRequiredPerVantorLevel;
    public float xpLevelDifficultyMultiplier;
    public List<VantorProfession> professions = [];
}

/// <summary>One of the player's four professions: its XP and the level that gives.</summary>
public sealed class VantorProfession
{
    public string? name;
    public int xp;
    public int level;
}

/// <summary>The tabs of the season menu, in their order. Quests are sorted to them by name, never by number.</summary>
public enum HarvestSeasonCategory
{
    Explorer = 0,
    Builder = 1,
    Farmer = 2,
    Business = 3,
}

/// <summary>What a quest row's button does; only <see cref="none"/>, a refresh, is known.</summary>
public enum HarvestSeasonButtonType
{
    none = 0,
    url = 1,
}

/// <summary>The look of one tab of the season menu: its name and icon, and the profession it shows.</summary>
public sealed class HarvestSeasonSetup
{
    public string Name = "";
    public HarvestSeasonCategory Category;

    /// <summary>Filled from the latest XP settings each time the menu loads.</summary>
    public VantorProfession? Profession;

    public Texture? Icon;
    public int order;
}
