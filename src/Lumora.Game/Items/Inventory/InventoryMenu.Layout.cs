/*
 * Builds the inventory menu's widget tree and fills the fields through which the menu's opening,
 * closing and button code reaches it. Layout must therefore run before OnEnable or Initialize,
 * which use those fields unchecked. It makes one page for each tab, then the bag, the chest panel
 * and the help overlay, and frames them as a window or, for a copy inside another menu, as a plain
 * panel. Each page and the chest panel get a handler that fills their slots later, so no stacks
 * are read here.
 */
using Lumora.Engine.UI;
using Lumora.Game.UI;
using Lumora.Protocol;
using static Lumora.Game.UI.Kit;

namespace Lumora.Game.Items;

public sealed partial class InventoryMenu
{
    /// <summary>
    /// Shared by the tab grids and the bag's width. With the default bag of 12 slots it gives two
    /// rows, the height that Page reserves.
    /// </summary>
    const int Columns = 6;

    /// <summary>What the overlay tells a player on the first opening.</summary>
    public const string InfoText = "Your bag holds 12 stacks each of items, tools and food, on tabs of their own; NFT " +
        "items have a tab too. Click a stack, then a slot of the hotbar at the bottom to carry it there, or Destroy to " +
        "throw it away. Keys 1 to 6 take a slot into your hand.";

    /// <summary>Over the bag's hotbar, where a player looks for how to fill it.</summary>
    public const string HotbarHint = "Click a stack, then a hotbar slot to put it there";

    /// <summary>
    /// destroyButton is the one that picks up placed objects: it closes the menu and starts the
    /// removal tool. The button that destroys a stack belongs to TrashCanScript and has no field
    /// here.
    /// </summary>
    Button exitButton = null!, infoButton = null!, infoOverlayButton = null!, destroyButton = null!;
    Widget infoOverlay = null!, storageParent = null!;
    /// <summary>
    /// Built for copies too, but only Show asks for SetupHotbar, so a copy's row is never set up.
    /// </summary>
    HotbarHandler hotbar = null!;
    StorageInventoryHandler storageHandler = null!;
    /// <summary>
    /// In display order. Initialize opens the first entry, so putting another kind first changes
    /// the tab a player lands on.
    /// </summary>
    List<InventoryTab> inventoryTabs = [];

    /// <summary>The chest panel and all tabs share one group, so that choosing in one lets go of the other.</summary>
    public ToggleGroup SlotGroup { get; } = new();

    public IReadOnlyList<InventoryTab> Tabs => inventoryTabs;
    public Widget InfoOverlay => infoOverlay;
    public Widget StorageParent => storageParent;
    public StorageInventoryHandler StorageHandler => storageHandler;

    protected override Widget Layout()
    {
        (string Name, InventoryType Type)[] kinds =
            [("Items", InventoryType.@default), ("Tools", InventoryType.tools), ("Food", InventoryType.food),
             ("NFTs", InventoryType.None)];
        // The list is made at once because it is read twice below. A lazy query would run Page
        // again, and inventoryTabs would then hold pages that are not the ones on screen.
        var pages = kinds.Select(kind => (kind.Name, kind.Type, Page: Page(kind.Type))).ToList();
        var tabs = Kit.Tabs(pages.Select(page => ((Engine.Text.Markup)page.Name, (Widget)page.Page)));
        // Toggle i belongs to page i, since both follow the order of the same list.
        inventoryTabs = [.. pages.Select((page, i) => new InventoryTab(page.Name, page.Type, tabs.Toggles[i], page.Page))];

        TextButton destroyStack;
        Widget trashButton;
        // The script stays on the holder, which stays active while the button comes and goes.
        var trash = Row(trashButton = Row(destroyStack = DangerButton("Destroy", icon: Icons.Trash)));
        trash.With(new TrashCanScript { interactionParent = trashButton, interactionButton = destroyStack });
        // Wide enough for six slots, a gap for each, and 60 more.
        var bag = Column(
            tabs,
            Row(
                Text("Sort", Theme.Caption),
                Dropdown([]).Named("Sort order").Wide(210).Set(dropdown => dropdown.With(
                    new SortingOptions { sortingToggle = dropdown })),
                Spacer(),
                trash,
                infoButton = IconButton("Help", Icons.Info, kind: Theme.Coloured(Palette.Denim)),
                destroyButton = IconButton("Pick up placed objects", Icons.Minus)).Aligning(Anchor.Center),
            // A copy inside another menu builds no hotbar, so it has nothing to say of one.
            Text(HotbarHint, Theme.Hint with { Alignment = Engine.Text.TextAlignment.Center })
                .Set(hint => hint.Active = !overrideInstance),
            (hotbar = HotbarHandler.Build(new HotbarHandler())).gridLayoutGroup.Aligning(Anchor.Center)).Wide(Columns * (Theme.SlotSize + Theme.Gap) + 60);

        // Comes back inactive; Initialize shows it only when a chest is passed in.
        storageParent = StoragePanel(out storageHandler);
        var content = Stack(
            Row(storageParent, bag).Spaced(Theme.WideGap),
            infoOverlay = Overlay(out infoOverlayButton));
        if (overrideInstance)
        {
            // This close button is not placed in the panel, but it must exist, because OnEnable
            // listens to exitButton in a copy as well.
            var panel = Panel("Inventory", content, Palette.Teal);
            (exitButton, infoOverlay.Active) = (Button("Close"), false);
            return panel;
        }

        // The window gets no close action of its own. Its button becomes exitButton, so closing
        // runs Hide, which also wakes the player's keys and ends the use of a chest.
        var window = Window("Inventory", onClose: null, content, Palette.Teal);
        exitButton = window.CloseButton;
        exitButton.Active = true;
        return window;
    }

