using Lumora.Protocol;
using Lumora.Server.Calls;
using Lumora.Server.Players;

namespace Lumora.Server.Seasons;

/// <summary>
/// The harvest season, counted from the player's achievements. A quest's level n is reached at base × n(n+1)/2 of
/// its achievement, so early levels come quickly and later ones take a season; each level pays the quest's XP to its
/// profession, whose level is its XP over the XP per level, from 0. The power level starts at 1 and rises with all
/// the XP together.
/// </summary>
static class SeasonEndpoints
{
    public static void Map(Routes routes)
    {
        routes.Add(Endpoint.GetSeasonData, Get);
        routes.Add(Endpoint.CompleteSeasonQuest, Complete);
    }

    /// <summary>
    /// A season quest completes its levels by itself as the achievements come in, so there is nothing to hand in:
    /// this answers the quest, by its title, as it stands now, and pays nothing more.
    /// </summary>
    static Reply Complete(Call call)
    {
        var season = call.Server.HarvestSeason;
        var title = call.Args.Text("title", 128);
        if (season.Quests.FirstOrDefault(quest => quest.Title == title) is not { } of)
            return Reply.Refused("There is no such season quest.");
        var record = Quest(call, call.CallerId, season, of).Record;
        return Reply.Done(record.level == 0 ? "This quest has not reached its first level yet." : "", record);
    }

    static Reply Get(Call call)
    {
        var season = call.Server.HarvestSeason;
        var quests = Quests(call, call.CallerId);
        var professions = Professions(season, quests);
        var total = professions.Sum(profession => profession.xp);
        var level = PowerLevel(season, total);
        return Reply.Done("", new
        {
            quests = quests.Select(quest => quest.Record),
            vantorXPSettings = new
            {
                maxLevel = season.MaxLevel,
                xpPerLevel = season.XpRequiredPerProfessionLevel,
                xpRequiredPerProfessionLevel = season.XpRequiredPerProfessionLevel,
                xpRequiredPerVantorLevel = season.XpRequiredPerVantorLevel,
                xpLevelDifficultyMultiplier = season.XpLevelDifficultyMultiplier,
                professions,
            },
            user = PlayerRecords.Own(call, call.Accounts.Caller, level),
            vantorLevel = level,
            vantorXP = total,
        });
    }

    /// <summary>
    /// The player's power level as the season counts it now: the one level that the player record, the boards and
    /// the avatar's tag all show.
    /// </summary>
    public static int PowerLevelOf(Call call, string playerId)
    {
        var season = call.Server.HarvestSeason;
        return PowerLevel(season, Professions(season, Quests(call, playerId)).Sum(profession => profession.xp));
    }

    static int PowerLevel(HarvestSeasonContent season, int xp) => 1 + xp / season.XpRequiredPerVantorLevel;

    static List<Levelled> Quests(Call call, string playerId) =>
        call.Server.HarvestSeason.Quests.Select(quest => Quest(call, playerId, call.Server.HarvestSeason, quest)).ToList();

    static List<Profession> Professions(HarvestSeasonContent season, List<Levelled> quests) =>
        HarvestSeasonContent.Professions.Select(name =>
        {
            var xp = quests.Where(quest => quest.Of.Category == name).Sum(quest => quest.Xp);
            return new Profession(name, xp, xp / season.XpRequiredPerProfessionLevel);
        }).ToList();

    static Levelled Quest(Call call, string playerId, HarvestSeasonContent season, HarvestQuest of)
    {
        var count = (int)Math.Min(call.Achievements.Count(playerId, of.DataPoint), int.MaxValue / 2);
        var level = 0;
        while (level < season.MaxLevel && count >= Needed(of, level + 1))
            level++;
        var record = new SeasonQuest(of.Title, of.Category, of.DataPoint.ToString(), [], of.Description,
            of.DataPointsRequiredBaseLevel, Needed(of, Math.Min(level + 1, season.MaxLevel)), Needed(of, level), level,
            season.MaxLevel, count);
        return new Levelled(of, record, level * of.XpRewardAmount);
    }

    /// <summary>The count that reaching a level takes in all.</summary>
    static int Needed(HarvestQuest quest, int level) => quest.DataPointsRequiredBaseLevel * level * (level + 1) / 2;

    sealed record Levelled(HarvestQuest Of, SeasonQuest Record, int Xp);

    sealed record Profession(string name, int xp, int level);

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
