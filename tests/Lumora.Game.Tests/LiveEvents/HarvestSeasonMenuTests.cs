using Lumora.Game.LiveEvents;
using Lumora.Game.Tests.Backend;
using Lumora.Game.UI;

namespace Lumora.Game.Tests.LiveEvents;

/// <summary>The season menu's tabs, pages and bars as the season call answers them, and its wait for that answer.</summary>
public sealed class HarvestSeasonMenuTests : BackendTest
{
    // Quests of the farmer only, one of them at its highest level; an explorer at level 2 with 250 XP.
    const string Season = """
        {"quests":[
          {"title":"Angler","category":"Farmer","description":"Fish.","level":1,"maxLevel":10,"dataPointCount":3,
           "totalAmountRequiredForCurrentLevel":2,"totalAmountRequiredForNextLevel":6},
          {"title":"Gatherer","category":"Farmer","description":"Gather.","level":10,"maxLevel":10,"dataPointCount":600},
          {"title":"Stray","category":"Fisher","level":1,"maxLevel":10}],
         "vantorXPSettings":{"xpRequiredPerProfessionLevel":100,"xpRequiredPerVantorLevel":100,
           "professions":[{"name":"Explorer","xp":250,"level":2},{"name":"Farmer","xp":50,"level":0}]},
         "vantorLevel":3,"vantorXP":250}
        """;

    void SignIn()
    {
        Server.Answer("user/initialize", Generic(true, data: """{"sessionToken":"t","player":{"id":"p1","name":"<b>Wren</b>","activeIsland":"isle-1"}}"""));
        Server.Answer("user/getLinkedAccounts", Generic(true, data: "[]"));
        Server.Answer("world/island", Envelope("""{"id":"isle-1","name":"Sunny","biome":1,"islandIndex":"12"}"""));
        Await(Manager.StartSession);
        Spawn(UIManager.Create([MenuTemplate.Of<HarvestSeasonMenu>(menu => menu.harvestSeasonSetups =
        [
            new() { Name = "Explorer", Category = HarvestSeasonCategory.Explorer },
            new() { Name = "Builder", Category = HarvestSeasonCategory.Builder },
            new() { Name = "Farmer", Category = HarvestSeasonCategory.Farmer },
            new() { Name = "Business", Category = HarvestSeasonCategory.Business },
        ])]));
    }

    [Fact]
    public void Every_profession_gets_a_tab_in_order_and_the_first_is_on_even_without_quests()
    {
        SignIn();
        Server.Answer("season/getSeasonData", Generic(true, data: Season));
        Loop.Invoke(HarvestSeasonMenu.Show);
        Settle(10);

        var menu = HarvestSeasonMenu.Instance!;
        var tabs = menu.Tabs.ToList();
        Assert.Equal(["Explorer", "Builder", "Farmer", "Business"], tabs.Select(tab => tab.Category.PlainText));
        Assert.True(tabs[0].toggle.IsOn);
        Assert.Equal((200, 300, "250/300"), (tabs[0].progressBar.MinValue, tabs[0].progressBar.MaxValue,
            tabs[0].progressBar.TextLabel.Text.PlainText));
        // The rows of the farmer only: the quest of no profession is left out, and one at its top shows as full.
        Assert.Equal(["Angler", "Gatherer"], menu.Rows.Select(row => row.titleText.Text.PlainText));
        Assert.Equal(["3/6", "MAX"], menu.Rows.Select(row => row.progressBar.TextLabel.Text.PlainText));
        // The power bar's minimum is the XP over the XP per level, as the season has always drawn it.
        Assert.Equal((250, 2, 300), (menu.PowerBar.CurrentValue, menu.PowerBar.MinValue, menu.PowerBar.MaxValue));
        Assert.Contains("<b>Wren</b>", Texts(menu));
    }

    [Fact]
    public void Opened_within_5_seconds_of_a_fetch_it_shows_at_once_what_that_fetch_brought()
    {
        SignIn();
        Server.Answer("season/getSeasonData", Generic(true, data: Season));
        Await(Manager.GetVantorPowerData);
        Loop.Invoke(HarvestSeasonMenu.Show);
        Step();
        var menu = HarvestSeasonMenu.Instance!;
        Assert.Equal(4, menu.Tabs.Count());
        Assert.DoesNotContain("Loading…", Texts(menu));
        Assert.Single(Server.Requests, request => request.Path == "season/getSeasonData");
    }

    // What the held-back fetch's forerunner brought may be older than the season: the menu asks on once the hold is
    // over, shows the season if it has moved on, and leaves the player's tab alone if it has not.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Opened_within_5_seconds_of_a_fetch_it_catches_up_with_the_season_once_the_hold_is_over(bool movedOn)
    {
        SignIn();
        Server.Answer("season/getSeasonData", Generic(true, data: Season));
        Await(Manager.GetVantorPowerData);
        // The player's record in each answer carries the server's time, which has moved on either way.
        var later = Season.Replace("\"vantorLevel\"", "\"user\":{\"serverTime\":\"2027-01-01T08:00:00Z\"},\"vantorLevel\"");
        if (movedOn)
            later = later.Replace("\"vantorXP\":250", "\"vantorXP\":260");
        Server.Answer("season/getSeasonData", Generic(true, data: later));
        Loop.Invoke(HarvestSeasonMenu.Show);
        Step();
        var menu = HarvestSeasonMenu.Instance!;
        Assert.Equal(250, menu.PowerBar.CurrentValue);
        menu.Tabs.ElementAt(1).Toggle(true);

        Run(6);
        Settle(10);
        Assert.Equal(2, Server.Requests.Count(request => request.Path == "season/getSeasonData"));
        Assert.Equal(movedOn ? 260 : 250, menu.PowerBar.CurrentValue);
        Assert.Equal(movedOn ? "Explorer" : "Builder", menu.Tabs.Single(tab => tab.toggle.IsOn).Category.PlainText);
        Assert.DoesNotContain("Loading…", Texts(menu));
    }

    [Fact]
    public void Hiding_raises_the_close_and_ends_the_interaction()
    {
        SignIn();
        Server.Answer("season/getSeasonData", Generic(true, data: """{"quests":[]}"""));
        var heard = Hear(Events.MenuOpened, Events.MenuClosed, Events.StopInteracting);
        Loop.Invoke(HarvestSeasonMenu.Show);
        Settle(10);
        Assert.DoesNotContain("Loading…", Texts(HarvestSeasonMenu.Instance!));
        Loop.Invoke(HarvestSeasonMenu.Hide);
        Settle(2);

        Assert.Equal([(Events.MenuOpened, (object?)"HarvestSeasonMenu"), (Events.MenuClosed, "HarvestSeasonMenu"),
            (Events.StopInteracting, null)], heard);
        Assert.False(HarvestSeasonMenu.Instance.Exists());
    }

    static List<string> Texts(HarvestSeasonMenu menu) =>
        [.. menu.Node.GetAllInChildren<Engine.UI.Label>().Where(label => label.IsActiveInHierarchy)
            .Select(label => label.Text.PlainText)];
}
