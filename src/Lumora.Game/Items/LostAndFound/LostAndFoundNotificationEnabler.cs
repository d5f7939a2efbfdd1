using Lumora.Engine.UI;
using Lumora.Game.GameCore;
using Lumora.Game.UI;

namespace Lumora.Game.Items;

/// <summary>The badge that shows while lost and found holds anything, and tells how many items wait there.</summary>
public sealed class LostAndFoundNotificationEnabler : Component
{
    BusListeners? _listeners;

    public Widget visualParent { get; init; } = null!;
    public Button? infoButton { get; init; }

    public static string CountText(uint count) => $"You have {count} items in Port Verod's Lost & Found!";

    protected override void OnEnable()
    {
        Apply(null);
        _listeners ??= new((Events.InventoryChanged, Apply));
        _listeners.Start();
        infoButton?.Clicked.Listen(WhileEnabled, ShowCount);
    }

    protected override void OnDisable()
    {
        _listeners?.Stop();
        infoButton?.Clicked.Clear();
    }

    void Apply(object? payload) =>
        visualParent.Active = InventoryManager.Instance.IfAlive()?.IsItemsInTemporaryInventory() == true;

    /// <summary>Counts the items, not the stacks: three stacks of 5 make 15.</summary>
    void ShowCount() =>
        GenericDialogMenu.Show(CountText(InventoryManager.Instance!.GetItemCountInTemporaryInventory()));
}
