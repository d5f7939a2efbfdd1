using Lumora.Engine.UI;
using Lumora.Game.Items;
using Lumora.Game.UI;
using static Lumora.Game.UI.Kit;

namespace Lumora.Game.LiveEvents;

/// <summary>
/// One day of the pass's calendar: today's tile, from today's records, or a coming day's, from its authored
/// challenges. It shows the day's total reward, how much of it is collected, the reward item and a countdown.
/// </summary>
public sealed class LumoraPassCalendarSlot : Component
{
    public Label titleLabel = null!, totalAmountLabel = null!;
    public Label? timerLabel, progressAmountLabel;
    public Image rewardImage = null!;
    public Widget checkmark = null!, activeBorder = null!, lockedOverlay = null!;
    public Button rewardButton = null!;
    public Button? lockedOverlayButton;

    public DateTime timeTarget;
    public float _updateInterval = 1;
    public float _activeInterval;

    /// <summary>Authored: 100 ns ticks added to the target.</summary>
    public long _timeOffset;

    Item? _castedReward;
    LumoraPassTaskProgress? proge;

    /// <summary>The last record that today's tile read.</summary>
    public LumoraPassTaskProgress? Progress => proge;
    readonly List<LumoraPassQuestTaskAsset> assets = [];

    /// <summary>The challenges of a coming day's tile.</summary>
    public IReadOnlyList<LumoraPassQuestTaskAsset> Assets => assets;

    public Item? CastedReward => _castedReward;

    /// <summary>Today's tile: each record's reward times the passes that earn it, and what of it is collected.</summary>
    public void Initialize(List<LumoraPassTaskProgress> records, int eligiblePassAmount)
    {
        if (records.Count == 0)
            return;
        var multiplier = eligiblePassAmount > 1 ? eligiblePassAmount : 1;
        int total = 0, collected = 0;
        foreach (var record in records)
        {
            var value = multiplier * (record.TaskAsset?.Reward.amount ?? 0);
            total += value;
            if (record.Claimed)
                collected += value;
            proge = record;
            if (timerLabel != null && record.TaskAsset is { targetDay.Length: > 0 } task)
            {
                titleLabel.Text = "Time left";
                timeTarget = LumoraPassQuestTaskAsset.ReadTargetDay(task.targetDay).AddDays(1);
            }
        }
        if (collected == total)
        {
            if (progressAmountLabel != null)
                progressAmountLabel.Active = false;
            checkmark.Active = true;
        }
        else if (progressAmountLabel != null)
            progressAmountLabel.Text = collected + "/" + total;
        totalAmountLabel.Text = total.ToString();
        _castedReward = records[0].TaskAsset?.Reward.targetAsset as Item;
        rewardImage.Texture = _castedReward?.Icon;
        activeBorder.Active = true;
        if (!records[0].Available)
        {
            lockedOverlay.Active = true;
            activeBorder.Active = false;
        }
    }

    /// <summary>A coming day's tile: the day's authored rewards, times the passes held, and when it opens.</summary>
    public void Initialize(List<LumoraPassQuestTaskAsset> questTasks, int passAmount)
    {
        checkmark.Active = false;
        var total = 0;
        foreach (var task in questTasks)
        {
            assets.Add(task);
            total += task.Reward.amount;
            if (timerLabel != null && task.targetDay.Length > 0)
            {
                titleLabel.Text = "Opens in";
                timeTarget = LumoraPassQuestTaskAsset.ReadTargetDay(task.targetDay);
            }
        }
        totalAmountLabel.Text = (total * (passAmount > 1 ? passAmount : 1)).ToString();
        rewardImage.Texture = (questTasks.FirstOrDefault()?.Reward.targetAsset as Item)?.Icon;
        lockedOverlay.Active = true;
        if (progressAmountLabel != null)
            progressAmountLabel.Active = false;
        if (timerLabel != null)
            WriteTimer();
    }

