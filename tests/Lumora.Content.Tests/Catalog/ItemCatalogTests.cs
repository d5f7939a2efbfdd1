/*
 * Tests the item catalogue at two levels. ItemCatalogTests spawns a fresh MasterCatalogManager
 * from the authored data for each test and asks it for items, blueprints, ships, topics, emotes
 * and icons, including ones that don't exist. ItemAssetTests needs no manager: it builds items and
 * traits in code or from a few lines of JSON, and checks their defaults, trait values, inventory
 * types and contract addresses. Literal GUIDs, titles and counts tie the tests to the authored
 * data, so a change to that data may need a change here.
 */
using System.Globalization;
using Lumora.Content.Items;
using Lumora.Engine.Text;
using Lumora.Game.Economy;
using Lumora.Game.Items;
using Lumora.Game.UI;
using Lumora.Protocol;

namespace Lumora.Content.Tests.Catalog;

public class ItemCatalogTests : LoopTest
{
    readonly MasterCatalogManager _catalog;

    public ItemCatalogTests() => _catalog = Spawn(new Node().With(ItemCatalog.Manager())).Get<MasterCatalogManager>()!;

    /// <summary>
    /// The GUIDs are written out because the server grants these items by GUID: a changed GUID in
    /// the data would leave a new player with items that the client can't find.
    /// </summary>
    [Theory]
    [InlineData("06a3c4fb-5792-41f5-ad10-4dd3da7db605", "Stone Axe", typeof(ItemTool), Rarity.Common, 60u)]
    [InlineData("0ae90f4e-ae85-4ad2-babf-d7a7940d6d2f", "Stone Pickaxe", typeof(ItemTool), Rarity.Common, 60u)]
    [InlineData("2b585c18-fb00-4a0e-9aff-bbbc2028f603", "Bamboo Rod", typeof(ItemFishingRod), Rarity.Common, 60u)]
    [InlineData("cb380cf4-b06a-4bcd-96d8-e3c480849311", "Coconut", typeof(ItemFood), Rarity.Common, 0u)]
    [InlineData("e1a38721-f3ab-4197-84fe-b477568d8519", "Wood", typeof(Item), Rarity.Common, 0u)]
    [InlineData("1e86408f-a527-4ba2-924b-c2344fedc724", "Stone", typeof(Item), Rarity.Common, 0u)]
    [InlineData("2710f3ac-68ca-4997-8805-6f95eb005d84", "Zelli", typeof(Item), Rarity.Common, 0u)]
    [InlineData("1e777d64-c340-4f94-9805-eaa2ea80f2f0", "Raft", typeof(ItemShip), Rarity.Common, 0u)]
    public void The_starting_kit_has_the_GUIDs_the_server_grants(string guid, string title, Type kind, Rarity rarity,
        uint durability)
    {
        Assert.True(_catalog.GetItemAsset(out var item, guid));

        // GetType compares the exact class, so an ItemFood where plain Item is expected fails,
        // though it derives from Item.
        Assert.Equal((title, kind, rarity), (item.Title, item.GetType(), item.Rarity));
        // An item that is no ItemTool has no durability and reads as 0. A fishing rod passes the
        // cast, hence its 60.
        Assert.Equal(durability, (item as ItemTool)?.MaxDurability ?? 0);
        Assert.NotNull(item.Model3D);
        Assert.NotNull(item.Icon);
        // A price in Zelli shows the coin that every balance shows.
        Assert.Equal(title == "Zelli", item.Icon == Icons.Coin);
    }

