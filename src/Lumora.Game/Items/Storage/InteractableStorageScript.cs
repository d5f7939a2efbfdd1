using Lumora.Engine.Animation;
using Lumora.Game.Building;
using Lumora.Game.World;
using StorageSlot = Lumora.Game.GameCore.KeyValuePair<Lumora.Game.Items.Item?, uint>;

namespace Lumora.Game.Items;

/// <summary>
/// A storage chest on the player's island grid. Its content lives on the backend, in one inventory of type storage
/// for each chest, keyed by the chest's grid object id. Its owner opens it into the inventory menu's chest panel.
/// </summary>
public class InteractableStorageScript : Interactable
{
    Animator? _animator;

    /// <summary>The number of local slots that the chest assumes.</summary>
    public uint storageSize { get; init; } = 10;

    /// <summary>The animator bool that is true while the chest is open.</summary>
    public string animatorBoolToUse { get; init; } = "isOpen";

    /// <summary>The chest's own placed grid object; the one it stands in when none is set.</summary>
    public GridObjectInfo? gridObjectInfo { get; set; }

    /// <summary>Local slots: what the chest shows of itself, apart from what the backend keeps in it.</summary>
    public StorageSlot[] _storage { get; set; } = [];

    protected override void OnStart()
    {
        base.OnStart();
        Initialize();
    }

    public virtual void Initialize()
    {
        _animator = Node.GetInChildren<Animator>();
        TryToggleNotificationIndicator();
    }

    /// <summary>Only the owner opens it; anyone else's press does nothing.</summary>
    public override void OnInteract(object? data)
    {
        if (!PlayerIsGridObjectOwner())
            return;
        base.OnInteract(data);
        OpenStorage();
    }

    public override void StopInteracting(object? data)
    {
        base.StopInteracting(data);
        CloseStorage();
    }

    public void OpenStorage()
    {
        InventoryMenu.Show(true, gridObjectInfo ??= GetGridObjectInfo());
        _animator?.SetBool(animatorBoolToUse, true);
    }

    public void CloseStorage()
    {
        InventoryMenu.Hide();
        _animator?.SetBool(animatorBoolToUse, false);
    }

    public uint GetStorageSize() => storageSize;

    public StorageSlot GetItemAtSlot(int index) =>
        index >= 0 && index < storageSize && index < _storage.Length ? _storage[index] : new(null, 0);

    public int GetFirstFreeSlot() => Array.FindIndex(_storage, slot => slot.Key == null);

    public int GetItemSlot(Item item) =>
        Array.FindIndex(_storage, slot => slot.Key == item && slot.Value < item.StackSize);

    public uint GetTotalItemsFound(Item item) =>
        (uint)_storage.Where(slot => slot.Key?.GUID == item.GUID).Sum(slot => (long)slot.Value);

    /// <summary>Onto a slot of the item with room for all of it, or else a free slot.</summary>
    public bool TryAddItem(Item item, uint amount)
    {
        var index = GetItemSlot(item);
        if (index < 0 || _storage[index].Value + amount > item.StackSize)
            index = GetFirstFreeSlot();
        if (index < 0)
            return false;
        _storage[index] = new(item, _storage[index].Value + amount);
        return true;
    }

    public virtual bool TryAddItemToIndex(int index, Item item, uint quantity)
    {
        if (quantity == 0 || index < 0 || index >= _storage.Length)
            return false;
        var (held, count) = (_storage[index].Key, _storage[index].Value);
        if (held != null && (held != item || count + quantity > item.StackSize))
            return false;
        _storage[index] = new(item, count + quantity);
        return true;
    }

    /// <summary>The item stays in its slot at a count of 0.</summary>
    public bool TryRemoveItem(Item item, uint amount)
    {
        var index = GetItemSlot(item);
        if (index < 0 || _storage[index].Value < amount)
            return false;
        _storage[index] = new(item, _storage[index].Value - amount);
        return true;
    }

    public virtual void SubtractItemAtIndex(int index, uint amount)
    {
        var (item, count) = (_storage[index].Key, _storage[index].Value);
        var left = count > amount ? count - amount : 0;
        _storage[index] = new(left == 0 ? null : item, left);
    }

    public virtual void RemoveItemAtIndex(int index) => _storage[index] = new(null, 0);

    /// <summary>The chest's real content is the backend's, so there is nothing to keep here.</summary>
    public void Save() { }
}
