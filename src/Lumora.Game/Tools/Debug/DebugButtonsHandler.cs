using Lumora.Game.Economy;
using Lumora.Game.Items;
using Lumora.Game.LiveEvents;
using Lumora.Game.Players;
using Lumora.Game.Quests;
using Lumora.Game.World;

namespace Lumora.Game.Tools;

/// <summary>The debug menu's shortcuts: they open other menus straight away and carry the player about.</summary>
public sealed class DebugButtonsHandler : Component
{
    /// <summary>The festive cart, which the Santa vendor keeps.</summary>
    public string santaVendorGridObjectId { get; init; } = "";

    /// <summary>The builder's board, which the creator vendor keeps.</summary>
    public string creatorVendorGridObjectId { get; init; } = "";

    /// <summary>
    /// A crafting menu is always a station's, so it opens for the first station of the scene, and not at all in a
    /// scene that has none.
    /// </summary>
    public void OpenCraftingMenu()
    {
        if (SceneDirector.Find<InteractableCraftingStation>() is { } station)
            CraftingTableMenu.Show(station, null);
        else
            UI.UIManager.Instance.IfAlive()?.QueueToast("There is no crafting station here.");
    }

    public void OpenVendor() { }

    public void OpenStorage() => AuctionHouseMenu.Show();

    public void OpenTempInventory() => LostAndFoundMenu.Show();

    public void OpenItemSpawner() => DebugItemSpawnerMenu.Show();

    public void OpenIngameMinting() => IngameMintingMenu.Show();

    public void ToggleQuestDebug() => QuestManager.Instance.IfAlive()?.ToggleDebug();

    public void TeleportToVerod()
    {
        PutMenuAway();
        WorldManager.Instance.IfAlive()?.LoadPortVerod().Forget("Going to the port town");
    }

    public void TeleportToHome()
    {
        PutMenuAway();
        var island = PlayerManager.Instance.IfAlive()?.Player?.ActiveIsland;
        WorldManager.Instance.IfAlive()?.LoadWorld(island, -1).Forget("Going home");
    }

    public void OpenVudadirIslandSale() => VudadirIslandSaleMenu.Show();

    public void OpenHarvestSeasonMenu() => HarvestSeasonMenu.Show();

    public void OnDonateEventMenu() => DonateEventMenu.Show();

    public void OpenSantaVendor() => TraderMenu.Show(santaVendorGridObjectId, NPCType.Santa);

    public void OpenCreatorVendor() => TraderMenu.Show(creatorVendorGridObjectId, NPCType.CreatorVendor);

    public void OpenWorldMap() => WorldMapMenu.Show();

    public void OpenDeliveryMissionsMenu() => DeliveryMissionsMenu.Show();

    /// <summary>
    /// A journey closes the debug menu and hands the controls back first: the player who appears at the other end
    /// takes them up again, and would walk about under a menu left standing.
    /// </summary>
    static void PutMenuAway() => DebugMenu.Instance.IfAlive()?.OnBackPressed();
}
