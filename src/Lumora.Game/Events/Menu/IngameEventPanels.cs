/*
 * Fills the right-hand side of the events menu with the board, the prizes of a place, the claim
 * and the player's submissions. The menu switches the panels and calls a view's Setup, and the
 * views report presses only through the callbacks given there. One instance serves event after
 * event, so a Setup first returns the pooled rows and drops the old button listeners. The board
 * and the claim also wait for the backend, and each numbers its fills to discard an answer that a
 * newer Setup has overtaken.
 */
using System.Globalization;
using Lumora.Engine.UI;
using Lumora.Game.Players;
using Lumora.Game.Quests;
using Lumora.Game.UI;

namespace Lumora.Game.LiveEvents;

/// <summary>
/// An event's board: the player's own row at once, then the top rows as the backend sends them. The arena's event
/// also offers the way into the arena.
/// </summary>
public sealed class IngameEventLeaderBoard : Component
{
    public Template rowTemplate = null!;
    public Widget loadingParent = null!, leaderboardContent = null!;
    public Label failedText = null!, emptyText = null!;
    public Button historyButton = null!, goToEventButton = null!;
    public IngameEventLeaderboardRow playerRow = null!;

    int _fill;

    /// <summary>
    /// Built on first use, because the template is assigned only after construction; later reads
    /// give the same pool, so ReturnAll reaches the rows taken earlier.
    /// </summary>
    PooledRows<IngameEventLeaderboardRow> _rows => field ??= new(rowTemplate);

    public void Setup(InGameEventInfo info, Action<InGameEventInfo> statsButtonCallback,
        Action<int, InGameEventInfo> rewardsButtonCallback) =>
        Fill(info, statsButtonCallback, rewardsButtonCallback).Forget("Filling an event's leaderboard");

    /// <summary>Only the newest fill draws, so that a late board never lands under another event.</summary>
    async Task Fill(InGameEventInfo info, Action<InGameEventInfo> statsButtonCallback,
        Action<int, InGameEventInfo> rewardsButtonCallback)
    {
        // The number is taken before the wait and compared after it. If event A takes 1 and event
        // B then takes 2, A's late board finds 1 against 2 and draws nothing.
        var fill = ++_fill;
        (loadingParent.Active, failedText.Active, emptyText.Active) = (true, false, false);
        Clear();
        historyButton.Clicked.Clear();
        // The listener captures this event, so without the Clear before it one press would also
        // call back for events shown earlier.
        historyButton.Clicked.Listen(() => statsButtonCallback(info));
        var player = PlayerManager.Instance.IfAlive()?.Player;
        // The position counts from 0, and a negative one makes the row show dashes with its prize
        // button disabled. The level is at least 1, even when there is no player.
        playerRow.Setup(player?.Name, info.score, info.leaderboardPosition, rewardsButtonCallback, info,
            Math.Max(1, player?.VantorLevel ?? 1));
        goToEventButton.Clicked.Clear();
        // The arena's event is known only by this text in its title, matched case-sensitively; a
        // missing title compares as null and hides the button.
        goToEventButton.Active = info.title?.Contains("Lumora Legends", StringComparison.Ordinal) == true;
        if (goToEventButton.Active)
            goToEventButton.Clicked.Listen(EnterArena);

        List<LeaderboardSubmission> entries;
        try
        {
            entries = await InGameEventManager.Instance!.EventLeaderboard(info.id ?? "");
        }
        catch (Exception) when (IsAlive && fill == _fill)
        {
            (loadingParent.Active, failedText.Active) = (false, true);
            // Rethrown so that Forget still receives the failure. An overtaken fill fails the
            // filter above, so its exception goes there without touching the newer fill's labels.
            throw;
        }
        if (!IsAlive || fill != _fill)
            return;

        // A length of 0 or less sets no limit. With 25 entries, a length of 10 shows 10 and a
        // length of 0 shows 25; with 4 entries, a length of 10 shows 4.
        var count = info.leaderboardLength > 0 ? Math.Min(info.leaderboardLength, entries.Count) : entries.Count;
        _rows.Prepare(count);
        leaderboardContent.DestroyChildren();
        // The index serves as the place, so the entries must arrive already ordered from the best
        // down; nothing sorts them here.
        for (var i = 0; i < count; i++)
            _rows.Take(leaderboardContent).Setup(entries[i], i, rewardsButtonCallback, info);
        (loadingParent.Active, emptyText.Active) = (false, count == 0);
    }

