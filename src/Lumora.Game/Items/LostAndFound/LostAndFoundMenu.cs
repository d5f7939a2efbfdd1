using Lumora.Game.GameCore;
using Lumora.Game.Players;
using Lumora.Game.UI;

namespace Lumora.Game.Items;

/// <summary>
/// What the bag had no room for, as the port's lost and found keeps it: each stack can be recovered into the bag,
/// whole, after the player says yes.
/// </summary>
public sealed partial class LostAndFoundMenu : SimpleMenu<LostAndFoundMenu>
{
    const float CloseDelay = 0.3f;

    /// <summary>The client's way of saying "no storage" to the backend.</summary>
    const string NoGridObject = "\"\"";

    List<InventoryItem> _tempInventory = [];
    readonly List<ReceivableItemSlot> _activeItemSlots = [];
    bool _closing;

    /// <summary>The most rows shown at once.</summary>
    public int maxSlots { get; init; } = 100;

    public IReadOnlyList<ReceivableItemSlot> Rows => _activeItemSlots;

    public static string RecoverQuestion(Item item) =>
        "Do you want to recover " + item.Title + " from the lost and found?\n\nMake sure you have room in your inventory.";

    protected override void OnStart()
    {
        menuTweenController.PlayTween(true);
        ActionMapChanger.DisableActiveActionMap();
        closeButton.Clicked.Listen(WhileAlive, OnBackPressed);
        Refresh().Forget("Reading lost and found");
    }

    /// <summary>Plays the closing animation, then ends the menu.</summary>
    public override void OnBackPressed()
    {
        if (_closing)
            return;
        _closing = true;
        menuTweenController.PlayTween(false);
        After(CloseDelay, End);
    }

    public async Task Refresh()
    {
        loadingGameObject.Active = true;
        var stacks = await InventoryManager.Instance!.GetLostAndFoundItems();
        if (!IsAlive)
            return;

        _tempInventory = stacks;
        ReturnRows();
        hintText.Active = stacks.Count == 0;
        // An empty chest says it once, in the longer words that also tell what it is for.
        introText.Active = !hintText.Active;
        foreach (var stack in stacks.Take(maxSlots))
        {
            var row = ReceivableItemSlot.Create("Recover");
            slotParent.Add(row.Node);
            row.SetupSlot(stack, OnRecover);
            _activeItemSlots.Add(row);
        }
        maxSlotsText.Active = stacks.Count > maxSlots;
        loadingGameObject.Active = false;
    }

    /// <summary>An item the catalogue does not know gets no question.</summary>
    void OnRecover(InventoryItem stack)
    {
        if (!MasterCatalogManager.Instance!.GetItemAsset(out var item, stack.assetId))
            return;
        GenericDialogMenu.Show(RecoverQuestion(item), () => Recover(stack).Forget("Recovering a stack"));
    }

    // The reply is not read: the list read again afterwards shows what the backend did.
    async Task Recover(InventoryItem stack)
    {
        if (_tempInventory.Count == 0)
            return;
        loadingGameObject.Active = true;
        await InventoryManager.Instance!.TransferItem(stack.id ?? "", stack.inventoryType ?? "", "bag", NoGridObject);
        if (IsAlive)
            await Refresh();
    }

    void End()
    {
        ActionMapChanger.EnableActiveActionMap();
        EventManager.TriggerEvent(Events.StopInteracting);
        closeButton.Clicked.Clear();
        ReturnRows();
        CloseFromAnywhere();
    }

    void ReturnRows()
    {
        foreach (var row in _activeItemSlots)
            row.Node.Destroy();
        _activeItemSlots.Clear();
    }
}
