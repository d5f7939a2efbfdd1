/*
 * Checks that StartingKit.Load reads the game's data folder into the expected items, in order, and
 * throws on a file that could grant nothing.
 */
using Lumora.Server.Players;

namespace Lumora.Server.Tests.Players;

public class StartingKitTests
{
    [Fact]
    public void The_games_kit_is_the_stone_tools_the_rod_and_five_coconuts()
    {
        var kit = StartingKit.Load(Path.Combine(AppContext.BaseDirectory, "data"));

        Assert.Equal([(Kit.StoneAxe, 1), (Kit.StonePickaxe, 1), (Kit.BambooRod, 1), (Kit.Coconut, 5)],
            kit.Items.Select(entry => (entry.Item, entry.Amount)));
    }

    /// <summary>
    /// Each case has one fault: an amount of 0, an entry without an item, and a file without an
    /// items list.
    /// </summary>
    [Theory]
    [InlineData("""{"items": [ {"item": "06a3c4fb-5792-41f5-ad10-4dd3da7db605", "amount": 0} ]}""")]
    [InlineData("""{"items": [ {"amount": 2} ]}""")]
    [InlineData("""{"stacks": []}""")]
    public void A_kit_that_would_grant_nothing_or_less_stops_the_loading(string json)
    {
        var folder = Directory.CreateTempSubdirectory("lumora-kit-").FullName;
        try
        {
            File.WriteAllText(Path.Combine(folder, StartingKit.FileName), json);

            Assert.Throws<InvalidDataException>(() => StartingKit.Load(folder));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
