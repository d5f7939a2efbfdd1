/*
 * Fills a list of events with selectable slots, and a panel with the details of one event.
 * IngameEventsView.Setup empties the list, fetches if asked to, splits the manager's events at the
 * server's present time and hands each to a pooled slot. SetActiveSlot then switches one slot on,
 * and that slot's toggle passes its event to the callback given to Setup. IngameEventInfoView is
 * filled from an event and an icon, and pools its reward rows in the same way. Both views can be
 * set up repeatedly, because each Setup starts with Clear.
 */
using System.Globalization;
using Lumora.Engine.Tweening;
using Lumora.Engine.UI;
using Lumora.Game.GameCore;

namespace Lumora.Game.LiveEvents;

/// <summary>
/// The list of events: those still running or to come, the soonest to end first, then those that are over, the
/// latest first. One is always selected when there is any.
/// </summary>
public sealed class IngameEventsView : Component
{
    public const string NoEvents = "There are no events right now. Check back soon!";
    public const string CouldNotLoad = "The events could not be loaded. Try again later.";

    public Template slotTemplate = null!;
    public Widget content = null!, activeEvents = null!, pastEvents = null!;
    public ScrollView? scroll;
    public ToggleGroup toggleGroup = new();
    public Widget noEventsOverlay = null!, loadingOverlay = null!;
    public Label noEventsText = null!;
    public Func<InGameEventConfig.EventType, bool, Texture?> iconForType = (_, _) => null;

    /// <summary>
    /// Made on first use, as slotTemplate is not yet set when the object is constructed. Both lists
    /// take from this one template but keep their own rows, so that running and past slots can be
    /// told apart.
    /// </summary>
    PooledRows<IngameEventToggleSlot> _activeEventSlots => field ??= new(slotTemplate);
    PooledRows<IngameEventToggleSlot> _pastEventSlots => field ??= new(slotTemplate);

    public IReadOnlyList<IngameEventToggleSlot> Slots => [.. _activeEventSlots.Rows, .. _pastEventSlots.Rows];

    public async Task Setup(Action<bool, InGameEventInfo> callback, bool fetchData, string activeInfoId)
    {
        Clear();
        (loadingOverlay.Active, noEventsOverlay.Active) = (true, false);
        if (InGameEventManager.Instance.IfAlive() is not { } manager)
            return;
        if (fetchData)
        {
            try
            {
                await manager.EventFetch();
            }
            catch (Exception) when (IsAlive)
            {
                // The list stays empty, yet nothing is left loading.
                (loadingOverlay.Active, noEventsOverlay.Active) = (false, true);
                noEventsText.Text = CouldNotLoad;
                throw;
            }
        }
        // The view can be destroyed while the fetch is awaited, so it is checked again before its
        // widgets are used.
        if (!IsAlive)
            return;
        var events = manager.GetIngameEvents();
        loadingOverlay.Active = false;
        noEventsText.Text = NoEvents;
        noEventsOverlay.Active = noEventsText.Active = events.Count == 0;
        (activeEvents.Active, pastEvents.Active) = (false, false);
        if (events.Count == 0)
            return;

        // One call serves both lists, as they share a template and together take exactly
        // events.Count slots.
        _activeEventSlots.Prepare(events.Count);
        var now = InGameEventManager.ServerNow;
        // With now at 12:00 and ends at 09:00, 15:00, 11:00 and 13:00, the order is 15, 13, 11, 9:
        // the first two are running, the others past. An end exactly at now still counts as
        // running. Both filters use the one reading of now, so each event lands in exactly one
        // list.
        var sorted = events.OrderByDescending(info => info.EndUtc).ToList();
        var active = sorted.Where(info => info.EndUtc >= now).ToList();
        var past = sorted.Where(info => info.EndUtc < now).ToList();
        (activeEvents.Active, pastEvents.Active) = (active.Count > 0, past.Count > 0);
        // The past heading moves to the end before any past slot is taken, and Take appends, so
        // those slots follow it.
        pastEvents.SiblingIndex = int.MaxValue;
        foreach (var info in active)
        {
            var slot = _activeEventSlots.Take(content);
            slot.Setup(info, toggleGroup, callback, iconForType(info.eventType, true), content.Children.Count - 1);
            // Each running slot goes in front of the one before: 15:00 first, then 13:00 above it,
            // which puts the soonest end on top.
            slot.Node.SiblingIndex = 0;
        }
        foreach (var info in past)
            _pastEventSlots.Take(content).Setup(info, toggleGroup, callback, iconForType(info.eventType, true),
                content.Children.Count - 1);
        // Has to follow the loop, since every running slot was itself put at index 0 and would
        // otherwise stand above the heading.
        activeEvents.SiblingIndex = 0;
        SetActiveSlot(activeInfoId);
    }

    /// <summary>The slot of the id; else the topmost running one; else the latest past one. It is always re-run.</summary>
    void SetActiveSlot(string activeInfoId)
    {
        var chosen = activeInfoId.Length > 0
            ? Slots.FirstOrDefault(slot => slot.GetEventInfo()?.id == activeInfoId)
            : null;
        // The last running slot taken is the topmost, because each went to index 0; past slots
        // were appended, so there the first is the latest.
        chosen ??= _activeEventSlots.Rows.LastOrDefault() ?? _pastEventSlots.Rows.FirstOrDefault();
        if (chosen == null)
            return;
        chosen.ToggleOn();
        // Once the list has been laid out, the chosen slot is scrolled into sight.
        SupportClass.WaitAndInvoke(() =>
        {
            if (chosen.IsAlive && scroll.IfAlive() is { } view)
                view.Reveal((Widget)chosen.Node);
        }, 2);
    }

