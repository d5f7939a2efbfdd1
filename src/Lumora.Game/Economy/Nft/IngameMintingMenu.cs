/*
 * Runs the minting altar from opening to the start of a mint. Initialize leaves the altar empty
 * and the item slot set to open the selection list, whose choice arrives in OnItemSelected. From
 * then on the slot's press takes the item off again, so Rearm switches the slot between these two
 * states. CheckMintEligibility turns the mint button on or off after each change of selection, and
 * closing goes through Terminate, which undoes what Initialize set up.
 */
using Lumora.Engine.Tweening;
using Lumora.Engine.UI;
using Lumora.Game.GameCore;
using Lumora.Game.Items;
using Lumora.Game.Players;
using Lumora.Game.UI;

namespace Lumora.Game.Economy;

/// <summary>
/// The minting altar's menu: the player picks one eligible item, sees what it becomes and what tickets its tier
/// costs against those held, and starts the mint.
/// </summary>
public sealed partial class IngameMintingMenu : Menu<IngameMintingMenu>
{
    public const string LoginNeeded = "You need to be logged in with your Immutable Passport before minting!";

    Item? _selectedItem;
    Sequence? _sequence;
    ItemSlot? _genericItemSlot;

    public Color requirementMetColor { get; set; } = Palette.Ink;
    public Color requirementNotMetColor { get; set; } = Palette.Coral;

    public Item? SelectedItem => _selectedItem;

    /// <summary>
    /// Falls back to fresh default settings when no game manager is alive, so callers need no null
    /// check.
    /// </summary>
    static GameSettings Settings => GameManager.Instance.IfAlive()?.GameSettings ?? new GameSettings();

    public static void Show() => Open().Initialize();

    public static void Hide() => Instance.IfAlive()?.Terminate();

    public override void OnBackPressed() => Hide();

    void Initialize()
    {
        // Paired with the enabling in Terminate; a way of closing that skipped Terminate would
        // leave the action map off.
        ActionMapChanger.DisableActiveActionMap();
        closeButton.Clicked.Clear();
        closeButton.Clicked.Listen(WhileAlive, OnBackPressed);
        Rearm(OnEmptyItemSlotPressed);
        mintButton.Clicked.Clear();
        mintButton.Clicked.Listen(WhileAlive, OnMintButtonPressed);
        var enabled = Settings.MintEnabled;
        mintButton.Label.Text = enabled ? "MINT" : "MINT OFFLINE";
        mintButton.Interactable = enabled;
        // This ends in CheckMintEligibility, which finds no item and so turns the mint button off,
        // even when minting is enabled.
        EmptySelection();
        CheckMintEligibility();
    }

    void Rearm(Action pressed)
    {
        // Clearing first leaves the slot one action, so a press cannot both take an item off and
        // open the list.
        itemSlotButton.Clicked.Clear();
        itemSlotButton.Clicked.Listen(WhileAlive, pressed);
    }

    void EmptySelection()
    {
        ticketAmountText.Active = false;
        middleArrowImage.FillAmount = 0;
        selectedItemView.Empty();
        mintingTargetItemView.Empty();
        _selectedItem = null;
        // The ticket's slot is let go and forgotten, so that nothing can hand it back twice.
        _genericItemSlot?.Destroy();
        _genericItemSlot = null;
        CheckMintEligibility();
    }

    static int TicketsNeeded(Item item)
    {
        var table = Settings.MintElixirRequirements;
        var tier = (int)item.Tier;
        // A tier outside the table asks for int.MaxValue tickets, shown as "?". With three
        // entries, tiers 0 to 2 read the table and tier 3 does not.
        return tier >= 0 && tier < table.Count ? table[tier] : int.MaxValue;
    }

    /// <summary>
    /// Counts 0 when the catalogue, the ticket's GUID or the inventory is missing.
    /// </summary>
    static uint TicketsHeld() => MasterCatalogManager.Instance?.GetMintingTicketGuid() is { } ticket
        ? InventoryManager.Instance.IfAlive()?.GetItemQuantityInInventory(ticket) ?? 0
        : 0;

