using Lumora.Engine.Text;
using Lumora.Game.UI;

namespace Lumora.Game.Items;

public sealed partial class CraftingTableMenu
{
    /// <summary>The places of the queue, which are also its capacity.</summary>
    public const int QueueCapacity = 5;

    readonly List<QueueSlotScript> _queueSlots = [];

    public IReadOnlyList<QueueSlotScript> QueueSlots => _queueSlots;

    RefinementStation Station => stationScript?.StationType ?? RefinementStation.None;

    /// <summary>Shows the station's queue as the crafting manager has it, in the first slots.</summary>
    public void InitQueue()
    {
        if (_queueSlots.Count == 0)
            _queueSlots.AddRange(queueParentTransform.Children.OfType<QueueSlotScript>().Where(slot => slot.Active));
        var catalog = MasterCatalogManager.Instance!;
        foreach (var entry in CraftingManager.Instance!.GetRefinementQueue(Station))
        {
            var blueprint = catalog.GetAllBlueprints().Find(known => known.GUID == entry.ItemId);
            if (blueprint == null || FreeSlot() is not { } slot)
                continue;
            slot.QueueItem(blueprint, entry.ElapsedSeconds, QueueSlotCallback);
        }
        _queueSlots.ForEach(slot => slot.UpdateElement());
        RefreshButtons();
    }

    public void QueueButtonCallback(ItemCraftingBlueprint blueprint)
    {
        if (!selectedItemViewHandler.HasRequiredItems())
            return;
        if (FreeSlot() is not { } slot)
        {
            UIManager.Instance.IfAlive()?.QueueToast("Your crafting queue is full!");
            return;
        }
        slot.QueueItem(blueprint, 0, QueueSlotCallback);
        selectedItemViewHandler.Refresh();
        SaveQueue();
    }

    public void QueueSlotCallback(QueueSlotScript slot)
    {
        if (slot.CraftingBlueprint is not { } blueprint)
            return;
        GenericDialogMenu.Show(
            Markup.Plain("Do you really want to remove " + blueprint.Title + " from the queue?"), () =>
            {
                slot.SiblingIndex = queueParentTransform.Children.Count - 1;
                _queueSlots.Remove(slot);
                _queueSlots.Add(slot);
                slot.ClearSlot();
                _queueSlots.ForEach(each => each.UpdateElement());
                selectedItemViewHandler.Refresh();
                SaveQueue();
            }, null, "Remove", "Keep", "Crafting queue");
    }

    public void OnClearQueuePressed() => GenericDialogMenu.Show(
        "Are you sure you want to clear your whole crafting queue?", () =>
        {
            _queueSlots.ForEach(slot => slot.ClearSlot());
            SaveQueue();
            RebuildQueue();
        }, null, "Clear", "Keep", "Crafting queue");

    public async Task OnCraftButtonPressed()
    {
        if (stationScript == null)
            return;
        craftButton.Interactable = false;
        if (CraftingManager.Instance!.GetRefinementQueueSize(Station) > 0 && await CheckAndHide())
            return;
        if (!IsAlive)
            return;

        if (selectedItemViewHandler.Blueprint is { } blueprint && selectedItemViewHandler.CanCraft())
        {
            FreeSlot()?.QueueItem(blueprint, 0, QueueSlotCallback);
            SaveQueue();
            if (!await CheckAndHide() && IsAlive)
                craftButton.Interactable = true;
            return;
        }

        RebuildQueue();
        loadingParent.Active = true;
        await InventoryManager.Instance!.RefreshPlayerInventories(withNfts: false);
        if (!IsAlive)
            return;
        selectedItemViewHandler.Refresh();
        loadingParent.Active = false;
        RefreshButtons();
    }

    /// <summary>
    /// Lets the station check its queue, and closes the menu once work starts. A check that sent a finished entry
    /// has already shown the slots afresh through <see cref="OnQueueChanged"/>; only the choice's counts are left.
    /// </summary>
    public async Task<bool> CheckAndHide()
    {
        var working = await stationScript!.CheckCraftingQueue();
        if (!IsAlive)
            return working;
        if (working)
        {
            Hide();
            return true;
        }
        selectedItemViewHandler.Refresh();
        return false;
    }

    /// <summary>After the slots were dragged into another order: the queue takes it at the end of the frame.</summary>
    public void QueueSlotsRearrangeCallback() => StartRoutine(Rearranged());

    IEnumerable<Wait> Rearranged()
    {
        yield return Wait.EndOfFrame;
        _queueSlots.Clear();
        _queueSlots.AddRange(queueParentTransform.Children.OfType<QueueSlotScript>().Where(slot => slot.Active));
        SaveQueue();
        RebuildQueue();
    }

    /// <summary>The slots as they are now, in order, become the station's queue.</summary>
    void SaveQueue()
    {
        var queue = _queueSlots.Where(slot => slot.CraftingBlueprint != null)
            .Select(slot => new QueueData { ItemId = slot.CraftingBlueprint!.GUID, ElapsedSeconds = slot.ElapsedSeconds })
            .ToList();
        CraftingManager.Instance!.SetCraftingQueue(queue, Station);
        RefreshButtons();
    }

    /// <summary>
    /// A finished entry that a check has sent has left the station's queue: the slots follow, or the next save from
    /// them would put it back, to be crafted and paid for again.
    /// </summary>
    public void OnQueueChanged(RefinementStation station)
    {
        if (stationScript != null && station == Station)
            RebuildQueue();
    }

    void RebuildQueue()
    {
        _queueSlots.ForEach(slot => slot.ClearSlot());
        InitQueue();
    }

    QueueSlotScript? FreeSlot() => _queueSlots.FirstOrDefault(slot => slot.CraftingBlueprint == null);

    /// <summary>CRAFT works with something queued or a craftable choice; clearing only with something queued.</summary>
    void RefreshButtons()
    {
        var queued = stationScript != null && CraftingManager.Instance!.GetRefinementQueueSize(Station) > 0;
        var ready = queued || selectedItemViewHandler.CanCraft();
        craftButton.Interactable = ready;
        clearQueueButton.Active = queued;
    }
}
