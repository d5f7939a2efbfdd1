/*
 * Checks what event records, daily points and event definitions give when their data is sparse or
 * untidy. It covers the decoding of a short JSON record, the points of a day for each way of
 * collecting, and the id and date texts made from a definition. The tests share no state and need
 * no game loop.
 */
using Lumora.Game.Items;
using Lumora.Game.LiveEvents;
using Collection = Lumora.Game.LiveEvents.InGameEventConfig.DataCollectionType;

namespace Lumora.Game.Tests.LiveEvents;

public class EventRecordTests
{
    [Fact]
    public void A_record_without_a_place_or_lists_is_off_the_board_with_empty_lists()
    {
        var info = Lumora.Game.Backend.Wire.Decode<InGameEventInfo>("""{"id":"e","eventState":2,"eventClass":4}""", "");
        // A missing position must read as -1 and not 0, and missing lists as empty rather than
        // null.
        Assert.Equal((-1, 0, 0), (info.leaderboardPosition, info.submissionDetails.Count, info.rewardTierInfos.Count));
        Assert.Equal((InGameEventConfig.EventState.Claimable, InGameEventConfig.Class.Platinum), (info.eventState, info.eventClass));
        Assert.Equal(DateTime.MinValue, info.EndUtc);
        // A date without a zone is read as UTC, so it does not shift with the machine's time zone.
        Assert.Equal(new DateTime(2031, 3, 20, 0, 0, 0, DateTimeKind.Utc),
            new InGameEventInfo { endDate = "2031-03-20T00:00:00" }.EndUtc);
    }

    [Theory]
    [InlineData(Collection.Count, 3)]
    [InlineData(Collection.Max, 7)]
    [InlineData(Collection.Min, 2)]
    [InlineData(Collection.Sum, 9)]
    public void A_days_points_read_only_values_above_zero_except_for_a_count(Collection collection, float points)
    {
        // The 0 counts as an entry but is passed over for the minimum, which is 2.
        List<Submission> day = [new() { value = 2 }, new() { value = 0 }, new() { value = 7 }];
        Assert.Equal(points, IngameEventStatsView.Points(day, collection));
        // A lone -1 still counts as 1, while the other three ways have nothing to read and give 0.
        Assert.Equal(collection == Collection.Count ? 1 : 0, IngameEventStatsView.Points([new() { value = -1 }], collection));
    }

    [Fact]
    public void Target_ids_list_the_parameters_then_each_target_once_without_the_empty_ones()
    {
        var wood = new Item { GUID = "e1a38721-f3ab-4197-84fe-b477568d8519" };
        var config = new InGameEventConfig { name = "Derby", targetParameterStrings = ["big"], targetAssets = [wood, null, wood] };
        // The asset given twice appears once, and the null adds no stray comma.
        Assert.Equal("big," + wood.GUID, config.TargetIds);
        // The asset keeps each entry once; the empty one is only reported.
        Assert.Equal([wood, null], config.targetAssets);
        Assert.Equal("", new InGameEventConfig().TargetIds);
        Assert.Equal("2031-03-20T00:00:00.000Z", new InGameEventConfig { startDate = "2031-03-20 00:00" }.StartDate);
    }
}
