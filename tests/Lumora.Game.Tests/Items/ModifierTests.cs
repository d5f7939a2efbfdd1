/*
 * Checks how running boosters are taken from a player record, counted down and limited to one at a
 * time. RefreshModifiers turns pairs of item id and end time into active modifiers, Tick lowers
 * their remaining time and drops those that are over, and ModifierChanged is raised along the way.
 * The end times are built from Time.Clock, so they are relative to the game's clock.
 */
using Lumora.Game.Items;

namespace Lumora.Game.Tests.Items;

public class ModifierTests : ItemTest
{
    static ModifierManager Modifiers => ModifierManager.Instance!;

    static long Now => Time.Clock.GetUtcNow().ToUnixTimeSeconds();

    /// <summary>An end as the backend gives it: the second after the booster's time, rounded up.</summary>
    static long EndsIn(int seconds) => (long)Math.Ceiling(Time.Clock.GetUtcNow().ToUnixTimeMilliseconds() / 1000.0 + seconds);

    [Fact]
    public void A_quarter_speed_booster_runs_a_quarter_faster_counts_down_from_2m_5s_and_lets_no_second_in()
    {
        var changes = Count(Events.ModifierChanged);
        Modifiers.RefreshModifiers([new(Speed, EndsIn(125)), new(Jump, EndsIn(180))]);

        var speed = Assert.Single(Modifiers.ActiveModifiers);
        Assert.Equal(Modifier.Type.CharacterSpeed, speed.type);
        // The item's multiplier of 0.25 is added to 1. The refused jump booster reads as lifetime
        // 0 and multiplier 1, which changes nothing.
        Assert.Equal(1.25f, Modifiers.GetModifier(Modifier.Type.CharacterSpeed).multiplier);
        Assert.Equal((0f, 1f), (Modifiers.GetModifier(Modifier.Type.CharacterJumpHeight).lifetime,
            Modifiers.GetModifier(Modifier.Type.CharacterJumpHeight).multiplier));
        Assert.False(Modifiers.IsPossibleToAddModifier(Modifier.Type.CharacterJumpHeight));
        // Two raises are expected from the refresh, although only one of the two boosters is taken
        // in.
        Assert.Equal(2, changes[Events.ModifierChanged]);

        var badge = ModifierItemUI.Build(speed);
        Spawn(new Node("Row")).Add(badge);
        Step();
        Assert.Equal("2m 5s", badge.Get<ModifierItemUI>()!.timer.Text.PlainText);

        // Read after the step, so that only the tick of 1.7 seconds lies between the two readings.
        var left = speed.lifetime;
        Modifiers.Tick(1.7f);
        Assert.Equal(left - 1.7f, speed.lifetime, 0.01f);
    }

    [Fact]
    public void A_booster_already_over_is_taken_in_and_dropped_at_the_next_tick()
    {
        var changes = Count(Events.ModifierChanged);
        // The end lies five seconds back but the booster is still taken in; the tick removes it
        // and brings the raises to three. The unknown id adds no booster and is reported as an
        // error.
        Modifiers.RefreshModifiers([new(Speed, Now - 5), new("not-in-the-catalogue", Now + 60)]);
        Assert.Single(Modifiers.ActiveModifiers);

        Modifiers.Tick(1);
        Assert.Empty(Modifiers.ActiveModifiers);
        Assert.Equal(3, changes[Events.ModifierChanged]);
        Assert.Contains(TakeErrors(), error => error.Contains("not-in-the-catalogue"));
    }

    [Fact]
    public void A_player_record_without_modifiers_leaves_the_running_ones_alone()
    {
        Modifiers.RefreshModifiers([new(Speed, Now + 60)]);
        // Called without a list, the refresh must not be taken for one with an empty list, so the
        // speed booster stays.
        Modifiers.RefreshModifiers();
        Assert.Single(Modifiers.ActiveModifiers);
    }

    [Fact]
    public async Task A_second_booster_toasts_and_asks_the_backend_nothing()
    {
        Modifiers.RefreshModifiers([new(Speed, Now + 60)]);

        // The jump tonic is refused although the running booster is of another type, because the
        // limit is on boosters and not on kinds.
        await ItemActions.Consumable.ConsumeAsync((ItemConsumable)ItemOf(Jump));

        Assert.Equal("You already have maximum amount of boosters.", ToastShown());
    }
}
