using Lumora.Engine.UI;

namespace Lumora.Playthroughs.Islands;

/// <summary>The strip that says how to get about stays out of the way of the controls it describes.</summary>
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

    static Widget Stick() => Ui.VisibleWidgets().Single(widget => widget.Name == "Joystick");
}
