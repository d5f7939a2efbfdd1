using Lumora.Game.Building;
using Lumora.Game.GameCore;

namespace Lumora.Game.Items;

/// <summary>
/// The HUD's hotbar: a click, a number key or an authored control selects a slot, and the selected item's active
/// action runs every frame while it stays selected. It also shows the key hint over a tool the target needs.
/// </summary>
public sealed class GUiHotbarHandler : HotbarHandler
{
    int _toolSlotIndex;

    static InventoryManager? Inventory => InventoryManager.Instance.IfAlive();

    protected override void OnEnable()
    {
        base.OnEnable();
        EventManager.StartListening(Events.HotbarInput, HotbarUpdateFromInput);
        EventManager.StartListening(Events.RequiresTool, ToggleRequiresTool);
        CheckActiveSlot();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        EventManager.StopListening(Events.HotbarInput, HotbarUpdateFromInput);
        EventManager.StopListening(Events.RequiresTool, ToggleRequiresTool);
        EventManager.StopListening(Events.NoToolRequirementInRange, DisableButtonIcon);
    }

    protected override void Update() => CheckActiveSlot();

    /// <summary>Every slot is let go in order, then the new one is marked by the next frame's check.</summary>
    public override void SlotButtonCallback(int index)
    {
        foreach (var slot in _slotScripts)
            slot.SetSelected(false);
        Inventory?.SetHotbarSelectedIndex(index);
        EventManager.TriggerEvent(Events.StopInteracting);
    }

    public void HotbarUpdateFromInput(object? data)
    {
        if (data is int index)
            SlotButtonCallback(index);
    }

    public void EquipSlot(int index) => SlotButtonCallback(index);

    /// <summary>While a building is being placed the selection is left alone.</summary>
    public void CheckActiveSlot()
    {
        if (BuildingManager.Instance.IfAlive() is { Placing: true } || Inventory is not { } inventory)
            return;
        var selected = inventory.GetHotbarSelectedIndex();
        if (selected >= 0 && selected < _slotScripts.Count)
            _slotScripts[selected].SetSelected(true);
    }

    public void ToggleRequiresTool(object? data)
    {
        if (data is not System.Collections.IList { Count: >= 2 } values || values[0] is not ItemTool.Type required)
            return;
        if (Inventory?.GetSelectedItemOnHotbar() is not ItemTool tool || tool.ToolType != required)
            return;

        _toolSlotIndex = Inventory.GetHotbarSelectedIndex();
        if (_toolSlotIndex < _slotScripts.Count)
            _slotScripts[_toolSlotIndex].ToggleButtonIcon(values[1] is true);
        EventManager.StartListening(Events.NoToolRequirementInRange, DisableButtonIcon);
    }

    public void DisableButtonIcon(object? _)
    {
        if (_toolSlotIndex < _slotScripts.Count)
            _slotScripts[_toolSlotIndex].ToggleButtonIcon(false);
        EventManager.StopListening(Events.NoToolRequirementInRange, DisableButtonIcon);
    }
}
