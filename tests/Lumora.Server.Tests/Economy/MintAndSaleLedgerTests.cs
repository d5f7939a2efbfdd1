/*
 * Lets four signed-in players buy islands, start mints, fetch mints and let time pass in a random
 * order, then compares what they hold with what was accepted. The helpers come from the island
 * sale and mint tests. Only mints that were accepted leave a reference, and these references are
 * the expected count of Windrunners at the end.
 */
using System.Globalization;
using static Lumora.Server.Tests.Economy.IslandSaleTests;
using static Lumora.Server.Tests.Economy.MintTests;

namespace Lumora.Server.Tests.Economy;

/// <summary>Whatever mix of island purchases and mints players make, tokens and items add up.</summary>
public class MintAndSaleLedgerTests
{
    [Theory]
    [InlineData(11)]
    [InlineData(29)]
    public async Task After_random_purchases_and_mints_every_balance_is_its_ledger_and_no_item_appears_or_vanishes(int seed)
    {
        await using var world = await TestWorld.OfTheGame();
        // The seed fixes the sequence of draws, so a failing mix can be played again.
        var chance = new Random(seed);
        var players = new List<Client>();
        // Three idols cap the mints at three each, and 1 to 7 tickets at two a mint often stop a
        // player sooner. The sign-in is needed because minting is refused without it.
        for (var i = 0; i < 4; i++)
            players.Add(await Saver(world, chance.Next(500, 9000), signedIn: true, (CoralIdol, 3), (Ticket, chance.Next(1, 8))));
        string[] islands = [PalmAtoll, LagoonIsle, VolcanoCrest, "not-an-island"];
        var minted = new Dictionary<Client, int>();
        var references = new List<(Client Player, string Reference)>();

        for (var step = 0; step < 60; step++)
        {
            var player = players[chance.Next(players.Count)];
            switch (chance.Next(4))
            {
                case 0:
                    await Buy(player, islands[chance.Next(islands.Length)]);
                    break;
                case 1:
                    if ((await Mint(player, CoralIdol)) is { Succeeded: true } started)
                        references.Add((player, started.Inner.GetProperty("referenceId").GetString()!));
                    break;
                // Until a first mint is accepted the guard fails, and this draw falls to the
                // default and moves the clock.
                case 2 when references.Count > 0:
                    var (owner, reference) = references[chance.Next(references.Count)];
                    await Fetch(owner, reference);
                    break;
                default:
                    world.Clock.Advance(TimeSpan.FromSeconds(chance.Next(1, 6)));
                    break;
            }
        }
        // Gives even a mint started in the last step time to end, so the fetches below settle each
        // reference.
        world.Clock.Advance(TimeSpan.FromSeconds(5));
        foreach (var (owner, reference) in references)
            await Fetch(owner, reference);

        Assert.True(references.Count > 0, "No mint went through.");
        foreach (var player in players)
        {
            var held = (await Held(player, CoralIdol, Windrunner, Ticket)).ToDictionary();
            var mints = held.GetValueOrDefault(Windrunner);
            // A mint turns one idol into one Windrunner, so the two always sum to the three
            // prepared: two mints leave 1 + 2.
            Assert.Equal(3, held.GetValueOrDefault(CoralIdol) + mints);
            Assert.Equal(mints, references.Count(entry => entry.Player == player));
            var balance = BigInteger.Parse((await Record(player)).GetProperty("zelli").GetString()!, CultureInfo.InvariantCulture);
            Assert.Equal(balance, world.LedgerSum(player.Id));
            player.Dispose();
        }
    }
}
