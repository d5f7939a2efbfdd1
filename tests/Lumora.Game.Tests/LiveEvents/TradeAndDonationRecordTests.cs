/*
 * Checks the data records behind trades and donations without a scene or a server. Some tests
 * decode JSON of the backend's shape through Wire.Decode, and others build the records directly
 * and check the sums, choices and clean-ups made on them. Times are passed in as fixed UTC values,
 * so the results do not hang on the day of the run.
 */
using Lumora.Game.Backend;
using Lumora.Game.Items;
using Lumora.Game.LiveEvents;

namespace Lumora.Game.Tests.LiveEvents;

public class TradeAndDonationRecordTests
{
    static readonly DateTime Created = new(2031, 3, 20, 8, 0, 0, DateTimeKind.Utc);

    [Fact]
    public void A_trade_as_the_backend_sends_it_reads_with_its_entries_and_rests_from_its_close_or_else_its_start()
    {
        var mission = Wire.Decode<DeliveryMission>("""
            {"id":"Stone for the Sea Wall","assetId":"a","userId":"p1","type":"free","status":"completed","tokenId":"",
             "createdAt":"2031-03-20T08:00:00.000Z","updatedAt":"2031-03-20T09:00:00.000Z",
             "requirements":[{"amount":12,"assetId":"s"}],"rewards":[{"amount":20,"assetId":"z"}]}
            """, "");
        Assert.Equal(("Stone for the Sea Wall", 12, 20), (mission.Id, mission.Requirements[0].amount, mission.Rewards[0].amount));
        Assert.Null(mission.completedAt);
        // The argument is in hours: half an hour is 1800 seconds, counted from createdAt while
        // completedAt is null. The updatedAt of 09:00 plays no part.
        Assert.Equal(Created.AddSeconds(1800), mission.CooldownEnd(0.5f));
        mission.completedAt = Created.AddHours(3);
        // With a close at three hours after creation, the 24 hours run from there, which makes 27
        // from Created.
        Assert.Equal(Created.AddHours(27), mission.CooldownEnd(24));
        // A blank slot of the client's own is a locked trade.
        Assert.Equal(DeliveryMission.Selectable, new DeliveryMission().status);
    }

    /// <summary>
    /// Each channel is scaled to 0 to 255 and rounded: 0.5 gives 127.5, written as 80 in
    /// hexadecimal.
    /// </summary>
    [Fact]
    public void A_lines_colour_is_written_as_six_digits_without_its_alpha() =>
        Assert.Equal("FF8000", DeliveryMissionItemDefinitionUI.Hex(new Color(1, 0.5f, 0, 0.2f)));

    [Theory]
    [InlineData(2, 16, 20, 2, true, 1.0f)]
    [InlineData(2, 16, 20, 3, false, 1.1f)]
    [InlineData(3, 18, 20, 1, false, 1.05f)]
    [InlineData(4, 0, 20, 0, false, 0f)]
    public void A_gift_is_allowed_from_one_unit_while_its_slots_fit_the_day(
        int slots, int used, int limit, int units, bool allowed, float fill)
    {
        var data = new DonateEventData { dailyDonatedAmount = used, dailyDonateLimit = limit };
        var item = new DonateData { slotsPerItem = slots };
        // The slots taken are slots per item times units, added to those used today. With 16 used,
        // two units of 2 reach 20 of 20 and pass, while three reach 22 and fail. Zero units are
        // refused even though they would fit.
        Assert.Equal(allowed, data.Allows(item, units));
        // The fill is not capped at 1, so a gift that is too large shows by how much: 22 of 20 is
        // 1.1 and 21 of 20 is 1.05.
        Assert.Equal(fill, data.ProjectedFill(item, units), 3);
    }

    [Fact]
    public void Todays_list_is_the_one_dated_at_midnight_tomorrows_goes_by_date_and_the_best_items_come_first()
    {
        var data = Wire.Decode<DonateEventData>("""
            {"score":12345,"dailyDonatedAmount":4,"dailyDonateLimit":20,"donateDataLists":[
             {"donateDate":"2031-03-20T12:00:00.000Z","donateDataList":[]},
             {"donateDate":"2031-03-20T00:00:00.000Z","donateDataList":[
               {"assetId":"a","pointsPerItem":5},{"assetId":"b","pointsPerItem":20},{"assetId":"c","pointsPerItem":5}]},
             {"donateDate":"2031-03-21T12:00:00.000Z","donateDataList":[{"assetId":"d","pointsPerItem":1}]}]}
            """, "");
        var now = new DateTime(2031, 3, 20, 15, 30, 0, DateTimeKind.Utc);
        // The first list has the same date but is stamped noon and is empty, so picking by date
        // alone would return it. Sorting puts 20 points first and leaves a before c, which tie at
        // 5, in the order they were sent.
        Assert.Equal(["b", "a", "c"], data.ListOf(now)!.Sorted().Select(item => item.assetId));
        Assert.Equal("d", data.ListAfter(now)!.donateDataList.Single().assetId);
        // The list for the 21st is stamped noon, so ListOf does not find it on that day although
        // ListAfter found it the day before.
        Assert.Null(data.ListOf(now.AddDays(1)));
        Assert.Equal((4, 20, 12345), (data.DailyDonatedAmount, data.DailyDonateLimit, data.score));
    }

    [Theory]
    [InlineData(15, 12)]
    [InlineData(12, 12)]
    [InlineData(8, 8)]
    [InlineData(3, 5)]
    public void A_day_keeps_at_most_twelve_items_and_a_short_one_gets_room_for_five(int count, int kept)
    {
        var items = Enumerable.Range(0, count).Select(i => (Item?)new Item { Title = $"Item {i}" }).ToList();
        var day = new DonateEventDayArchetypeScriptableObject { dayName = "Harbour Day", itemsToDonate = items };
        day.Validate();
        Assert.Equal(kept, day.itemsToDonate.Count);
        // Items are cut from a long list, but a short one is filled up with null slots: three
        // items become five entries, of which three hold an item.
        Assert.Equal(Math.Min(count, kept), day.itemsToDonate.Count(item => item != null));
    }

    [Fact]
    public void The_tier_list_is_the_fifteen_tiers_with_their_json_however_often_it_is_checked()
    {
        var tiers = new DonateEventTierList();
        tiers.OnValidate();
        var json = tiers.Json;
        // The second check has to rebuild the list rather than add to it, or the count below would
        // be 30 instead of 15.
        tiers.OnValidate();
        Assert.Equal(json, tiers.Json);
        Assert.Equal(15, tiers.Tiers.Count);
        Assert.Equal(("Tier1", 1, 1), (tiers.Tiers[0].TierName, tiers.Tiers[0].TierPoints, tiers.Tiers[0].TierSlots));
        Assert.Equal(("Tier15", 4875, 40), (tiers.Tiers[14].TierName, tiers.Tiers[14].TierPoints, tiers.Tiers[14].TierSlots));
        Assert.StartsWith("""[{"tierName":"Tier1","tierPoints":1,"tierSlots":1}""", json);
    }
}