    /// <summary>The events menu goes first and then every other, so that none stays stacked over the arena.</summary>
    static void EnterArena()
    {
        // Hide gives the controls back and marks the menu as closed, so its OnDestroy does not end
        // the interaction a second time.
        IngameEventMenu.Hide();
        UIManager.Instance.IfAlive()?.CloseAllMenus();
        World.WorldManager.Instance.IfAlive()?.LoadArena();
    }

    public void Clear() => _rows.ReturnAll();
}

/// <summary>The prizes of one place on the board; on the player's own place they carry ticks.</summary>
public sealed class IngameEventRewardView : Component
{
    public Template rowTemplate = null!;
    public Widget content = null!;
    public Label headerText = null!;
    public Button backButton = null!;

    PooledRows<IngameEventRewardRow> _rows => field ??= new(rowTemplate);

    public void Setup(List<SerializableItemInfo> rewardsToShow, Action backButtonCallback, bool playerEntry, int rank = -1)
    {
        Clear();
        backButton.Clicked.Clear();
        backButton.Clicked.Listen(backButtonCallback);
        // Places count from 0, so rank 0 reads "Rewards for place 1"; the default of -1 names no
        // place.
        headerText.Text = rank < 0 ? "Rewards" : $"Rewards for place {rank + 1}";
        if (rewardsToShow.Count == 0)
            return;
        _rows.Prepare(rewardsToShow.Count);
        foreach (var reward in rewardsToShow)
            _rows.Take(content).Setup(reward, playerEntry);
    }

    public void Clear()
    {
        foreach (var row in _rows.Rows)
            row.Clear();
        _rows.ReturnAll();
    }
}

/// <summary>The claim of a finished event: the player's final place and the prizes that it won.</summary>
public sealed class IngameEventClaimRewardsView : Component
{
    public const string NoRewards = "No rewards";
    public const string Claimed = "Claimed";

    public Template rowTemplate = null!;
    public Widget content = null!;
    public TextButton claimButton = null!;
    public Label positionText = null!;

    /// <summary>The label as authored, put back at every setup, as the last event may have replaced it.</summary>
    public string claimLabel = "Claim Rewards";

    int _fill;

    PooledRows<IngameEventRewardRow> _rows => field ??= new(rowTemplate);

    public void Setup(InGameEventInfo info, Action<InGameEventInfo> claimButtonCallback) =>
        Fill(info, claimButtonCallback).Forget("Setting up an event's claim");

    async Task Fill(InGameEventInfo info, Action<InGameEventInfo> claimButtonCallback)
    {
        var fill = ++_fill;
        Clear();
        claimButton.Label.Text = claimLabel;
        claimButton.Clicked.Clear();
        claimButton.Clicked.Listen(() =>
        {
            // Disabled before the callback, so that a second press cannot start another claim
            // while the first runs. The menu lists the events again afterwards, and the Setup that
            // follows decides the state anew.
            claimButton.Interactable = false;
            claimButtonCallback(info);
        });
        // Without a player manager the comparison is null against true, which leaves the button
        // disabled just as for a player who is not logged in.
        claimButton.Interactable = PlayerManager.Instance.IfAlive()?.LoggedIn == true;
        positionText.Text = (info.leaderboardPosition + 1).ToString(CultureInfo.InvariantCulture);
        var rewards = InGameEventManager.GetRewardsForRank(info, info.leaderboardPosition);
        if (rewards.Count == 0)
        {
            // With nothing to win, the method ends here and never asks whether the prizes were
            // claimed.
            claimButton.Interactable = false;
            claimButton.Label.Text = NoRewards;
            return;
        }
        _rows.Prepare(rewards.Count);
        foreach (var reward in rewards)
            _rows.Take(content).Setup(reward, false);

        // Asked last, so that the prizes already stand while the answer is on its way. The key
        // joins the prefix and the event's id, and must match the one under which a claim is
        // recorded.
        var claimed = await PlayerManager.Instance!.CheckRewardClaimed(InGameEventManager.RewardPrefix + info.id);
        if (!claimed || !IsAlive || fill != _fill)
            return;
        claimButton.Interactable = false;
        claimButton.Label.Text = Claimed;
    }

