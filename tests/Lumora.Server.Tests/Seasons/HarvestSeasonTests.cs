/*
 * Checks, against a test world, how reported data points become quest levels, how quest levels pay
 * XP to professions, and how that XP adds up to the power level. Each test opens its own world, so
 * nothing carries over between them. Achievements are prepared before the player joins, or points
 * are sent afterwards through SendDataPoint; Season then fetches the result, and Quest, Profession
 * and Level pick values out of its JSON.
 */
using System.Text.Json;
using Lumora.Protocol;

namespace Lumora.Server.Tests.Seasons;

public class HarvestSeasonTests
{
    [Fact]
    public async Task A_new_player_has_every_profession_at_level_0_and_the_power_level_1()
    {
        await using var world = await TestWorld.OfTheGame();
        using var ana = await world.Join();

        var season = await Season(ana);
        var quests = season.GetProperty("quests").EnumerateArray().ToList();
        // Quest looks entries up by title with Single, which throws on a second match, so titles
        // have to be unique.
        Assert.Equal(quests.Count, quests.Select(quest => quest.GetProperty("title").GetString()).Distinct().Count());
        Assert.All(quests, quest => Assert.Equal((0, 0), (Level(quest), quest.GetProperty("dataPointCount").GetInt32())));
        var professions = season.GetProperty("vantorXPSettings").GetProperty("professions").EnumerateArray()
            .Select(profession => (profession.GetProperty("name").GetString(), Level(profession),
                profession.GetProperty("xp").GetInt32())).ToList();
        Assert.Equal([("Explorer", 0, 0), ("Builder", 0, 0), ("Farmer", 0, 0), ("Business", 0, 0)], professions);
        // A quest names its profession in category; a profession named by no quest would have no
        // quest to earn XP from.
        foreach (var name in new[] { "Explorer", "Builder", "Farmer", "Business" })
            Assert.Contains(quests, quest => quest.GetProperty("category").GetString() == name);
        // Without XP the power level is 1, the base for the later sums: 200 XP gives 3 and 300 XP
        // gives 4.
        Assert.Equal((1, 0), (season.GetProperty("vantorLevel").GetInt32(), season.GetProperty("vantorXP").GetInt32()));
    }

    // Island Hopper's levels come at 1, 3, 6 and 10 visits and Port Regular's first at 2 arrivals, 50 XP a level.
    [Fact]
    public async Task Levels_pay_their_xp_to_the_profession_and_the_power_level_counts_it_all()
    {
        await using var world = await TestWorld.OfTheGame();
        world.Server.PrepareAccount("wren", "Marisol", achievements:
            [.. Enumerable.Repeat("IslandVisited", 12), .. Enumerable.Repeat("VerodLoaded", 2), "FishCaught", "FishCaught"]);
        using var wren = await world.Join("wren");

        var season = await Season(wren);
        var hopper = Quest(season, "Island Hopper");
        // 12 visits lie between the thresholds 10 and 15, hence level 4. Both thresholds are
        // running totals from the first visit, not the number still missing.
        Assert.Equal((4, 12, 10, 15), (Level(hopper), hopper.GetProperty("dataPointCount").GetInt32(),
            hopper.GetProperty("totalAmountRequiredForCurrentLevel").GetInt32(),
            hopper.GetProperty("totalAmountRequiredForNextLevel").GetInt32()));
        Assert.Equal(1, Level(Quest(season, "Port Regular")));
        // Island Hopper's 4 levels pay 200 XP and Port Regular's one level pays 50, together 250.
        var explorer = Profession(season, "Explorer");
        Assert.Equal((250, 2), (explorer.GetProperty("xp").GetInt32(), Level(explorer)));
        // The two FishCaught points pay one quest level of 50 XP, which is too little for the
        // profession's first level.
        var farmer = Profession(season, "Farmer");
        Assert.Equal((50, 0), (farmer.GetProperty("xp").GetInt32(), Level(farmer)));
        // 250 Explorer XP and 50 Farmer XP make 300, so XP counts here even where its profession
        // is still at level 0.
        Assert.Equal((4, 300), (season.GetProperty("vantorLevel").GetInt32(), season.GetProperty("vantorXP").GetInt32()));
    }

