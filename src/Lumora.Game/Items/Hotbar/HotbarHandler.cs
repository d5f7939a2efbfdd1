using Lumora.Engine.UI;
using Lumora.Game.GameCore;
using Lumora.Game.UI;
using static Lumora.Game.UI.Kit;

namespace Lumora.Game.Items;

/// <summary>
/// A row of hotbar slots. As it stands it is the inventory's editor of the hotbar: a click takes the slot's stack
/// off it. The HUD's row derives from it and selects instead.
/// </summary>
public class HotbarHandler : Component
{
    protected readonly List<HotbarSlotScript> _slotScripts = [];

    public Func<HotbarSlotScript> hotbarSlotPrefab { get; set; } = HotbarSlotScript.Build;
    public Row gridLayoutGroup = null!;

    public IReadOnlyList<HotbarSlotScript> Slots => _slotScripts;

    /// <summary>A row for a menu, with this handler (or a derived one) on it.</summary>
    public static T Build<T>(T handler) where T : HotbarHandler
    {
        handler.gridLayoutGroup = Row().Spaced(Theme.TightGap).Named("Hotbar");
        handler.gridLayoutGroup.With(handler);
        return handler;
    }

    static InventoryManager? Inventory => InventoryManager.Instance.IfAlive();

    protected override void OnEnable()
    {
        UpdateHotbar(null);
        EventManager.StartListening(Events.InventoryChanged, UpdateHotbar);
        EventManager.StartListening(Events.HotbarCooldownUpdated, UpdateCooldown);
    }

    protected override void OnDisable()
    {
        EventManager.StopListening(Events.InventoryChanged, UpdateHotbar);
        EventManager.StopListening(Events.HotbarCooldownUpdated, UpdateCooldown);
    }

    /// <summary>Builds the slots afresh from the hotbar store and marks the selected one.</summary>
    public void SetupHotbar()
    {
        foreach (var slot in _slotScripts)
            slot.Node.Destroy();
        _slotScripts.Clear();
        if (Inventory is not { } inventory)
            return;

        for (var index = 0; index < inventory.HotbarSlotCount; index++)
        {
            var entry = inventory.GetHotbarItemIdAtIndex(index);
            var slot = hotbarSlotPrefab();
            gridLayoutGroup.Add(slot.button);
            slot.SetupSlot(index, SlotButtonCallback);
            if (entry != null)
                slot.AddItem(entry);
            _slotScripts.Add(slot);
        }

        UnselectAll();
        var selected = inventory.GetHotbarSelectedIndex();
        if (selected < _slotScripts.Count)
            _slotScripts[selected].SetSelected(true);
    }

    public void UpdateHotbar(object? _)
    {
        foreach (var slot in _slotScripts)
            slot.CheckStatus();
    }

    public void UpdateCooldown(object? data)
    {
        if (data is not IDictionary<string, object> values || !values.TryGetValue("index", out var at) || at is not int index)
            return;
        Log.Info("UpdateCooldown");
        var seconds = values.TryGetValue("cooldown", out var cooldown) ? Convert.ToSingle(cooldown) : 0f;
        if (index >= 0 && index < _slotScripts.Count)
            _slotScripts[index].ResetCooldown(seconds);
    }

    /// <summary>The editor's click: a stack comes off the hotbar, except one lent for an event.</summary>
    public virtual void SlotButtonCallback(int index)
    {
        if (Inventory?.GetHotbarItemIdAtIndex(index) is { isEphemeral: false } && index < _slotScripts.Count)
            _slotScripts[index].RemoveItem();
    }

    public void UnselectAll()
    {
        foreach (var slot in _slotScripts)
            slot.SetSelected(false);
    }

    /// <summary>For an authored control: the same as the slot's put-here button.</summary>
    public void SelectSlot(int slotIndex)
    {
        if (slotIndex >= 0 && slotIndex < _slotScripts.Count)
            _slotScripts[slotIndex].ClickAddButton();
    }
}
