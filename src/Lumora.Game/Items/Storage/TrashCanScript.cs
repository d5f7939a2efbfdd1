using Lumora.Engine.UI;
using Lumora.Game.GameCore;
using Lumora.Game.UI;

namespace Lumora.Game.Items;

/// <summary>
/// The trash button beside the slots. While a stack is chosen it offers to destroy it, whole, once the player says
/// yes; what may be destroyed is the backend's to decide.
/// </summary>
public sealed class TrashCanScript : Component
{
    BusListeners? _listeners;

    public Widget interactionParent { get; set; } = null!;
    public Button interactionButton { get; set; } = null!;

    protected override void OnEnable() => Initialize();

    protected override void OnDisable() => Terminate();

    public void Initialize()
    {
        _listeners ??= new(
            (Events.InventorySlotSelected, EnableInteraction),
            (Events.InventorySlotUnselected, _ => DisableInteraction()));
        _listeners.Start();
        DisableInteraction();
    }

    public void Terminate() => _listeners?.Stop();

    public void DisableInteraction()
    {
        interactionParent.Active = false;
        interactionButton.Clicked.Clear();
    }

    public void EnableInteraction(object? payload)
    {
        if (payload is not List<object?> { Count: > 0 } selection || selection[0] is not InventoryItem stack)
            return;
        interactionButton.Clicked.Clear();
        interactionButton.Clicked.Listen(WhileEnabled, () => OnButtonPressed(stack));
        interactionParent.Active = true;
    }

    /// <summary>The question names the item as plain text; an unknown item reads as the catalogue's error item.</summary>
    public static void OnButtonPressed(InventoryItem stack)
    {
        MasterCatalogManager.Instance!.GetItemAsset(out var item, stack.assetId);
        GenericDialogMenu.Show($"Do you want to destroy {item.Title} x{stack.amount}?",
            () => ConfirmDialogCallback(stack).Forget("Destroying a stack"));
    }

    public static async Task ConfirmDialogCallback(InventoryItem stack)
    {
        await InventoryManager.Instance!.DestroyItem(stack);
        EventManager.TriggerEvent(Events.InventoryItemMoved);
        EventManager.TriggerEvent(Events.InventoryUpdated);
    }
}
