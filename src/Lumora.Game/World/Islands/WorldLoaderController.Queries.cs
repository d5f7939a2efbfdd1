/*
 * Answers lookups on a loaded island's grid by cell, neighbourhood, box or category, and changes
 * nothing in it. The spatial questions go through GetGridObjectInfoAt, so an island that is not
 * loaded, an empty cell and an object that no longer exists all count as nothing there. The
 * furniture lists read the grid's references directly instead.
 */
using Lumora.Game.Building;
using static Lumora.Game.Building.GridObjectAsset;

namespace Lumora.Game.World;

// The questions that targeting and the placing rules ask of the loaded island's grid.
public sealed partial class WorldLoaderController
{
    /// <summary>
    /// Steps to the six cells that share a face, diagonals left out; GetAdjacentBlocks returns its
    /// finds in this order.
    /// </summary>
    static readonly Vector3Int[] FaceNeighbours =
        [new(1, 0, 0), new(-1, 0, 0), new(0, 0, 1), new(0, 0, -1), new(0, 1, 0), new(0, -1, 0)];

    /// <summary>The live object registered on a cell, or none.</summary>
    public GridObjectInfo? GetGridObjectInfoAt(Vector3Int cell, string islandId) =>
        IslandGrids.TryGetValue(islandId, out var grid) && grid.GameObjectRefs.TryGetValue(cell, out var info)
            && info.Exists()
            ? info
            : null;

    public List<GridObjectInfo> GetAdjacentBlocks(Vector3Int cell, string islandId, ObjectCategory required) =>
    [
        .. FaceNeighbours
            .Select(step => GetGridObjectInfoAt(cell + step, islandId))
            .OfType<GridObjectInfo>()
            .Where(info => Matches(info, required)),
    ];

    /// <summary>One entry a cell: none for an empty cell, and no entry at all for an object of another category.</summary>
    public List<GridObjectInfo?> GetThreeAdjacentGridObjectInfos(Vector3Int[] cells, string islandId,
        ObjectCategory required)
    {
        var found = new List<GridObjectInfo?>();
        foreach (var cell in cells)
        {
            var info = GetGridObjectInfoAt(cell, islandId);
            // A mismatch adds nothing, so positions need not line up with the cells: an empty
            // cell, a mismatch and a match give two entries, null and the match.
            if (info == null)
                found.Add(null);
            else if (Matches(info, required))
                found.Add(info);
        }
        return found;
    }

    /// <summary>
    /// InBox includes both corners, hence the minus one: size 2 from x = 4 covers 4 and 5, and a
    /// size of 0 on any axis finds nothing.
    /// </summary>
    public List<GridObjectInfo> GetGridObjectsIn(Vector3Int cell, Vector3Int size, string islandId) =>
        InBox(cell, cell + size - new Vector3Int(1, 1, 1), islandId);

    /// <summary>The box reaches half the size each way across the ground, and the whole height up.</summary>
    public List<GridObjectInfo> GetGridObjectsForBuilding(Vector3Int cell, Vector3Int size, string islandId)
    {
        var half = new Vector3Int(size.X / 2, size.Y / 2, size.Z / 2);
        return InBox(cell - half with { Y = 0 }, cell + half, islandId);
    }

    /// <summary>
    /// Gives one asset for each registered cell, so furniture that covers several cells is listed
    /// that many times.
    /// </summary>
    public List<GridObjectAsset> GetFurnitureGridObjects(string islandId) =>
        IslandGrids.TryGetValue(islandId, out var grid)
            ? [.. grid.GameObjectRefs.Values
                .Select(info => info.GridObjectAsset)
                .OfType<GridObjectAsset>()
                .Where(asset => asset.Category == ObjectCategory.Furniture)]
            : [];

    public List<string> GetFurnitureItemGuidsForActiveIsland() =>
        [.. GetFurnitureGridObjects(Island.Id ?? "").Select(asset => asset.itemPlaceableId)];

    /// <summary>
    /// None accepts everything, even an object without an asset, which no other category matches.
    /// </summary>
    static bool Matches(GridObjectInfo info, ObjectCategory required) =>
        required == ObjectCategory.None || info.GridObjectAsset?.Category == required;

    /// <summary>
    /// Adds one result for each occupied cell, without looking for duplicates.
    /// </summary>
    List<GridObjectInfo> InBox(Vector3Int from, Vector3Int to, string islandId)
    {
        var found = new List<GridObjectInfo>();
        for (var x = from.X; x <= to.X; x++)
        {
            for (var y = from.Y; y <= to.Y; y++)
            {
                for (var z = from.Z; z <= to.Z; z++)
                {
                    if (GetGridObjectInfoAt(new(x, y, z), islandId) is { } info)
                        found.Add(info);
                }
            }
        }
        return found;
    }
}
