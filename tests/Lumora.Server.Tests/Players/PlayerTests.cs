/*
 * Follows a player's record through joining, returning, saving, health changes and session expiry,
 * with the island that comes along. Each test opens its own TestWorld, joins clients and mostly
 * writes with one call and reads back with another, since the stored record is what counts.
 * PlayerLoadPersonal answers only for the session's own player, so a test reads each record
 * through the client that owns it, or through PlayerLoad for the public view. Time moves by
 * world.Clock, and one test edits the world's database directly to set up an old row.
 */
using Lumora.Protocol;

namespace Lumora.Server.Tests.Players;

public class PlayerTests
{
    [Fact]
    public async Task A_new_player_has_the_first_outfit_no_name_yet_an_island_tokens_and_health_at_once()
    {
        await using var world = await TestWorld.Open();
        using var player = await world.Join();

        var own = (await player.Call(Endpoint.PlayerLoadPersonal, [("id", player.Id)])).Payload;
        Assert.Equal("", own.GetProperty("name").GetString());
        Assert.Equal("Head1-Hair1-Face1-Torso1-Accessory1-Legs1-Feet1-Skin1-Eyebrow1-Eyes1-Mouth1",
            own.GetProperty("outfitHash").GetString());
        // The record's playerId is the device id, not the player's id; the same device id brings
        // the player back on a later join.
        Assert.Equal(player.Device, own.GetProperty("playerId").GetString());
        // With 18 decimals this is 100.
        Assert.Equal("100000000000000000000", own.GetProperty("zelli").GetString());
        // The modifiers are a text that holds a JSON list, while ownedTokens is a real array; a
        // client that parses one like the other would break, so both shapes are pinned.
        Assert.Equal("[]", own.GetProperty("modifiers").GetString());
        Assert.Equal(System.Text.Json.JsonValueKind.Array, own.GetProperty("ownedTokens").ValueKind);
        // The field has to be missing altogether: TryGetProperty also finds a property whose value
        // is null.
        Assert.False(own.TryGetProperty("passportId", out _));
        Assert.Equal(50, own.GetProperty("gameAttributes").GetProperty("maxHealth").GetInt32());

        var islandId = own.GetProperty("activeIsland").GetString()!;
        // IslandLoad takes either key: an id with index -1, or an empty id with an index. Both
        // ways must reach the same island.
        var byId = await player.Call(Endpoint.IslandLoad, [("islandId", islandId), ("islandIndex", -1)]);
        var index = int.Parse(byId.Payload.GetProperty("islandIndex").GetString()!);
        var byIndex = await player.Call(Endpoint.IslandLoad, [("islandId", ""), ("islandIndex", index)]);
        Assert.Equal(islandId, byIndex.Payload.GetProperty("id").GetString());
        Assert.Equal(player.Id, byIndex.Payload.GetProperty("ownerId").GetString());

        var spawnPoints = await player.Call(Endpoint.SpawnPointGetAll, [("islandId", islandId), ("playerId", player.Id)]);
        // Spawn points without a gridObjectId are skipped; the rest must be these two in this
        // order, as Assert.Equal compares sequences by position.
        Assert.Equal([IslandKit.PlotEntry, IslandKit.TreeEntry], spawnPoints.Inner.EnumerateArray()
            .Where(point => point.TryGetProperty("gridObjectId", out _))
            .Select(point => point.GetProperty("gridObjectId").GetString()));
    }

    [Fact]
    public async Task The_same_device_comes_back_as_the_same_player_and_residents_have_islands()
    {
        await using var world = await TestWorld.Open();
        using var first = await world.Join("device-a");
        using var again = await world.Join("device-a");

        // The device decides the player, but each join gets a session token of its own.
        Assert.Equal(first.Id, again.Id);
        Assert.NotEqual(first.Token, again.Token);
        // Index 1 must already hold an island that belongs to someone other than the player who
        // joined; the owner is compared only once the field is found.
        var spotlight = await first.Call(Endpoint.IslandLoad, [("islandId", ""), ("islandIndex", 1)]);
        Assert.True(spotlight.Payload.TryGetProperty("ownerId", out var owner) && owner.GetString() != first.Id);
    }

