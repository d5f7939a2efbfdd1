/*
 * Tries two tile editors and a set of course pieces, each loaded as a scene of its own in a debug
 * build. The editor tests turn tiles into screen points with TileOnScreen, point or click there,
 * and turn prop positions back into tiles with TileOf to see what happened. The course test
 * presses the buttons that raise events and compares the chests, paths, icons and flames then
 * showing. The helpers search the scene afresh on each call, so nothing is carried over between
 * steps.
 */
using Lumora.Game.Building;

namespace Lumora.Playthroughs.Tools;

[Chapter("tools")]
public class EditorAndCourseTests
{
    [Fact]
    public async Task The_construction_editor_moves_and_turns_a_prop_but_refuses_to_drop_it_on_another()
    {
        await using var player = await Play.InScene("ConstructionEditor", debug: true);
        await player.Sees("Construction Editor");
        await player.Wait(0.5f);
        await player.Picture("construction-editor");

        await player.Click("Edit the tiles");
        await player.Sees("Click a prop to pick it up.");
        // The crate's place on screen is worked out through the camera, so the click follows any
        // change of view.
        await player.Click(await player.Read(() => Eye.WorldToScreen(PropOnTile(1, 1)!.Node.Position).AsVector2()));
        await player.Sees("Holding the Tile Crate.");

        await player.PointAt(await player.Read(() => TileOnScreen(4, 2)));
        await player.Wait(0.2f);
        // Two presses bring the crate to the 45 degrees checked below.
        await player.Press(Key.E);
        await player.Press(Key.E);
        await player.Picture("construction-editor-holding");
        // A held prop already stands where the pointer is, so tile (1, 1) reads as empty and (4,
        // 2) as taken before anything is dropped.
        Assert.Null(await player.Read(() => PropOnTile(1, 1)?.Node.Name));
        Assert.Equal("Tile Crate", await player.Read(() => PropOnTile(4, 2)?.Node.Name));
        Assert.Equal(45, await player.Read(() => PropOnTile(4, 2)!.Node.EulerAngles.Y), 0.5f);

        // The planter stands on tile (5, 4): the crate turns red there and stays in hand.
        await player.PointAt(await player.Read(() => TileOnScreen(5, 4)));
        await player.Sees("The Tile Crate overlaps: move it to a free tile.");
        await player.Picture("construction-editor-overlap");
        // This click tries to drop the crate on the planter; the unchanged message shows that it
        // is still in hand.
        await player.Click(await player.Read(() => TileOnScreen(5, 4)));
        await player.Sees("The Tile Crate overlaps: move it to a free tile.");

        var free = await player.Read(() => TileOnScreen(4, 3));
        await player.PointAt(free);
        await player.Sees("Holding the Tile Crate.");
        await player.Click(free);
        await player.Sees("Click a prop to pick it up.");
        Assert.Equal("Tile Crate", await player.Read(() => PropOnTile(4, 3)?.Node.Name));

        await player.Press(Key.Escape);
        await player.Sees("Press E or the button to start.");
        await player.Sees("Edit the tiles");

        // A prop still in hand when the mode ends is held again on coming back, and the E that opens does not turn it.
        await player.Press(Key.E);
        await player.Click(await player.Read(() => Eye.WorldToScreen(PropOnTile(4, 3)!.Node.Position).AsVector2()));
        await player.Sees("Holding the Tile Crate.");
        await player.Press(Key.Escape);
        await player.Sees("Press E or the button to start.");
        await player.Press(Key.E);
        await player.Sees("Holding the Tile Crate.");
        await player.Wait(0.2f);
        // Another turn from the opening E would have moved the angle off 45, far beyond the half
        // degree allowed.
        Assert.Equal(45, await player.Read(() => Site._objectBeingMoved!.Node.EulerAngles.Y), 0.5f);
    }

