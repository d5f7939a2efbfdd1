/*
 * Follows the map's leaderboard from the contest board to the board of all islands, and then
 * visits the island at the top. A prepared account skips the introduction so that the test starts
 * on the player's own island. Rows turns the entries on screen into plain values, which the
 * assertions then compare outside the client. The last part checks that the visit closed the menus
 * on its way.
 */
using Lumora.Content;
using Lumora.Game.GameCore;
using Lumora.Game.Players;
using Lumora.Game.UI;
using Lumora.Game.World;
using Lumora.Playthroughs.Islands;
using Lumora.Playthroughs.StartMenu;
using Lumora.Protocol;

namespace Lumora.Playthroughs.Social;

[Chapter("social")]
public class LeaderboardTests
{
    /// <summary>
    /// An achievement of this form makes the game count the quest task with that id as done, which
    /// puts character creation behind the account.
    /// </summary>
    const string CreationTask = "QuestTaskComplete:1457f644-b8a2-484b-ab5f-7fbbc50f4a1e";

    [Fact]
    public async Task The_map_leaderboard_opens_on_the_contest_and_a_visit_lands_on_that_island_with_only_the_hud_open()
    {
        await using var player = await Play.From(() => GameContent.Start(), account: server =>
        {
            // The account must exist before the client signs in, so it is made in this callback,
            // whose return value names the account to play as.
            server.PrepareAccount("leaderboard-tester", name: "Marisol",
                achievements: [CreationTask, "IntroCutSceneCompleted"]);
            return "leaderboard-tester";
        });
        await player.Resize(1280, 720);
        await StartMenuSteps.AtStartMenu(player);
        await IslandSteps.OntoOwnIsland(player);
        await player.Until(() => !UIManager.Instance!.FullScreenNotificationMessage!.Active, within: 10);
        var reported = new List<object?>();
        // Listening starts before the visit, because the list is checked only once, after the
        // arrival.
        await player.Arrange(() => EventManager.StartListening(Events.DatapointUpdated, reported.Add));

        await player.Click("Map");
        await player.Click("Island Likes");
        await player.Sees("Mango");
        // The residents' likes rank Mango's island first, and the top three rows wear their own colours.
        var rows = await player.Read(Rows);
        Assert.Equal("Mango", rows[0].Name);
        Assert.Contains("Address: 42", rows[0].Text);
        Assert.Equal(4, rows[0].Likes);
        Assert.Equal(Theme.Primary, await player.Read(() => IslandLeaderboardMenu.Instance!.tidewhirlLeaderboardButton.Kind));
        // Three distinct fills among the first three rows mean that no two of them share a colour;
        // the rows after them must match the last row.
        Assert.Equal(3, rows.Select(row => row.Background).Take(3).Distinct().Count());
        Assert.All(rows.Skip(3), row => Assert.Equal(rows[^1].Background, row.Background));
        await player.Wait(0.5f);
        await player.Picture("the-tidewhirl-leaderboard");

        // The contest's board invites the player to tell others of it.
        await player.Click("Share the News");
        await player.Sees("Tell your friends", within: 2);
        await player.Wait(0.5f);
        await player.Picture("sharing-the-contest");
        await player.Click("Close");
        // Closing the popup must leave the leaderboard beneath it open.
        await player.Until(() => !TwitterPopupMenu.Instance.Exists() && IslandLeaderboardMenu.Instance.Exists());

        await player.Click("All Islands");
        await player.Wait(0.5f);
        Assert.Equal("Mango", (await player.Read(Rows))[0].Name);
        // The open board's button is the coloured one.
        Assert.Equal((Theme.Primary, Theme.Secondary), await player.Read(() => (IslandLeaderboardMenu.Instance!
            .generalLeaderboardButton.Kind, IslandLeaderboardMenu.Instance.tidewhirlLeaderboardButton.Kind)));
        await player.Picture("all-islands-board");

        // The name beside it picks the button of Mango's row.
        await player.Click("Visit", near: "Mango");
        await player.Sees("You have discovered Mango's island", within: 20);
        await TravelSteps.ArrivedIn(player, "PlayerIsland");
        // The same 42 that the row showed as the island's address.
        Assert.Equal(42, await player.Read(() => WorldLoaderController.Instance!.Island.IslandIndex));
        await player.Until(() => !UIManager.Instance!.FullScreenNotificationMessage!.Active, within: 10);
        // One menu left on the stack is the HUD; the next check makes sure that neither the map
        // nor the leaderboard lingers.
        Assert.Equal(1, await player.Read(() => UIManager.Instance!.GetMenuStackSize()));
        Assert.False(await player.Read(() => WorldMapMenu.Instance.Exists() || IslandLeaderboardMenu.Instance.Exists()));
        Assert.Contains(DataPoint.IslandVisited, reported);
        await player.Wait(2);
        await player.Picture("visiting-the-top-island");
    }

    /// <summary>
    /// Runs inside the client. The name is the first line of a row's text, so "Mango", a line break
    /// and "Address: 42" give "Mango", while Text keeps the whole. The likes come from rankText,
    /// and a text that is no number would throw.
    /// </summary>
    static (string Name, string Text, int Likes, Color Background)[] Rows() =>
    [
        .. IslandLeaderboardMenu.Instance!.leaderboardEntries.Select(node => node.Require<IslandLeaderboardMenuItem>())
            .Select(row => (row.playerNameText.Text.PlainText.Split('\n')[0], row.playerNameText.Text.PlainText,
                int.Parse(row.rankText.Text.PlainText), row.background.Style.Fill)),
    ];
}