    [Fact]
    public void The_catalogue_holds_every_type_and_rarity_and_its_lists_keep_to_their_kind()
    {
        var items = _catalog.GetAllItemsFromCatalog();
        var blueprints = _catalog.GetAllBlueprints();

        // Blueprints are added because the item list leaves them out, as checked below, yet
        // Item.Type has a member for them.
        Assert.Equal(Enum.GetValues<Item.Type>().Order(), items.Concat(blueprints).Select(item => item.ItemType).Distinct().Order());
        Assert.Equal(Enum.GetValues<Rarity>(), items.Select(item => item.Rarity).Distinct().Order());
        // GetValues lists by value, so SkipLast leaves out the tool type with the highest value;
        // no tool may have that type, and each of the others needs at least one.
        Assert.Equal(Enum.GetValues<ItemTool.Type>().SkipLast(1),
            items.OfType<ItemTool>().Select(tool => tool.ToolType).Distinct().Order());
        Assert.Equal(Enum.GetValues<ItemPlaceable.Type>(),
            items.OfType<ItemPlaceable>().Select(placeable => placeable.PlaceableType).Distinct().Order());
        Assert.DoesNotContain(items, item => item is ItemCraftingBlueprint);
        Assert.Equal(["Raft", "Rowing Boat", "Sloop"], _catalog.GetAllShips().Select(ship => ship.Title));
        foreach (var station in Enum.GetValues<RefinementStation>())
            Assert.All(_catalog.GetAllBlueprintsByStation(station), blueprint => Assert.Equal(station, blueprint.TargetRefinementStation));
        // None is asked for on its own, since the loop above would also pass on a wrong but
        // consistent list.
        Assert.Empty(_catalog.GetAllBlueprintsByStation(RefinementStation.None));
    }

    [Fact]
    public void Seeds_sets_and_mint_pools_reach_what_they_name()
    {
        var items = _catalog.GetAllItemsFromCatalog();
        var seeds = items.OfType<ItemSeed>().ToList();
        var chair = items.Single(item => item.Title == "Driftwood Chair");
        var idol = items.Single(item => item.Title == "Coral Idol");

        // A seed names its crop by GUID; this shows that the GUID was resolved to a loaded
        // ItemFood, which the next check relies on when it casts.
        Assert.All(seeds, seed => Assert.IsType<ItemFood>(seed.SeedGrowAsset));
        Assert.All(seeds, seed => Assert.NotNull(((ItemFood)seed.SeedGrowAsset!).PrefabFullyGrown));
        Assert.True(chair.TryGetSetSprite(out var badge, out _));
        Assert.NotNull(badge);
        Assert.Equal(4, chair.SetSetup!.ItemsBelongingGuids.Count);
        Assert.True(idol.IsEligibleToMint());
        // The pool holds resolved assets, not just GUIDs, and its first entry must be the axe.
        Assert.Equal("Windrunner Axe", ((Item)idol.MintResultPool[0]).Title);
        Assert.Equal(1.25f, items.Single(item => item.Title == "Windrunner Axe").GetAbilityValue(NFTTrait.TraitType.SprintSpeed));
        Assert.Equal(_catalog.GetMintingTicketGuid(), items.Single(item => item.Title == "Minting Ticket").GUID);
    }

    [Fact]
    public void An_unknown_GUID_gives_the_error_item_and_says_so()
    {
        // The lookup returns false and still fills the out parameter, so a caller that ignores the
        // result gets the error item instead of null.
        Assert.False(_catalog.GetItemAsset(out var item, "00000000-0000-0000-0000-00000000beef"));

        Assert.Same(_catalog.MasterCatalog.ErrorItem, item);
        // The miss must also be logged with the GUID asked for, as the error item alone doesn't
        // tell which one was wrong.
        Assert.Contains(TakeErrors(), error => error.Contains(
            "AssetID: 00000000-0000-0000-0000-00000000beef NOT found in MasterCatalog! Error message: "));
    }

    [Fact]
    public void The_first_entry_of_a_GUID_wins()
    {
        var library = Lumora.Engine.Assets.AssetLibrary.Current;
        library.Register("first", () => new Item { Title = "First" });
        library.Register("second", () => new Item { Title = "Second" });
        // This manager is made by hand and not spawned, with two paths under one GUID. The lookup
        // must resolve "same" through "first" and not let the later entry replace it.
        var catalog = new MasterCatalogManager
        {
            MasterCatalog = new CatalogAsset { AddressablePaths = [new("same", "first"), new("same", "second")] },
        };

        Assert.True(catalog.GetItemAsset(out var item, "same"));
        Assert.Equal("First", item.Title);
    }

    [Fact]
    public void NFT_model_ids_match_whatever_their_spacing_and_case()
    {
        // The first two ids differ only in outer spaces and case, and both find the axe. The
        // unknown id and the null add nothing, and repeats are kept, so four ids give two GUIDs.
        var guids = _catalog.GetNftItemGuidsForModelIds([" Windrunner-Axe", "windrunner-axe ", "unknown", null]);

        var axe = _catalog.GetAllItemsFromCatalog().Single(item => item.Title == "Windrunner Axe").GUID;
        Assert.Equal([axe, axe], guids);
    }