    [Fact]
    public async Task The_land_tile_editor_strews_five_props_and_shows_its_border_while_open()
    {
        await using var player = await Play.InScene("LandTileEditor", debug: true);
        await player.Sees("Land Tile Editor");
        Assert.Equal(5, await player.Read(() => SceneDirector.FindAll<MovableObject>().Count()));
        // The board is 8 tiles by 6, so valid cells run from (0, 0) to (7, 5).
        Assert.All(await player.Read(() => SceneDirector.FindAll<MovableObject>().Select(TileOf).ToList()),
            cell => Assert.True(cell is { X: >= 0 and < 8, Y: >= 0 and < 6 }, $"{cell} lies off the board."));

        await player.Press(Key.E);
        await player.Sees("Click a prop to pick it up.");
        Assert.True(await player.Read(() => ((InteractableLandTileEditor)Site).borderCollider.IsActiveInHierarchy));
        await player.Wait(0.5f);
        await player.Picture("land-tile-editor");

        // Aimed at a tile that another prop stands on, the pointer reaches the tile through that prop.
        await player.Click(await player.Read(() => Eye.WorldToScreen(Props[0].Node.Position).AsVector2()));
        // The pick is read back from the site instead of being assumed to be the prop clicked at.
        // The index is used on later lists too, so it relies on the search returning the props in
        // the same order.
        var held = await player.Read(() => Props.IndexOf(Site._objectBeingMoved!));
        var name = await player.Read(() => Props[held].Node.Name);
        // The first prop other than the held one supplies a tile that is sure to be occupied.
        var taken = await player.Read(() => TileOf(Props.Where((_, i) => i != held).First()));
        await player.PointAt(await player.Read(() => TileOnScreen(taken.X, taken.Y)));
        await player.Sees($"The {name} overlaps: move it to a free tile.");
        // Two props now share this tile, so PropOnTile would throw; the held prop's own tile is
        // compared instead.
        Assert.Equal(taken, await player.Read(() => TileOf(Props[held])));

        // Numbers 0 to 47 walk the board row by row: 13 becomes (13 % 8, 13 / 8), or (5, 1). Five
        // props cannot fill 48 tiles, so First finds one.
        var free = await player.Read(() => Enumerable.Range(0, 48).Select(i => new Vector3Int(i % 8, i / 8, 0))
            .First(cell => Props.All(prop => TileOf(prop) != cell)));
        var spot = await player.Read(() => TileOnScreen(free.X, free.Y));
        await player.PointAt(spot);
        await player.Sees($"Holding the {name}.");
        await player.Click(spot);
        await player.Sees("Click a prop to pick it up.");
        // Checks the landing tile and also that the prop's own collider is on once it has been put
        // down.
        Assert.Equal((free, true), await player.Read(() => (TileOf(Props[held]), Props[held].OwnCollider!.Enabled)));

        await player.Press(Key.Escape);
        await player.Sees("Press E or the button to start.");
        Assert.False(await player.Read(() => ((InteractableLandTileEditor)Site).borderCollider.IsActiveInHierarchy));
    }

