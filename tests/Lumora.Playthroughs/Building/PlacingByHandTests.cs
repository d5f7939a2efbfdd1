using Lumora.Game.Items;
using Lumora.Game.World;
using static Lumora.Playthroughs.Building.BuildingSteps;

namespace Lumora.Playthroughs.Building;

[Chapter("building")]
public class PlacingByHandTests
{
    const string StorageHutKit = "58416be3-a21f-4aaf-8d9b-6e39666493c7";

    // A newcomer who chooses the hut in the catalogue and walks straight up from the landing finds open meadow for it
    // within a few steps, with the ghost standing ahead of them rather than over them.
    [Fact]
    public async Task A_newcomer_walking_up_from_the_landing_finds_room_for_the_storage_hut_ahead()
    {
        await using var player = await ConstructionSteps.OnTheIsland("newcomer");
        await player.Click("Building");
        await player.Click("Storage Hut");
        await player.Click("Build");
        for (var step = 0; step < 6 && !await player.Read(() => GhostAllowed); step++)
        {
            await player.Hold(0.3f, Key.W);
            await player.Wait(0.4f);
        }
        Assert.True(await player.Read(() => GhostAllowed));
        // The key that sets it down is named beside the ghost's buttons, and no refusal stands there.
        await player.Sees("Place here", within: 1);
        await player.DoesNotSee("Not here:", within: 1);

        var ahead = await player.Read(() =>
        {
            var islander = Handler!.Player!;
            var middle = Handler.CurrentPos.ToVector3() + new Vector3(2, 0, 2.5f);
            return Vector3.Dot((middle - islander.Position).Level, islander.Forward.Level.Normalized);
        });
        Assert.True(ahead > 2, $"The hut's middle stands {ahead} m ahead of the islander.");
        await player.Picture("a-storage-hut-ahead-on-the-meadow");
        await player.Press(Key.F);
        await player.Until(() => Standing(KindOf("Storage Hut Kit")) == 1, within: 5);
    }

    // The hut's kit from the hotbar, F on open meadow: the foundation takes the cells from the targeted one on, so an
    // umbrella just behind that corner, by the player, is no reason to refuse it.
    [Fact]
    public async Task A_storage_hut_kit_on_the_hotbar_goes_down_on_open_meadow_at_a_press_of_F()
    {
        await using var player = await ConstructionSteps.OnTheIsland("surveyor", (StorageHutKit, 1), (Umbrella, 1));
        await player.Arrange(() =>
        {
            var inventory = InventoryManager.Instance!;
            inventory.SetHotbarItemToIndex(0, inventory.FilterPlayerInventory().First(stack => stack.assetId == StorageHutKit));
            Select(0);
        });
        await player.Hold(1.2f, Key.W);
        await player.Until(() => GhostAllowed, within: 2);

        var corner = await player.Read(() => Handler!.CurrentPos);
        await ConstructionSteps.PlaceNearby(player, "Beach Umbrella", force: "", at: corner + new Vector3Int(-1, 0, -1));
        await player.Wait(0.5f);
        Assert.Equal(corner, await player.Read(() => Handler!.CurrentPos));

        await player.Press(Key.F);
        await player.Until(() => Standing(KindOf("Storage Hut Kit")) == 1, within: 5);
        Assert.Equal(corner, await player.Read(() => WorldLoaderController.Instance!.IslandGrids.Values.Single()
            .GameObjectRefs.Values.Single(info => info.GridObjectAsset?.GUID == KindOf("Storage Hut Kit")).OriginCoordinates));
    }
}