    [Fact]
    public async Task Another_players_record_leaves_out_the_credential_and_private_fields()
    {
        await using var world = await TestWorld.Open();
        using var player = await world.Join();
        using var other = await world.Join();

        var seen = (await player.Call(Endpoint.PlayerLoad, [("id", other.Id)])).Payload;

        Assert.Equal(other.Id, seen.GetProperty("id").GetString());
        // Here playerId is the credential, being the device id that Join logs in with. The field's
        // name doubles as the failure message, so a leak says which field it was.
        foreach (var hidden in new[] { "playerId", "email", "ip", "zelli", "wallet", "passportId" })
            Assert.False(seen.TryGetProperty(hidden, out _), hidden);
        var personal = await player.Call(Endpoint.PlayerLoadPersonal, [("id", other.Id)]);
        Assert.False(personal.Succeeded);
    }

    /// <summary>
    /// A new player starts at 50, which is also the most: 50 - 20 gives 30, 50 - 80 would be -30
    /// and stops at 0, and 50 + 25 would be 75 and stops at 50.
    /// </summary>
    [Theory]
    [InlineData(-20, 30)]
    [InlineData(-80, 0)]
    [InlineData(25, 50)]
    public async Task Health_changes_stay_between_nothing_and_the_most(int change, int health)
    {
        await using var world = await TestWorld.Open();
        using var player = await world.Join();

        var reply = await player.Call(Endpoint.PlayerModifyHealth, [("playerId", player.Id), ("healthChange", change)]);

        Assert.Equal(health, reply.Inner.GetProperty("health").GetInt32());
    }

    /// <summary>
    /// Inner spaces, hyphens and accented letters pass. The refused ones are too short with 2
    /// characters, hold markup, begin with a space, or are too long with 27; the exact limits are
    /// not tested here.
    /// </summary>
    [Theory]
    [InlineData("Coral Kid", true)]
    [InlineData("Ana-María", true)]
    [InlineData("Al", false)]
    [InlineData("<color=#ff0000>Boss", false)]
    [InlineData(" Spaced", false)]
    [InlineData("A name far too long to show", false)]
    public async Task Names_follow_the_rules(string name, bool kept)
    {
        await using var world = await TestWorld.Open();
        using var player = await world.Join();

        // The reply is left aside and the stored name decides; a refused case asks only that the
        // name sent is not what was stored.
        await player.Call(Endpoint.PlayerSave, [("playerId", player.Id), ("name", name)]);

        var own = await player.Call(Endpoint.PlayerLoadPersonal, [("id", player.Id)]);
        Assert.Equal(kept, own.Payload.GetProperty("name").GetString() == name);
    }

    [Fact]
    public async Task A_refresh_keeps_a_session_alive_and_a_forgotten_one_expires()
    {
        await using var world = await TestWorld.Open();
        using var player = await world.Join();

        // The two refreshes come 22 hours after the join in all, so the lifetime must run from the
        // last refresh and not from the join. A gap of 11 hours is survived and one of 13 is not.
        world.Clock.Advance(TimeSpan.FromHours(11));
        Assert.True((await player.Call(Endpoint.RefreshSession, [("playerId", player.Id)])).Succeeded);
        world.Clock.Advance(TimeSpan.FromHours(11));
        Assert.True((await player.Call(Endpoint.RefreshSession, [("playerId", player.Id)])).Succeeded);

        world.Clock.Advance(TimeSpan.FromHours(13));
        var expired = await player.Call(Endpoint.RefreshSession, [("playerId", player.Id)]);
        Assert.False(expired.Succeeded);
        Assert.Equal("Your session has expired.", expired.Message);
    }

    /// <summary>Name and outfit are saved apart, as creation saves them at once; each leaves the other as it was.</summary>
    [Fact]
    public async Task A_save_of_the_outfit_or_the_name_alone_keeps_the_other_and_answers_with_the_record()
    {
        await using var world = await TestWorld.Open();
        using var player = await world.Join();
        using var other = await world.Join();
        const string outfit = "Head3-Hair2-Face1-Torso4-Accessory5-Legs2-Feet3-Skin2-Eyebrow1-Eyes3-Mouth2";

        // Each save sends one field only. The second reply must hold both values, which fails if a
        // missing field is taken as empty.
        var named = await player.Call(Endpoint.PlayerSave, [("playerId", player.Id), ("name", "Koa Reef")]);
        var dressed = await player.Call(Endpoint.PlayerSave, [("playerId", player.Id), ("outfitHash", outfit)]);

        Assert.Equal("Koa Reef", named.Payload.GetProperty("name").GetString());
        Assert.Equal(("Koa Reef", outfit),
            (dressed.Payload.GetProperty("name").GetString(), dressed.Payload.GetProperty("outfitHash").GetString()));
        var seen = (await other.Call(Endpoint.PlayerLoad, [("id", player.Id)])).Payload;
        Assert.Equal(outfit, seen.GetProperty("outfitHash").GetString());
    }

