/*
 * Builds the ground that the item tests stand on: a catalogue read from JSON, the player's
 * managers and the menus a test class asks for. The constructor registers the items as assets,
 * spawns the managers with a catalogue of the same addresses and then sets up player and hotbar,
 * so a derived test starts with these ready. Helpers look items up, fill hotbar slots, count bus
 * events and read the toast on show. The catalogue is static and shared by the tests, so its items
 * are to be read and not changed.
 */
using Lumora.Engine.Assets;
using Lumora.Game.Items;
using Lumora.Game.Players;
using Lumora.Game.Tests.UI;

namespace Lumora.Game.Tests.Items;

/// <summary>Menus over a small catalogue of real item data, with the player's managers and a hand full of stacks.</summary>
public abstract class ItemTest : MenuTest
{
    /// <summary>
    /// The ids are constants so that they can stand in attributes such as InlineData as well as in
    /// the JSON below.
    /// </summary>
    protected const string Axe = "11111111-0000-0000-0000-000000000001";
    protected const string Scythe = "11111111-0000-0000-0000-000000000002";
    protected const string Speed = "11111111-0000-0000-0000-000000000003";
    protected const string Jump = "11111111-0000-0000-0000-000000000004";
    protected const string Plan = "11111111-0000-0000-0000-000000000005";
    protected const string Chair = "11111111-0000-0000-0000-000000000006";
    protected const string Table = "11111111-0000-0000-0000-000000000007";
    protected const string Lamp = "11111111-0000-0000-0000-000000000008";
    protected const string Starsteel = "11111111-0000-0000-0000-000000000009";

    /// <summary>
    /// The doubled dollar sign makes double braces the mark for an inserted id, so the single
    /// braces of the JSON stay as text. Some tests rely on exact values here, such as the
    /// multiplier 0.25 behind a speed of 1.25 and the lifetime 125 shown as 2m 5s.
    /// </summary>
    protected static readonly ItemData Data = ItemData.Read($$"""
        { "items": [
          { "guid": "{{Axe}}", "class": "ItemTool", "title": "Stone Axe", "itemType": "Tool", "rarity": "Common",
            "toolType": "Axe", "maxDurability": 60, "actions": ["ActionGeneral", "ActionEquipItem"],
            "referencedBlueprintGuids": ["{{Plan}}"] },
          { "guid": "{{Scythe}}", "class": "ItemTool", "title": "Reed Scythe", "itemType": "Tool", "rarity": "Uncommon",
            "toolType": "Scythe", "maxDurability": 80, "actions": ["ActionGeneral", "ActionEquipItem"] },
          { "guid": "{{Starsteel}}", "class": "ItemTool", "title": "Starsteel Axe", "itemType": "Tool",
            "rarity": "Mythical", "toolType": "Axe", "isNft": true, "maxDurability": 500 },
          { "guid": "{{Speed}}", "class": "ItemConsumable", "title": "Speed Tonic", "itemType": "Consumable",
            "modifier": "CharacterSpeed", "lifetime": 125, "multiplier": 0.25, "actions": ["ActionConsumable"] },
          { "guid": "{{Jump}}", "class": "ItemConsumable", "title": "Spring Tonic", "itemType": "Consumable",
            "modifier": "CharacterJumpHeight", "lifetime": 180, "multiplier": 0.3, "actions": ["ActionConsumable"] },
          { "guid": "{{Plan}}", "class": "ItemCraftingBlueprint", "title": "Stone Axe Blueprint", "itemType": "Blueprint",
            "targetRefinementStation": "Workshop", "requiredRefinementStationLevel": "Level1", "attributes": "Quick",
            "actions": ["ActionBlueprint"] },
          { "guid": "{{Chair}}", "class": "ItemPlaceableFurniture", "title": "Driftwood Chair", "itemType": "Placeable",
            "setSetup": "Driftwood Set" },
          { "guid": "{{Table}}", "class": "ItemPlaceableFurniture", "title": "Driftwood Table", "itemType": "Placeable",
            "setSetup": "Driftwood Set" },
          { "guid": "{{Lamp}}", "class": "ItemPlaceableFurniture", "title": "Coral Lamp", "itemType": "Placeable" }
        ],
          "sets": [ { "title": "Driftwood Set", "rarity": "Rare", "description": "Cosy." } ] }
        """);

    protected ItemTest(params Template[] menus) : base(menus)
    {
        var catalog = new CatalogAsset();
        foreach (var item in Data.items)
        {
            // The address must be the same in the asset library and in the catalogue, since the
            // catalogue entry is given only the id and the address, not the item. The lambda
            // captures the item of its own turn of the loop.
            AssetLibrary.Current.Register("items/" + item.GUID, () => item);
            catalog.AddressablePaths.Add(new ItemSyncData(item.GUID, "items/" + item.GUID));
        }
        Saves = Spawn(new Node("Saves").With(new SaveManager())).Require<SaveManager>();
        // The calls below reach these managers through their Instance, so they must be spawned
        // first.
        Spawn(new Node("Managers").With(new PlayerManager(), new MasterCatalogManager { MasterCatalog = catalog },
            new InventoryManager(), new ModifierManager()));
        PlayerManager.Instance!.Initialize();
        // The hotbar is set up before a test can call Hold, which writes to it by slot.
        InventoryManager.Instance!.InitHotbar();
        Step();
    }

    protected SaveManager Saves { get; }

    /// <summary>The toast that the queue brings on within a second or so.</summary>
    protected string? ToastShown()
    {
        Run(1.2f);
        // Gives null when no toast is on show after that time.
        return Toasts.Showing?.Message.PlainText;
    }

    /// <summary>
    /// Throws when no item has the id, so a mistyped id fails the test at once. The result is the
    /// shared instance from Data, not a copy.
    /// </summary>
    protected static Item ItemOf(string guid) => Data.items.First(item => item.GUID == guid);

    /// <summary>Counts the raises of some bus events from now on.</summary>
    protected static Dictionary<Events, int> Count(params Events[] events)
    {
        // Starts the events at 0, so one that is not raised reads 0 instead of failing the lookup.
        // An event given twice would throw here, as the keys must differ.
        var counts = events.ToDictionary(id => id, _ => 0);
        foreach (var id in events)
            EventManager.StartListening(id, _ => counts[id]++);
        // The listeners go on writing to this dictionary, so a test reads it after the action
        // without calling Count again.
        return counts;
    }

    /// <summary>
    /// Puts a stack of one item into each given hotbar slot, with an id made from the slot, such as
    /// stack-2 for slot 2. Durability 30 is half of the axe's 60, and Lent becomes isEphemeral.
    /// </summary>
    protected static void Hold(params (int Slot, string Asset, bool Lent)[] stacks)
    {
        foreach (var (slot, asset, lent) in stacks)
            InventoryManager.Instance!.SetHotbarItemToIndex(slot, new InventoryItem
            {
                id = "stack-" + slot,
                assetId = asset,
                amount = 1,
                durability = 30,
                isEphemeral = lent,
                inventoryType = "tools",
            });
    }
}
