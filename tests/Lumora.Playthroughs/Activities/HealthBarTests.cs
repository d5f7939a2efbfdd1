using Lumora.Game.Activities;
using Lumora.Game.Players;
using Lumora.Playthroughs.Islands;

namespace Lumora.Playthroughs.Activities;

/// <summary>The hearts over the hotbar follow the player's health as the server keeps it.</summary>
[Chapter("activities")]
public class HealthBarTests
{
    [Fact]
    public async Task Hearts_fill_by_tens_from_the_left_and_shake_as_health_is_lost_and_won_back()
    {
        await using var player = await TravelSteps.OnOwnIsland();
        await player.Until(() => Bar().healthUnits.Count == 5, within: 3);
        await TravelSteps.UntilToastsAreGone(player);
        Assert.Equal([1f, 1, 1, 1, 1], await Fills(player));

        // An enemy's blow until there are enemies: the server takes 13 of the 50.
        await player.Arrange(() => PlayerManager.Instance!.Player!.ModifyHealth(-13).Forget("A blow"));
        await player.Until(() => PlayerManager.Instance!.Player!.GameAttributes!.Health == 37, within: 2);
        Assert.Equal([1f, 1, 1, 0.7f, 0], await Fills(player));
        // The heart that emptied shakes hardest; the one that lost part of its health also flashes.
        Assert.Equal([(0f, false), (0, false), (0, false), (10, true), (20, false)], await Shakes(player));
        await player.DoesNotSee("This is your own island", within: 10);
        await player.Wait(0.15f);
        await player.Picture("health-37-of-50");

        // Healed, the empty heart refills with a smaller shake and no flash.
        await player.Arrange(() => PlayerManager.Instance!.Player!.Heal(13).Forget("Healing"));
        await player.Until(() => PlayerManager.Instance!.Player!.GameAttributes!.Health == 50, within: 2);
        Assert.Equal([(0f, false), (0, false), (0, false), (10, true), (10, false)], await Shakes(player));
        await player.Wait(1);
        // Every heart is back in its place.
        Assert.All(await player.Read(() => Bar().healthUnits.Select(unit => unit.currentPos.LocalPosition).ToList()),
            offset => Assert.True(offset.Length() < 0.01f));
    }

    static HealthBar Bar() => Game.UI.GameUIMenu.Instance!.healthBarScript;

    static Task<List<float>> Fills(Playtester player) => player.Read(() =>
        Bar().healthUnits.Select(unit => MathF.Round(unit.healthIcon.FillAmount, 3)).ToList());

    static Task<List<(float, bool)>> Shakes(Playtester player) => player.Read(() =>
        Bar().healthUnits.Select(unit => (unit.LastShake, unit.Flashed)).ToList());
}
