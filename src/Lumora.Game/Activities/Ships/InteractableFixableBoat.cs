/*
 * Lets the player trade a repair item for a first boat at a wreck. OnInteract opens a yes/no
 * dialog; on yes, the item is consumed through the inventory, the inventories are refreshed and
 * SpawnBoat launches the ship. CheckAcquired decides from the inventories whether the wreck can be
 * seen and used, so it runs on enabling and again after each attempt. Each way out of the dialog
 * raises StopInteracting to end the interaction that OnInteract began.
 */
using Lumora.Engine.Physics;
using Lumora.Engine.Text;
using Lumora.Game.GameCore;
using Lumora.Game.Items;
using Lumora.Game.UI;
using Lumora.Game.World;

namespace Lumora.Game.Activities;

/// <summary>
/// The wreck on the beach. Patched with a repair kit it becomes the player's first boat, launched beside it; it lies
/// there for as long as the player owns no such boat.
/// </summary>
public sealed class InteractableFixableBoat : Interactable
{
    public Node visualParent = null!;
    public Collider interactionCollider = null!;
    public ShipSpawner shipSpawner = null!;
    public Node spawnLocation = null!;
    public string shipToAcquireGuid = "";
    public string repairItemGuid = "";

    protected override void OnEnable() => CheckAcquired();

    protected override void OnStart()
    {
        base.OnStart();
        foreach (var ship in MasterCatalogManager.Instance.IfAlive()?.GetAllShips() ?? [])
            ShipTemplates.Register(ship);
    }

    /// <summary>Shows the wreck only while the player owns no boat made from it.</summary>
    public void CheckAcquired()
    {
        // Without an inventory manager the result is null, not true, so the wreck is shown.
        var owned = InventoryManager.Instance.IfAlive()?.IsItemInAnyInventory(shipToAcquireGuid) == true;
        visualParent.Active = !owned;
        interactionCollider.Enabled = !owned;
    }

    public override void OnInteract(object? data)
    {
        base.OnInteract(data);
        OpenDialog();
    }

    void OpenDialog()
    {
        // Comparing with true covers both a missing catalog and an unknown item. No dialog opens
        // then, so the interaction has to be ended here.
        if (MasterCatalogManager.Instance?.GetItemAsset(out var kit, repairItemGuid) != true)
        {
            Log.Error("No repair item found");
            EventManager.TriggerEvent(Events.StopInteracting);
            return;
        }
        GenericDialogMenu.Show(
            Markup.Plain("Do you want to repair your boat with " + kit.Title) + Icon(kit) + Markup.Plain("?"),
            () => OnApprovalSelected().Forget("Repairing the wreck"),
            () => EventManager.TriggerEvent(Events.StopInteracting), "Yes", "No", "");
    }

    async Task OnApprovalSelected()
    {
        // Switched off for the length of the call, so the wreck can't be used a second time and
        // consume another kit; CheckAcquired in the finally block sets it again.
        interactionCollider.Enabled = false;
        EventManager.TriggerEvent(Events.StopInteracting);
        try
        {
            var inventory = InventoryManager.Instance!;
            var reply = await inventory.ConsumeItem(repairItemGuid, 1);
            // The wreck may have been destroyed during the wait, so IsAlive is asked after each
            // await before its nodes are touched.
            if (!IsAlive)
                return;
            if (reply.completedSuccessfully)
            {
                // The refresh has to come before CheckAcquired, which reads these inventories: on
                // old data the wreck would appear again beside the new boat.
                await inventory.RefreshPlayerInventories(withNfts: false);
                if (IsAlive)
                    SpawnBoat();
            }
            else if (MasterCatalogManager.Instance?.GetItemAsset(out var kit, repairItemGuid) == true)
            {
                UIManager.Instance.IfAlive()?.QueueToast(Markup.Plain("You don't have " + kit.Title) + Icon(kit) +
                    Markup.Plain("!\nCraft it at the Crafting station or buy from Auction Houser!"));
            }
        }
        finally
        {
            // Whatever the answer, the wreck is judged again, so a failed call leaves it usable.
            if (IsAlive)
                CheckAcquired();
        }
    }

    /// <summary>
    /// The ship is looked up by the game settings' BasicBoatGUID, while shipToAcquireGuid decides
    /// whether the wreck shows, so a change to one calls for a look at the other. If the lookup
    /// fails or the item is no ship, there is neither toast nor launch.
    /// </summary>
    void SpawnBoat()
    {
        var guid = GameManager.Instance.IfAlive()?.GameSettings?.BasicBoatGUID ?? "";
        if (MasterCatalogManager.Instance?.GetItemAsset(out var item, guid) != true || item is not ItemShip boat)
            return;

        UIManager.Instance.IfAlive()?.QueueToast(Markup.Plain("You just got " + boat.Title) + Icon(boat) +
            Markup.Plain("!\nCheck your Shipyard to access your new ship!\nHappy Sailing!"));
        shipSpawner.SpawnShip(boat, spawnLocation);
    }

    static Markup Icon(Item item) => Markup.Trusted($"<sprite={item.IconTMP}>");
}
