using Lumora.Server.Benchmarks;

namespace Lumora.Server.Tests;

/// <summary>
/// The load of many players, small: every call of the mix and of the polls is answered as a success, and the replies
/// are timed. The bench measures the full load; this catches a call of the mix that the server has come to refuse.
/// </summary>
public class LoadBenchTests
{
    [Fact]
    public async Task Players_polling_and_acting_every_second_are_all_answered_without_an_error()
    {
        var folder = Directory.CreateTempSubdirectory("lumora-load-");
        try
        {
            var result = await LoadBench.Run(folder.FullName, players: 40, settle: TimeSpan.FromSeconds(1),
                measured: TimeSpan.FromSeconds(3));

            Assert.Null(result.FirstError);
            Assert.Equal(0, result.Errors);
            // Each player acts about three times in the measured span, and some of them poll besides.
            Assert.InRange(result.Requests, 40 * 2, 40 * 6);
            Assert.True(result.MedianMs > 0 && result.MedianMs <= result.P99Ms && result.P99Ms <= result.WorstMs);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
