using Lumora.Engine.Text;
using Lumora.Game.GameCore;
using Lumora.Game.Items;
using Lumora.Game.Players;
using Lumora.Game.UI;
using static Lumora.Game.Building.GridObjectAsset;

namespace Lumora.Game.Building;

// Whether an object may stand on a cell. The backend checks again; these keep the player from asking in vain.
public sealed partial class PlayerInteractionHandler
{
    public const string CannotPlace = "Cannot place here, please try another spot";
    public const string CannotPlaceBuilding = "Cannot place building here, please try another spot";

    // Furniture goes on the house's floors, which are no higher than this.
    const int HighestFurnitureCell = 3;

    // How far a building's steps and porch may reach past its cells, and so how far it keeps from held ground.
    const float BuildingReach = 0.6f;

    /// <summary>Decorations, furniture and blocks: a free footprint, the house rule, and a neighbour.</summary>
    public bool IsPositionPlaceable(Vector3Int cell, Vector3Int size, string islandId, ObjectCategory required)
    {
        if (!InBounds(cell) || !IsFree(cell, size, islandId))
            return false;

        var inHouse = PlayerManager.Instance.IfAlive()?.PlayerIsInHouse == true;
        if (_tempGridObjectAsset?.itemPlaceable?.PlaceableType == ItemPlaceable.Type.Furniture)
        {
            if (!inHouse || cell.Y > HighestFurnitureCell || !GridObjectBelowCheck(_tempGridObjectAsset, cell, rotation))
                return false;
        }
        else if (inHouse)
            return false;

        return HasNeighbour(cell, required);
    }

    /// <summary>
    /// Buildings: a free footprint, support under it, and a neighbour. The footprint runs from the cell on, as the
    /// backend fills it and as the support is tested; a box about the cell would refuse for things behind the player
    /// and let through the far side of the building.
    /// </summary>
    public bool IsPositionBuildable(Vector3Int cell, Vector3Int size, string islandId, ObjectCategory required) =>
        BuildingRefusal(cell, size, islandId, required) == null;

    /// <summary>Why a building may not stand on the cell, in the player's words; none where it may.</summary>
    public string? BuildingRefusal(Vector3Int cell, Vector3Int size, string islandId, ObjectCategory required)
    {
        if (!InBounds(cell) || Grid is null)
            return "Too far out: build nearer the middle of your island";
        if (!IsFree(cell, size, islandId, BuildingReach))
            return "Something is in the way";
        if (_tempGridObjectAsset is { } ghost && !GridObjectBelowCheck(ghost, cell, rotation))
            return "The ground under it is not firm and level";
        return HasNeighbour(cell, required) ? null : "It must stand beside something";
    }

    // The footprint as it will be filled, turned with the object about its origin cell: empty on the grid, and clear
    // of what stands off the grid on the ground it would take, by the reach.
    bool IsFree(Vector3Int cell, Vector3Int size, string islandId, float reach = 0)
    {
        var (corner, turned) = TurnedFootprint(cell, size, rotation);
        if (Grid is not { } grid || grid.GetGridObjectsIn(corner, turned, islandId).Count != 0)
            return false;
        var half = new Vector3(0.5f);
        return !HeldGround.AnyIn(new(corner.ToVector3() - half, (corner + turned).ToVector3() - half), reach);
    }

    /// <summary>Only the cell itself is held to the island's bounds, not the far corner of its footprint.</summary>
    public bool InBounds(Vector3Int cell) =>
        cell.X >= islandBoundsStart.X && cell.X <= islandBoundsEnd.X
        && cell.Y >= islandBoundsStart.Y && cell.Y <= islandBoundsEnd.Y
        && cell.Z >= islandBoundsStart.Z && cell.Z <= islandBoundsEnd.Z;

    /// <summary>
    /// Whether every cell under the footprint, turned about the cell, holds something to build on; wall pieces hang
    /// instead.
    /// </summary>
    public static bool GridObjectBelowCheck(GridObjectAsset asset, Vector3Int cell, int rotation = 0)
    {
        if (asset.Category == ObjectCategory.WallMounted)
            return true;
        if (Grid is not { } grid)
            return false;
        var (corner, size) = TurnedFootprint(cell, asset.SizeOnGrid.ToVector3Int(), rotation);
        for (var i = 0; i < size.X; i++)
        {
            for (var j = 0; j < size.Z; j++)
            {
                var below = grid.GetGridObjectsIn(new(corner.X + i, cell.Y - 1, corner.Z + j), new(1, 1, 1), ActiveIsland);
                if (!below.Any(info => info.GridObjectAsset is { CanBeBuiltOn: true }))
                    return false;
            }
        }
        return true;
    }

    /// <summary>
    /// Places the item on the targeted cell as its hotbar action does: the rule for its kind with its own neighbour
    /// requirement, then the backend. Foundations and NFTs go down without using up a stack.
    /// </summary>
    public async Task<bool> TryPlaceItem(ItemPlaceable item)
    {
        if (item.PlaceableObjectAsset is not { } asset || Grid is not { } grid)
            return false;
        var cell = CurrentPos;
        var size = asset.SizeOnGrid.ToVector3Int();
        var building = item.PlaceableType == ItemPlaceable.Type.Constructable || asset.Category == ObjectCategory.Buildings;
        var allowed = building
            ? IsPositionBuildable(cell, size, ActiveIsland, asset.CategoryAdjacentRequired)
            : IsPositionPlaceable(cell, size, ActiveIsland, asset.CategoryAdjacentRequired);
        if (!allowed)
        {
            Toast(building ? CannotPlaceBuilding : CannotPlace);
            return false;
        }

        var forcePlace = item.IsNft || item.PlaceableType == ItemPlaceable.Type.Constructable ? "yes" : "";
        if (!await grid.TryPlaceObject(asset, cell, ActiveIsland, forcePlace))
        {
            Toast(CannotPlace);
            return false;
        }
        EventManager.TriggerEvent(Events.FoundationPlaced);
        return true;
    }

    bool HasNeighbour(Vector3Int cell, ObjectCategory required) =>
        Grid?.GetAdjacentBlocks(cell, ActiveIsland, required).Count > 0;

    static void Toast(Markup message) => UIManager.Instance.IfAlive()?.QueueToast(message);
}
