namespace Lumora.Game.Items;

/// <summary>
/// A chest whose model shows what it holds: up to three different items, each on its own row of boxes, lighting more
/// boxes the more of the item there is. It shows the chest's local slots, not the backend's storage.
/// </summary>
public sealed class InteractableWarehouseScript : InteractableStorageScript
{
    public const int MaxSingularItems = 3;

    /// <summary>What one slot takes at most, for the share of a row that an amount lights.</summary>
    const float BoxesPerSlot = 99;

    readonly List<Item> _singularItemsInside = [];
    readonly List<List<StorageHutBoxScript>> _boxesList = [];

    public List<StorageHutBoxScript> firstBoxRow { get; init; } = [];
    public List<StorageHutBoxScript> secondBoxRow { get; init; } = [];
    public List<StorageHutBoxScript> thirdBoxRow { get; init; } = [];

    public IReadOnlyList<Item> SingularItems => _singularItemsInside;

    public override void Initialize()
    {
        base.Initialize();
        foreach (var slot in _storage)
        {
            if (_singularItemsInside.Count == MaxSingularItems)
                break;
            if (slot.Key is { } item && !_singularItemsInside.Contains(item))
                _singularItemsInside.Add(item);
        }
        _boxesList.Clear();
        _boxesList.AddRange([firstBoxRow, secondBoxRow, thirdBoxRow]);
        UpdateVisuals();
    }

    /// <summary>Each listed item lights a share of its row for its total, at least one box, at most the row.</summary>
    public void UpdateVisuals()
    {
        foreach (var box in _boxesList.SelectMany(row => row))
            box.Node.Active = false;

        var capacity = storageSize / 3f * BoxesPerSlot;
        for (var i = 0; i < _singularItemsInside.Count && i < _boxesList.Count; i++)
        {
            var (item, row) = (_singularItemsInside[i], _boxesList[i]);
            var count = (int)Math.Min(row.Count, Math.Ceiling(GetTotalItemsFound(item) / capacity * row.Count));
            foreach (var box in row.Take(count))
            {
                box.Node.Active = true;
                box.Setup(item);
            }
        }
    }

    public void CheckSingularitiesList() =>
        _singularItemsInside.RemoveAll(item => !_storage.Any(slot => slot.Key?.GUID == item.GUID));

    public override bool TryAddItemToIndex(int index, Item item, uint quantity)
    {
        if (_singularItemsInside.Count < MaxSingularItems)
            _singularItemsInside.Add(item);
        else if (!_singularItemsInside.Contains(item))
            return false;
        var added = base.TryAddItemToIndex(index, item, quantity);
        UpdateVisuals();
        return added;
    }

    public override void SubtractItemAtIndex(int index, uint amount)
    {
        base.SubtractItemAtIndex(index, amount);
        CheckSingularitiesList();
        UpdateVisuals();
    }

    public override void RemoveItemAtIndex(int index)
    {
        base.RemoveItemAtIndex(index);
        CheckSingularitiesList();
        UpdateVisuals();
    }
}
