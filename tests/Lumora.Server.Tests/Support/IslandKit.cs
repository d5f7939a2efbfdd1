/*
 * Describes a small island world as JSON: the grid objects that exist, one layout that places some
 * of them, and two residents who use that layout. The ids are constants shared between the JSON
 * and the tests, and building costs refer to the wood and stone of Kit, so an id changed in one
 * place follows everywhere it is woven in.
 */
namespace Lumora.Server.Tests.Support;

/// <summary>
/// A tiny world of islands: a six-by-six layout with a tree, a totem and a landing kept clear, and two residents.
/// </summary>
static class IslandKit
{
    public const string Land = "land-0001";
    public const string Tree = "tree-0001";
    public const string Totem = "totem-0001";
    /// <summary>
    /// Takes 2 by 2 cells on the ground, where the other objects take one. Its "itemPlaceableId" is
    /// Kit.Wood, as the hut's is Kit.Stone.
    /// </summary>
    public const string Table = "table-0001";
    public const string Bush = "bush-0001";
    public const string Hut = "hut-0001";
    /// <summary>
    /// Its entry names the hut under "builds", with a construction list of 3 wood and 1 stone. That
    /// list is separate from the hut's own "levels", which ask for 2 wood and then 3 stone.
    /// </summary>
    public const string Foundation = "foundation-0001";
    public const string Chest = "storage-0001";
    /// <summary>
    /// Names the one tree placed by the layout, whereas Tree names the kind of object; PlotEntry
    /// and Plot differ in the same way.
    /// </summary>
    public const string TreeEntry = "tree-entry-1";
    public const string Plot = "plot-0001";
    public const string PlotEntry = "plot-entry-1";

    /// <summary>
    /// Three dollar signs make three braces open a hole, so the pairs of closing braces that end
    /// nested JSON objects stay plain text; three in a row outside a hole would not compile. The
    /// placed coordinates run from -35 to -30 in x and from 0 to 5 in z, six each way like the land
    /// rows. Tree, totem and plot stand side by side at z 0, and the reserved cells are at x -35, z
    /// 5, for y 2 and 3. Only Mango has an address and an entry of its own.
    /// </summary>
    public const string Json = $$$"""
        {
          "landAssetId": "{{{Land}}}",
          "gridObjects": [
            {"guid": "{{{Land}}}", "category": "Land", "size": {"x": 1, "y": 1, "z": 1}, "canBeBuiltOn": true,
             "indestructible": true},
            {"guid": "{{{Tree}}}", "category": "ResourceSpawnPoint", "size": {"x": 1, "y": 1, "z": 1}},
            {"guid": "{{{Plot}}}", "category": "ResourceSpawnPointFarm", "size": {"x": 1, "y": 1, "z": 1}},
            {"guid": "{{{Totem}}}", "category": "Other", "size": {"x": 1, "y": 1, "z": 1}, "indestructible": true},
            {"guid": "{{{Table}}}", "category": "Furniture", "size": {"x": 2, "y": 1, "z": 2},
             "itemPlaceableId": "{{{Kit.Wood}}}"},
            {"guid": "{{{Bush}}}", "category": "Foliage", "size": {"x": 1, "y": 1, "z": 1}},
            {"guid": "{{{Hut}}}", "category": "Buildings", "size": {"x": 1, "y": 1, "z": 1},
             "itemPlaceableId": "{{{Kit.Stone}}}",
             "levels": [[{"key": "{{{Kit.Wood}}}", "value": 2}], [{"key": "{{{Kit.Stone}}}", "value": 3}]]},
            {"guid": "{{{Foundation}}}", "category": "Buildings", "size": {"x": 1, "y": 1, "z": 1},
             "freePlacement": true, "builds": "{{{Hut}}}",
             "construction": [{"key": "{{{Kit.Wood}}}", "value": 3}, {"key": "{{{Kit.Stone}}}", "value": 1}]},
            {"guid": "{{{Chest}}}", "title": "Storage Hut", "category": "Buildings", "size": {"x": 1, "y": 1, "z": 1},
             "freePlacement": true, "levels": [[{"key": "{{{Kit.Stone}}}", "value": 1}]]}
          ],
          "layouts": [
            {"id": "tiny", "land": ["######", "######", "######", "######", "######", "######"],
             "templateEntries": [
               {"id": "{{{TreeEntry}}}", "assetId": "{{{Tree}}}", "coords": {"x": -35, "y": 2, "z": 0}},
               {"id": "totem-entry-1", "assetId": "{{{Totem}}}", "coords": {"x": -34, "y": 2, "z": 0}},
               {"id": "{{{PlotEntry}}}", "assetId": "{{{Plot}}}", "coords": {"x": -33, "y": 2, "z": 0}}],
             "reserved": [{"from": {"x": -35, "y": 2, "z": 5}, "to": {"x": -35, "y": 3, "z": 5}}],
             "startingEntries": [{"assetId": "{{{Bush}}}", "coords": {"x": -30, "y": 2, "z": 5}}]}
          ],
          "residents": [
            {"name": "Nalu", "template": "tiny", "biome": 0, "entries": []},
            {"name": "Mango", "address": 42, "template": "tiny", "biome": 1,
             "entries": [{"assetId": "{{{Table}}}", "coords": {"x": -33, "y": 2, "z": 3}}]}
          ]
        }
        """;
}