    public void Clear()
    {
        foreach (var row in _rows.Rows)
            row.Clear();
        _rows.ReturnAll();
    }
}

/// <summary>The player's own submissions, oldest first, under a head for each day when the limit is daily.</summary>
public sealed class IngameEventStatsView : Component
{
    public Template rowTemplate = null!, dividerTemplate = null!;
    public Widget content = null!;
    public Label emptyText = null!;
    public Button backButton = null!;
    public Texture? dividerSprite;

    PooledRows<IngameEventStatRow> _rows => field ??= new(rowTemplate);
    PooledRows<IngameEventStatDivider> _dividers => field ??= new(dividerTemplate);

    public void Setup(List<EventSubmissionData> submissionDatas, Action backButtonCallback,
        InGameEventConfig.DataCollectionType dataCollectionType, InGameEventConfig.EventType eventType, bool divideByDay)
    {
        Clear();
        backButton.Clicked.Clear();
        backButton.Clicked.Listen(backButtonCallback);
        var total = submissionDatas.Sum(period => period.submission.Count);
        emptyText.Active = total == 0;
        // The total counts submissions, not periods, so a list of periods that are all empty also
        // shows the empty text.
        if (total == 0)
            return;
        _rows.Prepare(total + submissionDatas.Count);
        _dividers.Prepare(total + submissionDatas.Count);
        // Empty periods are skipped, or a day's head would stand with no rows below it.
        foreach (var period in submissionDatas.Where(period => period.submission.Count > 0))
        {
            if (divideByDay)
            {
                // A date with an offset is converted to UTC. One that cannot be parsed becomes
                // DateTime.MinValue, so the day keeps its head and its rows.
                var date = DateTime.TryParse(period.startDate, CultureInfo.CurrentCulture, DateTimeStyles.AdjustToUniversal,
                    out var start) ? start : DateTime.MinValue;
                _dividers.Take(content).Setup(date, Points(period.submission, dataCollectionType), dividerSprite);
            }
            // The sorted list is written back into the period, so the caller's event data is
            // reordered too. Only submissions within a period are sorted; the periods keep the
            // order they came in.
            period.submission = [.. period.submission.OrderBy(submission => submission.createdAt)];
            foreach (var submission in period.submission)
                _rows.Take(content).Setup(submission, eventType);
        }
    }

    /// <summary>Count counts every submission; Max, Min and Sum read only values above 0, and give 0 without one.</summary>
    public static float Points(List<Submission> submissions, InGameEventConfig.DataCollectionType collection)
    {
        // Values of 5, 0 and 3 give Count 3, Max 5, Min 3 and Sum 8. Without the filter, a fish
        // that escaped with 0 would always be the minimum.
        var values = submissions.Select(submission => submission.value).Where(value => value > 0).ToList();
        return collection switch
        {
            InGameEventConfig.DataCollectionType.Count => submissions.Count,
            InGameEventConfig.DataCollectionType.Max => values.Count > 0 ? values.Max() : 0,
            InGameEventConfig.DataCollectionType.Min => values.Count > 0 ? values.Min() : 0,
            _ => values.Sum(),
        };
    }

    public void Clear()
    {
        foreach (var row in _rows.Rows)
            row.Clear();
        _rows.ReturnAll();
        // Dividers need no clearing of their own, since their Setup overwrites the date, the
        // points and the icon each time.
        _dividers.ReturnAll();
    }
}
