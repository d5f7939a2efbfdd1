using Lumora.Game.LiveEvents;
using Lumora.Playthroughs.World;
using static Lumora.Playthroughs.Quests.TownSteps;

namespace Lumora.Playthroughs.LiveEvents;

/// <summary>
/// The quay road's trade terminal and donation site: a trade unlocked, gathered for and traded, another skipped, and
/// gifts to the donate event up to a full day's slots, with a look at tomorrow's list.
/// </summary>
[Chapter("events")]
public class TradeAndDonationTests
{
    const string Hardwood = "1b15dae5-0d2b-4246-b98e-83e46cf0e9a1";
    const string Resin = "30a8d3f3-fdcd-4567-81c0-02d3a4e44226";
    const string Pass = "a35ec9c6-04de-4232-836c-2c4538cbb753";

    static DeliveryMissionsMenu? Terminal => DeliveryMissionsMenu.Instance.IfAlive();
    static DonateEventMenu? Donations => DonateEventMenu.Instance.IfAlive();

    [Fact]
    public async Task A_trade_is_unlocked_traded_for_its_reward_and_a_days_slots_are_filled_with_gifts()
    {
        // The playthrough's first day is a harbour day, when the town asks for timber and resin among other things.
        await using var player = await InPortVerod(server =>
        {
            server.PrepareAccount("trader", name: "Marisol", items: [(Hardwood, 11), (Resin, 2)],
                achievements: [CreationTask, "IntroCutSceneCompleted"]);
            return "trader";
        });

        // Seen with the player at it, as the follow camera shows it: a view this near the terminal while the player
        // stands far off fades it, as the camera fades whatever stands that near it across its view on the way.
        await PortSteps.Approach(player, "Trade Terminal");
        await Look(player, "Trade Terminal", distance: 6.4f, height: 2.2f);
        Assert.False(await player.Read(() => SceneDirector.FindByName("Trade Terminal")!.Get<Game.Players.FadingObject>()!.IsFaded));
        await player.Picture("the-trade-terminal-on-the-quay-road");
        await player.Press(Key.E);
        await player.Until(() => Terminal?.currentMission != null, within: 5);
        await player.Sees("UNLOCK THIS TRADE TO SEE DETAILS");
        Assert.Equal(3, await player.Read(() => Terminal!.Cards.Count()));
        await player.Wait(0.5f);
        await player.Picture("three-free-trades-to-unlock");

        await player.Click("Unlock Trade");
        await player.Until(() => Terminal?.currentMission?.status == DeliveryMission.Active, within: 5);
        await player.Sees("The order");
        await player.Wait(0.5f);
        await player.Picture("an-unlocked-trade-with-its-order-and-reward");

        // The player goes off and gathers what the order asks for, and comes back with it.
        var (name, order) = await GatherTheOrder(player, "trader");
        await player.Until(() => Terminal?.currentMission?.id == name, within: 5);
        await player.Wait(0.5f);
        await player.Picture("the-order-gathered-and-ready-to-trade");

        await player.Click("Trade");
        await player.Sees("Trade completed! You received", within: 5);
        await player.Until(() => Terminal?.currentMission?.status == DeliveryMission.Completed, within: 5);
        await player.Sees("THIS TRADE IS ON COOLDOWN AND WILL BE AVAILABLE SOON");
        Assert.Equal(order.Select(_ => 0u), await player.Read(() => order.Select(entry => Held(entry.Item1)).ToList()));
        await player.Wait(0.3f);
        await player.Picture("the-trade-completed-and-resting");

        // The next card is still locked; unlocked and then skipped, it rests too.
        await player.Click("Free Trade 2");
        await player.Sees("UNLOCK THIS TRADE TO SEE DETAILS");
        await player.Click("Unlock Trade");
        await player.Until(() => Terminal?.Cards.Count(card => card.mission?.status == DeliveryMission.Active) == 1, within: 5);
        // A refresh chooses the first card again, so the new trade is chosen by hand.
        await player.Click("Free Trade 2");
        await player.Click("Skip");
        await player.Sees("Are you sure you want to skip this mission?");
        await player.Click("Yes");
        await player.Until(() => Terminal?.Cards.Count(card => card.mission?.status != DeliveryMission.Selectable) == 2, within: 5);
        await player.Wait(0.5f);
        await player.Picture("a-skipped-trade-resting-beside-the-traded-one");
        await player.Click("Close");
        await player.Until(() => Terminal == null, within: 3);

        await Look(player, "Donation Site");
        await player.Picture("the-donation-site-across-the-road-from-the-captain");
        await PortSteps.Approach(player, "Donation Site");
        await player.Press(Key.E);
        await player.Until(() => Donations?.Tiles.Count() is > 4, within: 5);
        await player.Wait(1.2f);
        await player.Picture("todays-wanted-items-with-their-points");

        await player.Click("Hardwood");
        await player.Sees("How many will you give?");
        await SetAmount(player, 11);
        await player.Sees("That is more than your slots of today allow.");
        Assert.True(await player.Read(() => Donations!.PhantomFill > 1));
        await player.Picture("too-many-for-the-days-slots");
        await SetAmount(player, 8);
        await player.Click("Donate");
        await player.Sees("Contributed successfully!", within: 5);
        await player.Until(() => Donations?.eventData?.dailyDonatedAmount == 16, within: 5);
        await player.Wait(1.2f);
        await player.Picture("sixteen-of-twenty-slots-given");

        await player.Click("Resin");
        await SetAmount(player, 2);
        Assert.Equal(1f, await player.Read(() => Donations!.PhantomFill));
        await player.Picture("two-more-fill-the-day");
        await player.Click("Donate");
        await player.Sees("Contributed successfully!", within: 5);
        await player.Until(() => Donations?.eventData?.dailyDonatedAmount == 20, within: 5);
        Assert.Equal((0u, 3u), (await player.Read(() => Held(Resin)), await player.Read(() => Held(Hardwood))));
        await player.Wait(1.2f);
        await player.Picture("a-full-day-of-gifts");

        await player.Click("Tomorrow's List");
        await player.Sees("A look ahead at what the town asks for tomorrow. Tap an item for its details.");
        await player.Wait(0.4f);
        await player.Picture("tomorrows-list");
        await player.Click("Close", near: "Tomorrow's List");
        await player.Click("Close");
        await player.Until(() => Donations == null && !PortSteps.IsInteracting, within: 3);
    }

