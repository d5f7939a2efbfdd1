/*
 * Builds a tiny island world in memory and the documents to load into it. Loader registers four
 * grid assets, lists them in a catalog and returns a loader that knows one layout, "tiny", made of
 * five template entries. Entry and Document produce the cells and the JSON that tests hand out as
 * backend replies, and they use the same asset ids, which is what lets the loader resolve them.
 */
using System.Text.Json;
using Lumora.Engine.Assets;
using Lumora.Game.Building;
using Lumora.Game.Items;
using Lumora.Game.World;

namespace Lumora.Game.Tests.Islands;

/// <summary>
/// A small world to load: a layout of four land cells and a rock, a one-cell lamp and a two-by-two table, all
/// loadable by address, and a loader that knows them.
/// </summary>
static class IslandFixture
{
    public const string Land = "00000000-0000-4000-8000-00000000000a";
    public const string Rock = "00000000-0000-4000-8000-00000000000b";
    public const string Lamp = "00000000-0000-4000-8000-00000000000c";
    public const string Table = "00000000-0000-4000-8000-00000000000d";

    /// <summary>
    /// Makes an asset with a square footprint of the given side, one cell high. Its placeable id
    /// takes the last character of the GUID, so the table's is "item-d", which a loading test
    /// expects in an event.
    /// </summary>
    public static GridObjectAsset Asset(string guid, GridObjectAsset.ObjectCategory category, int size = 1,
        bool indestructible = false)
    {
        var asset = new GridObjectAsset
        {
            GUID = guid,
            Category = category,
            SizeOnGridPD = new(new Vector3Int(size, 1, size)),
            Indestructible = indestructible,
            itemPlaceableId = "item-" + guid[^1],
        };
        asset.Validate();
        // The template runs its factory for each instance, so every placed object has its own
        // node, info and turn target while sharing this one asset.
        asset.Prefab = new Template(guid, () => new Node().With(
            new GridObjectInfo { GridObjectAsset = asset, RotateTarget = new Node("Turn") }));
        return asset;
    }

    public static WorldLoaderController Loader()
    {
        GridObjectAsset[] assets =
        [
            Asset(Land, GridObjectAsset.ObjectCategory.Land, indestructible: true),
            Asset(Rock, GridObjectAsset.ObjectCategory.ResourceSpawnPoint),
            Asset(Lamp, GridObjectAsset.ObjectCategory.Other),
            Asset(Table, GridObjectAsset.ObjectCategory.Furniture, size: 2),
        ];
        var catalog = new CatalogAsset();
        foreach (var asset in assets)
        {
            // The library and the catalog must use the same address, or an asset id found in a
            // document could not be loaded.
            AssetLibrary.Current.Register("grid/" + asset.GUID, () => asset);
            catalog.AddressablePaths.Add(new ItemSyncData(asset.GUID, "grid/" + asset.GUID));
        }

        // Four land cells at height 1 form a square, and the rock stands at height 2 over the
        // corner (0, 0). An island loaded from this layout alone therefore fills five cells.
        List<GridObjectData> template =
        [
            .. new[] { (0, 0), (1, 0), (0, 1), (1, 1) }.Select(cell => Entry("land-" + cell, Land, cell.Item1, 1, cell.Item2)),
            Entry("rock-1", Rock, 0, 2, 0),
        ];
        var land = new Template("Land", () => new Node().With(new IslandPrefab { TemplateGrid = template }));
        var world = SceneDirector.Active.Add(new Node("World"));
        // The loader is added to the active scene together with its world container, under which
        // an island is built. A document has to name the layout "tiny" in exactly this case.
        return SceneDirector.Active.Add(new Node("Loader")).With(new WorldLoaderController
        {
            masterCatalog = catalog,
            worldContainer = world,
            ReservedSpacePrefab = new Template("Reserved", () => new Node().With(new GridObjectInfo())),
            islandContainer = new IslandContainer { islands = [new IslandLayout { id = "tiny", landPrefab = land }] },
        }).Require<WorldLoaderController>();
    }

    /// <summary>
    /// An object of several cells has one entry per cell, and the origin names the cell that
    /// anchors it. A table at (0, 2, 1) has three further entries with that origin, while the
    /// anchor's own entry may leave it null.
    /// </summary>
    public static GridObjectData Entry(string id, string asset, int x, int y, int z, (int X, int Y, int Z)? origin = null) =>
        new()
        {
            id = id,
            assetId = asset,
            coords = new(new Vector3Int(x, y, z)),
            origin = origin is { } cell ? new(new Vector3Int(cell.X, cell.Y, cell.Z)) : null,
        };

    /// <summary>An island document as the backend sends it.</summary>
    public static string Document(string template, string owner, params GridObjectData[] entries) =>
        JsonSerializer.Serialize(new GridObjectDataContainer
        {
            id = "isle-7",
            userId = owner,
            islandIndex = "007",
            biome = 1,
            template = template,
            json = [.. entries],
        }, Protocol.WireJson.Options);
}
