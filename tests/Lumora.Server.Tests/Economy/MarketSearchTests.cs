/*
 * Runs the search benchmark in a temporary folder, which is deleted even when a check fails, and
 * compares a small market with a large one.
 */
using Lumora.Server.Economy.Auctions;

namespace Lumora.Server.Tests.Economy;

/// <summary>The market's search stays quick however full the market grows.</summary>
public class MarketSearchTests
{
    [Fact]
    public async Task A_search_among_a_hundred_thousand_listings_is_at_most_three_times_as_slow_as_among_a_thousand()
    {
        var folder = Directory.CreateTempSubdirectory("lumora-market-");
        try
        {
            var result = await MarketSearchBench.Run(folder.FullName);

            Assert.True(result.SameResults);
            // A ratio does not hang on the machine's speed: 2 ms among few listings allows 6 ms
            // among many.
            Assert.True(result.ManyMs <= 3 * result.FewMs, $"{result.ManyMs:0.00} ms against {result.FewMs:0.00} ms");
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
