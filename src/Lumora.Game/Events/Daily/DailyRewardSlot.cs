/*
 * Draws one day of the check-in week and passes its claim press on, but decides nothing about the
 * streak itself. Build makes the widgets and the component, the handler sets ClaimPressed and
 * calls Initialize, and from then on each poll calls one of the three MarkAs methods. Those set
 * the state flags and colours, then UpdateSlot turns the flags into what is visible. The countdown
 * values arrive through properties that only store them, so they appear at the next MarkAs call.
 */
using Lumora.Engine.Text;
using Lumora.Engine.UI;
using Lumora.Game.GameCore;
using Lumora.Game.UI;
using static Lumora.Game.UI.Kit;

namespace Lumora.Game.LiveEvents;

/// <summary>One day of the check-in week: collected, open now, counting down, or locked.</summary>
public sealed class DailyRewardSlot : Component
{
    public Label dayLabel = null!, unlockCountdownText = null!;
    public Box backgroundImage = null!;
    public Image rewardImage = null!;
    public Widget claimedImage = null!, countdownContainer = null!;
    public TextButton claimButton = null!;
    public Color claimedColor = Color.Lerp(Palette.Milk, Palette.Grass, 0.25f);
    public Color unclaimedColor = Color.Lerp(Palette.Milk, Palette.Gold, 0.3f);
    public Color unavailableColor = Palette.Parchment;
    public Color unAvailableIconColor = Color.White.WithAlpha(0.45f);

    /// <summary>
    /// Counts from 1 to 7, not from 0: after a check-in the handler compares it with the returned
    /// streak, so a streak of 3 marks day 3 as claimed.
    /// </summary>
    public int day;
    /// <summary>
    /// Null when fewer days are authored than the week has; the tile then has no picture and its
    /// claim dialog lists no rewards.
    /// </summary>
    public RewardData? rewardData;
    /// <summary>
    /// Read this only while isClaimed is false, since MarkAsClaimed leaves the earlier value in
    /// place.
    /// </summary>
    public bool available;
    public bool isClaimed;
    public bool isNextReward;
    /// <summary>
    /// Seconds left until the check-in opens, not a point in time; the handler never passes less
    /// than 0.
    /// </summary>
    public double nextRewardTime;

    /// <summary>Runs the check-in of this tile's day; the handler gives it.</summary>
    public Action<DailyRewardSlot>? ClaimPressed { get; set; }

    public double NextRewardTime
    {
        get => nextRewardTime;
        set => nextRewardTime = value;
    }

    public bool IsNextReward
    {
        get => isNextReward;
        // Does not redraw. The handler sets this after its MarkAs call, so a changed flag shows
        // one poll later.
        set => isNextReward = value;
    }

    public bool IsClaimed => isClaimed;
    public bool Available => available;

    public void Initialize(int day, RewardData? rewardData)
    {
        dayLabel.Text = $"Day {day}";
        this.day = day;
        this.rewardData = rewardData;
        rewardImage.Texture = rewardData?.icon;
        isClaimed = isNextReward = false;
        UpdateSlot();
    }

    public void MarkAsClaimed()
    {
        isClaimed = true;
        Dress(claimedColor, Color.White);
        UpdateSlot();
    }

    /// <summary>
    /// Given to the day after the streak once its wait is over: with a streak of 3, days 1 to 3 are
    /// claimed and day 4 opens. A streak of 7 starts over at day 1.
    /// </summary>
    public void MarkAsAvailable()
    {
        (isClaimed, available) = (false, true);
        Dress(unclaimedColor, Color.White);
        claimButton.Interactable = true;
        UpdateSlot();
    }

    /// <summary>
    /// Serves both the next day while it waits and the days beyond it; isNextReward tells them
    /// apart in UpdateSlot.
    /// </summary>
    public void MarkAsUnavailable()
    {
        (isClaimed, available) = (false, false);
        Dress(unavailableColor, unAvailableIconColor);
        claimButton.Interactable = false;
        UpdateSlot();
    }

    /// <summary>
    /// ClaimPressed is looked up at the press, so the handler may assign it after the tile is
    /// built.
    /// </summary>
    protected override void OnEnable() => claimButton.Clicked.Listen(WhileEnabled, () => ClaimPressed?.Invoke(this));

    void Dress(Color background, Color icon)
    {
        // Replaces the fill alone, so the card keeps the rest of its style.
        backgroundImage.Style = backgroundImage.Style with { Fill = background };
        rewardImage.Color = icon;
    }

    void UpdateSlot()
    {
        // Claimed is tested first and returns, so leftover values of the other flags cannot bring
        // back the button or the countdown.
        if (isClaimed)
        {
            (claimButton.Active, claimButton.Interactable) = (false, false);
            claimedImage.Active = true;
            countdownContainer.Active = false;
            return;
        }
        claimedImage.Active = false;
        if (isNextReward && !available)
        {
            (claimButton.Active, claimButton.Interactable) = (false, false);
            countdownContainer.Active = true;
            // Whole seconds only: 59.9 is shown as 59.
            unlockCountdownText.Text = Markup.Plain(SupportClass.GetSecondsAsHMS(Math.Floor(nextRewardTime)));
        }
        else
        {
            (claimButton.Active, claimButton.Interactable) = (true, available);
            countdownContainer.Active = false;
        }
    }

    /// <summary>A tile as the panel's templates make it: the week's last day is the big one.</summary>
    public static Widget Build(bool big, out DailyRewardSlot slot)
    {
        Label day, countdown;
        Image reward;
        Widget claimed, waiting;
        TextButton claim;
        var picture = Stack(reward = Icon(null, big ? 64 : 40),
            claimed = Icon(Icons.Check, big ? 40 : 30, Palette.Grass).Floating(Anchor.BottomRight, -8).Inactive());
        // Every day's button is the gift's picture alone, named to say so: the week's last day reads as the others do,
        // and a locked one does not look like an offer greyed out.
        claim = IconButton("Claim", Icons.Gift, kind: Theme.Special);
        // The button and the countdown share one place; UpdateSlot shows one of them, or neither
        // once the day is claimed.
        var bottom = Stack(
            claim,
            waiting = Row(Icon(Icons.Clock, 18, Palette.Taupe), countdown = Text("", Theme.Hint with { Size = 16 }))
                .Spaced(2).Aligning(Anchor.Center).Inactive());
        var face = big
            ? (Widget)Row(Column(day = Text("", Theme.Strong), bottom).Spaced(4).Growing(), picture).Spaced(Theme.Gap)
                .Aligning(Anchor.Center)
            : Column(day = Text("", Theme.Strong), picture, bottom).Spaced(4).Aligning(Anchor.Center);
        var card = Card(face);
        if (!big)
            card.Sized(84, 132);
        slot = new DailyRewardSlot
        {
            dayLabel = day,
            unlockCountdownText = countdown,
            backgroundImage = card,
            rewardImage = reward,
            claimedImage = claimed,
            countdownContainer = waiting,
            claimButton = claim,
        };
        // Attached only after its fields are filled, because OnEnable needs claimButton.
        card.Add(slot);
        return card.Named($"Daily reward {(big ? "week" : "day")}");
    }
}