    // The start menu, the avatar's tag and the boards read the level from the player record, not from the season.
    [Fact]
    public async Task The_player_record_carries_the_power_level_that_the_season_counts()
    {
        await using var world = await TestWorld.OfTheGame();
        world.Server.PrepareAccount("wren", "Marisol", achievements:
            [.. Enumerable.Repeat("IslandVisited", 12), .. Enumerable.Repeat("VerodLoaded", 2), "FishCaught", "FishCaught"]);
        using var wren = await world.Join("wren");
        using var ana = await world.Join();

        Assert.Equal(4, wren.Record.GetProperty("vantorLevel").GetInt32());
        Assert.Equal(1, ana.Record.GetProperty("vantorLevel").GetInt32());
        // Ana loads Wren's record here, so the level must also hold in what one player sees of
        // another.
        var seen = (await ana.Call(Endpoint.PlayerLoad, [("id", wren.Id)])).Payload;
        Assert.Equal(4, seen.GetProperty("vantorLevel").GetInt32());

        // Ten visits take Island Hopper to its level 4, 200 XP: the next record says level 3.
        for (var visit = 0; visit < 10; visit++)
            Assert.True((await ana.Call(Endpoint.SendDataPoint, [("playerId", ana.Id), ("name", "IslandVisited")])).Succeeded);
        // Ana's record from the join predates her visits, so a new one is fetched before the two
        // levels are compared.
        var refreshed = await ana.Call(Endpoint.RefreshSession, [("playerId", ana.Id)]);
        Assert.Equal((3, 3), ((await Season(ana)).GetProperty("vantorLevel").GetInt32(),
            refreshed.Inner.GetProperty("vantorLevel").GetInt32()));
    }

    [Fact]
    public async Task Completing_a_season_quest_by_hand_answers_its_level_and_pays_nothing()
    {
        await using var world = await TestWorld.OfTheGame();
        world.Server.PrepareAccount("wren", achievements: Enumerable.Repeat("IslandVisited", 3));
        using var wren = await world.Join("wren");
        Task<Reply> Complete(string title) =>
            wren.Call(Endpoint.CompleteSeasonQuest, [("playerId", wren.Id), ("title", title)]);

        // Read before anything is completed by hand: the 3 visits have already paid for their
        // levels, and the XP must be the same at the end.
        var before = await Season(wren);
        var hopper = await Complete("Island Hopper");
        Assert.True(hopper.Succeeded, hopper.Message);
        // 3 visits meet the thresholds 1 and 3 exactly, so reaching a threshold is enough for its
        // level.
        Assert.Equal((2, 3), (Level(hopper.Inner), hopper.Inner.GetProperty("dataPointCount").GetInt32()));
        var untouched = await Complete("Port Regular");
        Assert.Equal(("This quest has not reached its first level yet.", 0), (untouched.Message, Level(untouched.Inner)));
        Assert.Equal((false, "There is no such season quest."), ((await Complete("Nowhere")).Succeeded, (await Complete("Nowhere")).Message));
        Assert.Equal(before.GetProperty("vantorXP").GetInt32(), (await Season(wren)).GetProperty("vantorXP").GetInt32());
    }

    [Fact]
    public async Task A_quest_stops_at_its_highest_level()
    {
        await using var world = await TestWorld.OfTheGame();
        world.Server.PrepareAccount("wren", achievements: Enumerable.Repeat("IslandVisited", 80));
        using var wren = await world.Join("wren");

        // 80 visits are far beyond 55, the last threshold the quest reports, so the surplus must
        // raise neither the level nor the next requirement.
        var hopper = Quest(await Season(wren), "Island Hopper");
        Assert.Equal(hopper.GetProperty("maxLevel").GetInt32(), Level(hopper));
        Assert.Equal(55, hopper.GetProperty("totalAmountRequiredForNextLevel").GetInt32());
    }

    /// <summary>
    /// Asserts success with the server's message as the failure text, so that a refused call shows
    /// its reason instead of a missing property later.
    /// </summary>
    static async Task<JsonElement> Season(Client player)
    {
        var reply = await player.Call(Endpoint.GetSeasonData, [("playerId", player.Id)]);
        Assert.True(reply.Succeeded, reply.Message);
        return reply.Inner;
    }

    static JsonElement Quest(JsonElement season, string title) =>
        season.GetProperty("quests").EnumerateArray().Single(quest => quest.GetProperty("title").GetString() == title);

    static JsonElement Profession(JsonElement season, string name) =>
        season.GetProperty("vantorXPSettings").GetProperty("professions").EnumerateArray()
            .Single(profession => profession.GetProperty("name").GetString() == name);

    static int Level(JsonElement element) => element.GetProperty("level").GetInt32();
}
