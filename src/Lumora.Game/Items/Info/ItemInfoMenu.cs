/*
 * Fills and steers the item page. Show opens the page or reuses the open one and calls Initialize,
 * which first writes what all items share, then adjusts the page to the item's kind, and last sets
 * up links, history and ledger. The top of the backward stack is the item on show, and the forward
 * stack holds those stepped back from. Link, recipe and set rows are remembered in lists, because
 * each new item must destroy the rows of the one before.
 */
using Lumora.Engine.Text;
using Lumora.Engine.UI;
using Lumora.Game.Backend;
using Lumora.Game.GameCore;
using Lumora.Game.UI;
using Lumora.Protocol;

namespace Lumora.Game.Items;

/// <summary>
/// The page of one item: picture, rarity, kind, description, what a tool unlocks, where a blueprint is learned, the
/// recipes that make it, its set, the links, and for the token its ledger. Back and forward walk the items shown.
/// </summary>
public sealed partial class ItemInfoMenu : Menu<ItemInfoMenu>
{
    /// <summary>
    /// Indexed by the tool's rarity as a number, so a rarity of 2 reads "Average"; a rarity above 5
    /// would need another word here.
    /// </summary>
    static readonly string[] SpeedWords = ["Very Slow", "Slow", "Average", "Fast", "Very Fast", "Light Speed"];

    /// <summary>
    /// Rows this page has added, kept so that they can be destroyed before the next fill or in
    /// Terminate.
    /// </summary>
    readonly List<Widget> _linkButtons = [], _craftingRequirementSlots = [], _setItemSlots = [];
    /// <summary>
    /// GUIDs of the items visited. After showing A, B and C and one step back, backward holds A and
    /// B with B on top, and forward holds C.
    /// </summary>
    readonly Stack<string> _backwardStack = new(), _forwardStack = new();

    /// <summary>The links under every item, the same for all.</summary>
    public LinkAndText[] links { get; set; } = [];

    /// <summary>One recipe row of a blueprint GUID, or none when it cannot be shown.</summary>
    public Func<string, Widget?> craftingRequirementPrefab { get; set; } = ItemInfoRows.Requirement;

    /// <summary>One item of the set, which shows that item here when clicked.</summary>
    public Func<Item, Widget> itemsSetSlotPrefab { get; set; } = ItemInfoRows.SetItem;

    /// <summary>
    /// The page stands over the menu that showed it, which stays open beneath: a menu hidden and shown again would
    /// start afresh, as the season pass does, and fetch all it shows once more, or lose its choices and forms, as the
    /// auction house's sell form did.
    /// </summary>
    public ItemInfoMenu() => DisableMenusUnderneath = false;

    public Item? ShownItem { get; private set; }
    public bool LedgerShown => zelliTransactionLogContainer.Active;

    /// <summary>
    /// Passing true marks a fresh visit, which enters the history; the back and forward buttons
    /// pass false.
    /// </summary>
    public static void Show(Item item) => CreateOrOpenInstance().Initialize(item, true);

    public static void Show(string itemGuid) => CreateOrOpenInstance().Initialize(itemGuid, true);

    /// <summary>An open page is reused, so a second show replaces what it shows.</summary>
    public static ItemInfoMenu CreateOrOpenInstance() =>
        Instance.Exists() && Instance.Node.IsActiveInHierarchy ? Instance : Open();

    /// <summary>
    /// Terminate comes before Close, so the rows are gone by the time the page closes. Without a
    /// living page nothing happens.
    /// </summary>
    public static void Hide()
    {
        if (!Instance.Exists())
            return;
        Instance.Terminate();
        Close();
    }

    /// <summary>
    /// Closes the whole page; only the page's own back button steps through the history.
    /// </summary>
    public override void OnBackPressed() => Hide();

