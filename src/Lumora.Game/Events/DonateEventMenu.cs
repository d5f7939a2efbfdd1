/*
 * Runs the donate menu from opening to closing. Show opens it and calls Initialize, which takes
 * the player's controls, binds the buttons and starts Refresh; that fetches the event and fills
 * pooled tiles for today. Pressing a tile opens the donate view, which reports slider changes back
 * for the limit check and the preview, and can ask for another refresh. Hide leads to Terminate,
 * and _open makes sure that Terminate and OnDestroy together give the controls back once.
 */
using Lumora.Engine.Tweening;
using Lumora.Engine.UI;
using Lumora.Game.GameCore;
using Lumora.Game.Players;
using Lumora.Game.UI;
using Lumora.Protocol;

namespace Lumora.Game.LiveEvents;

/// <summary>
/// The donate event at the donation site: today's wanted items with their points, the day's slots, the player's score,
/// and tomorrow's list to look ahead. Picking an item opens the giving of it.
/// </summary>
public sealed partial class DonateEventMenu : Menu<DonateEventMenu>
{
    /// <summary>Authored: what the information button says about the event.</summary>
    public string infoString = "";

    /// <summary>
    /// Null before the first reply and again after a refresh that got no readable answer.
    /// </summary>
    public DonateEventData? eventData;
    /// <summary>
    /// Made when the first list of today is shown, then reused by later refreshes.
    /// </summary>
    PooledRows<DonateItemScript>? _donateItems;
    bool _open;

    /// <summary>The daily bar's fill if the chosen amount were given; past 1 when it would not fit.</summary>
    public float PhantomFill { get; private set; }

    /// <summary>
    /// Empty, not null, while no pool exists, so callers can loop over it at once.
    /// </summary>
    public IEnumerable<DonateItemScript> Tiles => _donateItems?.Rows ?? [];

    public static void Show() => Open().Initialize();

    public static void Hide() => Instance.IfAlive()?.Terminate();

    public override void OnBackPressed() => Hide();

    /// <summary>
    /// Runs at each Show, so each button's listeners are cleared before binding; otherwise a second
    /// opening would make one press act twice.
    /// </summary>
    void Initialize()
    {
        _open = true;
        ActionMapChanger.DisableActiveActionMap();
        closeButton.Clicked.Clear();
        closeButton.Clicked.Listen(WhileAlive, Hide);
        infoButton.Clicked.Clear();
        // The text is read at the press, so a later change of infoString still shows.
        infoButton.Clicked.Listen(WhileAlive, () => GenericDialogMenu.Show(infoString));
        eventsMenuButton.Clicked.Clear();
        eventsMenuButton.Clicked.Listen(WhileAlive, () => IngameEventMenu.Show(true, ""));
        progressSlider.Value = 0;
        donateEventMenuDonateView.Hide();
        donateMenuTomorrowsDonatesView.Hide();
        scoreText.Text = "0";
        SetPhantom(0);
        RefreshDonateItems();
    }

    void Terminate()
    {
        if (!_open)
            return;
        // Cleared before the event goes out: a listener that answers by calling Hide, as
        // InteractableDonationSite.StopInteracting does, then returns at the check above instead
        // of closing twice. OnDestroy also sees it and leaves the controls alone.
        _open = false;
        ReturnDonateItems();
        ActionMapChanger.EnableActiveActionMap();
        EventManager.TriggerEvent(Events.StopInteracting);
        Close();
    }

    /// <summary>A menu closed with all the others gives the player's controls back all the same.</summary>
    protected override void OnDestroy()
    {
        if (_open)
        {
            _open = false;
            ActionMapChanger.EnableActiveActionMap();
        }
        base.OnDestroy();
    }

    /// <summary>
    /// Null when the call failed or its text could not be read, as EventCalls turns both into null.
    /// Initialize runs on the data before any caller sees it.
    /// </summary>
    public async Task<DonateEventData?> GetDonateEventData()
    {
        var reply = await EventCalls.Ask(Endpoint.DonateListsFetch, new() { ["playerId"] = PlayerManager.CurrentId });
        Log.Info(reply?.data ?? "");
        Log.Info("===================");
        Log.Info($"{reply?.completedSuccessfully}");
        var data = EventCalls.Read<DonateEventData>(reply?.data);
        data?.Initialize();
        return data;
    }

