/*
 * Supplies the altar's two item displays and the pop-up list that feeds them. A display switches
 * between Empty and Setup, which show and hide the same widgets. The list's Show clears the old
 * handlers and starts Fill, which reads the bag and adds an entry for each stack that can be
 * minted. Pressing an entry calls the callback given to Show and then Hide, which destroys the
 * entries.
 */
using Lumora.Engine.Text;
using Lumora.Engine.UI;
using Lumora.Game.Backend;
using Lumora.Game.GameCore;
using Lumora.Game.Items;
using Lumora.Game.UI;
using static Lumora.Game.UI.Kit;

namespace Lumora.Game.Economy;

/// <summary>A large display of one item: its picture, its name typed in and its rarity; empty, a dashed invitation.</summary>
public sealed class IngameMintingItemVIewScript
{
    readonly Image iconImage;
    readonly Widget variantIconImage, extraGraphic;
    readonly Label nameText, rarityText;
    readonly Box frame;

    /// <summary>
    /// Builds the widgets once; which of them show is decided later by Empty or Setup, so the owner
    /// calls one of them before the display is seen.
    /// </summary>
    public IngameMintingItemVIewScript(Markup emptyText)
    {
        Node = Column(
            frame = new Box(Theme.Well with { BorderWidth = 4 }).Sized(168).With(
                iconImage = new Image().Padded(new(16, 16, 16, 16)),
                variantIconImage = Badge("NFT", Palette.Orchid).Floating(Anchor.TopRight, new(0, 6, 6, 0)),
                extraGraphic = Column(Icon(Icons.Plus, 44, Palette.Taupe), Text(emptyText, Theme.Hint))
                    .Aligning(Anchor.Center).Spaced(4).Floating(Anchor.Center)),
            nameText = Text(style: Theme.Strong),
            rarityText = Text(style: Theme.Caption))
            .Aligning(Anchor.Center).Spaced(6).Wide(200);
    }

    public Widget Node { get; }

    public void Empty()
    {
        extraGraphic.Active = true;
        iconImage.Active = false;
        variantIconImage.Active = false;
        nameText.Text = "";
        rarityText.Text = "";
        // Setup colours the frame by rarity, so it has to be set back here.
        frame.Style = frame.Style with { BorderColor = Palette.Sand };
    }

    /// <param name="baseName">The name of the item that becomes this one, for a mint's result.</param>
    public void Setup(Item item, string? baseName = null)
    {
        // The icon stands in for items that have no large picture.
        iconImage.Texture = item.LargeSprite ?? item.Icon;
        iconImage.Active = true;
        extraGraphic.Active = false;
        variantIconImage.Active = item.IsNft;
        // A mint's result is named after the item given up, not by its own title: "Iron Axe"
        // becomes "Enchanted Iron Axe".
        nameText.TweenTyping(baseName != null ? "Enchanted " + baseName : item.Title, 0.2f, scrambled: true);
        rarityText.Text = Markup.Plain(item.Rarity.ToUiString());
        rarityText.Color = SupportClass.DarkerColor(item.Rarity);
        frame.Style = frame.Style with { BorderColor = SupportClass.Color(item.Rarity) };
    }
}

/// <summary>The pop-up list of the items that can be minted, read from the bag when it opens.</summary>
public sealed class IngameMintingItemSelectionView
{
    /// <summary>
    /// The entries now in the grid, kept so that Hide and the next Fill can destroy them.
    /// </summary>
    readonly List<Widget> _slots = [];
    readonly Widget loadingParent, emptyNote, contentParent;
    readonly Button dimmerButton;
    readonly TextButton infoTextButton;
    /// <summary>
    /// The number of the newest fill; an older one sees after its await that it has been overtaken.
    /// </summary>
    int _fill;