    void CheckMintEligibility()
    {
        var eligible = _selectedItem != null && TicketsHeld() >= TicketsNeeded(_selectedItem);
        var enabled = Settings.MintEnabled;
        mintButton.Label.Text = enabled ? "MINT" : "MINT OFFLINE";
        mintButton.Interactable = eligible && enabled;
    }

    void OnEmptyItemSlotPressed()
    {
        // Empties first, so OnItemSelected finds no old item and no ticket slot that it would have
        // to replace.
        EmptySelection();
        itemSelectionView.Show(OnItemSelected);
        EventManager.TriggerEvent(Events.MintingInventoryOpened);
    }

    void OnOccupiedItemSlotPressed()
    {
        Rearm(OnEmptyItemSlotPressed);
        EmptySelection();
    }

    void OnItemSelected(Item item)
    {
        var need = TicketsNeeded(item);
        selectedItemView.Setup(item);
        _selectedItem = item;
        // Shows the first item of the result pool; with an empty pool the target view stays the
        // invitation it was.
        if (item.MintResultPool.FirstOrDefault() is Item result)
            mintingTargetItemView.Setup(result, item.Title);

        if (MasterCatalogManager.Instance?.GetMintingTicketGuid() is { } guid
            && MasterCatalogManager.Instance.GetItemAsset(out var ticket, guid))
        {
            _genericItemSlot = Kit.Slot(ticket.Icon, 0, SupportClass.Color(ticket.Rarity)).Named("Minting Ticket");
            ticketSlot.Add(_genericItemSlot);
        }
        var have = TicketsHeld();
        ticketAmountText.Active = true;
        // With 3 held and 5 needed this reads "3/5" in the colour for an unmet requirement.
        ticketAmountText.Text = $"{have}/{(need == int.MaxValue ? "?" : need)}";
        ticketAmountText.Color = have < need ? requirementNotMetColor : requirementMetColor;

        PlaySelectionAnimation();
        Rearm(OnOccupiedItemSlotPressed);
        CheckMintEligibility();
    }

    void PlaySelectionAnimation()
    {
        // Finishes a running sequence before the values are reset; otherwise it would go on fading
        // the same widgets.
        _sequence?.Complete();
        selectedItemView.Node.Alpha = 0;
        mintingTargetItemView.Node.Alpha = 0;
        middleArrowImage.FillAmount = 0;
        // The steps follow one another for one second in all: the item, the arrow, then the
        // result.
        _sequence = this.TweenSequence()
            .Append(selectedItemView.Node.TweenAlpha(1, 0.5f).Eased(Ease.OutCubic))
            .Append(middleArrowImage.TweenFill(1, 0.2f).Eased(Ease.InExpo))
            .Append(mintingTargetItemView.Node.TweenAlpha(1, 0.3f).Eased(Ease.OutBack));
    }

    void OnMintButtonPressed()
    {
        // The menu stays open with its selection, so the player can log in and press again.
        if (PlayerManager.Instance.IfAlive() is not { LoggedIn: true })
        {
            GenericDialogMenu.Show(LoginNeeded, "Ok", "");
            return;
        }
        if (_selectedItem is not { } item)
            return;
        // Turned off before closing, so a second press cannot start another mint; the item is held
        // in a local and outlives the menu's state.
        mintButton.Interactable = false;
        Hide();
        MintManager.Instance.IfAlive()?.TryMintItem(item.GUID).Forget("Minting an item");
    }

    void Terminate()
    {
        // Ends the animation before its widgets are closed.
        _sequence?.Complete();
        ActionMapChanger.EnableActiveActionMap();
        closeButton.Clicked.Clear();
        itemSlotButton.Clicked.Clear();
        mintButton.Clicked.Clear();
        EventManager.TriggerEvent(Events.StopInteracting);
        Close();
    }
}