    public void Clear()
    {
        // Switched off silently, so that no callback runs for a list being emptied, and before
        // ReturnAll, after which Slots is empty.
        foreach (var slot in Slots)
            slot.toggle.SetWithoutNotify(false);
        _activeEventSlots.ReturnAll();
        _pastEventSlots.ReturnAll();
    }
}

/// <summary>One event in the list: its icon, title, state and class.</summary>
public sealed class IngameEventToggleSlot : Component
{
    public Toggle toggle = null!;
    public Image iconImage = null!;
    public Box classImage = null!;
    public Label titleText = null!, claimFieldText = null!, classText = null!;
    public Widget canvasGroup = null!;
    public Color bronzeBG, silverBG, goldBG, diamondBG, platinumBG;

    InGameEventInfo? _eventInfo;

    public InGameEventInfo? GetEventInfo() => _eventInfo;

    public void Setup(InGameEventInfo info, ToggleGroup group, Action<bool, InGameEventInfo> callback, Texture? icon,
        int index)
    {
        _eventInfo = info;
        toggle.SetWithoutNotify(false);
        toggle.Group = group;
        titleText.Text = info.title;
        claimFieldText.Text = info.eventState.ToString();
        iconImage.Texture = icon;
        // A pooled slot may still hold the listener of the event it showed before; left there, one
        // click would report both events.
        toggle.Changed.Clear();
        toggle.Changed.Listen(on => callback(on, info));
        // A class beyond the five wears the first one's colour and its own number.
        classImage.Style = classImage.Style with
        {
            Fill = info.eventClass switch
            {
                InGameEventConfig.Class.Silver => silverBG,
                InGameEventConfig.Class.Gold => goldBG,
                InGameEventConfig.Class.Diamond => diamondBG,
                InGameEventConfig.Class.Platinum => platinumBG,
                _ => bronzeBG,
            },
        };
        classText.Text = info.eventClass.ToString();
        // A fade left over from earlier use would fight the new one. The waits are staggered:
        // index 3 starts after 0.3 s and is fully shown at 0.5 s.
        canvasGroup.KillTweens();
        canvasGroup.Alpha = 0;
        canvasGroup.TweenAlpha(1, 0.2f).Eased(Ease.Linear).Delayed(0.1f * index);
    }

    /// <summary>Off and on again, so that the selection runs even for the slot that was already on.</summary>
    public void ToggleOn()
    {
        toggle.SetWithoutNotify(false);
        toggle.IsOn = true;
    }
}

/// <summary>What the selected event is: its icon, title, tries, time left, dates, description and grand prize.</summary>
public sealed class IngameEventInfoView : Component
{
    public Label eventTitleText = null!, timeleftText = null!, dateSpanText = null!, descriptionText = null!;
    public Label triesLeftText = null!;
    public Widget grandPriceParent = null!, triesLeftParent = null!;
    public Image eventIconImage = null!;
    public Template slotTemplate = null!;

    PooledRows<IngameEventRewardRow> _genericItemSlots => field ??= new(slotTemplate);

    public void Setup(InGameEventInfo info, Texture? icon)
    {
        Clear();
        eventIconImage.Texture = icon;
        eventTitleText.Text = info.title;
        // A negative limit hides the tries altogether, while a limit of zero still shows them.
        triesLeftParent.Active = info.eventSubmissionLimit >= 0;
        triesLeftText.Text = info.title == "Lumora Legends"
            ? "INFINITE"
            : info.submissionsRemainingToday.ToString(CultureInfo.InvariantCulture);
        var now = InGameEventManager.ServerNow;
        // The end time is asked before the state, so an event past its end reads as over even
        // while its state says Upcoming.
        if (info.EndUtc < now)
        {
            timeleftText.Text = "Event Over";
        }
        else if (info.eventState == InGameEventConfig.EventState.Upcoming)
        {
            timeleftText.Text = "Starts in " + SupportClass.GetSecondsAsHMS((info.StartUtc - now).TotalSeconds);
            triesLeftParent.Active = false;
        }
        else
        {
            timeleftText.Text = SupportClass.GetSecondsAsHMS((info.EndUtc - now).TotalSeconds);
        }
        dateSpanText.Text = string.Format(CultureInfo.CurrentCulture, "Start: {0:g} (UTC)\nEnd: {1:g} (UTC)",
            info.StartUtc, info.EndUtc);
        descriptionText.Text = info.description;

        // Only the first tier is shown as the grand prize. A null or empty list, or a first tier
        // without rewards, leaves the panel without reward rows.
        if (info.rewardTierInfos is not [{ rewards.Count: > 0 } first, ..])
            return;
        _genericItemSlots.Prepare(first.rewards.Count);
        foreach (var (reward, index) in first.rewards.Select((reward, index) => (reward, index)))
        {
            var slot = _genericItemSlots.Take(grandPriceParent);
            slot.Setup(reward, false);
            var node = slot.Node;
            node.KillTweens();
            node.LocalScale = Vector3.Zero;
            node.TweenScale(1, 0.2f).Eased(Ease.OutBack).Delayed(0.1f * index);
        }
    }

    public void Clear()
    {
        foreach (var row in _genericItemSlots.Rows)
            row.Clear();
        _genericItemSlots.ReturnAll();
    }
}
