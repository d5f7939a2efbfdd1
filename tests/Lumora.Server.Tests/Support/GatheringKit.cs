/*
 * Supplies JSON for gathering tests: extra items, and the sources that yield them. The ids are
 * compile-time constants woven into both texts, so a test and its data cannot drift apart. The
 * sources also refer to the tree and plot of IslandKit and to the wood and stone of Kit, whose
 * definitions stand in those kits' own JSON.
 */
namespace Lumora.Server.Tests.Support;

/// <summary>What the tiny world's tree and plot yield, with a crop and its seed, and a scene rock.</summary>
static class GatheringKit
{
    public const string Seed = "seed-0001";
    public const string Crop = "crop-0001";
    public const string Gem = "gem-0001";
    /// <summary>
    /// Unlike the tree and the plot, the rock is tied to its source through "sceneIds", not through
    /// a grid object's guid.
    /// </summary>
    public const string SceneRock = "CommonRock-1";

    public const string Items = $$"""
        {"items": [
          {"guid": "{{Seed}}", "class": "ItemSeed", "title": "Test Seeds", "itemType": "Seed",
           "seedGrowAssetId": "{{Crop}}", "spawnTimeInSeconds": 120},
          {"guid": "{{Crop}}", "class": "ItemFood", "title": "Test Crop", "itemType": "Food", "spawnTimeInSeconds": 120},
          {"guid": "{{Gem}}", "class": "Item", "title": "Test Gem", "itemType": "CraftingMaterial"}
        ]}
        """;

    /// <summary>
    /// Equal bounds fix an amount, as with the plot's 2 gems and the rock's 1 stone, while the
    /// tree's wood has bounds of 2 and 3. The tree also lists a gem with chance 0.
    /// </summary>
    public const string Json = $$"""
        {"sources": [
          {"id": "tree", "kind": "SpawnPoint", "gridObjects": ["{{IslandKit.Tree}}"], "tool": "Axe", "rarity": "Common",
           "regrowSeconds": 90, "drops": [{"item": "{{Kit.Wood}}", "min": 2, "max": 3}, {"item": "{{Gem}}", "chance": 0}]},
          {"id": "plot", "kind": "Farm", "gridObjects": ["{{IslandKit.Plot}}"], "tool": "Scythe",
           "drops": [{"item": "{{Gem}}", "min": 2, "max": 2}]},
          {"id": "rock", "kind": "SpawnPoint", "sceneIds": ["{{SceneRock}}"], "tool": "Pickaxe", "rarity": "Rare",
           "regrowSeconds": 60, "drops": [{"item": "{{Kit.Stone}}", "min": 1, "max": 1}]}
        ]}
        """;
}
