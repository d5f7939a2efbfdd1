/*
 * Follows the altar's mints from the request to their end, with the world's clock moved by hand
 * instead of waiting. Prepared makes a signed-in player with the given items, Mint starts a job
 * and returns its reference, Fetch asks how that job stands, and Held counts what the bags
 * contain. A mint takes the item and its tickets at the start; the token arrives, or both come
 * back, once its time is over. The public ids and the internal helpers also serve the ledger test
 * that mixes mints with island purchases.
 */
using Lumora.Protocol;

namespace Lumora.Server.Tests.Economy;

/// <summary>The altar's mints: paid at the start, ended a few seconds later, kept across a restart or given back.</summary>
public class MintTests
{
    public const string Ticket = "b86d2049-8b90-41da-2f1e-9ec339f6c302";
    /// <summary>
    /// Mints into Windrunner for 2 tickets.
    /// </summary>
    public const string CoralIdol = "903900cd-4ce4-4daf-605f-5f4472f6356f";
    public const string Windrunner = "c498d761-afcb-7baa-acc2-9cf4c67ac8d1";
    /// <summary>
    /// Mints into Cloudhop for 3 tickets.
    /// </summary>
    const string GoldenPickaxe = "82584a66-ed0a-45ac-95dc-c01bc1f73e06";
    const string Cloudhop = "ce50db67-e2f0-9dd2-f219-94f7f8422e43";

    [Fact]
    public async Task A_mint_pays_at_once_stays_pending_for_its_time_and_ends_with_the_token_after_a_restart()
    {
        await using var world = await TestWorld.OfTheGame();
        var player = await Prepared(world, (CoralIdol, 1), (Ticket, 3));

        var started = await Mint(player, CoralIdol);
        Assert.True(started.Succeeded, started.Message);
        var reference = started.Inner.GetProperty("referenceId").GetString()!;
        Assert.Equal("pending", started.Inner.GetProperty("status").GetString());
        // The idol and two of the three tickets are gone while the mint is still pending, and no
        // token is there yet.
        Assert.Equal([(Ticket, 1)], await Held(player, CoralIdol, Ticket, Windrunner));

        // Two seconds are too few. The two more after the restart make four and are enough, so the
        // time before the restart still counts.
        world.Clock.Advance(TimeSpan.FromSeconds(2));
        Assert.Equal("pending", (await Fetch(player, reference)).Inner.GetProperty("status").GetString());

        player.Dispose();
        await world.Restart();
        // The same device leads back to the same account, which the old reference belongs to.
        player = await world.Join(player.Device);
        world.Clock.Advance(TimeSpan.FromSeconds(2));
        var ended = await Fetch(player, reference);
        Assert.Equal(("succeeded", Windrunner),
            (ended.Inner.GetProperty("status").GetString(), ended.Inner.GetProperty("assetId").GetString()));
        Assert.Equal([(Ticket, 1), (Windrunner, 1)], await Held(player, CoralIdol, Ticket, Windrunner));
        var record = (await player.Call(Endpoint.PlayerLoadPersonal, [("id", player.Id)])).Payload;
        Assert.Contains(record.GetProperty("ownedTokens").EnumerateArray(),
            token => token.GetProperty("name").GetString()!.Length > 0);

        // Asking again tells the same end and gives nothing more.
        Assert.Equal("succeeded", (await Fetch(player, reference)).Inner.GetProperty("status").GetString());
        // Fetch can be called again after the end, so a repeated call must not add a second
        // Windrunner.
        Assert.Equal([(Ticket, 1), (Windrunner, 1)], await Held(player, CoralIdol, Ticket, Windrunner));
        player.Dispose();
    }

    [Fact]
    public async Task A_mint_left_before_it_ended_is_in_the_bag_when_the_player_comes_back()
    {
        await using var world = await TestWorld.OfTheGame();
        var player = await Prepared(world, (CoralIdol, 1), (Ticket, 3));
        Assert.True((await Mint(player, CoralIdol)).Succeeded);
        player.Dispose();

        // The reference is never fetched in this test: the token has to arrive through the
        // player's return alone.
        world.Clock.Advance(TimeSpan.FromMinutes(5));
        using var back = await world.Join(player.Device);
        await back.Call(Endpoint.PlayerLoadPersonal, [("id", back.Id)]);

        Assert.Equal([(Ticket, 1), (Windrunner, 1)], await Held(back, CoralIdol, Ticket, Windrunner));
    }

