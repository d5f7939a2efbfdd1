/*
 * Fills the sell form for one chosen item and turns the amount and price fields into a bounded
 * amount, a total and a fee. Setup starts with Empty, so handlers and values of the earlier choice
 * are gone before new ones go in. RefreshTotalPrice is the point where typed text becomes
 * selectedAmount and selectedUnitPrice; it runs when an edit ends, when a held + or − is let go
 * and once more before posting. The confirmation view gets those two values and, on success,
 * empties the form and then calls the caller's callback.
 */
using System.Globalization;
using Lumora.Engine.Text;
using Lumora.Engine.Tweening;
using Lumora.Engine.UI;
using Lumora.Game.GameCore;
using Lumora.Game.Items;
using Lumora.Game.UI;

namespace Lumora.Game.Economy;

/// <summary>
/// The sell form: the chosen item, how many to list and at what price each, what the whole stack brings and the
/// fee it pays. Its button opens the posting confirmation.
/// </summary>
public sealed class AuctionHouseSelectedItemView : Component
{
    /// <summary>The most steps that a held + or − takes in one frame, however long the frame.</summary>
    const int MostStepsInAFrame = 1;

    /// <summary>How long the total takes to be written over the zero it starts from.</summary>
    const float TotalSeconds = 0.3f;

    public Image iconImage { get; init; } = null!;
    public Box iconBackgroundImage { get; init; } = null!;
    public Label titleText { get; init; } = null!;
    public Label totalPriceText { get; init; } = null!;
    public Label feeText { get; init; } = null!;
    public TextField amountInputField { get; init; } = null!;
    public TextField unitPriceInputField { get; init; } = null!;
    public Button auctionButton { get; init; } = null!;
    public Button itemButton { get; init; } = null!;
    public Button addEventTrigger { get; init; } = null!;
    public Button subtractEventTrigger { get; init; } = null!;
    public float amountAdjustInterval { get; init; } = 0.5f;
    public Color iconBackgroundDefaultColor { get; init; } = Palette.Parchment;
    public ShineAnimation? shineAnimation { get; init; }
    public DurabilityBar durabilityBar { get; init; } = null!;
    public AuctionHousePostingConfirmationView postingConfirmationView { get; init; } = null!;

    /// <summary>
    /// Null while the form is empty, and RefreshTotalPrice then leaves the amount unbounded, as
    /// there is no item to bound it by.
    /// </summary>
    public Item? item { get; private set; }
    public int selectedAmount { get; private set; }
    public decimal selectedUnitPrice { get; private set; }
    public bool adjustingAmount { get; private set; }

    /// <summary>
    /// The one stack being sold, or null when the item was chosen by kind; AdjustSelectedAmount
    /// then counts what the whole inventory holds.
    /// </summary>
    InventoryItem? _stack;
    Action? _posted;
    Routine? _repeat;
    Tween? _totalTween;

    public void Setup(Item chosen, Action successCallback) => Setup(chosen, null, successCallback);

    public void Setup(Item chosen, InventoryItem? stack, Action successCallback)
    {
        Empty();
        (_stack, _posted) = (stack, successCallback);
        addEventTrigger.Pointer.Down.Listen(WhileEnabled, _ => StartRepeat(+1));
        subtractEventTrigger.Pointer.Down.Listen(WhileEnabled, _ => StartRepeat(-1));
        addEventTrigger.Pointer.Up.Listen(WhileEnabled, _ => EndRepeat());
        subtractEventTrigger.Pointer.Up.Listen(WhileEnabled, _ => EndRepeat());
        itemButton.Clicked.Listen(WhileEnabled, () => ItemInfoMenu.Show(chosen));
        // The stack and callback are read when the button is pressed, while the item is the one
        // captured here; a choice without a stack hands the confirmation a new InventoryItem.
        auctionButton.Clicked.Listen(WhileEnabled, () => OnAuctionButtonPressed(chosen, _stack ?? new InventoryItem(), _posted));
        amountInputField.EditEnded.Listen(WhileEnabled, _ => RefreshTotalPrice());
        unitPriceInputField.EditEnded.Listen(WhileEnabled, _ => RefreshTotalPrice());

        // Must be set before RefreshTotalPrice below, which bounds the amount by this item.
        item = chosen;
        iconImage.Texture = chosen.Icon;
        iconImage.Active = true;
        titleText.Text = chosen.Title;
        // Without a stack there is no single wear to show, so the bar stays hidden as Empty left
        // it.
        if (stack != null)
            durabilityBar.RefreshDurability(chosen, stack);
        iconBackgroundImage.Style = iconBackgroundImage.Style with { Fill = SupportClass.DarkerColor(chosen.Rarity) };
        if (chosen.Rarity >= Protocol.Rarity.Epic)
            shineAnimation?.PlayAnimation();
        else
            shineAnimation?.StopAnimation();
        auctionButton.Interactable = true;
        RefreshTotalPrice();
    }

    public void Empty()
    {
        iconBackgroundImage.Style = iconBackgroundImage.Style with { Fill = iconBackgroundDefaultColor };
        shineAnimation?.StopAnimation();
        iconImage.Active = false;
        titleText.Text = "Choose something to sell";
        // Setup listens anew for every choice, so without these clears one click would also run
        // the handlers of items chosen before.
        foreach (var signal in (Signal[])[itemButton.Clicked, auctionButton.Clicked])
            signal.Clear();
        amountInputField.EditEnded.Clear();
        unitPriceInputField.EditEnded.Clear();
        durabilityBar.durabilityBar.Active = false;
        foreach (var trigger in (Button[])[addEventTrigger, subtractEventTrigger])
        {
            trigger.Pointer.Down.Clear();
            trigger.Pointer.Up.Clear();
        }
        // Stops a held button without a refresh, which would read the old texts that are about to
        // be replaced by zeros.
        EndRepeat(refresh: false);
        SetTotalPrice(0);
        RefreshFee(0);
        amountInputField.SetWithoutNotify("0");
        unitPriceInputField.SetWithoutNotify("0");
        auctionButton.Interactable = false;
        item = null;
    }

