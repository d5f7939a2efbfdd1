/*
 * Drives the island leaderboard opened over the HUD and the world map, with boards built as JSON
 * by Board and served from "reactions/load". Open stacks the three menus and waits for the reply,
 * and Rows then reads the finished entries. The tests cover the look of the rows, the empty and
 * the failed board, and a visit that the server refuses. A test has to set its board before it
 * calls Open, because opening is what asks for it.
 */
using System.Text.Json;
using Lumora.Game.Players;
using Lumora.Game.Tests.Startup;
using Lumora.Game.UI;
using Lumora.Game.World;

namespace Lumora.Game.Tests.Travel;

/// <summary>The island leaderboard of the world map and the visits it offers.</summary>
public class LeaderboardMenuTests : StartUpTest
{
    /// <summary>
    /// In the order first, second, third place and default. The constructor assigns them to the
    /// menu by index, and the first test compares rows with them in the same order.
    /// </summary>
    static readonly Color[] Backgrounds = [Color.Hex(0xF0C040), Color.Hex(0xA0C0E0), Color.Hex(0xE0A080), Color.Hex(0xFFF8F0)];

    public LeaderboardMenuTests()
    {
        Menus.MenuScreens.AddRange([MenuTemplate.Of<GameUIMenu>(), MenuTemplate.Of<WorldMapMenu>(),
            MenuTemplate.Of<IslandLeaderboardMenu>(menu => (menu.position1BGColor, menu.position2BGColor,
                menu.position3BGColor, menu.defaultBGColor) = (Backgrounds[0], Backgrounds[1], Backgrounds[2], Backgrounds[3]))]);
        StartUp();
        Server.Answer("datapoints/add", Generic(true));
    }

    /// <summary>
    /// The reply lists islands in the order given, with no sorting, so a test can tell whether the
    /// menu keeps the server's order.
    /// </summary>
    static string Board(params (string Id, int Address, string Name, int Likes)[] islands) => JsonSerializer.Serialize(
        islands.Select(island => new
        {
            targetId = island.Id,
            count = island.Likes,
            island = new { Id = island.Id, IslandIndex = island.Address, UserName = island.Name },
        }));

    static IslandLeaderboardMenuItem[] Rows() =>
        [.. IslandLeaderboardMenu.Instance!.leaderboardEntries.Select(row => row.Require<IslandLeaderboardMenuItem>())];

    void Open()
    {
        Loop.Invoke(() =>
        {
            GameUIMenu.Show();
            WorldMapMenu.Show();
            IslandLeaderboardMenu.Show();
        });
        Settle(1);
    }

    [Fact]
    public void The_contest_board_shows_first_in_reply_order_with_three_coloured_rows_and_names_as_written()
    {
        // Addresses are out of order and two islands tie on 5 likes, so any sorting by address
        // would show. The fourth has the id "0", and the name with tags must come out as typed.
        Server.Answer("reactions/load", Generic(true, data: Board(("a", 7, "<b>Bo</b>", 9), ("b", 3, "Ana", 5),
            ("c", 12, "Cy", 5), ("0", 4, "Dee", 2), ("e", 1, "Eli", 1))));
        Open();

        var load = Server.Requests.Single(request => request.Path == "reactions/load");
        Assert.Contains("leaderboardType=tidewhirl", load.Query);
        var rows = Rows();
        Assert.Equal(["<b>Bo</b>\nAddress: 7", "Ana\nAddress: 3", "Cy\nAddress: 12", "Dee\nAddress: 4", "Eli\nAddress: 1"],
            rows.Select(row => row.playerNameText.Text.PlainText));
        Assert.Equal(["9", "5", "5", "2", "1"], rows.Select(row => row.rankText.Text.PlainText));
        // Five rows need five colours: the three places, the default for the fourth, and the
        // default once more for the fifth.
        Assert.Equal([.. Backgrounds, Backgrounds[3]], rows.Select(row => row.background.Style.Fill));
        // An island id of "0" is no island to visit.
        Assert.Equal([true, true, true, false, true], rows.Select(row => row.button.Active));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_empty_board_shows_one_row_without_a_visit_and_a_failed_one_shows_none(bool answered)
    {
        Server.Answer("reactions/load", answered ? Generic(true, data: "[]") : Generic(false, "Leaderboards are resting."));
        Open();

        var rows = Rows();
        if (answered)
        {
            Assert.Equal(IslandLeaderboardMenu.NoEntries + "\nAddress: 0", Assert.Single(rows).playerNameText.Text.PlainText);
            Assert.False(rows[0].button.Active);
            // The lone row of an empty board takes the theme's card colour and not the first-place
            // one, since nobody holds that place.
            Assert.Equal(Theme.Card.Fill, rows[0].background.Style.Fill);
        }
        else
        {
            Assert.Empty(rows);
            Assert.Contains(TakeErrors(), error => error.Contains("Failed to get island leaderboard: Leaderboards are resting."));
        }
    }

    [Fact]
    public void A_refused_visit_takes_the_overlay_down_again_reports_nothing_and_leaves_only_the_hud()
    {
        var hidden = 0;
        // Replaces the overlay's hiding with a counter. It still has to call done, or whatever
        // waits for the overlay to be gone would never go on.
        Menus.LoadingOverlayHide = done =>
        {
            hidden++;
            done?.Invoke();
        };
        Server.Answer("reactions/load", Generic(true, data: Board(("gone", 9, "Ana", 3))));
        Server.Answer("world/island", Generic(false, "There is no such island."));
        Open();

        Loop.Invoke(() => Rows()[0].button.Clicked.Raise());
        Settle(2);

        Assert.Equal(1, hidden);
        // Three menus were open before the visit; the map and the leaderboard must both be gone,
        // leaving a stack of one.
        Assert.Equal(1, Menus.GetMenuStackSize());
        Assert.True(Menus.IsMenuOnTop(GameUIMenu.Instance!));
        Assert.False(WorldManager.Instance!.IsTravelling);
        Assert.DoesNotContain(Server.Requests, request => request.Path == "datapoints/add"
            && request.Query.Contains("IslandVisited"));
    }
}
