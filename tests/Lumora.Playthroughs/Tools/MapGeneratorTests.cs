/*
 * Opens the map generator scene, checks the map it grew, and asks for a second one that must
 * differ. HiddenPlaces projects points around the map objects to the screen and returns those out
 * of view, so an empty list means the map is well framed. LookCloselyAt moves the camera between
 * the two checks for close pictures.
 */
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
        Assert.Empty(await player.Read(HiddenPlaces));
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
        // The label's whole text is compared, so the second map must report a different number of
        // land tiles.
        Assert.NotEqual(first, second);
        // The camera was left close to a special tile, so this also needs the new map to bring the
        // wide view back.
        Assert.Empty(await player.Read(HiddenPlaces));
        await player.Picture("world-map-generated-again");
    }

    /// <summary>The points of map objects, their middle and their sides, that lie under the panel or off the screen.</summary>
    static List<Vector3> HiddenPlaces()
    {
        var panel = Ui.VisibleWidgets().OfType<Game.UI.Panel>().Single();
        // Either corner may project lower or further left, so the smaller and larger values are
        // sorted out before use as bounds.
        var (corner, across) = (panel.LocalToScreen(Vector2.Zero), panel.LocalToScreen(panel.Size));
        var (left, right) = (MathF.Min(corner.X, across.X), MathF.Max(corner.X, across.X));
        var (bottom, top) = (MathF.Min(corner.Y, across.Y), MathF.Max(corner.Y, across.Y));
        var camera = Camera.Main!;
        var map = SceneDirector.Active.Roots.Single(root => root.Name == "World Map");
        // Five points stand for each object: one at (10, 0, 20) is tested there and at x 16 and 4,
        // and z 26 and 14. A point counts as hidden when it is behind the camera, outside the
        // view, or strictly inside the panel's rectangle.
        return [.. map.Children.Single(child => child.Name == "Islands").Children
            .Concat(map.Children.Single(child => child.Name == "Special Tiles").Children)
            .SelectMany(placed => new[] { Vector3.Zero, new(6, 0, 0), new(-6, 0, 0), new(0, 0, 6), new(0, 0, -6) }
                .Select(offset => placed.Position + offset))
            .Where(at => camera.WorldToScreen(at) is var seen && (seen.Z <= 0
                || seen.X < 0 || seen.Y < 0 || seen.X > camera.ViewSize.X || seen.Y > camera.ViewSize.Y
                || (seen.X > left && seen.X < right && seen.Y > bottom && seen.Y < top)))];
    }

    /// <summary>Brings the camera down to the first map object under the named parent, to judge its tiles.</summary>
    static void LookCloselyAt(string parent)
    {
        var map = SceneDirector.Active.Roots.Single(root => root.Name == "World Map");
        var placed = map.Children.Single(child => child.Name == parent).Children[0];
        var camera = SceneDirector.Active.Roots.Single(root => root.Name == "Camera");
        // The position is set first because LookAt aims from wherever the camera stands.
        camera.Position = placed.Position + new Vector3(4, 15, -17);
        camera.LookAt(placed.Position);
    }
}
