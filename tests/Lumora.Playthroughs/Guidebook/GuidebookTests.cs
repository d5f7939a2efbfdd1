/*
 * Opens the guidebook from the HUD and goes through its topics the way a reader would: paging past
 * both ends of the first topic, jumping to others by their titles and enlarging a picture. It ends
 * by closing the book and checking that the walking key moves the player again.
 */
using Lumora.Game.Quests;
using Lumora.Playthroughs.Islands;
using Lumora.Playthroughs.Together;

namespace Lumora.Playthroughs.Guidebook;

/// <summary>The guidebook from the HUD's button: the first topic, its pages turned round, and a picture enlarged.</summary>
[Chapter("quests")]
public class GuidebookTests
{
    [Fact]
    public async Task The_hud_button_opens_the_first_topic_whose_pages_turn_round_at_both_ends()
    {
        await using var player = await TravelSteps.OnOwnIsland();
        await AvatarRig.AfterTheWelcome(player);

        await player.Click("Guidebook");
        await player.Sees("Walking and running");
        await player.Sees("1/3");
        await player.Wait(1.2f);
        // A frame above 0 after 1.2 seconds shows that the page's video is running, not merely
        // loaded.
        Assert.True(await player.Read(() => GuidebookMenu.Instance!.TopicView.pageVideoPlayer.Frame > 0));
        await player.Picture("guidebook-first-topic");

        // Back from page 1 leads to 3/3, and forward from there to 1/3 again.
        await player.Click("Previous page");
        await player.Sees("3/3");
        await player.Sees("Looking around");
        await player.Picture("guidebook-last-page");
        await player.Click("Next page");
        await player.Sees("1/3");

        await player.Click("5. Building");
        await player.Sees("Placing things");
        await player.Click("Enlarge");
        await player.Wait(0.3f);
        await player.Picture("guidebook-enlarged");
        await player.Click("Close picture");
        await player.Click("2. The port town");
        await player.Sees("Port Verod");
        await player.Picture("guidebook-port-town");

        // Closed, the guidebook gives the keys back to walking.
        await player.Press(Key.Escape);
        await player.Until(() => !GuidebookMenu.Instance.Exists());
        var before = await player.Position();
        // Holding W for 0.6 seconds has to carry the player more than half a unit.
        await player.Hold(0.6f, Key.W);
        Assert.True(Vector3.Distance(before, await player.Position()) > 0.5f);
    }
}
