/*
 * Sorts a station's blueprints into learned and locked, spreads them over tabbed pages and reacts
 * to the player's choice. SetupBlueprints drives it: it awaits the inventory and the learned list,
 * plans the pages, fills the first, opens its tab, selects its first entry and then fills the rest
 * over later frames. The page, tab and slot lists mirror the widgets on screen, so ClearBlueprints
 * empties both together. Because the menu can close during any wait, the code checks that it is
 * still alive before it touches widgets again.
 */
using Lumora.Engine.UI;
using Lumora.Game.GameCore;
using Lumora.Game.UI;
using Lumora.Protocol;

namespace Lumora.Game.Items;

public sealed partial class CraftingTableMenu
{
    /// <summary>The workshop's pages: page i shows category i. Stored as numbers.</summary>
    public enum BlueprintCategory { CraftingMaterial, Other, Building, BuildingBlock, Wardrobe, Furniture }

    /// <summary>
    /// Indexed by the number of a BlueprintCategory, so both must keep the same order and length.
    /// </summary>
    static readonly string[] CategoryNames = ["Materials", "Tools", "Building", "Blocks", "Wardrobe", "Furniture"];

    /// <summary>
    /// Entries of all pages share this group while the tabs have their own, so changing tabs leaves
    /// the chosen recipe alone.
    /// </summary>
    readonly ToggleGroup toggleGroup = new();
    readonly ToggleGroup tabsToggleGroup = new();
    readonly List<Widget> _pageParents = [];
    readonly List<CraftingBlueprintUiSlot> _blueprintUiSlots = [];

    public List<RefinementStationTabScript> tabs { get; } = [];
    public IReadOnlyList<CraftingBlueprintUiSlot> BlueprintSlots => _blueprintUiSlots;

    public static BlueprintCategory GetBlueprintCategory(ItemCraftingBlueprint blueprint)
    {
        // The first item alone decides the category; a blueprint without items is logged and goes
        // to Other.
        if (blueprint.Items.FirstOrDefault() is not { } item)
        {
            Log.Warning("No crafted item in blueprint: " + blueprint.Title);
            return BlueprintCategory.Other;
        }
        // The first matching arm wins, so the two specific placeable types must stand before the
        // general ItemPlaceable, which would otherwise take them as Building.
        return item switch
        {
            ItemPlaceable { PlaceableType: ItemPlaceable.Type.Furniture } => BlueprintCategory.Furniture,
            ItemPlaceable { PlaceableType: ItemPlaceable.Type.BuildingBlock } => BlueprintCategory.BuildingBlock,
            ItemPlaceable => BlueprintCategory.Building,
            { ItemType: Item.Type.Wardrobe } => BlueprintCategory.Wardrobe,
            { ItemType: Item.Type.CraftingMaterial } => BlueprintCategory.CraftingMaterial,
            _ => BlueprintCategory.Other,
        };
    }

    /// <summary>The page of a station's menu that lists a blueprint: by category at the workshop, else by rarity.</summary>
    public static int GetPage(ItemCraftingBlueprint blueprint, RefinementStation station) =>
        station == RefinementStation.Workshop ? (int)GetBlueprintCategory(blueprint) : (int)blueprint.Rarity;

    /// <summary>Learned first, then locked, each by tier and title; a learned one above the station's level is locked.</summary>
    public static (List<ItemCraftingBlueprint> Learned, List<ItemCraftingBlueprint> Locked) SortBlueprints(
        IEnumerable<ItemCraftingBlueprint> known, IEnumerable<ItemCraftingBlueprint> all, RefinementStation station,
        long level)
    {
        // Built as a list first, because the locked query below searches it for each blueprint.
        var learned = Ordered(known.Where(blueprint => blueprint.TargetRefinementStation == station
            && (int)blueprint.RequiredRefinementStationLevel <= level));
        // Locked is whatever did not make it into learned, so a known blueprint that needs level 3
        // at a level 2 station ends up here as long as it is in the full list.
        var locked = Ordered(all.Where(blueprint => !learned.Contains(blueprint)));
        return (learned, locked);
    }