    /// <summary>A newcomer's island is made before they have a name, and takes it once they give one.</summary>
    [Fact]
    public async Task A_new_island_takes_its_owners_first_name_and_one_stored_without_a_name_is_mended_on_reading()
    {
        await using var world = await TestWorld.Open();
        using var player = await world.Join();
        using var older = await world.Join();
        Assert.Equal("", await IslandName(player));

        await player.Call(Endpoint.PlayerSave, [("playerId", player.Id), ("name", "Koa Reef")]);
        Assert.Equal("Koa Reef's Island", await IslandName(player));
        // Only the first name is taken over: a later rename of the player leaves the island's name
        // alone.
        await player.Call(Endpoint.PlayerSave, [("playerId", player.Id), ("name", "Koa")]);
        Assert.Equal("Koa Reef's Island", await IslandName(player));

        // A world of an older server stored the owner's empty name in front.
        await older.Call(Endpoint.PlayerSave, [("playerId", older.Id), ("name", "Alba")]);
        var database = $"Data Source={world.DataFolder}/world.db";
        await using (var connection = new Microsoft.Data.Sqlite.SqliteConnection(database))
        {
            await connection.OpenAsync();
            var command = connection.CreateCommand();
            // Inside an SQL text a doubled quote stands for one, so the stored name becomes 's
            // Island, with nothing in front. The save above had already named this island, hence
            // the overwrite.
            command.CommandText = $"UPDATE islands SET name = '''s Island' WHERE owner_id = '{older.Id}'";
            await command.ExecuteNonQueryAsync();
        }
        // Another player reads it first, so the mending may not depend on the owner being the one
        // who asks.
        Assert.Equal("Alba's Island", await IslandName(player, await IslandOf(older)));
        Assert.Equal("Alba's Island", await IslandName(older));
    }

    /// <summary>
    /// Works only with the client of the island's owner, because the personal record is refused to
    /// others.
    /// </summary>
    static async Task<string> IslandOf(Client player) =>
        (await player.Call(Endpoint.PlayerLoadPersonal, [("id", player.Id)])).Payload.GetProperty("activeIsland")
        .GetString()!;

    /// <summary>
    /// Without an island id it reads the player's own; with one, any player can ask for another's.
    /// The -1 makes the id the key.
    /// </summary>
    static async Task<string?> IslandName(Client player, string? island = null) =>
        (await player.Call(Endpoint.IslandLoad, [("islandId", island ?? await IslandOf(player)), ("islandIndex", -1)]))
        .Payload.GetProperty("name").GetString();

    /// <summary>
    /// Two ids are enough for an outfit. The refused ones have twelve ids, one over the limit, or
    /// an id with angle brackets, or an id that is too long.
    /// </summary>
    [Theory]
    [InlineData("Head1-Hair9", true)]
    [InlineData("Head1-Hair1-Face1-Torso1-Accessory1-Legs1-Feet1-Skin1-Eyebrow1-Eyes1-Mouth1-Extra1", false)]
    [InlineData("Head1-<b>", false)]
    [InlineData("Head1-Hair1-Face1-Torso1-AAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAA", false)]
    public async Task Outfits_hold_at_most_eleven_short_plain_ids(string outfit, bool kept)
    {
        await using var world = await TestWorld.Open();
        using var player = await world.Join();

        await player.Call(Endpoint.PlayerSave, [("playerId", player.Id), ("outfitHash", outfit)]);

        var own = await player.Call(Endpoint.PlayerLoadPersonal, [("id", player.Id)]);
        Assert.Equal(kept, own.Payload.GetProperty("outfitHash").GetString() == outfit);
    }

    [Fact]
    public async Task Only_the_sessions_own_player_is_written()
    {
        await using var world = await TestWorld.Open();
        using var player = await world.Join();
        using var other = await world.Join();

        // The session is the first player's and the id is the other's. Both records are read
        // afterwards, as the name must land neither on the player named nor on the caller.
        var reply = await player.Call(Endpoint.PlayerSave, [("playerId", other.Id), ("name", "Impostor")]);

        Assert.False(reply.Succeeded);
        foreach (var someone in new[] { player, other })
        {
            var own = await someone.Call(Endpoint.PlayerLoadPersonal, [("id", someone.Id)]);
            Assert.Equal("", own.Payload.GetProperty("name").GetString());
        }
    }
}