    public void RefreshTotalPrice()
    {
        selectedAmount = SupportClass.GetIntValue(amountInputField);
        selectedUnitPrice = SupportClass.GetDecimalValue(unitPriceInputField);
        if (item != null)
            selectedAmount = AdjustSelectedAmount(selectedAmount, item);
        if (selectedUnitPrice < 0)
        {
            selectedUnitPrice = 0;
            unitPriceInputField.SetWithoutNotify("0");
        }
        // The amount is already bounded and the price no longer negative, so the total cannot fall
        // below 0: 3 at 2.50 give 7.50.
        var total = selectedAmount * selectedUnitPrice;
        SetTotalPrice(total);
        RefreshFee(total);
    }

    /// <summary>
    /// Bounds an amount by 0, by what one listing holds and by what the player owns, all at once: an amount above
    /// both bounds goes straight to the smaller, as the player cannot list more than they own.
    /// </summary>
    public int AdjustSelectedAmount(int amount, Item chosen)
    {
        // Capped at int.MaxValue before the cast, so a larger count cannot wrap to a negative
        // bound.
        var owned = (int)Math.Min(int.MaxValue, _stack != null ? _stack.amount : InventoryManager.Instance!.GetItemQuantityInInventory(chosen));
        // With 50 typed, a stack size of 20 and 7 owned, the bound is 7 and the field is rewritten
        // to 7; an amount of -1 becomes 0.
        var bounded = Math.Clamp(amount, 0, Math.Min((int)Math.Min(int.MaxValue, chosen.StackSize), owned));
        if (bounded != amount)
            amountInputField.Text = bounded.ToString(CultureInfo.InvariantCulture);
        return bounded;
    }

    /// <summary>Shows a total of 0 at once, then writes the total over it from the left, character by character.</summary>
    public void SetTotalPrice(decimal total)
    {
        var (from, to) = (0m.ToString("F2", CultureInfo.CurrentCulture), total.ToString("N", CultureInfo.CurrentCulture));
        // An earlier tween still running would go on writing its own total into the same label.
        _totalTween?.Kill();
        ShowTotal(from);
        // With a zero written 0.00 and a total written 12.50, two typed characters show 1200; from
        // the fourth on the zero is used up, and Math.Min keeps the slice from starting past its
        // end.
        _totalTween = this.TweenValue(() => 0, typed => ShowTotal(to[..typed] + from[Math.Min(typed, from.Length)..]),
            to.Length, TotalSeconds).Eased(Ease.Linear);
    }

    void ShowTotal(string amount) => totalPriceText.Text = Markup.Trusted("Total Price:<br>" + amount + AuctionText.Token);

    public void RefreshFee(decimal total) => feeText.Text = Markup.Trusted(string.Format(CultureInfo.CurrentCulture,
        "Auction Fee ({0}%): {1:N2}" + AuctionText.Token, AuctionHouseManager.GetFeePercentage(),
        AuctionHouseManager.GetCorrectedFee(total)));

    public void OnAuctionButtonPressed(Item chosen, InventoryItem stack, Action? successCallback)
    {
        // Reads the fields again, so the values checked and posted are those now shown, within
        // their bounds.
        RefreshTotalPrice();
        if (selectedAmount <= 0 || selectedUnitPrice <= 0)
            return;
        // The form is emptied before the callback runs, so whatever the callback shows is not
        // wiped afterwards.
        postingConfirmationView.Show(chosen, stack, selectedAmount, selectedUnitPrice, () =>
        {
            Empty();
            successCallback?.Invoke();
        });
    }

    void StartRepeat(int step)
    {
        // Ends a repeat still running, so that two never step the amount together.
        EndRepeat(refresh: false);
        // Set before the routine starts, as its loop runs only while this is true.
        adjustingAmount = true;
        _repeat = StartRoutine(Repeat(step));
    }

    void EndRepeat(bool refresh = true)
    {
        // Remembered before the flag falls, so a release with no hold under way changes nothing;
        // after a hold, the refresh bounds the amount reached and updates total and fee.
        var wasAdjusting = adjustingAmount;
        adjustingAmount = false;
        _repeat?.Stop();
        _repeat = null;
        if (refresh && wasAdjusting)
            RefreshTotalPrice();
    }

    /// <summary>One step at once, then faster and faster while held; never more than one step in a frame.</summary>
    IEnumerable<Wait> Repeat(int step)
    {
        // Starting from 0.5 seconds, the waits are 0.5, 0.4, 0.32 and so on, each 0.8 of the last,
        // until one falls to 0.1 or less; that is about 0.084, which then stays.
        var interval = amountAdjustInterval;
        var countdown = interval;
        Step(step);
        while (adjustingAmount)
        {
            yield return Wait.NextFrame;
            countdown -= Time.Delta;
            for (var steps = 0; countdown <= 0 && steps < MostStepsInAFrame; steps++)
            {
                Step(step);
                if (interval > 0.1f)
                    interval *= 0.8f;
                // Starts a full wait afresh and drops any overrun, so a long frame leaves no steps
                // owing.
                countdown = interval;
            }
        }
    }

    void Step(int step)
    {
        // Steps count from selectedAmount and apply no bound themselves; the refresh on release
        // does that.
        selectedAmount += step;
        amountInputField.Text = selectedAmount.ToString(CultureInfo.InvariantCulture);
    }
}
