/*
 * Loads the season's rules and checks them once, so that the level arithmetic in SeasonEndpoints
 * can rely on them. Load returns either content that passed the checks or Empty, and throws on
 * values that would break the counting.
 */
using Lumora.Protocol;

namespace Lumora.Server.Seasons;

/// <summary>data/harvest-season.json: the season's quests of the four professions, and how XP turns into levels.</summary>
sealed record HarvestSeasonContent
{
    public const string FileName = "harvest-season.json";

    public static readonly string[] Professions = ["Explorer", "Builder", "Farmer", "Business"];

    /// <summary>
    /// Stands in when nothing was read: no quests, so XP stays 0 and the power level 1.
    /// </summary>
    public static HarvestSeasonContent Empty { get; } = new();

    public int XpRequiredPerProfessionLevel { get; init; } = 100;
    public int XpRequiredPerVantorLevel { get; init; } = 100;
    public int MaxLevel { get; init; } = 10;
    public float XpLevelDifficultyMultiplier { get; init; } = 1;
    public List<HarvestQuest> Quests { get; init; } = [];

    public static HarvestSeasonContent Load(string folder)
    {
        if (ContentFiles.Read<HarvestSeasonContent>(folder, FileName) is not { } content)
            return Empty;
        // XP is divided by both amounts in whole numbers, so 0 would throw there. At 100 each, 250
        // XP in one profession is its level 2, and power level 3 if there is no other XP.
        if (content.XpRequiredPerProfessionLevel < 1 || content.XpRequiredPerVantorLevel < 1 || content.MaxLevel < 1)
            throw new InvalidDataException($"{FileName}: levels need at least 1 XP each and at least one level.");
        if (content.Quests.Select(quest => quest.Title).Distinct().Count() != content.Quests.Count)
            throw new InvalidDataException($"{FileName}: two quests share a title, by which level-ups are told apart.");
        // A base of 5 puts the first levels at counts of 5, 15 and 30. A base of 0 would need 0
        // for each level, and so complete the quest at once.
        if (content.Quests.FirstOrDefault(quest => !Professions.Contains(quest.Category) || quest.DataPointsRequiredBaseLevel < 1)
            is { } wrong)
            throw new InvalidDataException($"{FileName}: \"{wrong.Title}\" needs a profession and a base count of 1 or more.");
        return content;
    }
}

/// <summary>One season quest: the achievement it counts, the count of its first level and the XP each level pays.</summary>
sealed record HarvestQuest(string Title, string Category, DataPoint DataPoint, int DataPointsRequiredBaseLevel,
    int XpRewardAmount, string Description);
