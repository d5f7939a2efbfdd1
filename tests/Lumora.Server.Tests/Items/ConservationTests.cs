namespace Lumora.Server.Tests.Items;

/// <summary>
/// Random mixes of requests by two players over their chests, with double submits and simultaneous pairs: moves,
/// recoveries from lost and found, destroys, crafts, learning, eating, boosters, clothing and chest upgrades. After each
/// step every item's total is what the accepted requests took or gave, and no inventory holds more than it may.
/// </summary>
public class ConservationTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public async Task No_mix_of_requests_makes_or_loses_an_item(int seed)
    {
        await using var world = await TestWorld.WithItems(Crafting.BlueprintKit.Json);
        var round = await ConservationRound.Start(world, new Random(seed));

        for (var step = 0; step < 120; step++)
        {
            var done = await round.Play();
            foreach (var player in round.Players)
            {
                var seen = await round.Observe(player);
                Assert.True(seen.Totals.OrderBy(pair => pair.Key).SequenceEqual(
                        round.Expected(player).OrderBy(pair => pair.Key)),
                    $"After step {step} ({done}), {player.Name} holds {Describe(seen.Totals)}, " +
                    $"not {Describe(round.Expected(player))}.");
                Assert.All(seen.Counts, count => Assert.InRange(count.Stacks, 0, count.Slots));
            }
        }
        Assert.True(round.Accepted > 40, $"Only {round.Accepted} requests went through; the mix tests too little.");
        Assert.Equal(ConservationRound.Operations.Select(operation => operation.Name).Where(name => name != "nonsense"),
            ConservationRound.Operations.Select(operation => operation.Name).Where(round.AcceptedBy.ContainsKey));
    }

    static string Describe(IReadOnlyDictionary<string, long> totals) =>
        string.Join(", ", totals.OrderBy(pair => pair.Key).Select(pair => $"{pair.Key[..4]} x{pair.Value}"));
}
