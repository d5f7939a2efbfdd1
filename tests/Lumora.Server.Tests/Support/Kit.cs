/*
 * Defines a handful of items as JSON, together with the kit a new player starts with. Both texts
 * take their ids from the same constants, so each starting item is sure to have a definition in
 * Json, and other kits can refer to these items by constant too. Changing a stack size or
 * durability here changes the numbers that tests using this data work with.
 */
namespace Lumora.Server.Tests.Support;

/// <summary>The few items that the tests use, as a small item file would list them.</summary>
static class Kit
{
    public const string StoneAxe = "06a3c4fb-5792-41f5-ad10-4dd3da7db605";
    public const string StonePickaxe = "0ae90f4e-ae85-4ad2-babf-d7a7940d6d2f";
    public const string BambooRod = "2b585c18-fb00-4a0e-9aff-bbbc2028f603";
    /// <summary>
    /// Stacks to 10, so the 5 in the starting kit fit in a single stack with room for 5 more.
    /// </summary>
    public const string Coconut = "cb380cf4-b06a-4bcd-96d8-e3c480849311";
    /// <summary>
    /// Stacks to 20, as stone does, so 25 pieces need at least two stacks.
    /// </summary>
    public const string Wood = "e1a38721-f3ab-4197-84fe-b477568d8519";
    public const string Stone = "1e86408f-a527-4ba2-924b-c2344fedc724";
    /// <summary>
    /// Its entry gives neither a rarity nor a stack size, so whatever reads the items has to cope
    /// without them.
    /// </summary>
    public const string Fibre = "c4d0a7e2-5b1f-4e6a-9d3c-8f2b1a0e7d64";
    public const string StrawHat = "9b7e3f10-2c4d-4a8e-b5f6-1d0c9e8a7b32";
    /// <summary>
    /// A product with a stack size of 1, so two of them cannot share a stack.
    /// </summary>
    public const string Zavezivivi = "7d1f3a9e-52c4-4b8e-9f6a-2e0c5b7d4a13";
    /// <summary>
    /// Carries a modifier, a lifetime of 125 and a multiplier of 0.25. The spring tonic has a
    /// different modifier, lifetime and multiplier, so a mix-up between the two would show.
    /// </summary>
    public const string SpeedTonic = "833dd2bf-ba19-1a05-25c8-db66f0774302";
    public const string SpringTonic = "4acb55eb-b095-4f2a-b32c-af9c894da835";
    /// <summary>
    /// Has a durability of only 5, against 60 for the axe, pickaxe and rod, so a test can wear it
    /// down in far fewer steps. It is not among the starting items.
    /// </summary>
    public const string ReedScythe = "5e0b4b3a-69f0-4f43-9a5b-0c2f3d7a8e11";

    /// <summary>
    /// Two dollar signs let the single braces of JSON stand as they are, while double braces take
    /// in a constant. Fields differ by class: tools have a "toolType" and "maxDurability", the rod
    /// has a durability but no tool type, and consumables have a modifier with its lifetime and
    /// multiplier.
    /// </summary>
    public const string Json = $$"""
        {"items": [
          {"guid": "{{StoneAxe}}", "class": "ItemTool", "title": "Stone Axe", "itemType": "Tool", "rarity": "Common",
           "stackSize": 1, "toolType": "Axe", "maxDurability": 60},
          {"guid": "{{StonePickaxe}}", "class": "ItemTool", "title": "Stone Pickaxe", "itemType": "Tool",
           "rarity": "Common", "stackSize": 1, "toolType": "Pickaxe", "maxDurability": 60},
          {"guid": "{{BambooRod}}", "class": "ItemFishingRod", "title": "Bamboo Rod", "itemType": "Tool",
           "rarity": "Common", "stackSize": 1, "maxDurability": 60},
          {"guid": "{{Coconut}}", "class": "ItemFood", "title": "Coconut", "itemType": "Food", "rarity": "Common",
           "stackSize": 10},
          {"guid": "{{Wood}}", "class": "Item", "title": "Wood", "itemType": "CraftingMaterial", "rarity": "Common",
           "stackSize": 20},
          {"guid": "{{Stone}}", "class": "Item", "title": "Stone", "itemType": "CraftingMaterial", "rarity": "Common",
           "stackSize": 20},
          {"guid": "{{Fibre}}", "class": "Item", "title": "Fibre", "itemType": "CraftingMaterial"},
          {"guid": "{{StrawHat}}", "class": "ItemWardrobe", "title": "Straw Hat", "itemType": "Wardrobe",
           "stackSize": 1},
          {"guid": "{{Zavezivivi}}", "class": "Item", "title": "Zavezivivi", "itemType": "Product", "stackSize": 1},
          {"guid": "{{SpeedTonic}}", "class": "ItemConsumable", "title": "Speed Tonic", "itemType": "Consumable",
           "modifier": "CharacterSpeed", "lifetime": 125, "multiplier": 0.25},
          {"guid": "{{SpringTonic}}", "class": "ItemConsumable", "title": "Spring Tonic", "itemType": "Consumable",
           "modifier": "CharacterJumpHeight", "lifetime": 180, "multiplier": 0.3},
          {"guid": "{{ReedScythe}}", "class": "ItemTool", "title": "Reed Scythe", "itemType": "Tool",
           "rarity": "Uncommon", "stackSize": 1, "toolType": "Scythe", "maxDurability": 5}
        ]}
        """;

    /// <summary>What a new player holds, as the game's own kit: the stone tools, the rod and five coconuts.</summary>
    public const string StartingJson = $$"""
        {"items": [ {"item": "{{StoneAxe}}", "amount": 1}, {"item": "{{StonePickaxe}}", "amount": 1},
          {"item": "{{BambooRod}}", "amount": 1}, {"item": "{{Coconut}}", "amount": 5} ]}
        """;
}
