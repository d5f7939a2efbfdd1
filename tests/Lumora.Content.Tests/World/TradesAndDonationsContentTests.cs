using Lumora.Content.LiveEvents;
using Lumora.Game.LiveEvents;

namespace Lumora.Content.Tests.World;

/// <summary>The trades and the donate event's days as authored: known items only, and enough of each to go round.</summary>
public class TradesAndDonationsContentTests
{
    [Fact]
    public void Every_trade_asks_for_and_gives_known_items_and_there_are_more_free_trades_than_free_slots()
    {
        Assert.All(TradesAndDonations.Missions, mission =>
        {
            Assert.NotEmpty(mission.requirements);
            Assert.NotEmpty(mission.rewards);
            Assert.All(mission.requirements.Concat(mission.rewards), entry => Assert.NotNull(entry.Item));
        });
        Assert.Equal(TradesAndDonations.Missions.Count, TradesAndDonations.Missions.Select(mission => mission.id).Distinct().Count());
        // Three free slots, and a trade is never offered twice at once.
        Assert.True(TradesAndDonations.Missions.Count(mission => mission.Type == DeliveryMission.MissionType.free) > 3);
        Assert.Contains(TradesAndDonations.Missions, mission => mission.Type == DeliveryMission.MissionType.premium);
    }

    [Fact]
    public void Every_kind_of_day_asks_for_five_to_twelve_known_items_of_a_tier_in_the_table()
    {
        Assert.True(TradesAndDonations.Days.Count >= 7);
        Assert.All(TradesAndDonations.Days, day =>
        {
            Assert.InRange(day.itemsToDonate.Count, 5, 12);
            Assert.All(day.itemsToDonate, item => Assert.True(item != null && (int)item.Tier < TradesAndDonations.Tiers.Tiers.Count));
        });
        Assert.Equal(15, TradesAndDonations.Tiers.Tiers.Count);
    }
}
