/*
 * Exercises the island menu from opening to closing against canned server replies. The constructor
 * puts the menu template and a loaded island with its owner in place, Opened shows the menu and
 * waits for its reads, and the tests then flip the like switch and read the rows back. The replies
 * set on the server decide each outcome, so they have to be set before the step that asks for
 * them.
 */
using System.Net;
using Lumora.Game.Players;
using Lumora.Game.Tests.Startup;
using Lumora.Game.UI;
using Lumora.Game.World;

namespace Lumora.Game.Tests.Travel;

/// <summary>The island menu of the welcome sign: the island's name and address, its likes and the switch.</summary>
public class IslandMenuTests : StartUpTest
{
    /// <summary>
    /// Counts runs of the callbacks handed to IslandMenu.Show, so a test can tell that closing
    /// reported exactly once.
    /// </summary>
    int _closed;

    public IslandMenuTests()
    {
        Menus.MenuScreens.Add(MenuTemplate.Of<IslandMenu>());
        StartUp();
        var loader = Add(new WorldLoaderController());
        loader.Island = new IslandModel { Id = "isle-7", IslandIndex = 7 };
        loader.IslandOwner = new PlayerModel { Id = "p7", Name = "<b>Kai</b>" };
        Server.Answer("reactions/get", Generic(true, data: "[]"));
    }

    [Theory]
    [InlineData(HttpStatusCode.OK)]
    [InlineData(HttpStatusCode.InternalServerError)]
    public void A_refused_or_failed_like_shows_what_the_backend_holds_and_always_unlocks_the_switch(HttpStatusCode status)
    {
        // A refusal comes back as a normal reply with a message, a failure as a 500 status. Only
        // the failure is expected to log an error.
        if (status == HttpStatusCode.OK)
            Server.Answer("reactions/set", Generic(false, "You can't like your own island."));
        else
            Server.Answer("reactions/set", "Something went wrong", status);
        var menu = Opened();
        Assert.Equal("<b>Kai</b>'s Island", menu.islandTitleText.Text.PlainText);
        Assert.Equal("#7", menu.addressText.Text.PlainText);
        Assert.Contains("Likes: 0", RowTexts(menu));
        Assert.True(menu.likeToggle.Interactable);

        Loop.Invoke(() => menu.likeToggle.IsOn = true);
        // Checked before any frame runs: the switch locks at once, so a second flip can't overlap
        // the request.
        Assert.False(menu.likeToggle.Interactable);
        Settle(3);
        Assert.False(menu.likeToggle.IsOn);
        Assert.True(menu.likeToggle.Interactable);
        Assert.Equal(status != HttpStatusCode.OK, TakeErrors().Length > 0);

        Loop.Invoke(IslandMenu.Hide);
        Step();
        Assert.Equal(1, _closed);
        Assert.False(IslandMenu.Instance.Exists());
    }

    [Fact]
    public void A_like_turns_the_count_and_replies_after_closing_change_nothing()
    {
        Server.Answer("reactions/set", Generic(true, "Liked"));
        var menu = Opened();
        // Changed only after the menu has opened, so the first read gave no likes and the "Likes:
        // 1" row must come from a read made after the like.
        Server.Answer("reactions/get", Generic(true, data: """[{"type":"Like","targetType":"Island","count":1}]"""));
        Loop.Invoke(() => menu.likeToggle.IsOn = true);
        Settle(4);
        Assert.True(menu.likeToggle.IsOn);
        Assert.Contains("Likes: 1", RowTexts(menu));

        // Closed with its reads still on the way: they land on nothing, and the menu does not come back.
        Loop.Invoke(() =>
        {
            IslandMenu.Show(() => _closed++);
            IslandMenu.Hide();
        });
        Settle(4);
        Assert.False(IslandMenu.Instance.Exists());
        // The menu was shown twice with a counting callback, yet one close adds one.
        Assert.Equal(1, _closed);
        Assert.Single(TakeErrors());
    }

    IslandMenu Opened()
    {
        Loop.Invoke(() => IslandMenu.Show(() => _closed++));
        Settle(3);
        // The stand-in catalogue knows no biome.
        Assert.Contains("Biome Settings", Assert.Single(TakeErrors()));
        return IslandMenu.Instance!;
    }

    static List<string> RowTexts(IslandMenu menu) =>
        [.. menu.statsRowsParent.GetAllInChildren<Engine.UI.Label>().Select(label => label.Text.PlainText)];
}
