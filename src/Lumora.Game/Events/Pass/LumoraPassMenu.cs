/*
 * Works out, each time the menu is enabled, whether the pass season lies ahead, is running or is
 * over, and fills the matching view. Initialize refreshes the player, then reads the server's time
 * and the season's dates. For a running season it also refreshes the pass records into
 * _activeData. The calendar, the challenge rows and the bonus label are built from there in that
 * order, because the calendar sets the pass counts that the other two read. After that, Update
 * advances a local copy of the server time, rewrites the countdown and swaps two info panels.
 */
using Lumora.Engine.Text;
using Lumora.Engine.UI;
using Lumora.Game.GameCore;
using Lumora.Game.Items;
using Lumora.Game.Players;
using Lumora.Game.UI;

namespace Lumora.Game.LiveEvents;

/// <summary>
/// The season pass: before the season a countdown to its start; during it today's free and premium rewards with the
/// next four days of each, today's challenges, the badges and the passes' bonus; after it the season's results and
/// their claim. The phase is fixed when the menu opens.
/// </summary>
public sealed partial class LumoraPassMenu : SimpleMenu<LumoraPassMenu>
{
    public const string RefreshFailed = "Could not refresh Lumora Pass progress. Please try again later.";

    /// <summary>The tokens that each eligible pass earns a day.</summary>
    const int ZelliPerPassPerDay = 65;

    const int NextDays = 4;

    /// <summary>
    /// Today's records, free ones before premium ones, each with a TaskAsset; the window builders
    /// rely on that when they dereference it unchecked.
    /// </summary>
    List<LumoraPassTaskProgress> _activeData = [];
    DateTime _timeTarget;
    public float _updateInterval = 1, _updateInterval2 = 5;
    /// <summary>
    /// The first timer starts at its interval's default, so the countdown is written on the first
    /// frame that adds any time; the second waits a full interval before the first swap.
    /// </summary>
    float _activeInterval = 1, _activeInterval2;

    /// <summary>Authored: 100 ns ticks added to the countdown's target.</summary>
    public long _timeOffset;

    /// <summary>
    /// Read from the server once per opening and then advanced by Update, so the countdown needs no
    /// further requests.
    /// </summary>
    DateTime _serverTime;
    bool _seasonActive, _preSeasonActive, _postSeasonActive;
    string? _preseasonText;
    /// <summary>
    /// The total is the sum of the other two. Eligible passes still earn today's premium reward;
    /// ineligible ones were already used for it.
    /// </summary>
    int _passCount, _eligiblePassCount, _ineligiblePassCount;

    /// <summary>Authored: the badge that the badge button explains.</summary>
    public Item? badgeItem { get; set; }

    public bool SeasonActive => _seasonActive;
    public bool PreSeasonActive => _preSeasonActive;
    public bool PostSeasonActive => _postSeasonActive;
    public IReadOnlyList<LumoraPassTaskProgress> ActiveData => _activeData;

    public override void OnBackPressed() => Hide();

    public void OnCloseButtonClicked() => Hide();

    protected override void OnEnable()
    {
        exitButton.Clicked.Listen(WhileEnabled, Hide);
        multiplierButton.Clicked.Listen(WhileEnabled, OnMultiplierButtonPress);
        badgeAmountButton.Clicked.Listen(WhileEnabled, OnBadgeButtonPress);
        attentionButton.Clicked.Listen(WhileEnabled, OnAttentionButtonPress);
        lastSeasonButton.Clicked.Listen(WhileEnabled, OnLastSeasonButtonPress);
        ActionMapChanger.DisableActiveActionMap();
        // Runs on after OnEnable returns, so the menu may be closed while it waits; hence the
        // IsAlive checks after its awaits.
        Initialize().Forget("Opening the season pass");
    }

    protected override void OnDisable()
    {
        claimButton.Clicked.Clear();
        ActionMapChanger.EnableActiveActionMap();
    }

    public void OnBadgeButtonPress()
    {
        if (badgeItem != null)
            ItemInfoMenu.Show(badgeItem);
    }

    public void OnRewardButtonPress(Item item) => ItemInfoMenu.Show(item);

    public void OnMultiplierButtonPress() => GenericDialogMenu.Show(Markup.Trusted(
        "Reward Multiplier<br><br>If you own several Lumora Pass NFTs, your ZELLI rewards will be multiplied."));

    /// <summary>
    /// With 1 of 3 passes used today, the text names 1 as spent and promises rewards for all 3
    /// after the reset.
    /// </summary>
    public void OnAttentionButtonPress() => GenericDialogMenu.Show(Markup.Plain(_ineligiblePassCount
        + " of the Lumora Passes you own have already been used to claim Premium reward today. Those passes will not"
        + " give you extra Zelli from today's Premium challenge. You WILL receive rewards for all of your "
        + _passCount + " Lumora Passes after challenges reset!"));

