using Xunit.Abstractions;

namespace Lumora.Server.Tests.Storage;

/// <summary>
/// The server process killed without warning, again and again, while three players trade, craft, shop and claim: no
/// acknowledged act is lost and nothing is paid twice. LUMORA_KILLS sets how many kills (a few by default).
/// </summary>
public class KillTests(ITestOutputHelper output)
{
    [Fact]
    public async Task Killing_the_server_mid_trade_loses_nothing_acknowledged_and_doubles_nothing()
    {
        var kills = int.TryParse(Environment.GetEnvironmentVariable("LUMORA_KILLS"), out var asked) ? asked : 3;
        var folder = Directory.CreateTempSubdirectory("lumora-kills-").FullName;
        var server = new ServerProcess(Path.Combine(folder, "world"));
        var round = await KillRound.Prepare(server, server.DataFolder, new Random(kills));
        try
        {
            for (var kill = 1; kill <= kills; kill++)
                await round.PlayAndKill(kill);
            output.WriteLine($"{kills} kills: {round}.");
            Assert.True(round.Faults.Count == 0, string.Join('\n', round.Faults.Take(20)));
            Assert.True(round.Acknowledged > 10 * kills / 2, $"Too little was played: {round}.");
        }
        finally
        {
            round.Dispose();
            server.Dispose();
            TestWorld.ClearPool(folder);
            Directory.Delete(folder, recursive: true);
        }
    }
}
