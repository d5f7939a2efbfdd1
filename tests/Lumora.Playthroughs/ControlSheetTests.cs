/*
 * Opens the "Controls" scene by itself, with no account or start menu, and judges each control by
 * the text that appears or goes after a click.
 */
namespace Lumora.Playthroughs;

/// <summary>The themed controls work as a player expects.</summary>
public class ControlSheetTests
{
    [Fact]
    public async Task Tabs_lists_fields_and_windows_answer_the_player()
    {
        await using var player = await Play.InScene("Controls");
        await player.Click("Starfish");
        await player.Sees("Rare");

        await player.Click("Friends");
        await player.Sees("Zoë Ångström");

        await player.Click("Rarity");
        // Choosing an entry closes the list and replaces the field's value, so "Rarity" is gone
        // from both.
        await player.Click("Quantity");
        await player.DoesNotSee("Rarity");

        await player.Click("Name your island…");
        await player.Type("Остров");
        await player.Press(Key.Enter);
        await player.Sees("Остров");

        await player.Click("Can friends visit?");
        await player.Sees("they sail in");
        await player.DoesNotSee("Cast the line");

        await player.Click("Lost & Found");
        await player.Sees("Take all");
        await player.Click("Close");
        await player.DoesNotSee("Take all");
    }
}