    [Fact]
    public void Missing_stations_topics_and_emotes_are_answered_plainly()
    {
        // None has no icon of its own and falls back to the error item's. The Sawmill check shows
        // that a real station doesn't get that fallback.
        Assert.Same(_catalog.MasterCatalog.ErrorItem!.Icon, _catalog.GetRefinementStationIcon(RefinementStation.None));
        Assert.NotSame(_catalog.MasterCatalog.ErrorItem!.Icon, _catalog.GetRefinementStationIcon(RefinementStation.Sawmill));
        Assert.False(_catalog.TryGetGuidebookTopicById("", out _));
        Assert.True(_catalog.TryGetGuidebookTopicById("a3d1e6b0-6c2f-4f1a-8e55-2b7d0c9f4e20", out var topic));
        Assert.Equal("Tools and the hotbar", topic!.title);
        Assert.Equal(13, _catalog.GetAllEmotes().Count);
        Assert.Equal("Emote_Wave_Trigger", _catalog.GetEmoteById("Wave")!.EmoteTrigger);
        Assert.Null(_catalog.GetEmoteById("Moonwalk"));
        Assert.True(_catalog.GetBiomeByType(out _, BiomeType.WildWoods));
    }

    [Fact]
    public void Messages_find_item_icons_and_the_loading_and_badge_glyphs_inline()
    {
        var axe = _catalog.GetAllItemsFromCatalog().Single(item => item.Title == "Stone Axe");
        var sheet = SpriteSheet.Current;

        // Markup such as <sprite=stone_axe> finds its picture by this name, so the sheet must give
        // the very icon that the item holds.
        Assert.Same(axe.Icon, sheet.ByName!("stone_axe"));
        Assert.Same(Icons.Spinner, sheet.ByIndex!(483));
        Assert.Same(Icons.Star, sheet.ByIndex!(458));
        var catalog = _catalog.MasterCatalog;
        // The three colour tables are joined before Distinct, so a colour repeated within one
        // table or shared by two brings the count below 18.
        Assert.Equal(18, catalog.RarityColors.Concat(catalog.LowSatRarityColors).Concat(catalog.DarkerRarityColors)
            .Distinct().Count());
    }
}

public class ItemAssetTests
{
    /// <summary>
    /// Both traits have the same type and differ in GUID and value, which is what makes the order
    /// of a charm's attributes matter.
    /// </summary>
    static readonly NFTTrait Fast = new() { GUID = "11111111-0000-0000-0000-000000000001", traitType = NFTTrait.TraitType.SprintSpeed, traitValueInGame = "1.5" };
    static readonly NFTTrait Faster = new() { GUID = "11111111-0000-0000-0000-000000000002", traitType = NFTTrait.TraitType.SprintSpeed, traitValueInGame = "2.5" };

    [Fact]
    public void A_trait_reads_the_same_in_every_language_and_the_first_of_a_type_wins()
    {
        var data = ItemData.Read("""
            { "items": [ { "guid": "22222222-0000-0000-0000-000000000001", "class": "Item", "title": "  Charm  ",
                           "metadata": { "attributes": ["11111111-0000-0000-0000-000000000001",
                                                        "11111111-0000-0000-0000-000000000002"] } } ],
              "traits": [ { "guid": "11111111-0000-0000-0000-000000000001", "traitType": "SprintSpeed", "traitValueInGame": "1.5" },
                          { "guid": "11111111-0000-0000-0000-000000000002", "traitType": "SprintSpeed", "traitValueInGame": "2.5" } ] }
            """);
        var charm = data.items[0];
        var culture = CultureInfo.CurrentCulture;
        try
        {
            // German writes decimals with a comma and groups digits with a point, so a parse that
            // followed the culture would read "1.5" as 15.
            CultureInfo.CurrentCulture = new CultureInfo("de-DE");
            Assert.Equal(1.5f, charm.GetAbilityValue(NFTTrait.TraitType.SprintSpeed));
        }
        finally
        {
            // The culture belongs to the running thread, so it is put back even when the assertion
            // fails, or later tests on that thread would inherit it.
            CultureInfo.CurrentCulture = culture;
        }

        Assert.Equal("Charm", charm.Title);
        // A trait that the item doesn't have reads as 0 and doesn't throw. The title check above
        // shows that outer spaces are trimmed on reading.
        Assert.Equal(0, charm.GetAbilityValue(NFTTrait.TraitType.JumpHeight));
        Assert.Equal(Fast.traitValueInGame, charm.GetNFTTrait(Faster.traitType)!.traitValueInGame);
    }

