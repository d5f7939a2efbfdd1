using Lumora.Game.Items;
using Lumora.Game.UI;
using Lumora.Playthroughs.Islands;

namespace Lumora.Playthroughs.Shaking;

/// <summary>The faults that random input found, each played out by hand.</summary>
[Chapter("shaking")]
public class ShakenOutTests
{
    [Fact]
    public async Task A_material_opened_while_the_building_catalogue_closes_leaves_no_catalogue_behind()
    {
        await using var player = await IslandSteps.Returning();
        await IslandSteps.OntoOwnIsland(player);
        await player.Until(() => !UIManager.Instance!.FullScreenNotificationMessage!.Active, within: 10);

        await player.Click("Building");
        await player.Click("Sawmill");
        await player.Press(Key.Escape);
        // Within the catalogue's closing tween, a material opens its own page over it.
        await player.Click("Wood");
        await player.Until(() => ItemInfoMenu.Instance.Exists() && ItemInfoMenu.Instance!.Node.Active, within: 3);
        await player.Wait(1);
        await player.Press(Key.Escape);
        await player.Wait(1);
        await player.DoesNotSee("Buildings");
        Assert.False(await player.Read(() => UIManager.Instance!.IsMenusActive()));
    }
}
