/*
 * Supplies the blueprint catalogue that CraftingTests loads into its test worlds. The ids are
 * constants woven into the JSON, so a test and the catalogue cannot disagree about which blueprint
 * is meant.
 */
namespace Lumora.Server.Tests.Crafting;

/// <summary>Four blueprints over the test items: two that everyone knows, and a hat that teaches a pickaxe.</summary>
static class BlueprintKit
{
    public const string Axe = "a0000000-0000-4000-8000-000000000001";
    /// <summary>
    /// Names two possible items and a count of 3; a craft is expected to give three of one of them,
    /// not a mix.
    /// </summary>
    public const string Bundle = "a0000000-0000-4000-8000-000000000002";
    public const string Hat = "a0000000-0000-4000-8000-000000000003";
    public const string Pickaxe = "a0000000-0000-4000-8000-000000000004";

    /// <summary>
    /// With two dollar signs, single braces stay literal JSON and only double braces are filled in.
    /// The tests' starting goods and leftovers are worked out from these costs, so changing an
    /// amount here breaks their numbers.
    /// </summary>
    public const string Json = $$"""
        {"items": [
          {"guid": "{{Axe}}", "class": "ItemCraftingBlueprint", "title": "Axe Blueprint", "itemType": "Blueprint",
           "stackSize": 1, "starter": true, "items": ["{{Kit.StoneAxe}}"],
           "cost": [{"item": "{{Kit.Wood}}", "amount": 3}, {"item": "{{Kit.Stone}}", "amount": 2}]},
          {"guid": "{{Bundle}}", "class": "ItemCraftingBlueprint", "title": "Bundle Blueprint", "itemType": "Blueprint",
           "stackSize": 1, "starter": true, "items": ["{{Kit.Wood}}", "{{Kit.Stone}}"], "itemCountToReceive": 3,
           "cost": [{"item": "{{Kit.Fibre}}", "amount": 2}]},
          {"guid": "{{Hat}}", "class": "ItemCraftingBlueprint", "title": "Hat Blueprint", "itemType": "Blueprint",
           "stackSize": 1, "items": ["{{Kit.StrawHat}}"], "cost": [{"item": "{{Kit.Fibre}}", "amount": 1}],
           "blueprintsToLearn": ["{{Pickaxe}}"]},
          {"guid": "{{Pickaxe}}", "class": "ItemCraftingBlueprint", "title": "Pickaxe Blueprint", "itemType": "Blueprint",
           "stackSize": 1, "items": ["{{Kit.StonePickaxe}}"], "cost": [{"item": "{{Kit.Wood}}", "amount": 1}]}
        ]}
        """;
}
