/*
 * Runs the market search benchmark in a temporary folder, which is deleted whether the run
 * succeeds or throws, and puts its two times into the caller's dictionary.
 */
using Lumora.Server.Economy.Auctions;

namespace Lumora.Desktop.Benchmarks;

/// <summary>The market's search among a thousand listings and among a hundred thousand, which must answer alike.</summary>
static class MarketBench
{
    public static void Measure(Dictionary<string, double> figures)
    {
        var folder = Directory.CreateTempSubdirectory("lumora-bench-market-");
        try
        {
            var result = MarketSearchBench.Run(folder.FullName).GetAwaiter().GetResult();
            // Checked before either figure is stored, so that a search whose answers differ leaves
            // no time behind to be compared.
            if (!result.SameResults)
                throw new InvalidOperationException("The market's search answered differently in the fuller market.");
            figures["market_search_1k_ms"] = result.FewMs;
            figures["market_search_100k_ms"] = result.ManyMs;
            Console.WriteLine($"Market: the same search among {MarketSearchBench.FewListings} and " +
                $"{MarketSearchBench.ManyListings} listings.");
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
