/*
 * Builds the developers' menu as one window with three tabs and creates the components that do the
 * work behind them. Each page method makes its component first, binds buttons to that component's
 * methods, and attaches it to the page's widget. The settable test ids, vendor objects and
 * conversations are read while the pages are built, so they must be set before Layout runs.
 * OnEnable later wires the close button and the pitch slider, which it takes from the fields
 * filled here.
 */
using Lumora.Engine.UI;
using Lumora.Game.Backend;
using Lumora.Game.Quests;
using Lumora.Game.UI;
using static Lumora.Game.UI.Kit;

namespace Lumora.Game.Tools;

public sealed partial class DebugMenu
{
    const float Width = 1060;
    /// <summary>
    /// The height shared by the three pages; Layout adds 70 to it for the tabs as a whole.
    /// </summary>
    const float PageHeight = 470;

    /// <summary>The template of the overlay that the tools page opens.</summary>
    public const string OverlayTemplate = "DebugOverlay";

    /// <summary>
    /// This button, the slider and its label stay null until Layout has run, and OnEnable uses them
    /// without a check.
    /// </summary>
    Button closeButton = null!;
    Slider pitchVariationSlider = null!;
    Label pitchVariationText = null!;

    /// <summary>The content the backend tests use.</summary>
    public BackendTestIds testIds { get; set; } = new();

    /// <summary>The grid objects of the festive cart and of the builder's board, for the two vendor shortcuts.</summary>
    public (string Santa, string Creator) vendorGridObjectIds { get; set; } = ("", "");

    /// <summary>
    /// ToolsPage hands this list over once, while the page is built; assigning another list
    /// afterwards does not change the buttons.
    /// </summary>
    public IReadOnlyList<Conversation> convosToTest { get; set; } = [];

    /// <summary>
    /// The tabs and the four components below are null until Layout has built the pages.
    /// </summary>
    public Tabs Tabs { get; private set; } = null!;
    public DebugButtonsHandler Shortcuts { get; private set; } = null!;
    public ServerManagerDebug TestPanel { get; private set; } = null!;
    public DebugLogUI LogMirror { get; private set; } = null!;
    public ServerDebugMenuUI ServerMenu { get; private set; } = null!;

    protected override Widget Layout()
    {
        // The arguments are evaluated first, so all three pages and their components exist before
        // the tabs do, whichever tab is shown.
        Tabs = Kit.Tabs(("Shortcuts", ShortcutsPage()), ("Backend", BackendPage()), ("Tools", ToolsPage()));
        // The tabs get 470 + 70 = 540, which leaves 70 beyond a page for the tab control itself.
        // No close handler is passed because OnEnable attaches OnBackPressed, which also gives the
        // player's controls back.
        var window = Window("Debug", onClose: null, Tabs.Tall(PageHeight + 70), Palette.Denim).PanelSized(Width);
        closeButton = window.CloseButton;
        closeButton.Active = true;
        return window;
    }

    /// <summary>
    /// Sixteen tiles, four to a row, make four rows of 96, or 384 before the gaps. A seventeenth
    /// would start a fifth row, and 5 × 96 = 480 is already more than PageHeight.
    /// </summary>
    Widget ShortcutsPage()
    {
        // The handler must exist before the grid, since each tile is bound to a method of this
        // very instance. The two vendor ids are copied in here, so later changes to
        // vendorGridObjectIds do not reach it.
        Shortcuts = new DebugButtonsHandler
        {
            santaVendorGridObjectId = vendorGridObjectIds.Santa,
            creatorVendorGridObjectId = vendorGridObjectIds.Creator,
        };
        var handler = Shortcuts;
        return Column(
            Text("Open any menu or go anywhere at once.", Theme.Hint),
            Grid(4,
                Shortcut("Item Spawner", Icons.Bag, handler.OpenItemSpawner),
                Shortcut("Crafting", Icons.Hammer, handler.OpenCraftingMenu),
                Shortcut("Vendor", Icons.Shop, handler.OpenVendor),
                Shortcut("Auction House", Icons.Coin, handler.OpenStorage),
                Shortcut("Lost & Found", Icons.Chest, handler.OpenTempInventory),
                Shortcut("Minting", Icons.Star, handler.OpenIngameMinting),
                Shortcut("Island Sale", Icons.Island, handler.OpenVudadirIslandSale),
                Shortcut("Harvest Season", Icons.Sprout, handler.OpenHarvestSeasonMenu),
                Shortcut("Donate Event", Icons.Gift, handler.OnDonateEventMenu),
                Shortcut("Delivery Missions", Icons.Ship, handler.OpenDeliveryMissionsMenu),
                Shortcut("Santa Vendor", Icons.Bauble, handler.OpenSantaVendor),
                Shortcut("Creator Vendor", Icons.Edit, handler.OpenCreatorVendor, Palette.Denim),
                Shortcut("World Map", Icons.Map, handler.OpenWorldMap),
                Shortcut("Port Verod", Icons.Anchor, handler.TeleportToVerod),
                Shortcut("Home Island", Icons.Home, handler.TeleportToHome, Palette.Terracotta),
                Shortcut("Quest Debug", Icons.Quest, handler.ToggleQuestDebug))
                .Spaced(Theme.Gap)).Spaced(Theme.Gap).Aligning(Anchor.TopEdge).Tall(PageHeight).With(Shortcuts);
    }

