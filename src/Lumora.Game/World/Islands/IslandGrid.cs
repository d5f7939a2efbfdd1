using Lumora.Game.Building;

namespace Lumora.Game.World;

/// <summary>
/// The grid of one loaded island: what asset fills each cell, and the object standing there. A cell is in both maps
/// or in neither.
/// </summary>
public sealed class IslandGrid
{
    public Dictionary<Vector3Int, GridObjectAsset> Coordinates { get; set; } = [];
    public Dictionary<Vector3Int, GridObjectInfo> GameObjectRefs { get; set; } = [];
    public Vector3 Offset { get; set; } = Vector3.Zero;
    public string Id { get; set; } = "";

    public bool IsCoordinateReserved(Vector3Int cell) => Coordinates.ContainsKey(cell);

    /// <summary>Compares the GUID texts exactly, letter case included.</summary>
    public bool IsCoordinateReservedAndSameType(Vector3Int cell, string assetGuid) =>
        Coordinates.TryGetValue(cell, out var asset) && asset.GUID == assetGuid;
}

/// <summary>The same cell maps on a layout's land, for authoring.</summary>
public sealed class GridIndex : Component
{
    public Dictionary<Vector3Int, GridObjectAsset> Coordinates { get; set; } = [];
    public Dictionary<Vector3Int, GridObjectInfo> GameObjectRefs { get; set; } = [];
    public Node? gridParent { get; init; }
    public int coordinateObjects { get; init; }
    public int gameObjectRefsObjects { get; init; }

    public bool IsCoordinateReserved(Vector3Int cell) => Coordinates.ContainsKey(cell);

    public bool IsCoordinateReservedAndSameType(Vector3Int cell, string assetGuid) =>
        Coordinates.TryGetValue(cell, out var asset) && asset.GUID == assetGuid;
}