    public IngameMintingItemSelectionView()
    {
        Node = Stack(
            dimmerButton = new Button { Navigable = false }.With(new Box(Theme.Backdrop).Floating(Anchor.Fill))
                .Floating(Anchor.Fill),
            Panel("Choose an item", Column(
                Text("Rare items can be minted, and each becomes one of a kind.",
                    Theme.Hint with { Alignment = TextAlignment.Center }),
                loadingParent = Row(Icon(Icons.Spinner, 22, Palette.Taupe), Text("Loading…", Theme.Hint))
                    .Spaced(6).Aligning(Anchor.Center),
                emptyNote = Column(
                    Text("Nothing in your bag can be minted yet. Rare finds and fine tools can; bring one along!",
                        Theme.Body),
                    infoTextButton = Button("Ok")).Aligning(Anchor.Center).Spaced(Theme.Gap),
                Scroll(contentParent = Grid(columns: 4).Spaced(Theme.TightGap)).AtMost(height: 300))
                .Spaced(Theme.Gap)).Wide(520).Floating(Anchor.Center))
            .Inactive();
    }

    public Widget Node { get; }
    public bool IsOpen => Node.Active;

    public void Show(Action<Item> callback)
    {
        // Both buttons get their handlers at the end of Fill, so they are cleared here to keep a
        // reopened list from collecting several, and neither closes the list while it loads.
        dimmerButton.Clicked.Clear();
        infoTextButton.Clicked.Clear();
        Node.Active = true;
        Fill(callback).Forget("Listing the items that can be minted");
    }

    public void Hide()
    {
        Node.Active = false;
        foreach (var slot in _slots)
            slot.Destroy();
        _slots.Clear();
    }

    async Task Fill(Action<Item> callback)
    {
        var fill = ++_fill;
        emptyNote.Active = false;
        loadingParent.Active = true;
        // Entries from an earlier fill carry an earlier callback, so they go before the bag is
        // read.
        foreach (var slot in _slots)
            slot.Destroy();
        _slots.Clear();
        // Stays empty when no inventory manager is alive or the read fails; both then end at the
        // note below.
        IEnumerable<InventoryItem> stacks = [];
        try
        {
            if (InventoryManager.Instance.IfAlive() is { } inventories)
                stacks = await inventories.GetItemsInInventory();
        }
        catch (BackendException)
        {
            // A bag that cannot be read lists nothing, and the note says so.
        }
        // Only the newest fill draws: one started later has the list.
        if (fill != _fill || !Node.IsAlive)
            return;

        var catalog = MasterCatalogManager.Instance;
        foreach (var stack in stacks)
        {
            // Without a catalogue no stack can be looked up, so all are skipped. Entries are made
            // per stack, so two stacks of one item give two.
            if (catalog == null || !catalog.GetItemAsset(out var item, stack.assetId) || !item.IsEligibleToMint())
                continue;
            // Hide is passed in, so that picking an entry closes the list without the entry
            // knowing its owner.
            var entry = new IngameMintingSelectableItemScript(item, callback, Hide);
            contentParent.Add(entry.Node);
            _slots.Add(entry.Node);
        }
        // Checked after the loop, as a full bag may still hold nothing that can be minted; the Ok
        // button gets its handler only in this case.
        if (_slots.Count == 0)
        {
            emptyNote.Active = true;
            infoTextButton.Clicked.Listen(Hide);
        }
        dimmerButton.Clicked.Listen(Hide);
        loadingParent.Active = false;
    }
}

/// <summary>One entry of the list: the item's slot, which picks it.</summary>
public sealed class IngameMintingSelectableItemScript
{
    public IngameMintingSelectableItemScript(Item item, Action<Item> callback, Action afterSelection)
    {
        Node = Tile(Column(
                new Box(Theme.Slot(SupportClass.Color(item.Rarity)).Box).Sized(64).With(Icon(item.Icon, 52).Floating(Anchor.Center)),
                Text(item.Title, Theme.Caption))
            .Aligning(Anchor.Center).Spaced(4), () =>
        {
            // The callback comes first, so the item is on the altar before Hide destroys this
            // entry along with the rest.
            callback(item);
            afterSelection();
        }).Named(item.Title).Wide(112);
    }

    public Widget Node { get; }
}
