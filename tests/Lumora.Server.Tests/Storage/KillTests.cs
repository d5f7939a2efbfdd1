using Xunit.Abstractions;

namespace Lumora.Server.Tests.Storage;

/// <summary>
/// The server process killed without warning, again and again, while three players trade, craft, shop and claim: no
/// acknowledged act is lost and nothing is paid twice. LUMORA_KILLS sets how many kills (a few by default).
/// </summary>
[Collection(Alone.Name)]
public class KillTests(ITestOutputHelper output)
{
    /// <summary>
    /// A killed process loses nothing that SQLite has written, but a host that stops hard loses what the disk was not
    /// yet told to keep: every commit must reach the disk before its reply goes, which no kill of a process can show.
    /// </summary>
    [Fact]
    public void Every_commit_reaches_the_disk_before_its_reply()
    {
        var folder = Directory.CreateTempSubdirectory("lumora-sync-").FullName;
        try
        {
            using (var connection = new Lumora.Server.Storage.Database(Path.Combine(folder, "world")).Open())
            {
                using var command = connection.CreateCommand();
                command.CommandText = "PRAGMA journal_mode; PRAGMA synchronous;";
                using var reader = command.ExecuteReader();
                Assert.True(reader.Read());
                Assert.Equal("wal", reader.GetString(0));
                Assert.True(reader.NextResult() && reader.Read());
                Assert.Equal(2, reader.GetInt32(0));   // FULL
            }
        }
        finally
        {
            TestWorld.ClearPool(folder);
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>A server killed at a world's very first start, while it wrote the sign-in keys, starts again.</summary>
    [Theory]
    [InlineData("identity-signing.pem")]
    [InlineData("identity-sealing.key")]
    public async Task A_world_whose_first_start_was_cut_off_starts_again(string cutOff)
    {
        var folder = Directory.CreateTempSubdirectory("lumora-first-").FullName;
        var world = Directory.CreateDirectory(Path.Combine(folder, "world")).FullName;
        try
        {
            await File.WriteAllTextAsync(Path.Combine(world, cutOff), "");
            await File.WriteAllTextAsync(Path.Combine(world, cutOff + ".new"), "-----BEGIN PRIV");
            await using (var server = await GameServer.StartAsync(new ServerOptions { DataFolder = world, Log = (_, _) => { } }))
                Assert.NotEqual("", server.PrepareAccount("device"));
            var kept = await File.ReadAllTextAsync(Path.Combine(world, cutOff));
            Assert.NotEqual("", kept);

            await using (var again = await GameServer.StartAsync(new ServerOptions { DataFolder = world, Log = (_, _) => { } }))
                Assert.Equal(kept, await File.ReadAllTextAsync(Path.Combine(world, cutOff)));
        }
        finally
        {
            TestWorld.ClearPool(folder);
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// A stopped server closes its connections to the world, and only those, so the world is whole in its one file: its
    /// log is written back and gone. Another world's connection, idle in its pool, stays open on that world's log.
    /// </summary>
    [Fact]
    public async Task A_stopped_server_lets_go_of_its_world_and_of_no_other()
    {
        var folder = Directory.CreateTempSubdirectory("lumora-stop-").FullName;
        var (world, other) = (Path.Combine(folder, "world"), Path.Combine(folder, "other"));
        var otherWorld = new Lumora.Server.Storage.Database(other);
        try
        {
            await using (var server = await GameServer.StartAsync(new ServerOptions { DataFolder = world, Log = (_, _) => { } }))
            {
                Assert.NotEqual("", server.PrepareAccount("device"));
                Assert.True(File.Exists(Path.Combine(world, "world.db-wal")));
            }

            Assert.False(File.Exists(Path.Combine(world, "world.db-wal")));
            Assert.True(File.Exists(Path.Combine(other, "world.db-wal")));
        }
        finally
        {
            otherWorld.Close();
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public async Task Killing_the_server_mid_trade_loses_nothing_acknowledged_and_doubles_nothing()
    {
        var kills = int.TryParse(Environment.GetEnvironmentVariable("LUMORA_KILLS"), out var asked) ? asked : 3;
        var folder = Directory.CreateTempSubdirectory("lumora-kills-").FullName;
        var server = new ServerProcess(Path.Combine(folder, "world"));
        KillRound? round = null;
        try
        {
            round = await KillRound.Prepare(server, server.DataFolder, new Random(kills));
            for (var kill = 1; kill <= kills; kill++)
                await round.PlayAndKill(kill);
            output.WriteLine($"{kills} kills: {round}.");
            Assert.True(round.Faults.Count == 0, string.Join('\n', round.Faults.Take(20)));
            Assert.True(round.Acknowledged > 10 * kills / 2, $"Too little was played: {round}.");
        }
        finally
        {
            round?.Dispose();
            server.Dispose();
            TestWorld.ClearPool(folder);
            Directory.Delete(folder, recursive: true);
        }
    }
}