    protected override void OnCreate()
    {
        // Has to come first, since the lines below need the button fields that Layout assigns.
        base.OnCreate();
        backButton.Clicked.Listen(WhileAlive, OnBackButtonPressed);
        forwardButton.Clicked.Listen(WhileAlive, OnForwardButtonPressed);
        closeButton.Clicked.Listen(WhileAlive, Hide);
    }

    /// <summary>A GUID the catalogue does not know leaves the page as it was.</summary>
    public void Initialize(string itemGuid, bool newItem)
    {
        // A missing catalogue is treated like an unknown GUID: neither the page nor the history is
        // touched.
        if (MasterCatalogManager.Instance.IfAlive() is { } catalog && catalog.GetItemAsset(out var item, itemGuid))
            Initialize(item, newItem);
    }

    public void Initialize(Item item, bool newItem)
    {
        ShownItem = item;
        // Must run before the switch, whose cases overwrite some of the texts and visibility set
        // here.
        InitializeUIElements(item);
        switch (item)
        {
            // An ItemTool of another ItemType fails the guard and is matched against the cases
            // below.
            case ItemTool when item.ItemType == Item.Type.Tool:
                HandleToolItem((ItemTool)item);
                DefaultHandling();
                break;
            case ItemCraftingBlueprint blueprint:
                // Switched on again because InitializeUIElements hides this label when the item
                // has no attributes, while a blueprint still has its station to tell.
                attributesText.Active = true;
                attributesText.Text = Markup.Plain(string.Format(System.Globalization.CultureInfo.InvariantCulture,
                    "Available on {0} at {1}\n{2}", blueprint.TargetRefinementStation.ToUiString(),
                    (int)blueprint.RequiredRefinementStationLevel + 1, item.Attributes));
                // This case skips DefaultHandling, so it sets both halves of the picture pair
                // itself and leaves the button to SetupExtraButton.
                blueprintParent.Active = true;
                blueprintImage.Texture = item.LargeSprite ?? item.Icon;
                mainImage.Active = false;
                SetupExtraButton(item, "Learn Blueprint");
                break;
            default:
                // DefaultHandling hides the extra button, so it must precede SetupExtraButton; the
                // other way round the wardrobe button would never show.
                DefaultHandling();
                if (item.ItemType == Item.Type.Wardrobe)
                    SetupExtraButton(item, "Add to Wardrobe");
                break;
        }

        SetupLinks();
        if (newItem)
        {
            // Showing the same item twice in a row adds one entry, so that back does not lead to
            // the page already on show.
            if (_backwardStack.Count == 0 || _backwardStack.Peek() != item.GUID)
                _backwardStack.Push(item.GUID);
            // A fresh visit starts a new branch, from which the items stepped back from no longer
            // follow.
            _forwardStack.Clear();
        }

        // Without a game manager, settings or a configured GUID the ledger stays hidden.
        var zelli = GameManager.Instance.IfAlive()?.GameSettings?.ZelliGuid;
        zelliTransactionLogContainer.Active = !string.IsNullOrEmpty(zelli) && item.GUID == zelli;
        // Not awaited: the page is complete at once and the ledger rows follow when the reply
        // arrives.
        if (zelliTransactionLogContainer.Active)
            UpdateZelliTransactionLog().Forget("Reading the token ledger");
        forwardButton.Active = _forwardStack.Count > 0;
        // The shown item is itself on the stack, so going back takes at least two entries.
        backButton.Active = _backwardStack.Count > 1;
    }

    /// <summary>
    /// Clears the lists as well, so that a later fill does not destroy the same rows twice. The
    /// history stacks are left alone.
    /// </summary>
    public void Terminate()
    {
        foreach (var row in _linkButtons.Concat(_craftingRequirementSlots).Concat(_setItemSlots))
            row.Destroy();
        _linkButtons.Clear();
        _craftingRequirementSlots.Clear();
        _setItemSlots.Clear();
    }

