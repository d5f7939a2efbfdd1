namespace Lumora.Game.Building;

/// <summary>
/// The construction site's sibling for one patch of land: it scatters five props over its tiles when it starts, shows
/// its border while in use, and sets aside a held prop's collider so that only others count as overlaps.
/// </summary>
public sealed class InteractableLandTileEditor : InteractableConstructionSite
{
    public const int ScatteredProps = 5;

    public Node borderCollider = null!;
    public bool hasOwnPlacementLayerMask;
    public LayerMask defaultPlacementLayerMask = LayerMask.All;
    public List<Vector3> _verticeListToShow = [];
    public List<Vector3Int> _cornerTiles = [];
    public List<Vector3> _cornerTileCenters = [];
    public Vector3Int _tileCoordinateMinimums, _tileCoordinateMaximums;
    public List<Template> objectPrefabs = [];

    protected override float OverlapShare => 0.495f;

    protected override LayerMask PointerMask => hasOwnPlacementLayerMask ? placementLayerMask : defaultPlacementLayerMask;

    /// <summary>
    /// Finds the tiles under the placement surface's four corners and the span of tiles between them. The span starts
    /// at cell 0, so it always holds the map's first tile.
    /// </summary>
    public void FindColliderCorners()
    {
        var bounds = placemenCollider.Bounds;
        var (center, extents) = (bounds.Center, bounds.Size / 2);
        _verticeListToShow =
        [
            new(center.X - extents.X, center.Y, center.Z - extents.Z),
            new(center.X + extents.X, center.Y, center.Z - extents.Z),
            new(center.X - extents.X, center.Y, center.Z + extents.Z),
            new(center.X + extents.X, center.Y, center.Z + extents.Z),
        ];
        _cornerTiles = [.. _verticeListToShow.Select(grid.WorldToCell)];
        _cornerTileCenters = [.. _cornerTiles.Select(tilemap.GetCellCenterWorld)];
        var (min, max) = (Vector3Int.Zero, Vector3Int.Zero);
        foreach (var tile in _cornerTiles)
        {
            min = new(Math.Min(min.X, tile.X), Math.Min(min.Y, tile.Y), 0);
            max = new(Math.Max(max.X, tile.X), Math.Max(max.Y, tile.Y), 0);
        }
        (_tileCoordinateMinimums, _tileCoordinateMaximums) = (min, max);
    }

    public Vector3Int GetRandomGridTile() => new(
        Chance.Range(_tileCoordinateMinimums.X, _tileCoordinateMaximums.X + 1),
        Chance.Range(_tileCoordinateMinimums.Y, _tileCoordinateMaximums.Y + 1), 0);

    public Vector3 GetRandomPositionOnGrid() => tilemap.GetCellCenterWorld(GetRandomGridTile());

    protected override void OnStart()
    {
        base.OnStart();
        if (objectPrefabs.Count == 0)
            return;
        for (var i = 0; i < ScatteredProps; i++)
        {
            var template = i < objectPrefabs.Count ? objectPrefabs[i] : objectPrefabs[Chance.Range(0, objectPrefabs.Count)];
            var prop = template.Instantiate(Node);
            prop.Active = true;
            prop.Rotation = Quaternion.Identity;
            prop.Position = GetRandomPositionOnGrid() + new Vector3(0, prop.LocalScale.Y / 2, 0);
        }
    }

    protected override void OnEnterMode() => borderCollider.Active = true;

    protected override void OnLeaveMode() => borderCollider.Active = false;

    protected override void OnPickedUp(MovableObject prop) => prop.OwnCollider?.Enabled = false;

    protected override void OnDropped(MovableObject prop) => prop.OwnCollider?.Enabled = true;
}
