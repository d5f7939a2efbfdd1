using Lumora.Game.GameCore;

namespace Lumora.Game.Items;

/// <summary>Puts the selected item in the avatar's hand once per selection, and takes it away when it is left.</summary>
public sealed class ActionEquipItem
{
    Item? _lastItem;
    bool _listening;

    public Item? LastItem => _lastItem;

    public void ActiveItem(Item item, bool selected)
    {
        if (!_listening)
            Listen();
        if (!selected)
        {
            EventManager.TriggerEvent(Events.UnequipItem);
            _lastItem = null;
            return;
        }
        if (_lastItem == item)
            return;
        EventManager.TriggerEvent(Events.EquipItem, item);
        _lastItem = item;
    }

    /// <summary>
    /// Work at a station or any other interaction empties the hand; when it ends the selected item is announced again,
    /// or it would stay invisible until selected anew.
    /// </summary>
    public void ForgetLastItem(object? _ = null) => _lastItem = null;

    void Listen()
    {
        _listening = true;
        EventManager.StartListening(Events.StopInteracting, ForgetLastItem);
        EventManager.StartListening(Events.CraftingToggle, ForgetLastItem);
    }
}