    Widget BackendPage()
    {
        // This label has two roles: it stands under the test buttons and is the panel's callLog,
        // where a reply of the retired client replaces the hint.
        var retired = Text("Retired client: no reply yet", Theme.Hint);
        TestPanel = new ServerManagerDebug { ids = testIds, callLog = retired };
        var log = Text(style: Theme.Hint with { Size = 16 });
        var scroll = Scroll(log);
        // The mirror writes into the label inside the scroll view and moves that same view to its
        // end. A test's result therefore travels from the panel to the log, and from there to this
        // label, with no direct link between panel and mirror.
        LogMirror = new DebugLogUI { logText = log, follow = scroll };
        var panel = TestPanel;
        // Both components are attached to the page at the end, and each relies on that: the mirror
        // starts listening to the log in OnCreate, and the panel may add a retired client to its
        // own Node.
        return Row(
            Column(
                [
                    .. Tests("Inventory",
                        ("Fetch", panel.InventoryFetchClick),
                        ("Add", panel.InventoryAddClick),
                        ("Consume", panel.InventorySubtractClick),
                        ("Move", panel.InventoryTransactionClick),
                        ("Destroy", panel.InventoryDestructionClick)),
                    .. Tests("Trade, crafting and quests",
                        ("Stock", panel.VendorGetItemsClick),
                        ("Buy", panel.VendorTransactionClick),
                        ("Craft", panel.CraftingTransactionClick),
                        ("Learn", panel.BlueprintLearnClick),
                        ("Reward", panel.QuestTaskRewardClaimClick),
                        ("Like", panel.ReactionSetClick)),
                    .. Tests("Retired client",
                        ("Time", panel.GetServerTimeClick),
                        ("Session", panel.InitializePlayerSessionClick),
                        ("Data Point", panel.AddDataPointClick)),
                    retired,
                ]).Spaced(Theme.TightGap).Aligning(Anchor.TopEdge).Wide(440),
            Column(
                Text("Log", Theme.Caption),
                Well(scroll.Growing()).Growing()).Spaced(Theme.TightGap).Growing())
            .Spaced(Theme.WideGap).Aligning(Anchor.TopLeft).Tall(PageHeight).With(TestPanel, LogMirror);
    }