    [Fact]
    public async Task A_mint_whose_result_is_no_longer_an_item_gives_the_item_and_the_tickets_back()
    {
        await using var world = await TestWorld.OfTheGame();
        var player = await Prepared(world, (GoldenPickaxe, 1), (Ticket, 3));
        var reference = (await Mint(player, GoldenPickaxe)).Inner.GetProperty("referenceId").GetString()!;
        // The pickaxe costs all three tickets, so nothing asked for is left and the list is empty.
        Assert.Empty(await Held(player, GoldenPickaxe, Ticket, Cloudhop));

        // The result leaves the world's content while the altar works, as in an update between two starts.
        var tools = Path.Combine(world.ContentFolder, "items", "tools.json");
        // Giving the result another id leaves no item under the id this mint leads to. The restart
        // must follow, with the mint still pending, for the job to end against the changed
        // content.
        File.WriteAllText(tools, File.ReadAllText(tools).Replace(Cloudhop, "00000000-0000-4000-8000-00000000c10d"));
        player.Dispose();
        await world.Restart();
        using var back = await world.Join(player.Device);
        world.Clock.Advance(TimeSpan.FromSeconds(5));

        Assert.Equal("failed", (await Fetch(back, reference)).Inner.GetProperty("status").GetString());
        // Both parts of the price return in full: the one pickaxe and the 3 tickets.
        Assert.Equal([(GoldenPickaxe, 1), (Ticket, 3)], await Held(back, GoldenPickaxe, Ticket));
    }

    [Fact]
    public async Task A_mint_that_a_rule_forbids_is_refused_with_its_reason_and_takes_nothing()
    {
        await using var world = await TestWorld.OfTheGame();
        // Two tickets are chosen with care: enough for a Coral Idol, one short for the Golden
        // Pickaxe. The second idol lets the later repeat fail because the altar is busy and not
        // because the item is missing.
        using var player = await Prepared(world, (CoralIdol, 2), (Ticket, 2), (Windrunner, 1), (GoldenPickaxe, 1));
        using var other = await world.Join();

        (string Asset, string Reason)[] refused =
        [
            ("00000000-0000-4000-8000-000000000001", "There is no such item."),
            (Windrunner, "Windrunner Axe cannot be minted."),
            (Ticket, "Minting Ticket cannot be minted."),
            (GoldenPickaxe, "Minting Golden Pickaxe takes 3 minting tickets."),
        ];
        foreach (var (asset, reason) in refused)
            Assert.Equal(reason, (await Mint(player, asset)).Message);
        Assert.Equal("You need to be logged in with your Immutable Passport before minting!",
            (await Mint(other, CoralIdol)).Message);
        // This player has the sign-in and the tickets, so the missing idol is the only reason left
        // to refuse.
        using var signedIn = await Prepared(world, (Ticket, 2));
        Assert.Equal("You don't have Coral Idol.", (await Mint(signedIn, CoralIdol)).Message);

        // One mint at a time, and a job answers only to its own player.
        var reference = (await Mint(player, CoralIdol)).Inner.GetProperty("referenceId").GetString()!;
        Assert.Equal("The altar is still working on your last item.", (await Mint(player, CoralIdol)).Message);
        Assert.Equal("There is no such mint.", (await Fetch(other, reference)).Message);
        // One accepted mint accounts for the whole difference: idols go from 2 to 1 and tickets
        // from 2 to 0, which drops Ticket from the list. The refused ones took nothing.
        Assert.Equal([(CoralIdol, 1), (Windrunner, 1), (GoldenPickaxe, 1)],
            await Held(player, CoralIdol, Ticket, Windrunner, GoldenPickaxe));
    }

    /// <summary>
    /// Links the sign-in that minting demands and joins last, so the client finds its items and
    /// account ready.
    /// </summary>
    static async Task<Client> Prepared(TestWorld world, params (string AssetId, int Amount)[] items)
    {
        var device = Guid.NewGuid().ToString();
        world.Server.PrepareSignIn(world.Server.PrepareAccount(device, items: items), device + "@lumora.example");
        return await world.Join(device);
    }

    internal static Task<Reply> Mint(Client player, string assetId) =>
        player.Call(Endpoint.MintTransaction, [("playerId", player.Id), ("assetId", assetId)]);

    internal static Task<Reply> Fetch(Client player, string referenceId) =>
        player.Call(Endpoint.MintFetch, [("playerId", player.Id), ("referenceId", referenceId)]);

    /// <summary>How many of each of these items the player's own inventories hold, in the order asked, leaving out none.</summary>
    internal static async Task<List<(string AssetId, int Amount)>> Held(Client player, params string[] assets)
    {
        var reply = await player.Call(Endpoint.InventoryFetch,
            [("playerId", player.Id), ("inventoryTypes", "default,tools,food")]);
        // Stacks of one item are summed across the three inventories, so neither a split stack nor
        // the bag it lies in changes the count.
        var held = new[] { "default", "tools", "food" }.SelectMany(reply.Stacks)
            .GroupBy(stack => stack.AssetId).ToDictionary(group => group.Key, group => group.Sum(stack => stack.Amount));
        // An asset the player has none of is left out, not listed with 0, so expected lists name
        // only what is held.
        return [.. assets.Where(held.ContainsKey).Select(asset => (asset, held[asset]))];
    }
}
