/*
 * Plays two separate sessions on the island to check that berries and fibre reach the bag by
 * walking onto a ripe bush, and not by merely arriving.
 */
using Lumora.Game.Building;
using Lumora.Game.Items;
using Lumora.Playthroughs.Building;
using State = Lumora.Game.Building.ResourceSpawnPoint.State;

namespace Lumora.Playthroughs.Gathering;

[Chapter("building")]
public class ArrivalTests
{
    const string Berries = "1dc4754b-4b8b-4a7c-9c2b-ca8d4506f1ec";
    const string Fibre = "0667e9b5-6359-960d-51d1-e53e5e2bdc22";

    // The berries about the rise are picked by walking over them, not by arriving home far from them.
    [Fact]
    public async Task Coming_home_picks_nothing_at_the_landing()
    {
        await using var player = await ConstructionSteps.OnTheIsland("homecomer");
        // Gives an unwanted pick time to happen, since a zero read at once would prove little.
        await player.Wait(3);
        // The refresh is not awaited, so the wait after it leaves time for it to finish before the
        // counts are read.
        await player.Arrange(() => InventoryManager.Instance!.RefreshPlayerInventories(false).Forget("Refreshing the bag"));
        await player.Wait(2);
        Assert.Equal(0u, await player.Read(() => InventoryManager.Instance!.GetItemQuantityInInventory(Berries)));
        Assert.Equal(0u, await player.Read(() => InventoryManager.Instance!.GetItemQuantityInInventory(Fibre)));
    }

    // A bush is picked by walking over it, with no swing, and what it gives shows in the bag.
    [Fact]
    public async Task Walking_over_a_berry_bush_puts_its_berries_and_fibre_in_the_bag()
    {
        await using var player = await ConstructionSteps.OnTheIsland("forager");
        // The position is where to walk, and the id finds the same bush again once its state has
        // changed. First throws if no bush is ripe.
        var (id, spot) = await player.Read(() => SceneDirector.FindAll<ResourceSpawnPointHandler>()
            .Where(point => point.gridObjectInfo?.GridObjectAsset?.Title == "Berry Bush" && point.State == State.Collectable)
            .Select(point => (point.gridObjectInfo!.GUID, point.Node.Position)).First());
        await player.WalkTo(spot, within: 0.3f);
        // Leaving Collectable for any other state counts as picked.
        await player.Until(() => SceneDirector.FindAll<ResourceSpawnPointHandler>()
            .Single(point => point.gridObjectInfo?.GUID == id).State != State.Collectable, within: 5);
        // No refresh is requested here, so both counts must become positive without one.
        await player.Until(() => InventoryManager.Instance!.GetItemQuantityInInventory(Berries) > 0
            && InventoryManager.Instance.GetItemQuantityInInventory(Fibre) > 0, within: 5);
    }
}
