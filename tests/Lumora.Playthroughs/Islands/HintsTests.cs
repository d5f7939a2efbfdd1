using Lumora.Engine.UI;
using Lumora.Game.Activities.Fishing;
using Lumora.Game.Items;

namespace Lumora.Playthroughs.Islands;

/// <summary>The strip that says how to get about keeps clear of the controls it describes, and of others'.</summary>
[Chapter("islands")]
public class HintsTests
{
    [Fact]
    public async Task On_a_phone_the_hints_give_way_wherever_they_would_lie_over_the_stick()
    {
        await using var player = await Together.IslandSteps.OnTheIsland(touch: true);
        await player.Sees("Pinch", within: 1);

        // The stick set down in the middle of the bottom, where the strip lies.
        await player.Arrange(() => Stick().LocalPosition = new Vector3(500, 0, 0));
        await player.DoesNotSee("Pinch", within: 0.5f);
        await player.Picture("touch-hints-giving-way");
        await player.Arrange(() => Stick().LocalPosition = Vector3.Zero);
        await player.Sees("Pinch", within: 0.5f);
    }

    [Fact]
    public async Task A_fish_on_the_line_puts_the_fights_keys_in_place_of_the_walkers()
    {
        await using var player = await Together.IslandSteps.OnTheIsland();
        await TravelSteps.UntilQuiet(player);
        await player.Sees("Jump", within: 1);

        // A bite off the island's shore, as the rod's cast brings it.
        await player.Arrange(() =>
        {
            MasterCatalogManager.Instance!.GetItemAsset(out var rod, Activities.FishingSteps.BambooRod);
            FishingMenuOption1.Show(new FishingActivityData { id = "cast", fishAssetId = Sardine, successful = true },
                (ItemFishingRod)rod!);
        });
        await player.Sees("Hold to reel", within: 2);
        await player.DoesNotSee("Jump", within: 0.5f);
        await player.Until(() => FishingMenuOption1.Instance.IfAlive() == null, within: 10);
        await player.Sees("Jump", within: 1);
    }

    const string Sardine = "b79f5bf6-0bd8-8e37-9c04-5bcf6c30ebe7";

    static Widget Stick() => Ui.VisibleWidgets().Single(widget => widget.Name == "Joystick");
}