    public void OnBackButtonPressed()
    {
        if (_backwardStack.Count < 2)
            return;
        // With A and B on the stack, B moves to forward and A, now on top, is shown; false keeps
        // Initialize from changing the stacks again.
        _forwardStack.Push(_backwardStack.Pop());
        Initialize(_backwardStack.Peek(), false);
    }

    public void OnForwardButtonPressed()
    {
        if (_forwardStack.Count == 0)
            return;
        var guid = _forwardStack.Pop();
        // Pushed before Initialize, which counts this stack to decide whether the back button
        // shows.
        _backwardStack.Push(guid);
        Initialize(guid, false);
    }

    /// <summary>Uses the item as the hotbar would; learning a blueprint or claiming clothing ends the page.</summary>
    public void ExtraButtonCallback(Item item)
    {
        item.UseAction.Raise(item);
        if (item.ItemType is Item.Type.Wardrobe or Item.Type.Blueprint)
            Hide();
    }

    void InitializeUIElements(Item item)
    {
        mainImage.Texture = item.LargeSprite ?? item.Icon;
        mainImageBorder.Style = mainImageBorder.Style with { BorderColor = SupportClass.LowSatColor(item.Rarity) };
        titleText.Text = Markup.Plain(item.Title);
        // The colour tag needs markup, so only the rarity goes in this way; title and description
        // are set as plain text.
        rarityText.Text = Markup.Trusted($"<color={SupportClass.ToHex(SupportClass.Color(item.Rarity))}>{item.Rarity}</color>");
        typeText.Text = Markup.Plain(item.ItemType.ToUiString().ToUpperInvariant());
        attributesText.Text = Markup.Plain(item.Attributes);
        attributesText.Active = !string.IsNullOrEmpty(item.Attributes);
        descriptionText.Text = Markup.Plain(item.Description);
        nftIconGameObject.Active = item.IsNft;
        // Clears what an earlier tool left behind; only HandleToolItem turns these two on.
        extraInfoParent.Active = durabilityParent.Active = false;
        mainImageBackground.Color = item.IsNft ? SupportClass.DarkerColor(item.Rarity) : defaultItemBackgroundColor;
        setIconImage.Active = item.IsNft && item.TryGetSetSprite(out _, out _);
        if (setIconImage.Active && item.TryGetSetSprite(out var badge, out var tint))
            (setIconImage.Texture, setIconImage.Color) = (badge, tint);
        SetupCraftingRequirements(item);
        SetupItemSetView(item);
    }

    void HandleToolItem(ItemTool tool)
    {
        // Names the rarity one step above the tool's own. A Mythical tool has no next step, so its
        // line stays hidden.
        if (tool.Rarity < Rarity.Mythical)
        {
            var next = tool.Rarity + 1;
            extraInfoParent.Active = true;
            extraInfoText.Text = Markup.Trusted("Unlocks <color=" + SupportClass.ToHex(SupportClass.LowSatColor(next))
                + ">" + next.ToUiString() + "</color> resources");
        }
        typeText.Text = Markup.Plain(tool.ItemType.ToUiString() + " (" + SpeedWords[(int)tool.Rarity] + ")");
        // The page describes the item and not a worn stack, so the maximum stands on both sides:
        // 500 gives "500/500".
        if (!tool.IsNft && tool.MaxDurability > 0)
        {
            durabilityParent.Active = true;
            durabilityText.Text = Markup.Plain($"{tool.MaxDurability}/{tool.MaxDurability}");
        }
    }

    void DefaultHandling()
    {
        mainImage.Active = true;
        blueprintParent.Active = false;
        extraButton.Active = false;
    }

    /// <summary>Offered only for an item the player holds.</summary>
    void SetupExtraButton(Item item, string label)
    {
        // A missing inventory counts as holding none, which hides the button.
        var held = InventoryManager.Instance.IfAlive()?.GetItemQuantityInInventory(item) ?? 0;
        extraButton.Active = held > 0;
        if (held == 0)
            return;
        extraButton.Label.Text = Markup.Plain(label);
        // The button is shared by all items; without clearing, a click would also use those shown
        // earlier.
        extraButton.Clicked.Clear();
        extraButton.Clicked.Listen(WhileAlive, () => ExtraButtonCallback(item));
    }