    /// <summary>
    /// Initialize keeps the loading cover up until this returns, which is after the last page is
    /// filled unless the method leaves early.
    /// </summary>
    async Task SetupBlueprints(RefinementStation station, RefinementStationMenuSetup? setup)
    {
        await InventoryManager.Instance!.RefreshPlayerInventories(withNfts: false);
        var crafting = CraftingManager.Instance!;
        var known = crafting.GetLearnedBlueprintAssets(await crafting.GetLearnedBlueprintGuids());
        if (!IsAlive || setup == null)
            return;

        var catalog = MasterCatalogManager.Instance!;
        // A station without a grid object counts as level 1, which opens recipes that require
        // level 0 or 1.
        var level = gridObjectInfo == null ? 1 : (long)gridObjectInfo.BuildingLevel;
        var (learned, locked) = SortBlueprints(known, catalog.GetAllBlueprintsByStation(station), station, level);
        var workshop = station == RefinementStation.Workshop;
        // The smaller count keeps the page index inside both the sprites and the names: with 4
        // sprites only categories 0 to 3 get a page. Other stations have one page for each rarity.
        var pages = workshop ? Math.Min(setup.PageSprites.Count, CategoryNames.Length) : Enum.GetValues<Rarity>().Length;
        int PageOf(ItemCraftingBlueprint blueprint) => GetPage(blueprint, station);

        ClearBlueprints();
        var filling = new List<(Widget Page, List<ItemCraftingBlueprint> Learned, List<ItemCraftingBlueprint> Locked)>();
        for (var page = 0; page < pages; page++)
        {
            var (onPage, lockedOnPage) = (learned.FindAll(b => PageOf(b) == page), locked.FindAll(b => PageOf(b) == page));
            // Empty pages get no tab, so a tab's index can differ from its page number: if only
            // categories 1 and 3 have blueprints, tab 0 shows category 1.
            if (onPage.Count + lockedOnPage.Count > 0)
                filling.Add((AddPage(page, workshop, setup), onPage, lockedOnPage));
        }
        // Only the first page is seen as the menu opens: the others, behind their tabs, get their entries one a frame
        // after it, so that the opening frames do not lay out every entry of the fullest station at once.
        if (filling.Count > 0)
            FillPage(filling[0]);

        await Wait.Frames(1);
        if (!IsAlive)
            return;
        // Does nothing when no page was made, since OpenTab checks the index.
        OpenTab(0);
        // A frame for the page and one for the details, so that neither opening frame has to lay out and draw both.
        await Wait.Frames(1);
        if (!IsAlive)
            return;
        // Only the first page is filled by now, so this picks its first entry, a learned one if it
        // has any. Toggle makes the change handler run, which shows the details.
        _blueprintUiSlots.FirstOrDefault()?.Toggle(true);
        RefreshButtons();
        foreach (var rest in filling.Skip(1))
        {
            await Wait.Frames(1);
            // The page is checked as well as the menu, because ClearBlueprints may have destroyed
            // it during the wait.
            if (!IsAlive || !rest.Page.IsAlive)
                return;
            FillPage(rest);
        }
    }

    Widget AddPage(int index, bool workshop, RefinementStationMenuSetup setup)
    {
        var page = pagesParent.Add(Kit.Grid(columns: 2));
        // The pages lie stacked in one parent, so each starts hidden and is handed to its tab.
        page.Active = false;
        var tab = tabsParent.Add(new RefinementStationTabScript());
        var name = workshop ? CategoryNames[index] : ((Rarity)index).ToString();
        // The workshop has a sprite for each category; other stations repeat their first sprite
        // and tell the tabs apart by rarity colour.
        var sprite = workshop ? setup.PageSprites[index] : setup.PageSprites.FirstOrDefault();
        tab.SetupTab(name, sprite, tabsToggleGroup, page, OnTabPressed,
            workshop ? null : SupportClass.Color((Rarity)index));
        _pageParents.Add(page);
        tabs.Add(tab);
        return page;
    }

    void FillPage((Widget Page, List<ItemCraftingBlueprint> Learned, List<ItemCraftingBlueprint> Locked) page)
    {
        // Entries are appended, so this order puts learned ones above locked ones.
        SetupPage(page.Learned, page.Page, learned: true);
        SetupPage(page.Locked, page.Page, learned: false);
    }

    /// <summary>One entry for each blueprint, after those that the page already has.</summary>
    public void SetupPage(List<ItemCraftingBlueprint> blueprints, Widget page, bool learned)
    {
        foreach (var blueprint in blueprints)
        {
            var slot = page.Add(new CraftingBlueprintUiSlot());
            slot.Setup(blueprint, toggleGroup, OnBlueprintPressed, learned);
            _blueprintUiSlots.Add(slot);
        }
    }

    void ClearBlueprints()
    {
        pagesParent.DestroyChildren();
        tabsParent.DestroyChildren();
        _pageParents.Clear();
        _blueprintUiSlots.Clear();
        tabs.Clear();
    }

    /// <summary>
    /// The pages share one scroll view, so without this a new page would open at the last one's
    /// offset.
    /// </summary>
    void OnTabPressed() => scrollRect.Offset = 0;

    void OnBlueprintPressed(ItemCraftingBlueprint blueprint, bool on, bool learned)
    {
        // An entry that is switched off reports here too; only the one switched on may replace the
        // details. The buttons are refreshed either way, since CRAFT depends on the choice.
        if (on)
            selectedItemViewHandler.ShowView(blueprint, QueueButtonCallback, learned);
        RefreshButtons();
    }

    static List<ItemCraftingBlueprint> Ordered(IEnumerable<ItemCraftingBlueprint> blueprints) =>
        [.. blueprints.OrderBy(blueprint => blueprint.TierInt).ThenBy(blueprint => blueprint.Title, StringComparer.CurrentCulture)];
}