    async Task Initialize()
    {
        _preseasonText ??= PreSeasonFormat;
        // Everything is hidden before the first await, so that a view from an earlier opening does
        // not show beside the loading indicator.
        foreach (var view in new[] { mainView, preSeasonView, postSeasonView, postSeasonView2, postSeasonView3, lonelyView })
            view.Active = false;
        lastSeasonButton.Active = false;
        loadingIndicator.Active = true;
        if (PlayerManager.Instance.IfAlive() is { } players)
            await players.RefreshPlayer();
        if (!IsAlive)
            return;
        // Read after the refresh, so that the time spent waiting for it does not leave the
        // countdown behind.
        _serverTime = LumoraPassManager.GetServerTime();

        var manager = LumoraPassManager.Instance!;
        var start = manager.GetSeasonStartDate();
        // The end date names the last day at midnight, so a day is added to include it: an end of
        // 31.01 gives 01.02 at 00:00.
        var seasonEnd = manager.GetSeasonEndDate().AddDays(1);
        // The comparison is strict: at the exact start the season still counts as ahead. A missing
        // start date parses to the earliest date and so counts as started.
        _seasonActive = start < _serverTime;
        _preSeasonActive = !_seasonActive;
        if (seasonEnd < _serverTime)
            (_seasonActive, _postSeasonActive) = (false, true);

        // Missing settings compare as not true, which keeps the last season's button hidden.
        var claimAvailable = GameManager.Instance.IfAlive()?.GameSettings?.LumoraPassClaimAvailable == true;
        // Badges and passes count within a season; between seasons their buttons would read nothing.
        badgeAmountButton.Active = multiplierButton.Active = _seasonActive;
        if (_seasonActive)
        {
            mainView.Active = true;
            preSeasonView.Active = false;
            loadingIndicator.Active = false;
            // A failed refresh is only announced; the menu still fills itself from the records
            // that the manager holds.
            if (!await manager.RefreshPassData(false))
                GenericDialogMenu.Show(RefreshFailed);
            if (!IsAlive)
                return;
            // A record without a TaskAsset matches neither tier, because null equals no enum
            // value, and so drops out here.
            _activeData =
            [
                .. manager.ActiveLumoraPassData.Where(record => record.TaskAsset?.TargetPassTier == PassTier.Free),
                .. manager.ActiveLumoraPassData.Where(record => record.TaskAsset?.TargetPassTier == PassTier.NFT),
            ];
            _timeTarget = seasonEnd;
            seasonTitleLabel.Text = Markup.Plain(manager.LumoraPassQuestCollection.SeasonTitle);
            badgeAmountLabel.Text = Markup.Plain(PlayerManager.Instance.IfAlive()?.Player?.Badges is { Length: > 0 } badges
                ? badges
                : "0");
            // Whole days between the dates, so that a season across New Year counts on.
            seasonProgessBar.SetValue(Math.Max(0, (int)(_serverTime.Date - start.Date).TotalDays), 0,
                Math.Max(1, (int)(seasonEnd.Date - start.Date).TotalDays));
            InitializeCalendarWindow();
            InitializeTaskWindow();
            InitializeSeasonZelliBonusWindow();
            lastSeasonButton.Active = claimAvailable;
        }
        else if (_preSeasonActive)
        {
            _timeTarget = start;
            preSeasonView.Active = true;
            loadingIndicator.Active = false;
            lastSeasonButton.Active = claimAvailable;
        }
        else
            await InitializePostSeasonView();
        UpdateTimerLabel();
    }

