/*
 * Plays two building stories through the game's own menus and keys, each on a fresh island stocked
 * by ConstructionSteps.OnTheIsland, with no state shared between them. The first goes from the
 * catalogue to a placed foundation, fills it with wood, starts the work and waits for the finished
 * hut to take its place in the island's grid. The second sets down a whole cottage with no such
 * work, furnishes it by offsets from its origin cell and walks in. Steps run in strict order,
 * since each relies on the menu, position or placed object the one before left behind.
 */
using Lumora.Game.Building;
using Lumora.Game.Items;
using Lumora.Game.Players;
using Lumora.Game.World;

namespace Lumora.Playthroughs.Building;

[Chapter("building")]
public class FoundationTests
{
    [Fact]
    public async Task A_storage_hut_grows_from_its_foundation_while_the_player_works_at_it()
    {
        // Eight wood is what the foundation asks for below, where its count goes from 0/8 to 8/8.
        await using var player = await ConstructionSteps.OnTheIsland("mason", (ConstructionSteps.Wood, 8));

        await player.Click("Building");
        await player.Sees("Storage Hut");
        await player.Sees("Cooking Station");
        await player.Click("Sawmill");
        await player.Sees("Logs sawn into planks and beams.");
        await player.Sees(BuildingUIMenu.AmountsHint);
        await player.Picture("building-catalogue");
        // A material of the building opens that item's own page.
        await player.Click("Fibre");
        await player.Until(() => ItemInfoMenu.Instance.Exists() && ItemInfoMenu.Instance!.ShownItem!.Title == "Fibre", within: 3);
        await player.Press(Key.Escape);
        // Closed means either gone or merely inactive, so both are accepted; the catalogue beneath
        // must then still have the Sawmill selected.
        await player.Until(() => !(ItemInfoMenu.Instance.Exists() && ItemInfoMenu.Instance!.Node.Active), within: 3);
        Assert.Equal("Sawmill", await player.Read(() => BuildingUIMenu.Instance!.Selected?.Title));
        await player.Click("Lighthouse");
        Assert.False(await player.Read(() => BuildingUIMenu.Instance!.Tiles.Count == 0));
        await player.Click("Storage Hut");
        await player.Click("Build");
        Assert.True(await player.Read(() => BuildingManager.Instance!.Placing));

        var site = await ConstructionSteps.PlaceNearby(player, "Storage Hut Foundation");
        Assert.False(await player.Read(() => BuildingManager.Instance!.Placing));
        await player.WalkTo(site, within: 4);
        await player.Press(Key.E);
        await player.Sees("0/8");
        // The button stays held only while this block lasts, so the full count has to show before
        // it ends.
        await using (await player.HoldAt(await player.Find("Add Wood")))
            await player.Sees("8/8", within: 3);
        await player.Wait(1);
        await player.Picture("a-foundation-menu");

        await player.Click("Build");
        await player.Sees("Building");
        await player.Sees("Storage Hut");
        // The pictures fall about 3.2 and 6.2 seconds into the work, and the wait after them
        // allows five more, so slower building fails here.
        await player.Wait(3.2f);
        await player.Picture("construction-half-way");
        await player.Wait(3);
        await player.Picture("construction-framed");
        // Titles are compared whole, so "Storage Hut Foundation" does not count as the finished
        // hut. Single() also requires exactly one island grid to be loaded.
        await player.Until(() => WorldLoaderController.Instance!.IslandGrids.Values.Single().Coordinates.Values
            .Any(kind => kind.Title == "Storage Hut"), within: 5);
        await player.Wait(1.5f);
        Assert.True(await player.Read(() => SceneDirector.Find<InteractableStorageScript>() != null));
        Assert.Empty(await player.Read(() => BuildingManager.Instance!.Foundations.Keys.ToList()));
        // Whole, roof and all, with the view drawn back by the wheel, and then as it was: close in, its roof stood cut
        // off under the hearts.
        static Engine.UI.Slider Zoom() => Game.Players.CameraPivotSliderHandler.Current!.slider;
        var distance = await player.Read(() => Zoom().Value);
        await player.Scroll(-40);
        await player.Wait(1);
        await player.Picture("a-finished-storage-hut");
        // Sets the saved value directly, so the view returns exactly however far the wheel moved
        // it.
        await player.Arrange(() => Zoom().Value = distance);
    }

    [Fact]
    public async Task A_cottage_is_placed_whole_and_its_floor_takes_furniture()
    {
        await using var player = await ConstructionSteps.OnTheIsland("homemaker", (ConstructionSteps.BeachCottage, 1),
            (ConstructionSteps.DriftwoodTable, 1), (ConstructionSteps.DriftwoodChair, 2));
        var cottage = await ConstructionSteps.PlaceNearby(player, "Beach Cottage", force: "");
        var door = await ConstructionSteps.LastOrigin(player);
        // With the origin at (10, 0, 10), the table goes to (9, 0, 7) and the chairs to (11, 0, 7)
        // and (8, 0, 7), one row of separate cells.
        await ConstructionSteps.PlaceNearby(player, "Driftwood Table", force: "", at: door + new Vector3Int(-1, 0, -3));
        await ConstructionSteps.PlaceNearby(player, "Driftwood Chair", force: "", at: door + new Vector3Int(1, 0, -3));
        await ConstructionSteps.PlaceNearby(player, "Driftwood Chair", force: "", at: door + new Vector3Int(-2, 0, -3));

        var inside = await player.Read(() => SceneDirector.FindByName("Cottage")!.Position);
        // Lines up outside on the door's side first, so that the second leg runs straight in along
        // z.
        await player.WalkTo(inside + new Vector3(0, 0, 3.6f));
        await player.WalkTo(inside + new Vector3(0, 0, 0.6f), within: 0.6f);
        await Together.IslandSteps.TurnCameraTo(player, 200);
        Assert.True(await player.Read(() => PlayerManager.Instance!.PlayerIsInHouse));
        // The picture from above depends on this: with the roof still active, it would hide the
        // room.
        Assert.False(await player.Read(() => SceneDirector.FindByName("Cottage")!.FindDescendant("Roof")!.Active));
        // From above the open roof, over the door, so that the room and what stands in it show whole.
        await player.Arrange(() => Islands.IslandTests.LookFrom(inside + new Vector3(1.5f, 6.5f, 4.5f),
            inside + new Vector3(0, 0.4f, -0.6f)));
        await player.Wait(0.5f);
        await player.Picture("a-furnished-cottage");
    }
}
