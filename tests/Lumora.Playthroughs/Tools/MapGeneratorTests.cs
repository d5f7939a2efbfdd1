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

        await player.Arrange(() => LookCloselyAt("Islands"));
        await player.Wait(0.5f);
        await player.Picture("island-land-and-beach-tiles");
        await player.Arrange(() => LookCloselyAt("Special Tiles"));
        await player.Wait(0.5f);
        await player.Picture("special-tile");

        await player.Click("Generate again");
        await player.Wait(1);
        await player.Sees("Islands: ");
        var second = await player.Read<Label, string>("Land tiles: ", label => label.Text.PlainText);
        Assert.NotEqual(first, second);
        await player.Picture("world-map-generated-again");
    }

    /// <summary>Brings the camera down to the first map object under the named parent, to judge its tiles.</summary>
    static void LookCloselyAt(string parent)
    {
        var map = SceneDirector.Active.Roots.Single(root => root.Name == "World Map");
        var placed = map.Children.Single(child => child.Name == parent).Children[0];
        var camera = SceneDirector.Active.Roots.Single(root => root.Name == "Camera");
        camera.Position = placed.Position + new Vector3(4, 15, -17);
        camera.LookAt(placed.Position);
    }
}
