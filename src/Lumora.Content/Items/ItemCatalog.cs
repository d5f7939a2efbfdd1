using Lumora.Engine.Assets;
using Lumora.Engine.Text;
using Lumora.Game;
using Lumora.Game.Items;
using Lumora.Game.UI;

namespace Lumora.Content.Items;

/// <summary>
/// The catalogue as authored: the item data file linked to its models, every item loadable by address, the rarity
/// colours from the palette, and the inline pictures that messages name.
/// </summary>
public static class ItemCatalog
{
    public const string ErrorModel = "Unknown Item";

    /// <summary>The charm without which no boat finds the way to the outer island.</summary>
    public const string RurezoRequiredItem = "7d1f3a9e-52c4-4b8e-9f6a-2e0c5b7d4a13";

    /// <summary>The inline picture of the token, which prices name.</summary>
    public const int TokenSpriteIndex = 19;

    static readonly Color[] Grades = [.. Theme.Grades];

    // Read and linked once, by whichever thread asks first: as a rule the work begun while the splash plays, which
    // the main scene then waits for rather than doing it again.
    static readonly Lazy<ItemData> Read = new(() => Linked(ItemData.Read(ReadFiles())));

    /// <summary>The item data as the build carries it, read and linked once.</summary>
    public static ItemData Data => Read.Value;

    public static Item ErrorItem => field ??= Linked(new Item
    {
        Title = "Unknown item",
        Description = "Something the catalogue does not know.",
        ModelName = ErrorModel,
        IconTMP = "unknown_item",
    });

    /// <summary>The item data files that the build carries, in the order of their names.</summary>
    public static IReadOnlyList<ItemDataFile> ReadFiles()
    {
        var assembly = typeof(ItemCatalog).Assembly;
        return [.. assembly.GetManifestResourceNames()
            .Where(name => name.StartsWith(ItemData.Folder + "/", StringComparison.Ordinal))
            .Order(StringComparer.Ordinal)
            .Select(name =>
            {
                using var stream = assembly.GetManifestResourceStream(name)!;
                return new ItemDataFile(name, new StreamReader(stream).ReadToEnd());
            })];
    }

    /// <summary>Reads and links the data files off the main loop, models and icons included, for <see cref="Data"/>.</summary>
    internal static void ReadAhead() => _ = Read.Value;

    /// <summary>Makes every item loadable in the running loop, teaches the text its pictures, and gives the catalogue.</summary>
    public static CatalogAsset Build()
    {
        var data = Data;
        var library = AssetLibrary.Current;
        var entries = data.items.Select(item => (Item: item, Entry: new ItemSyncData(item.GUID, AddressOf(item)))).ToList();
        foreach (var (item, entry) in entries)
            library.Register(entry.path, () => item);

        var catalog = new CatalogAsset
        {
            AddressablePaths = [.. entries.Select(pair => pair.Entry)],
            ItemPaths = [.. entries.Where(pair => pair.Item is not ItemCraftingBlueprint).Select(pair => pair.Entry)],
            ItemBlueprintPaths = [.. entries.Where(pair => pair.Item is ItemCraftingBlueprint).Select(pair => pair.Entry)],
            ShipPaths = [.. entries.Where(pair => pair.Item is ItemShip).Select(pair => pair.Entry)],
            InventoryItemNftIdToGUIDList = [.. data.nftIds],
            ErrorItem = ErrorItem,
            CommonColor = Grades[0],
            UncommonColor = Grades[1],
            RareColor = Grades[2],
            EpicColor = Grades[3],
            LegendaryColor = Grades[4],
            MythicalColor = Grades[5],
            LowSatCommonColor = Pale(0),
            LowSatUncommonColor = Pale(1),
            LowSatRareColor = Pale(2),
            LowSatEpicColor = Pale(3),
            LowSatLegendaryColor = Pale(4),
            LowSatMythicalColor = Pale(5),
            DarkerCommonColor = Dark(0),
            DarkerUncommonColor = Dark(1),
            DarkerRareColor = Dark(2),
            DarkerEpicColor = Dark(3),
            DarkerLegendaryColor = Dark(4),
            DarkerMythicalColor = Dark(5),
            BiomeSetups = Islands.Biomes.Setups,
            FTUEQuestLine = Quests.QuestBook.FirstRun,
            AvailableQuestLines = Quests.QuestBook.Lines,
            tipDataAssets = Loading.LoadingTips.All,
            MintingItemGuid = data.items.FirstOrDefault(item => item.Title == "Minting Ticket")?.GUID,
            RefinementStationSetups = new RefinementStationSetups
            {
                Setups =
                [
                    new("Workshop", RefinementStation.Workshop, ItemModels.IconOf("Wooden Hammer")),
                    new("Juice Bar", RefinementStation.JuiceBar, ItemModels.IconOf("Banana")),
                    new("Sawmill", RefinementStation.Sawmill, ItemModels.IconOf("Plank")),
                    new("Furnace", RefinementStation.Furnace, ItemModels.IconOf("Copper Ore")),
                    new("Cooking Station", RefinementStation.CookingStation, ItemModels.IconOf("Coconut")),
                    new("Totem Station", RefinementStation.TotemCraftingStation, ItemModels.IconOf("Coral Idol")),
                ],
            },
            Guidebook = Quests.GuidebookPages.Content,
            Emotes = Characters.EmoteSet.Emotes,
            VendorItems = [],
        };
        TeachSprites(data, catalog);
        Quests.GuidebookPages.TeachFilms();
        Islands.GridObjects.Register(catalog, data);
        return catalog;
    }

    /// <summary>A manager holding the catalogue, to place where the managers live.</summary>
    public static MasterCatalogManager Manager() => new() { MasterCatalog = Build() };

    static string AddressOf(Item item) => item switch
    {
        ItemCraftingBlueprint => "Blueprints/" + item.Title,
        ItemShip => "Ships/" + item.Title,
        _ => "Items/" + item.Title,
    };

    // Item icons by their sprite names, the loading and badge glyphs and the token by index, ahead of what was there.
    static void TeachSprites(ItemData data, CatalogAsset catalog)
    {
        var icons = data.items.Where(item => item.IconTMP != "" && item.Icon != null)
            .GroupBy(item => item.IconTMP).ToDictionary(group => group.Key, group => group.First().Icon);
        var zelli = data.items.FirstOrDefault(item => item.Title == "Zelli")?.Icon;
        var sheet = SpriteSheet.Current;
        var (byName, byIndex) = (sheet.ByName, sheet.ByIndex);
        sheet.ByName = name => icons.GetValueOrDefault(name) ?? byName?.Invoke(name);
        sheet.ByIndex = index =>
            index == catalog.LoadingSpriteIndex ? Icons.Spinner
            : index == catalog.BadgeSpriteIndex ? Icons.Star
            : index == TokenSpriteIndex ? zelli
            : byIndex?.Invoke(index);
    }

    static Color Pale(int rarity) => Color.Lerp(Grades[rarity], Palette.Parchment, 0.55f);

    static Color Dark(int rarity) => Grades[rarity].Shaded(0.7f);

    static ItemData Linked(ItemData data)
    {
        data.LinkArt(ItemModels.Find, IconOf);
        return data;
    }

    static Item Linked(Item item)
    {
        new ItemData { items = [item] }.LinkArt(ItemModels.Find, IconOf);
        return item;
    }

    // Zelli is pictured by the coin that every balance shows, so that a price in Zelli reads as the money in hand.
    static Texture? IconOf(string model) => model == GoodsModels.Zelli.Name ? Icons.Coin : ItemModels.IconOf(model);
}