    public void RefreshDonateItems() => Refresh().Forget("Reading the donate event");

    /// <summary>
    /// The previous tiles stay up while the request runs and are returned once the answer is in.
    /// Without data the method stops at the empty notice and leaves the bar and score as they were.
    /// </summary>
    async Task Refresh()
    {
        noDonatesGameObject.Active = false;
        tomorrowsButton.Interactable = false;
        loadingParent.Active = true;
        try
        {
            eventData = await GetDonateEventData();
            // The menu may have been closed during the wait, and its widgets must not be touched
            // then; the finally block checks for the same reason.
            if (!IsAlive)
                return;
            Log.Info($"Donate event: {eventData?.dailyDonatedAmount}/{eventData?.dailyDonateLimit}");
            ReturnDonateItems();
            if (eventData == null)
            {
                ShowNothingToDonate();
                return;
            }
            if (eventData.donateDataLists is { Count: > 0 })
                ShowLists(eventData);
            else
                ShowNothingToDonate();

            // A limit of 0 still gives the slider a range of 1, while the text shows the true 0.
            // The maximum is set before the tween, so that the amount is measured against the new
            // limit.
            progressSlider.Max = Math.Max(1, eventData.dailyDonateLimit);
            _ = progressSlider.TweenValue(eventData.dailyDonatedAmount, 1).Eased(Ease.InCirc);
            slotsText.Text = $"{eventData.dailyDonatedAmount} / {eventData.dailyDonateLimit}";
            _ = scoreText.TweenCounter(0, eventData.score, 1).Eased(Ease.InCirc);
        }
        finally
        {
            if (IsAlive)
                loadingParent.Active = false;
        }
    }

    void ShowLists(DonateEventData data)
    {
        // One reading of the clock serves both lookups, so today and tomorrow cannot fall on
        // different sides of midnight.
        var now = InGameEventManager.ServerNow;
        if (data.ListOf(now) is { } today)
        {
            donatesEnabledGameObject.Active = true;
            var items = today.Sorted();
            _donateItems ??= new PooledRows<DonateItemScript>(donateItemPrefab);
            _donateItems.Prepare(items.Count);
            foreach (var item in items)
                _donateItems.Take(donateItemsContent).Setup(item, ShowDonateView);
        }
        else
        {
            ShowNothingToDonate();
        }

        // Looked up apart from today's list, so tomorrow can be viewed even when nothing is wanted
        // today.
        if (data.ListAfter(now) is { } tomorrow)
        {
            // Drops the listener of an earlier refresh, which still holds the older list.
            tomorrowsButton.Clicked.Clear();
            tomorrowsButton.Clicked.Listen(WhileAlive, () => OnTomorrowsButtonClicked(tomorrow));
            tomorrowsButton.Interactable = true;
        }
    }

    public void OnTomorrowsButtonClicked(DonateDataList list) => donateMenuTomorrowsDonatesView.Show(list);

    void ShowNothingToDonate() => (donatesEnabledGameObject.Active, noDonatesGameObject.Active) = (false, true);

    public void ShowDonateView(DonateData donateData)
    {
        // Clears the preview left by the item chosen before.
        SetPhantom(0);
        donateEventMenuDonateView.Show(donateData, OnDonateSliderValueChanged, RefreshDonateItems);
    }

    /// <summary>
    /// The callback takes true to block the button, hence the negated Allows. The preview is drawn
    /// even for an amount that is refused.
    /// </summary>
    public void OnDonateSliderValueChanged(float value, DonateData donateData, Action<bool> blockDonateButton)
    {
        if (eventData == null)
            return;
        blockDonateButton(!eventData.Allows(donateData, value));
        SetPhantom(eventData.ProjectedFill(donateData, value));
    }

    /// <summary>
    /// A fill of exactly 1 still counts as fitting; 1.2 turns the bar to the berry style.
    /// </summary>
    void SetPhantom(float fill)
    {
        PhantomFill = fill;
        progressPhantomFillImage.FillAmount = fill;
        progressPhantomFillImage.Filling = fill > 1 ? PhantomOver : PhantomWithin;
    }

    public void ReturnDonateItems()
    {
        // Tiles reads the pool's rows, so each tile is emptied before ReturnAll takes them back.
        foreach (var tile in Tiles)
            tile.ReturnToPool();
        _donateItems?.ReturnAll();
    }
}
