using System.Text.Json;
using Lumora.Content.Items;
using Lumora.Content.Quests;
using Lumora.Game.GameCore;
using Lumora.Game.LiveEvents;
using Lumora.Game.Quests;
using Lumora.Protocol;

namespace Lumora.Content.LiveEvents;

/// <summary>
/// The season pass as authored in data/season-pass.json, which the server reads too: the season that holds a moment,
/// laid out day by day, each challenge under that day's id, with its conversations and reward items.
/// </summary>
public static class SeasonBook
{
    public const string Resource = "data/season-pass.json";

    static readonly Lazy<SeasonPlan> Authored = new(() =>
    {
        using var stream = typeof(SeasonBook).Assembly.GetManifestResourceStream(Resource)
            ?? throw new InvalidDataException($"The build carries no {Resource}.");
        return JsonSerializer.Deserialize<SeasonPlan>(stream, WireJson.Options)
            ?? throw new InvalidDataException($"{Resource} holds no season.");
    });

    static Func<SeasonPlan, SeasonPlan> _prepared = plan => plan;

    /// <summary>The plan in force: the authored one, unless a prepared season stands in for it.</summary>
    public static SeasonPlan Plan => _prepared(Authored.Value);

    /// <summary>Stands a prepared season in for the authored one, as one that starts or ended on a given day.</summary>
    public static void Prepare(Func<SeasonPlan, SeasonPlan> change) => _prepared = change;

    /// <summary>The season that holds this moment of the server's clock, as the pass's manager reads it.</summary>
    public static LumoraPassQuestCollection SeasonAt(DateTime moment)
    {
        var season = Plan.SeasonOf(moment);
        var items = ItemCatalog.Data.items.ToDictionary(item => item.GUID, item => (ScriptableObjectWithGuid)item);
        return new LumoraPassQuestCollection
        {
            seasonTitle = season.Title,
            startDate = SeasonPlan.DayKey(season.Start),
            endDate = SeasonPlan.DayKey(season.End),
            dailyFreeTaskSets = [.. season.Days.Select(day => Set(day, day.Free, PassTier.Free, items))],
            dailyPremiumTaskSets = [.. season.Days.Select(day => Set(day, day.Premium, PassTier.NFT, items))],
        };
    }

    static DailyLumoraPassTaskSet Set(SeasonPlan.SeasonDay day, IReadOnlyList<SeasonPlan.DayChallenge> challenges,
        PassTier tier, Dictionary<string, ScriptableObjectWithGuid> items) => new()
        {
            id = day.Key,
            cumulativeRewardAmount = challenges.Sum(challenge => challenge.Authored.Reward.Amount),
            tasks = [.. challenges.Select(challenge => Task(day, challenge, tier, items))],
        };

    static LumoraPassQuestTaskAsset Task(SeasonPlan.SeasonDay day, SeasonPlan.DayChallenge challenge, PassTier tier,
        Dictionary<string, ScriptableObjectWithGuid> items)
    {
        var authored = challenge.Authored;
        var where = $"{Resource}, challenge {authored.Title}";
        return new LumoraPassQuestTaskAsset(authored.Targets.Select(target => Target(target, where, items)), authored.Amount)
        {
            GUID = challenge.Id,
            Title = authored.Title,
            DataPoint = Enum.Parse<DataPoint>(authored.DataPoint),
            RequestedItems = [.. authored.RequestedItems.Select(stack => Stack(stack, where, items))],
            targetPassTier = tier,
            availableDay = day.Key,
            reward = Stack(authored.Reward, where, items),
        };
    }

    static SerializableItemInfo Stack(SeasonPlan.Stack stack, string where,
        Dictionary<string, ScriptableObjectWithGuid> items) =>
        new() { targetAsset = Target(stack.Item, where, items), amount = stack.Amount, targetId = stack.Item };

    static ScriptableObjectWithGuid Target(string guid, string where, Dictionary<string, ScriptableObjectWithGuid> items) =>
        QuestBook.Conversations.GetValueOrDefault(guid) as ScriptableObjectWithGuid ?? items.GetValueOrDefault(guid)
        ?? throw new InvalidDataException($"{where} names {guid}, which is no item or conversation.");
}