    /// <summary>
    /// The two tables differ for blueprints and ships: the item's own table gives them their own
    /// inventory, while InventoryManager puts them in the default one. Replacing either method by
    /// the other would break those two rows.
    /// </summary>
    [Theory]
    [InlineData(Item.Type.Blueprint, InventoryType.blueprints, InventoryType.@default)]
    [InlineData(Item.Type.Ship, InventoryType.ships, InventoryType.@default)]
    [InlineData(Item.Type.Seed, InventoryType.food, InventoryType.food)]
    [InlineData(Item.Type.Food, InventoryType.food, InventoryType.food)]
    [InlineData(Item.Type.Tool, InventoryType.tools, InventoryType.tools)]
    [InlineData(Item.Type.Product, InventoryType.@default, InventoryType.@default)]
    [InlineData(Item.Type.Placeable, InventoryType.@default, InventoryType.@default)]
    public void Each_type_has_its_inventory_in_both_tables(Item.Type type, InventoryType asset, InventoryType inventory)
    {
        var item = new Item { ItemType = type };

        Assert.Equal(asset, Item.GetInventoryTypeForItem(item));
        Assert.Equal(inventory, InventoryManager.GetInventoryTypeForItem(item));
    }

    [Fact]
    public void New_assets_start_from_their_kinds_defaults()
    {
        var rod = new ItemFishingRod();

        Assert.Equal((Item.Type.Tool, ItemTool.Type.FishingRod, ItemFishingRod.Type.Normal),
            (rod.ItemType, rod.ToolType, rod.FishingRodType));
        Assert.Equal(ItemTool.Type.None, new ItemTool().ToolType);
        // An item marked as an NFT is not eligible even with a mint pool named, and neither is one
        // with no pool.
        Assert.False(new Item { MintResultPoolGuids = ["x"], IsNft = true }.IsEligibleToMint());
        Assert.False(new Item().IsEligibleToMint());
        Assert.False(new Item().TryGetSetSprite(out var icon, out var color));
        // When there is no set, the out values are still defined: no icon and plain white.
        Assert.Equal((null, Color.White), (icon, color));
    }

    [Fact]
    public void The_contract_table_is_exact_about_addresses()
    {
        Assert.Equal(6, NFT.contractAddresses.Count);
        // Addresses are kept in lower case because the lookups below compare them exactly.
        Assert.All(NFT.contractAddresses.Values, address => Assert.Matches("^0x[0-9a-f]{40}$", address));
        var pass = NFT.AddressOf(NFT.Contract.LumoraPass);
        Assert.True(NFT.IsGameContract(pass));
        // ToUpperInvariant also turns the prefix into "0X", so that is put back. Only the case of
        // the hex digits then differs, and that alone must be enough to refuse the address.
        Assert.False(NFT.IsGameContract(pass.ToUpperInvariant().Replace("0X", "0x")));
        Assert.Equal("LumoraPass", NFT.CollectionAt(pass));
        Assert.Null(NFT.CollectionAt("0x0000000000000000000000000000000000000000"));
        // None has no entry in the table, so asking for its address throws, while the reverse
        // lookup CollectionAt answers an unknown address with null.
        Assert.Throws<KeyNotFoundException>(() => NFT.AddressOf(NFT.Contract.None));
    }

    [Fact]
    public void A_trait_named_both_variant_and_ability_is_a_variant()
    {
        var trait = new NFTTrait { Name = "Gold Variant Ability", traitType = NFTTrait.TraitType.Variant };

        // Validate works out the category from the words in the name. This name holds both, so the
        // test settles which wins, and that trait_type is written to match.
        trait.Validate();

        Assert.Equal((NFTTrait.TraitCategory.Variant, "Variant"), (trait.traitCategory, trait.trait_type));
    }
}