    [Fact]
    public async Task A_holder_of_two_passes_has_a_premium_trade_for_each_trades_one_and_reads_about_the_donate_event()
    {
        await using var player = await InPortVerod(server =>
        {
            server.PrepareAccount("holder", name: "Marisol", items: [(Pass, 2)],
                achievements: [CreationTask, "IntroCutSceneCompleted"]);
            return "holder";
        });

        await PortSteps.Approach(player, "Trade Terminal");
        await player.Press(Key.E);
        await player.Until(() => Terminal?.Cards.Count() == 5, within: 5);
        // With a pass the terminal chooses no card for the player.
        Assert.Null(await player.Read(() => Terminal!.currentMission));
        Assert.Equal(2, await player.Read(() => Terminal!.Cards.Count(card => card.mission?.type == "premium")));
        await player.Sees("Premium");
        await player.Wait(0.5f);
        await player.Picture("a-pass-holders-premium-trades-above-the-free-ones");

        await player.Click("Premium Trade 1");
        await player.Sees("UNLOCK THIS TRADE TO SEE DETAILS");
        await player.Click("Unlock Trade");
        await player.Until(() => Terminal?.Cards.FirstOrDefault()?.mission?.status == DeliveryMission.Active, within: 5);
        await player.Click("Premium Trade 1");
        await player.Sees("The order");
        var first = await player.Read(() => Terminal!.currentMission!.requirements[0].amount);
        await player.Click("Item Info", near: $"0 / {first}");
        await player.Until(() => Game.Items.ItemInfoMenu.Instance.Exists(), within: 3);
        await player.Wait(0.5f);
        await player.Picture("the-details-of-an-item-that-a-premium-trade-asks-for");
        await player.Press(Key.Escape);
        await player.Until(() => !Game.Items.ItemInfoMenu.Instance.Exists(), within: 3);
        await player.Wait(0.3f);
        await player.Picture("an-unlocked-premium-trade");

        // The player gathers the premium order and trades it; the second pass's trade stays locked.
        var (name, order) = await GatherTheOrder(player, "holder");
        await player.Until(() => Terminal?.Cards.FirstOrDefault()?.mission?.id == name, within: 5);
        await player.Click("Premium Trade 1");
        await player.Until(() => Terminal?.currentMission?.id == name, within: 3);
        await player.Sees($"{order[0].Amount} / {order[0].Amount}", within: 3);
        await player.Click("Trade");
        await player.Sees("Trade completed! You received", within: 5);
        await player.Until(() => Terminal?.Cards.FirstOrDefault()?.mission?.status == DeliveryMission.Completed, within: 5);
        Assert.Equal(DeliveryMission.Selectable, await player.Read(() => Terminal!.Cards.ElementAt(1).mission!.status));
        await player.Wait(0.3f);
        await player.Picture("a-premium-trade-completed");
        await player.Click("Close");

        // While the backend switches the trades off, the terminal shows no cards and says it comes back soon.
        await player.Arrange(() => Game.GameCore.GameManager.Instance!.GameSettings!.DeliveryMissionEnabled = false);
        await player.Hold(0.1f, Key.S);
        await PortSteps.Approach(player, "Trade Terminal");
        await player.Press(Key.E);
        await player.Sees("TRADE TERMINAL IS COMING BACK ONLINE SOON", within: 5);
        Assert.Empty(await player.Read(() => Terminal!.Cards.ToList()));
        await player.Wait(0.3f);
        await player.Picture("the-trade-terminal-switched-off");
        await player.Click("Close");
        await player.Arrange(() => Game.GameCore.GameManager.Instance!.GameSettings!.DeliveryMissionEnabled = true);

        await PortSteps.Approach(player, "Donation Site");
        await player.Press(Key.E);
        await player.Until(() => Donations?.Tiles.Count() is > 4, within: 5);
        await player.Click("Event Info");
        await player.Sees("Every day the town asks for a few things for the festival ship.", within: 3);
        await player.Wait(0.4f);
        await player.Picture("what-the-donate-event-is");
        await player.Click("Ok");
        await player.Click("Events");
        await player.Until(() => IngameEventMenu.Instance.Exists(), within: 5);
    }

