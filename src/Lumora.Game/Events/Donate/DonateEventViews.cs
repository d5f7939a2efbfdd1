/*
 * Holds two panels of the donate event: one gives a chosen item, the other lists tomorrow's items.
 * In the first, Show ties the slider and buttons to one item; each slider change goes to the
 * caller's callback, which answers through BlockDonateButton, and the donate button sends the
 * request, hides the panel and reports success. The second fills pooled tiles from a sorted list
 * and hands them back when hidden. Both clear their old listeners in Show, so they can be opened
 * again and again.
 */
using System.Globalization;
using Lumora.Engine.UI;
using Lumora.Game.Backend;
using Lumora.Game.Items;
using Lumora.Game.Players;
using Lumora.Game.UI;
using Lumora.Protocol;

namespace Lumora.Game.LiveEvents;

/// <summary>
/// The giving of one item: how many with the slider, the button that gives them, and a warning while the amount does
/// not fit today's slots.
/// </summary>
public sealed class DonateEventMenuDonateView : Component
{
    public Widget visualParent = null!, loadingParent = null!;
    public Button donateButton = null!, cancelButton = null!;
    public Slider slider = null!;
    public Label amountText = null!;
    public Widget genericItemParent = null!;
    /// <summary>
    /// The slot in use while the panel is open, null after Hide, so a second Hide has no slot to
    /// empty.
    /// </summary>
    public ItemSlot? _genericItem;
    public ItemSlot itemSlot = null!;
    public Label itemTitle = null!;
    public Widget errorMessage = null!;

    public void Show(DonateData donateData, Action<float, DonateData, Action<bool>> onSlider, Action onSuccess)
    {
        visualParent.Active = true;
        (loadingParent.Active, errorMessage.Active) = (false, false);
        amountText.Text = "0";
        // Each listener captures the item it was opened for; an old one left in place would give
        // the earlier item too.
        donateButton.Clicked.Clear();
        donateButton.Clicked.Listen(WhileAlive, () => OnDonateButtonPressed(onSuccess, donateData).Forget("Giving to the event"));
        cancelButton.Clicked.Clear();
        cancelButton.Clicked.Listen(WhileAlive, Hide);
        slider.Changed.Clear();
        // The caller judges whether the amount fits and gets BlockDonateButton to answer with.
        slider.Changed.Listen(WhileAlive, value =>
        {
            amountText.Text = value.ToString(CultureInfo.InvariantCulture);
            onSlider(value, donateData, BlockDonateButton);
        });

        slider.Max = donateData.itemsInInventory;
        // Holding 5 gives a range of 1 to 5; holding none gives 0 to 0, so Min does not pass Max.
        slider.Min = Math.Min(1, donateData.itemsInInventory);
        // Steps below the range before settling on Min. The listener is already attached, so any
        // change raised here reaches the amount text and the caller's check.
        slider.Value = -1;
        slider.Value = slider.Min;
        slider.Interactable = donateData.itemsInInventory > 0;

        // The rarity serves as an index, so Theme.Grades needs an entry for each rarity; an
        // unresolved item has no grade.
        itemSlot.Show(donateData.item?.Icon, 0, donateData.item == null ? null : Theme.Grades[(int)donateData.item.Rarity]);
        _genericItem = itemSlot;
        itemTitle.Text = donateData.item?.Title ?? "";
    }

    public void Hide()
    {
        // Min goes down first, because it may stand at 1 and the value is to return to 0.
        slider.Min = 0;
        slider.Value = 0;
        _genericItem?.Show(null);
        _genericItem = null;
        visualParent.Active = false;
    }

    /// <summary>
    /// The warning and the button move together: true shows one and disables the other, false
    /// undoes both.
    /// </summary>
    public void BlockDonateButton(bool block)
    {
        errorMessage.Active = block;
        donateButton.Interactable = !block;
    }

    public async Task OnDonateButtonPressed(Action onSuccess, DonateData donateData)
    {
        // Read before the request, because Hide sets the slider back to 0. The cast drops any
        // fraction.
        var amount = (int)slider.Value;
        // With nothing to give, no request is sent and the panel stays open.
        if (amount <= 0)
        {
            UIManager.Instance.IfAlive()?.QueueToast("You don't have enough items to donate.");
            return;
        }
        (donateButton.Interactable, cancelButton.Interactable, loadingParent.Active) = (false, false, true);
        GenericResponse? reply = null;
        // The buttons come back and the panel closes even when the request throws; the exception
        // then goes on to the caller, and neither toast below is shown.
        try
        {
            reply = await EventCalls.Ask(Endpoint.InventoryConsume, new()
            {
                ["assetId"] = donateData.assetId,
                ["itemAmount"] = amount,
                ["participateInEvent"] = true,
                ["playerId"] = PlayerManager.CurrentId,
            });
        }
        finally
        {
            if (IsAlive)
            {
                (donateButton.Interactable, cancelButton.Interactable, loadingParent.Active) = (true, true, false);
                Hide();
            }
        }
        if (reply?.completedSuccessfully == true)
        {
            UIManager.Instance.IfAlive()?.QueueToast("Contributed successfully!");
            // The bags that the gift emptied, read again at once rather than at the next refresh.
            InventoryManager.Instance.IfAlive()?.RefreshPlayerInventories(false).Forget("Reading the bags after a gift");
            // Runs on a confirmed success alone; a null reply takes the failure branch.
            onSuccess();
        }
        else
        {
            UIManager.Instance.IfAlive()?.QueueToast(
                "Your contribution exceeded the maximum amount of items you can contribute today. Try smaller amount!");
        }
    }
}

/// <summary>Tomorrow's wanted items, to look at only: a tile opens its item's details.</summary>
public sealed class DonateMenuTomorrowsDonatesView : Component
{
    public Widget visualParent = null!;
    public Template donateItemPrefab = null!;
    public Widget noDonatesGameObject = null!, contentParent = null!;
    public Button closeButton = null!;
    /// <summary>
    /// Created at the first Show, when the template has been assigned; until then Tiles is empty.
    /// </summary>
    PooledRows<DonateItemScript>? _donateItems;

    public IEnumerable<DonateItemScript> Tiles => _donateItems?.Rows ?? [];

    public void Show(DonateDataList list)
    {
        visualParent.Active = true;
        closeButton.Clicked.Clear();
        closeButton.Clicked.Listen(WhileAlive, Hide);
        _donateItems ??= new PooledRows<DonateItemScript>(donateItemPrefab);
        // Tiles from an earlier Show go back first, so the list holds this day's items alone.
        ReturnTiles();
        var items = list.Sorted();
        noDonatesGameObject.Active = items.Count == 0;
        _donateItems.Prepare(items.Count);
        foreach (var item in items)
            _donateItems.Take(contentParent).SetupTomorrowDonate(item);
    }

    public void Hide()
    {
        ReturnTiles();
        visualParent.Active = false;
    }

    void ReturnTiles()
    {
        // Each tile is returned while Tiles still lists it; the pool's own ReturnAll follows.
        foreach (var tile in Tiles)
            tile.ReturnToPool();
        _donateItems?.ReturnAll();
    }
}
