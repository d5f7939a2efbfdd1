namespace Lumora.Game.World;

/// <summary>Builds the scene objects of a stored world map: islands with their tiles, and special tiles.</summary>
public sealed class WorldMapInstantiator : Component
{
    readonly Dictionary<Vector3Int, Node> _objectDict = [];

    public WorldMapDataAsset? WorldMapDataAsset { get; set; }
    public Template? islandPrefab { get; init; }
    public Template? specialTilePrefab { get; init; }
    public Tilemap? tilemap { get; init; }
    public Node? islandParent { get; init; }
    public Node? specialParent { get; init; }

    /// <summary>Builds its own asset at its first frame instead of waiting for the generator.</summary>
    public bool autoInitialize { get; init; }

    /// <summary>Raised once a map has been built.</summary>
    public Signal Built { get; } = new();

    public IReadOnlyDictionary<Vector3Int, Node> BuiltObjects => _objectDict;

    protected override void OnStart()
    {
        if (!autoInitialize)
            return;
        if (WorldMapDataAsset is null)
        {
            Log.Error("World Map Instantiation FAILED! Set WorldMapDataAsset in inspector!");
            return;
        }
        InstantiateMapData(WorldMapDataAsset);
    }

    public void InstantiateMapData(WorldMapDataAsset asset)
    {
        WorldMapDataAsset = asset;
        _objectDict.Clear();
        foreach (var record in asset.IslandGeoData)
        {
            var at = tilemap!.GetCellCenterWorld(record.WorldCoordinates);
            Node placed;
            if (record.LandPlotGeoData.Count > 0)
            {
                placed = islandPrefab!.Instantiate(at, Quaternion.Identity, islandParent);
                placed.Require<IslandGenerator>().InstantiateLandMassTiles(record);
            }
            else
            {
                placed = specialTilePrefab!.Instantiate(at, Quaternion.Identity, specialParent);
            }
            _objectDict[record.WorldCoordinates] = placed;
            placed.Active = true;
        }
        Built.Raise();
    }
}
