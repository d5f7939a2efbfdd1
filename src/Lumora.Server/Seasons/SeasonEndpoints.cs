using Lumora.Protocol;
using Lumora.Server.Calls;
using Lumora.Server.Players;

namespace Lumora.Server.Seasons;

/// <summary>
/// The season's four professions, each levelled by one achievement. Level n needs 5 × n more points than level n - 1,
/// so early levels come quickly and later ones take a season.
/// </summary>
static class SeasonEndpoints
{
    const int PointsPerLevel = 5;
    const int MaxLevel = 20;

    static readonly (string Title, string Category, DataPoint Point, string Description)[] Professions =
    [
        ("Explorer", "Explorer", DataPoint.IslandVisited, "Visit the islands of other players."),
        ("Farmer", "Farmer", DataPoint.FarmedResourceCollected, "Harvest what you have grown."),
        ("Builder", "Builder", DataPoint.BuildingFinished, "Finish buildings on your island."),
        ("Business", "Business", DataPoint.ItemPurchased, "Buy from vendors and other players."),
    ];

    public static void Map(Routes routes) => routes.Add(Endpoint.GetSeasonData, Get);

    static Reply Get(Call call)
    {
        var quests = Professions.Select(profession => Quest(call, profession)).ToList();
        var level = quests.Sum(quest => quest.level);
        return Reply.Done("", new
        {
            quests,
            vantorXPSettings = new
            {
                maxLevel = MaxLevel,
                xpPerLevel = PointsPerLevel,
                xpRequiredPerProfessionLevel = PointsPerLevel,
                xpRequiredPerVantorLevel = 1,
                xpLevelDifficultyMultiplier = 1,
                professions = Professions.Select(profession => profession.Category).ToList(),
            },
            user = PlayerRecords.Own(call, call.Accounts.Caller),
            vantorLevel = level,
            vantorXP = quests.Sum(quest => quest.dataPointCount),
        });
    }

    static SeasonQuest Quest(Call call, (string Title, string Category, DataPoint Point, string Description) of)
    {
        var count = (int)Math.Min(call.Achievements.Count(call.CallerId, of.Point), int.MaxValue);
        var level = 0;
        while (level < MaxLevel && count >= Needed(level + 1))
            level++;
        return new SeasonQuest(of.Title, of.Category, of.Point.ToString(), [], of.Description, PointsPerLevel,
            Needed(Math.Min(level + 1, MaxLevel)), Needed(level), level, MaxLevel, count);
    }

    /// <summary>The points that reaching a level takes in all.</summary>
    static int Needed(int level) => PointsPerLevel * level * (level + 1) / 2;

    sealed record SeasonQuest(
        string title,
        string category,
        string dataPoint,
        string[] param1,
        string description,
        int dataPointsRequiredBaseLevel,
        int totalAmountRequiredForNextLevel,
        int totalAmountRequiredForCurrentLevel,
        int level,
        int maxLevel,
        int dataPointCount);
}
