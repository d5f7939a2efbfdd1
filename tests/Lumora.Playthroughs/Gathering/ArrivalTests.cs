using Lumora.Game.Items;
using Lumora.Playthroughs.Building;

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
        await player.Wait(3);
        await player.Arrange(() => InventoryManager.Instance!.RefreshPlayerInventories(false).Forget("Refreshing the bag"));
        await player.Wait(2);
        Assert.Equal(0u, await player.Read(() => InventoryManager.Instance!.GetItemQuantityInInventory(Berries)));
        Assert.Equal(0u, await player.Read(() => InventoryManager.Instance!.GetItemQuantityInInventory(Fibre)));
    }
}
