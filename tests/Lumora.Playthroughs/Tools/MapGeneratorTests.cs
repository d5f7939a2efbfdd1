using Lumora.Engine.UI;

namespace Lumora.Playthroughs.Tools;

/// <summary>A designer opens the world-map generator, looks over the map it grew, and asks for another.</summary>
[Chapter("tools")]
public class MapGeneratorTests
{
    [Fact]
    public async Task The_generator_grows_a_map_of_islands_and_grows_another_on_request()
    {
        await using var player = await Play.InScene("MapGenerator", debug: true);
        await player.Sees("World Map Generator");
        await player.Sees("Islands: ");
        var first = await player.Read<Label, string>("Land tiles: ", label => label.Text.PlainText);
        await player.Wait(1);
        await player.Picture("generated-world-map");

        await player.Click("Generate again");
        await player.Wait(1);
        await player.Sees("Islands: ");
        var second = await player.Read<Label, string>("Land tiles: ", label => label.Text.PlainText);
        Assert.NotEqual(first, second);
        await player.Picture("world-map-generated-again");
    }
}