    public void ShowTooltip(Item? item)
    {
        if (item == null)
        {
            Log.Info("Casted reward is null likely due to player not owning Pass NFTs");
            return;
        }
        ItemInfoMenu.Show(item);
    }

    public void OnLockedParentClicked() => GenericDialogMenu.Show("Unlocked with Lumora Pass NFT");

    protected override void OnEnable()
    {
        rewardButton.Clicked.Listen(WhileEnabled, () => ShowTooltip(_castedReward));
        lockedOverlayButton?.Clicked.Listen(WhileEnabled, OnLockedParentClicked);
    }

    protected override void Update()
    {
        if (timerLabel == null)
            return;
        _activeInterval += Time.Delta;
        if (_activeInterval <= _updateInterval)
            return;
        WriteTimer();
        _activeInterval = 0;
    }

    void WriteTimer() => timerLabel!.Text = Countdown(timeTarget.AddTicks(_timeOffset) - Time.Clock.GetUtcNow().UtcDateTime);

    /// <summary>The largest whole unit left: days, else hours, else minutes, else seconds, which go below zero.</summary>
    public static string Countdown(TimeSpan span) =>
        span.Days > 0 ? span.Days + "d"
        : span.Hours > 0 ? span.Hours + "h"
        : span.Minutes > 0 ? span.Minutes + "m"
        : span.Seconds + "s";

    /// <summary>A tile of the calendar as the menu's templates make it: today's is larger and has a timer.</summary>
    public static Widget Build(bool premium, bool today, out LumoraPassCalendarSlot slot)
    {
        var tint = premium ? Palette.Gold : Palette.Teal;
        Label title, total;
        Label timer;
        Label? progress = null;
        Image reward;
        Widget check, border, locked;
        Button lockedButton;
        var face = Column(
                title = Text(today ? "Today" : "Soon", Theme.Caption with { Size = 16, Color = Theme.Darker(tint) }),
                timer = Text("", Theme.Hint with { Size = 16, Wrap = false }),
                Stack(reward = Icon(null, today ? 60 : 46),
                    check = Icon(Icons.Check, 30, Palette.Grass).Floating(Anchor.BottomRight, -6).Inactive()),
                Row(Icon(Icons.Coin, 20, Palette.Gold), total = Text("0", Theme.Strong with { Wrap = false }))
                    .Spaced(4).Aligning(Anchor.Center))
            .Spaced(4).Aligning(Anchor.Center);
        if (today)
            face.Add(progress = Text("", Theme.Hint with { Size = 16, Wrap = false }));
        var tile = Tile(face).Sized(today ? 124 : 100, today ? 188 : 160);
        tile.Style = tile.Style with
        {
            Box = tile.Style.Box with { Fill = Color.Lerp(Palette.Milk, tint, premium ? 0.18f : 0.1f) },
        };
        border = new Box(new(default, 18) { BorderWidth = 4, BorderColor = tint }).Floating(Anchor.Fill).Inactive();
        // The lock lies over the tile lightly, so that what the day will pay still reads through it.
        lockedButton = Tile(Plate(Icon(Icons.Lock, 22, Palette.Cocoa)).Padded(4));
        lockedButton.Style = lockedButton.Style with
        {
            Box = lockedButton.Style.Box with { Fill = Palette.Parchment.WithAlpha(0.35f), Lip = 0 },
        };
        locked = lockedButton.Aligning(Anchor.Center).Floating(Anchor.Fill).Inactive();
        var root = Stack(tile, border, locked).Named(premium ? "Premium day" : "Free day");
        slot = new LumoraPassCalendarSlot
        {
            titleLabel = title,
            timerLabel = timer,
            progressAmountLabel = progress,
            totalAmountLabel = total,
            rewardImage = reward,
            checkmark = check,
            activeBorder = border,
            lockedOverlay = locked,
            rewardButton = tile,
            lockedOverlayButton = lockedButton,
        };
        root.Add(slot);
        return root;
    }
}