    [Fact]
    public async Task The_course_pieces_answer_the_buttons_that_raise_the_course_events()
    {
        await using var player = await Play.InScene("CourseVisuals", debug: true);
        await player.Sees("Course Visuals");
        await player.Wait(0.5f);
        await player.Picture("course-visuals");
        Assert.Equal(["Epic Chest"], await player.Read(ShownChests));

        await player.Click("Trial");
        await player.Sees("3");
        Assert.True(await player.Read(() => SceneDirector.FindAll<Engine.Audio.SoundPlayer>()
            .Any(sound => sound.IsPlaying && sound.Clip == Content.Sound.PlaceSounds.CountDownTick)), "The countdown ticks.");
        await player.Picture("course-countdown");
        // Counted during the countdown as the reference for a trial; the same four must be burning
        // again after the flame jets.
        Assert.Equal(4, await player.Read(() => LitFlames("Green Flame")));
        await player.Sees("Go!", within: 5);
        await player.Sees("Clock: 0 s");
        await player.Click("Tick");
        await player.Click("Tick");
        await player.Sees("Clock: 2 s");
        // At 2 seconds the Legendary icon glows; at 17, set by the next button, Epic has taken
        // over.
        Assert.Equal(["Legendary"], await player.Read(GlowingIcons));

        await player.Click("17 s");
        await player.Wait(0.3f);
        Assert.Equal(["Epic"], await player.Read(GlowingIcons));
        await player.Picture("course-timer-epic");

        await player.Click("Open lobby");
        Assert.Equal(["Path to Start"], await player.Read(ShownPaths));
        await player.Click("Legendary");
        Assert.Equal(["Legendary Chest"], await player.Read(ShownChests));
        // Choosing the Legendary chest sets off two flame jets, which the 2.2 second wait further
        // down gives time to burn out.
        Assert.Equal(2, await player.Read(() => LitFlames("Flame Jet")));
        await player.Click("To Amuru");
        Assert.Equal(["Path to Amuru", "Path from Start to Chest"], await player.Read(ShownPaths));
        await player.Click("Rewards");
        await player.Click("Reveal");
        await player.Wait(2.2f);
        await player.Picture("course-legendary-chest-and-rewards");
        // The flame-throwers have burnt out and their torches burn green again, like the others in a trial.
        Assert.Equal((0, 4), await player.Read(() => (LitFlames("Flame Jet"), LitFlames("Green Flame"))));

        // Set up again, the slots are covered again until the next reveal.
        await player.Click("Rewards");
        await player.Click("Indoors");
        await player.Wait(0.3f);
        await player.Picture("course-indoors");
        await player.Click("Course end");
        // The clock was last set to 17, so that is the text that has to vanish once the course
        // ends.
        await player.DoesNotSee("Clock: 17 s", within: 6);
    }

    /// <summary>
    /// Looks at direct children and their own Active flag. The names come in child order, which
    /// matters because the assertions compare whole sequences.
    /// </summary>
    static string[] ShownChests() =>
        [.. SceneDirector.FindByName("Chests")!.Children.Where(chest => chest.Active).Select(chest => chest.Name)];

    static string[] GlowingIcons() =>
        [.. SceneDirector.FindAll<Game.World.VudadirChestIconHandler>().Where(icon => icon.glowEffect.Active)
            .Select(icon => icon.myChestRarity.ToString())];

    static string[] ShownPaths() =>
        [.. SceneDirector.FindByName("Guide Paths")!.Children.Where(path => path.Active).Select(path => path.Name)];

    /// <summary>
    /// Counts across all torches at once, so the result is a total for the scene and not for one
    /// torch. A torch without a Flames node throws.
    /// </summary>
    static int LitFlames(string name) =>
        SceneDirector.FindAll<Game.World.VudadirAreaTorch>()
            .SelectMany(torch => torch.Node.FindDescendant("Flames")!.Children)
            .Count(flame => flame.Name == name && flame.Active);

    static Camera Eye => Camera.Main!;

    static List<MovableObject> Props => [.. SceneDirector.FindAll<MovableObject>()];

    /// <summary>
    /// Also finds the land tile editor, which is a kind of construction site. Single throws unless
    /// the scene has exactly one.
    /// </summary>
    static InteractableConstructionSite Site => SceneDirector.FindAll<InteractableConstructionSite>().Single();

    static Vector3Int TileOf(MovableObject prop) => Site.grid.WorldToCell(prop.Node.Position);

    /// <summary>
    /// Goes through the centre of the cell, so the point keeps clear of the borders with
    /// neighbouring tiles.
    /// </summary>
    static Vector2 TileOnScreen(int x, int y) =>
        Eye.WorldToScreen(Site.tilemap.GetCellCenterWorld(new Vector3Int(x, y, 0))).AsVector2();

    /// <summary>
    /// Gives null for an empty tile and throws if two props stand on it, so it suits only tiles
    /// without an overlap.
    /// </summary>
    static MovableObject? PropOnTile(int x, int y) =>
        SceneDirector.FindAll<MovableObject>().SingleOrDefault(prop => TileOf(prop) == new Vector3Int(x, y, 0));
}
