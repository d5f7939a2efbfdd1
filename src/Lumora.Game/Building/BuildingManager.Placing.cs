using Lumora.Game.GameCore;
using Lumora.Game.Items;

namespace Lumora.Game.Building;

/// <summary>The placing mode: the chosen foundation follows the grid as a ghost until it is placed or given up.</summary>
public sealed partial class BuildingManager
{
    Action<object?> StopPlacing => _stopPlacing ??= StopBuildingPlacing;

    public void StartBuildingPlacing(ItemPlaceableConstructable constructableItem, BuildingScriptableObject? scriptableObject)
    {
        _currentlySelectedBuilding = constructableItem;
        if (Placing)
            return;
        Placing = true;
        EventManager.TriggerEvent(Events.ShowFoundationPlacingButtons);
        EventManager.TriggerEvent(Events.UnequipItem);
        EventManager.StartListening(Events.FoundationPlaced, StopPlacing);
    }

    /// <summary>Ends the mode, after a placement or when the player gives up.</summary>
    public void StopBuildingPlacing(object? data)
    {
        EventManager.StopListening(Events.FoundationPlaced, StopPlacing);
        if (_currentlySelectedBuilding is { } item)
            item.ActiveAction.Raise((item, false));
        Placing = false;
    }

    /// <summary>While placing, uses the foundation's item, which places it where the ghost stands.</summary>
    public void TryToPlaceBuilding()
    {
        if (Placing && _currentlySelectedBuilding is { } item)
            item.UseAction.Raise(item);
    }

    /// <summary>
    /// Removes the object that a menu shows, by its grid object id; without one, what stands in front of the player,
    /// as the shovel does.
    /// </summary>
    public void HandleDestroyButtonPressed(string? guid)
    {
        if (!string.IsNullOrEmpty(guid) && GridObjectRemoval.TryRemove(guid))
            return;
        if (Shovel is { } shovel)
            shovel.UseAction.Raise(shovel);
    }

    protected override void Update()
    {
        if (!Placing || _currentlySelectedBuilding is not { } item)
            return;
        if (item != LastInitializedItem)
        {
            item.InitAction.Raise(item);
            LastInitializedItem = item;
        }
        if (item.ActiveAction.Count > 0)
            item.ActiveAction.Raise((item, true));
    }

    protected override void OnDestroy() => EventManager.StopListening(Events.FoundationPlaced, StopPlacing);
}