    /// <summary>
    /// Reads the chosen trade's order, closes the terminal, gathers the goods (granted by the world) and comes back to
    /// the terminal with them.
    /// </summary>
    static async Task<(string Name, List<(string AssetId, int Amount)> Order)> GatherTheOrder(Playtester player, string account)
    {
        var (name, order) = await player.Read(() => (Terminal!.currentMission!.id!,
            Terminal.currentMission.requirements.Select(entry => (entry.assetId!, entry.amount)).ToList()));
        await player.Click("Close");
        player.Lockstep.Server.PrepareAccount(account, items: order);
        await player.Arrange(() => Game.Items.InventoryManager.Instance!.RefreshPlayerInventories(false).Forget());
        await player.Wait(1);
        await player.Hold(0.1f, Key.S);
        await PortSteps.Approach(player, "Trade Terminal");
        await player.Press(Key.E);
        return (name, order);
    }

    /// <summary>Slides the amount along its track, closer each time, until it shows the amount, as a player does.</summary>
    static async Task SetAmount(Playtester player, int amount)
    {
        // The track is some 300 pixels long; a press that ends off it is not let go of by the slider.
        var (low, high) = (-160f, 160f);
        var seen = new List<int>();
        for (var tries = 0; tries < 14; tries++)
        {
            var offset = (low + high) / 2;
            // The warning comes and goes, and the panel grows and shrinks about its middle with it.
            var middle = await player.Find("Donate Amount");
            await player.Drag(middle + new Vector2(offset - 6, 0), middle + new Vector2(offset, 0), seconds: 0.1f);
            await player.Wait(0.2f);
            var value = (int)await player.Read(() => Donations!.donateEventMenuDonateView.slider.Value);
            seen.Add(value);
            if (value == amount)
                return;
            if (value < amount)
                low = offset;
            else
                high = offset;
        }
        Assert.Fail($"The slider never showed {amount}, only {string.Join(", ", seen)}.");
    }

    static async Task Look(Playtester player, string prop, float distance = 4.8f, float height = 1.4f)
    {
        var (place, front) = await player.Read(() => SceneDirector.FindByName(prop) is { } node
            ? (node.Position, node.Rotation * Vector3.UnitZ)
            : default);
        await OuterIslandSteps.LookClearlyAt(player, place + Vector3.UnitY * 1.2f, front, distance, height);
        await player.Wait(0.3f);
    }
}
