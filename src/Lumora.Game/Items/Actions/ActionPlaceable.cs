using Lumora.Game.Building;
using Lumora.Game.GameCore;

namespace Lumora.Game.Items;

/// <summary>Placing a decoration, a piece of furniture or a building site, with its ghost shown while it is held.</summary>
public sealed class ActionPlaceable
{
    public void Place(ItemPlaceable item) => PlaceAsync(item).Forget("Placing " + item.Title);

    /// <summary>The cell is tested first, so a taken one costs no request.</summary>
    public async Task PlaceAsync(ItemPlaceable item)
    {
        Log.Info("Placing item " + item.Title);
        if (ItemActions.Grid is { } grid)
            await grid.TryPlaceItem(item);
    }

    /// <summary>
    /// Runs every frame while held: the item stays in hand, and its ghost is set up when another one is shown. The
    /// handler moves and colours it from then on, so the footprint box is not reset under it every frame.
    /// </summary>
    public void ShowPlaceableGhost(ItemPlaceable item, bool selected)
    {
        if (selected)
        {
            EventManager.TriggerEvent(Events.EquipItem, item);
            if (ItemActions.Grid is { } grid && PlayerInteractionHandler.GhostAssetOf(item) is { } ghost
                && grid.GhostAsset != ghost)
                grid.SetupGhost(ghost);
            return;
        }
        if (BuildingManager.Instance.IfAlive() is not { Placing: true })
            EventManager.TriggerEvent(Events.UnequipItem, item);
    }

    /// <summary>For an authored control: the ghost turns a quarter.</summary>
    public void Rotate() => ItemActions.Grid?.Rotate();
}
