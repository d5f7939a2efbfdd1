/*
 * Turns the embedded check-in JSON into the reward days the game reads. The first use of Container
 * runs the lazy reader, which parses the resource, resolves each stack's item through the catalog
 * and orders the days. Later uses share that one result.
 */
using System.Text.Json;
using Lumora.Content.Items;
using Lumora.Game.LiveEvents;
using Lumora.Protocol;

namespace Lumora.Content.LiveEvents;

/// <summary>The check-in week as authored in data/daily-rewards.json, which the server pays from.</summary>
public static class DailyRewardBook
{
    public const string Resource = "data/daily-rewards.json";

    /// <summary>
    /// A failure is kept too: once this factory throws, later reads of Container rethrow the same
    /// exception.
    /// </summary>
    static readonly Lazy<DailyRewardObjectContainer> Read = new(() =>
    {
        using var stream = typeof(DailyRewardBook).Assembly.GetManifestResourceStream(Resource)
            ?? throw new InvalidDataException($"The build carries no {Resource}.");
        // Only a JSON null ends in this throw; an empty Days list gives a container without days.
        var document = JsonSerializer.Deserialize<Document>(stream, WireJson.Options)
            ?? throw new InvalidDataException($"{Resource} holds no days.");
        // Keyed by GUID, so two catalog items sharing one would throw here.
        var items = ItemCatalog.Data.items.ToDictionary(item => item.GUID);
        return new DailyRewardObjectContainer
        {
            dailyRewardObjects = [.. document.Days.OrderBy(day => day.Day).Select(day => new RewardData
            {
                day = day.Day,
                rewards = [.. day.Rewards.Select(stack => new RewardData.ItemReward
                {
                    item = items.GetValueOrDefault(stack.Item)
                        ?? throw new InvalidDataException($"{Resource}, day {day.Day}, names no item {stack.Item}."),
                    assetId = stack.Item,
                    amount = stack.Amount,
                })],
                icon = items.GetValueOrDefault(day.Rewards.FirstOrDefault()?.Item ?? "")?.Icon,
            })],
        };
    });

    /// <summary>Seven days, day 1 first.</summary>
    public static DailyRewardObjectContainer Container => Read.Value;

    sealed record Document(List<DayData> Days);

    /// <summary>
    /// Day sets the order, so days authored as 3, 1, 2 come out 1, 2, 3.
    /// </summary>
    sealed record DayData(int Day, List<SeasonPlan.Stack> Rewards);
}
