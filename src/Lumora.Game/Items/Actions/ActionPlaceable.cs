using Lumora.Game.Building;
using Lumora.Game.GameCore;
using Lumora.Game.Players;
using Lumora.Game.UI;
using Lumora.Game.World;

namespace Lumora.Game.Items;

/// <summary>Placing a decoration, a piece of furniture or a building site, with its ghost shown while it is held.</summary>
public sealed class ActionPlaceable
{
    public const string CannotPlace = "Cannot place here, please try another spot";
    public const string CannotBuild = "Cannot place building here, please try another spot";

    public void Place(ItemPlaceable item) => PlaceAsync(item).Forget("Placing " + item.Title);

    /// <summary>The cell is tested first, so a taken one costs no request.</summary>
    public async Task PlaceAsync(ItemPlaceable item)
    {
        Log.Info("Placing item " + item.Title);
        if (ItemActions.Grid is not { } grid || item.PlaceableObjectAsset is not { } asset)
            return;
        var cell = grid.TargetCell;
        var island = PlayerManager.Instance.IfAlive()?.Player?.ActiveIsland ?? "";
        var size = asset.SizeOnGrid.ToVector3Int();
        var building = item.PlaceableType == ItemPlaceable.Type.Constructable
            || asset.Category == GridObjectAsset.ObjectCategory.Buildings;
        if (building && !grid.IsPositionBuildable(cell, size, asset.CategoryAdjacentRequired))
        {
            Toast(CannotBuild);
            return;
        }
        if (!building && !grid.IsPositionPlaceable(cell, size, asset.CategoryAdjacentRequired))
        {
            Toast(CannotPlace);
            return;
        }

        var force = item.IsNft || item.PlaceableType == ItemPlaceable.Type.Constructable ? "yes" : "";
        var placed = WorldLoaderController.Instance.IfAlive() is { } loader
            && await loader.TryPlaceObject(asset, cell, island, force);
        if (placed)
            EventManager.TriggerEvent(Events.FoundationPlaced);
        else
            Toast(CannotPlace);
    }

    /// <summary>Runs every frame while held: the item stays in hand and the ghost follows the targeted cell.</summary>
    public void ShowPlaceableGhost(ItemPlaceable item, bool selected)
    {
        if (selected)
        {
            EventManager.TriggerEvent(Events.EquipItem, item);
            ItemActions.Grid?.SetupGhost(item is ItemPlaceableConstructable constructable
                ? constructable.GhostObjectAsset
                : item.PlaceableObjectAsset);
            return;
        }
        if (BuildingManager.Instance.IfAlive() is not { Placing: true })
            EventManager.TriggerEvent(Events.UnequipItem, item);
    }

    /// <summary>For an authored control: the ghost turns a quarter.</summary>
    public void Rotate() => ItemActions.Grid?.Rotate();

    static void Toast(string text) => UIManager.Instance.IfAlive()?.QueueToast(text);
}