    Widget Page(InventoryType type)
    {
        // Starts empty; the handler adds the slots when its first stacks arrive.
        var slots = Grid(columns: Columns);
        Widget loading, move;
        Button moveButton;
        var page = Column(
            slots,
            Row(
                loading = Row(Icon(Icons.Spinner, 22, Palette.Taupe), Text("Loading…", Theme.Hint)).Spaced(6),
                Spacer(),
                move = Row(moveButton = PrimaryButton("Move to bag", icon: Icons.Bag))).Aligning(Anchor.Center)
                .Tall(Theme.ControlHeight));
        // The kind None marks the NFT tab, which gets its own handler and a hint that starts
        // hidden.
        var handler = type == InventoryType.None
            ? new InventoryTabHandlerNft { emptyHint = page.Add(Text("You hold no NFT items yet.", Theme.Hint)).Inactive() }
            : new InventoryTabHandler();
        (handler.inventoryType, handler.slotsParent, handler.loadingParent) = (type, slots, loading);
        (handler.interactionParent, handler.interactionButton, handler.toggleGroup) = (move, moveButton, SlotGroup);
        // The handler is attached only after its widgets are set, as its OnEnable uses them
        // straight away. The minimum height, two rows of slots and the button row, holds the page
        // open while the grid is still empty.
        return page.With(handler).AtLeast(height: 2 * Theme.SlotSize + 2 * Theme.Gap + Theme.ControlHeight);
    }

    Widget StoragePanel(out StorageInventoryHandler handler)
    {
        var slots = Grid(columns: 4);
        Widget loading, move, levelParent;
        Button moveButton, upgrade;
        var levelBadge = Badge("1", Palette.Teal);
        var level = levelBadge.Label;
        // At most three rows of four slots show at once and the rest scroll: a chest of 20 slots
        // has five rows, two of them out of view.
        var panel = Card(Column(
            Row(Icon(Icons.Chest, 30, Palette.Wood), Text("Storage", Theme.Strong).Growing(),
                levelParent = Row(Text("Level", Theme.Caption), levelBadge).Spaced(6))
                .Aligning(Anchor.Center),
            Scroll(slots).AtMost(height: 3 * (Theme.SlotSize + Theme.Gap) + 16).Growing(),
            Row(
                loading = Row(Icon(Icons.Spinner, 22, Palette.Taupe), Text("Loading…", Theme.Hint)).Spaced(6),
                Spacer(),
                upgrade = Button("Upgrade", icon: Icons.Hammer)).Aligning(Anchor.Center),
            move = Row(moveButton = PrimaryButton("Move to storage", icon: Icons.Chest)).Aligning(Anchor.Center))
            .Spaced(Theme.Gap)).Wide(4 * (Theme.SlotSize + Theme.Gap) + 54);
        handler = new StorageInventoryHandler
        {
            slotsParent = slots,
            interactionParent = move,
            interactionButton = moveButton,
            toggleGroup = SlotGroup,
            loadingParent = loading,
            upgradeButton = upgrade,
            buildingLevelText = level,
            buildingLevelParent = levelParent,
            menu = this,
        };
        // Must start inactive: Hide takes an active panel to mean that a chest is in use.
        // Initialize gives the handler its chest before it shows the panel.
        return panel.With(handler).Inactive();
    }

    /// <summary>
    /// Sets no visibility itself: Layout turns it off in a copy, and SetupPlayerInventory decides
    /// at each opening.
    /// </summary>
    static Widget Overlay(out Button dismiss) => Stack(
            new Box(Theme.Backdrop).Floating(Anchor.Fill),
            Card(Column(
                Row(Icon(Icons.Info, 34, Palette.Denim), Text("Your inventory", Theme.Strong)).Spaced(Theme.Gap)
                    .Aligning(Anchor.Center),
                Text(InfoText, Theme.Body),
                Row(dismiss = PrimaryButton("Got it")).Aligning(Anchor.Center)).Spaced(Theme.Gap))
                .Wide(460).Anchored(Anchor.Center))
        .Floating(Anchor.Fill).Named("Inventory help");
}