    Widget ToolsPage()
    {
        // The slider works in whole percents up to 100. OnEnable gives it and its label their
        // first values from the AudioManager, then passes changes back.
        pitchVariationSlider = Slider(max: 100);
        pitchVariationText = Text(style: Theme.Strong);
        // Left empty here; DebugTestConversation adds one button for each conversation when it
        // starts.
        var conversations = Column().Spaced(Theme.TightGap);
        // The card is both placed on the page and given to ServerMenu, which hides it together
        // with its button on start. The switch then shows the button, and the button opens and
        // closes the card.
        var servers = ServerList();
        var serverButton = Button("Developer Servers", null, Icons.Cog).Named("Developer Servers");
        ServerMenu = new ServerDebugMenuUI { devServerMenu = servers, devServerMenuButton = serverButton };
        // ServerMenu needs the button when it is constructed, so the button is made without an
        // action and gets its listener only now.
        serverButton.Clicked.Listen(ServerMenu.ToggleDevServerMenu);
        // Made without an action and handed to ShowFSNTest, which is attached to the page below.
        var notification = Button("Test Notification", null, Icons.Bell).Named("Test Notification");
        return Row(
            Column(
                Text("Sound", Theme.Caption),
                Row(Text("Pitch variation"), pitchVariationSlider.Growing(), pitchVariationText.Wide(64))
                    .Aligning(Anchor.Center).Spaced(Theme.Gap),
                Text("Screens", Theme.Caption),
                Row(Button("Show Overlay", ShowOverlay, Icons.Chart).Named("Show Overlay"), notification).Spaced(Theme.Gap),
                Switch("Developer server menu", onChange: ServerMenu.ShowDevServerMenuButton),
                Row(serverButton).Aligning(Anchor.Left),
                servers).Spaced(Theme.Gap).Aligning(Anchor.TopEdge).Growing(),
            Column(
                Text("Conversations", Theme.Caption),
                Scroll(conversations).Growing()).Spaced(Theme.Gap).Wide(360))
            .Spaced(Theme.WideGap).Aligning(Anchor.TopLeft).Tall(PageHeight)
            .With(ServerMenu, new ShowFSNTest { button = notification },
                new DebugTestConversation { parent = conversations, convosToTest = convosToTest, buttonPrefab = ConversationButton });
    }

    /// <summary>The environments the client knows, each with its address.</summary>
    static Widget ServerList()
    {
        // Read once, while the page is built. Without a living Core the list is empty and the card
        // shows only its heading.
        var rows = Core.Instance.IfAlive()?.apiConfigurations ?? [];
        return Card(Column(
            [
                Text("Servers", Theme.Strong),
                .. rows.Select(row => Text($"{row.environment}: {(row.url.Length > 0 ? row.url : "not set")}", Theme.Hint)),
            ]).Spaced(Theme.TightGap));
    }

    /// <summary>
    /// The factory that DebugTestConversation calls once for each conversation. The tile comes back
    /// without text or action; Init supplies both.
    /// </summary>
    static ConvoTestButtonScript ConversationButton()
    {
        var label = Text(style: Theme.Caption);
        var tile = Tile(Row(Icon(Icons.Chat, 20, Palette.Taupe), label.Growing()).Aligning(Anchor.Center).Spaced(Theme.TightGap));
        tile.Padding = new(12, 8);
        var script = new ConvoTestButtonScript { button = tile, text = label };
        // Attaching the script to the tile makes the tile's node the script's Node, which is what
        // DebugTestConversation adds to the column.
        tile.With(script);
        return script;
    }

    /// <summary>
    /// Opens at most one overlay at a time, and does nothing when there is no UIManager or it does
    /// not know the template.
    /// </summary>
    void ShowOverlay()
    {
        var manager = UIManager.Instance.IfAlive();
        if (manager == null || !manager.HasMenu(OverlayTemplate))
            return;
        // Closing an overlay hides its node and sets initialized to false without destroying it.
        // Looking for the component alone would find such a closed overlay and block a new one, so
        // only an initialized one counts as open.
        var open = manager.Node.Children.FirstOrDefault(child => child.Get<DebugUI>() is { initialized: true });
        if (open == null)
            manager.CreateInstance(OverlayTemplate, out _);
    }

    /// <summary>A tall tile with its picture over its name, four to a row.</summary>
    static Button Shortcut(string text, Texture icon, Action action, Color? tint = null)
    {
        var tile = Tile(Column(Icon(icon, 40, tint), Text(text, Theme.Caption)).Aligning(Anchor.Center).Spaced(4), action);
        tile.Padding = new(8, 12);
        return tile.Tall(96).Named(text);
    }

    /// <summary>A caption over a grid of the panel's tests, three to a row.</summary>
    static Widget[] Tests(string caption, params (string Text, Action Action)[] tests) =>
    [
        Text(caption, Theme.Caption),
        Grid(3, tests.Select(test => Button(test.Text, test.Action, kind: Theme.Secondary).Named(test.Text)))
            .Spaced(Theme.TightGap),
    ];
}