    void InitializeCalendarWindow()
    {
        // The rows are emptied first, so that building them again does not add a second set of
        // tiles.
        freeCalendarParent.DestroyChildren();
        premiumCalendarParent.DestroyChildren();
        var free = _activeData.Where(record => record.TaskAsset!.TargetPassTier == PassTier.Free).ToList();
        var premium = _activeData.Where(record => record.TaskAsset!.TargetPassTier == PassTier.NFT).ToList();
        var season = LumoraPassManager.Instance!.LumoraPassQuestCollection;
        // The day's key comes from the first record, a free one if there is any. Without records
        // the key is null, both searches give -1, and the upcoming tiles start at the season's
        // first set.
        var key = _activeData.FirstOrDefault()?.TaskAsset?.availableDay;
        var freeToday = season.dailyFreeTaskSets.FindLastIndex(set => set.id == key);
        var premiumToday = season.dailyPremiumTaskSets.FindLastIndex(set => set.id == key);

        // The pass counts are read from the first premium record; without one they are 0, and the
        // labels show "0/ day" and "0x bonus".
        var first = premium.FirstOrDefault();
        _eligiblePassCount = first?.EligiblePasses ?? 0;
        _ineligiblePassCount = first?.IneligiblePasses ?? 0;
        _passCount = _eligiblePassCount + _ineligiblePassCount;
        // Three eligible passes give 65 * 3, shown as "195/ day".
        dailyZelliLabel.Text = Markup.Trusted("<sprite=19>") + Markup.Plain(ZelliPerPassPerDay * _eligiblePassCount + "/ day");

        // A tier without a record of today leaves its row without a tile for today.
        if (free.Count > 0)
            AddTile(freeCalendarParent, premium: false, today: true).Initialize(free, 1);
        if (premium.Count > 0)
            AddTile(premiumCalendarParent, premium: true, today: true).Initialize(premium, _eligiblePassCount);
        // With ten sets and today at index 2, the tiles show indexes 3 to 6; with today at index
        // 8, only index 9 is left.
        foreach (var set in NextSets(season.dailyFreeTaskSets, freeToday))
            AddTile(freeCalendarParent, premium: false, today: false).Initialize(set.tasks, 1);
        // Later days multiply by all passes, whereas today's tile counts only the eligible ones,
        // since a pass used today earns again after the reset.
        foreach (var set in NextSets(season.dailyPremiumTaskSets, premiumToday))
            AddTile(premiumCalendarParent, premium: true, today: false).Initialize(set.tasks, _passCount);
        attentionButton.Active = first is { IneligiblePasses: > 0 };
    }

    /// <summary>At most four sets after today's; with no set of today, the first four.</summary>
    static IEnumerable<DailyLumoraPassTaskSet> NextSets(List<DailyLumoraPassTaskSet> sets, int today) =>
        sets.Skip(today + 1).Take(Math.Min(sets.Count, today + 1 + NextDays) - (today + 1));

    void InitializeTaskWindow()
    {
        challengeInfoParent.DestroyChildren();
        foreach (var record in _activeData)
        {
            var task = record.TaskAsset!;
            var premium = task.TargetPassTier == PassTier.NFT;
            challengeInfoParent.Add(LumoraPassChallengeInfo.Build(premium, out var row));
            var reward = task.Reward.targetAsset as Item;
            // A premium reward of 10 with 3 eligible passes reads 30; a free reward does not
            // depend on passes.
            var amount = premium ? task.Reward.amount * _eligiblePassCount : task.Reward.amount;
            row.Initialize(task.Title, record.Amount, task.Amount, reward?.Icon, amount.ToString(), record.Available,
                () =>
                {
                    // A reward that is not an Item has no info to show, so pressing it does
                    // nothing.
                    if (reward != null)
                        OnRewardButtonPress(reward);
                });
        }
    }

    void InitializeSeasonZelliBonusWindow() => multiplierLabel.Text = _passCount + "x bonus";

    protected override void Update()
    {
        _activeInterval += Time.Delta;
        _activeInterval2 += Time.Delta;
        if (_activeInterval > _updateInterval)
        {
            // The clock moves by one second per pass whatever _updateInterval says, so the two
            // must be changed together to keep the countdown in step.
            _serverTime = _serverTime.AddSeconds(1);
            UpdateTimerLabel();
            _activeInterval = 0;
        }
        if (_activeInterval2 > _updateInterval2)
        {
            // One flag sets both panels, so after the first swap exactly one of them is visible.
            var showZelli = !zelliInfo.Active;
            (zelliInfo.Active, badgeInfo.Active) = (showZelli, !showZelli);
            _activeInterval2 = 0;
        }
    }

    void UpdateTimerLabel()
    {
        // An offset of 10,000,000 ticks moves the target one second later. With 1 day and 23 hours
        // left the value is "1 d"; with half a second left it is "?".
        var value = Countdown(_timeTarget.AddTicks(_timeOffset) - _serverTime);
        seasonTimerLabel.Text = "";
        preSeasonTextLabel.Text = Markup.Plain(string.Format(_preseasonText ?? PreSeasonFormat, value));
    }

    /// <summary>The largest whole unit left with its letter, or "?" once the moment has come.</summary>
    public static string Countdown(TimeSpan span) =>
        span.Days > 0 ? span.Days + " d"
        : span.Hours > 0 ? span.Hours + " h"
        : span.Minutes > 0 ? span.Minutes + " m"
        : span.Seconds > 0 ? span.Seconds + " s"
        : "?";

    LumoraPassCalendarSlot AddTile(Widget parent, bool premium, bool today)
    {
        parent.Add(LumoraPassCalendarSlot.Build(premium, today, out var slot));
        return slot;
    }
}