    void SetupLinks()
    {
        foreach (var button in _linkButtons)
            button.Destroy();
        _linkButtons.Clear();
        // A link lacking its label or its address gets no button.
        foreach (var link in links.Where(link => link.ButtonText != "" && link.URL != ""))
        {
            var button = Kit.Button(link.ButtonText, icon: Icons.Link);
            var script = new LinkButton { button = button };
            linksParent.Add(button.With(script));
            script.Setup(link.ButtonText, link.URL);
            _linkButtons.Add(button);
        }
    }

    void SetupCraftingRequirements(Item item)
    {
        foreach (var row in _craftingRequirementSlots)
            row.Destroy();
        _craftingRequirementSlots.Clear();
        foreach (var guid in item.ReferencedBlueprintGuids)
        {
            if (craftingRequirementPrefab(guid) is { } row)
            {
                craftingRequirementsParent.Add(row);
                _craftingRequirementSlots.Add(row);
            }
        }
        // Hides the heading too when no blueprint yielded a row.
        craftingViewParent.Active = _craftingRequirementSlots.Count > 0;
    }

    void SetupItemSetView(Item item)
    {
        foreach (var slot in _setItemSlots)
            slot.Destroy();
        _setItemSlots.Clear();
        // A missing set, an empty one or a missing catalogue hides the whole block; the old slots
        // are already gone by then.
        if (item.SetSetup is not { ItemsBelongingGuids.Count: > 0 } set
            || MasterCatalogManager.Instance.IfAlive() is not { } catalog)
        {
            itemSetParent.Active = false;
            return;
        }

        (itemSetIconImage.Texture, itemSetIconImage.Color) = (set.Icon, set.IconColor);
        itemSetTitleText.Text = Markup.Plain(set.Title);
        itemSetDescriptionText.Text = Markup.Plain(set.Description);
        itemSetIconBackgroundImage.Color = set.Rarity >= Rarity.Legendary ? Palette.Gold : Palette.Orchid;
        // Unknown GUIDs drop out, and of members whose trimmed titles match only the first stays:
        // "Axe" and "Axe " share one slot.
        var members = set.ItemsBelongingGuids
            .Select(guid => catalog.GetItemAsset(out var member, guid) ? member : null)
            .OfType<Item>()
            .DistinctBy(member => member.Title.Trim());
        foreach (var member in members)
        {
            var slot = itemsSetSlotPrefab(member);
            itemSetsContentParent.Add(slot);
            _setItemSlots.Add(slot);
        }
        itemSetParent.Active = _setItemSlots.Count > 0;
    }

    /// <summary>A failed read leaves the rows shown before.</summary>
    async Task UpdateZelliTransactionLog()
    {
        var reply = await Core.Call(Endpoint.ZelliTransactionLogFetch, Core.APIMethod.GET, []);
        // The reply is unpacked in two steps: the general response tells of success, and the log
        // is then read from it.
        if (reply?.DeserializeData<GenericResponse>() is not { completedSuccessfully: true } generic)
            return;
        var log = generic.DeserializeData<ZelliTransactionLog>();
        // The page may have been destroyed during the await, and its widgets must not be touched
        // then.
        if (!Node.IsAlive)
            return;
        // Loops over a copy, so that destroying rows cannot disturb the enumeration.
        foreach (var row in zelliTransactionLogEntriesParent.Children.ToArray())
            row.Destroy();
        foreach (var entry in log.entries)
            zelliTransactionLogEntriesParent.Add(ZelliTransactionLogEntryItem.Build(entry));
    }

    /// <summary>One link under the item: its label and web address.</summary>
    public sealed record LinkAndText(string ButtonText, string URL);
}
