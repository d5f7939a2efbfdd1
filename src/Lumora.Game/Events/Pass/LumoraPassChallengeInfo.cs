/*
 * Shows one challenge as a row with a bar, a reward button and a check mark, and also builds that
 * row's widgets. Build makes the widget tree, hands its parts to the component and returns the
 * card; Initialize then fills it, and can be called again as progress changes. The row remembers
 * that it has been shown complete, so a later Initialize sets the check mark at once where the
 * first plays ChallengeCompleteAnimation.
 */
using Lumora.Engine.Text;
using Lumora.Engine.Tweening;
using Lumora.Engine.UI;
using Lumora.Game.UI;
using static Lumora.Game.UI.Kit;

namespace Lumora.Game.LiveEvents;

/// <summary>
/// One row of today's challenges: its title, its progress, its reward, and a check mark that lands with a bounce the
/// first time the row shows it done.
/// </summary>
public sealed class LumoraPassChallengeInfo : Component
{
    public Label challengeTitleLabel = null!, rewardAmountLabel = null!;
    public Image rewardImage = null!;
    public Widget rewardCheckMark = null!, availableParent = null!;
    public Widget? lockedParent;
    public SimpleProgressBar progressBar = null!;
    public Button rewardItemButton = null!;
    public Button? lockedParentButton;

    bool _alreadyComplete;

    public bool AlreadyComplete => _alreadyComplete;

    /// <param name="title">The authored title, shown as plain text.</param>
    public void Initialize(string title, int amount, int target, Texture? rewardIcon, string rewardAmount, bool available,
        Action onRewardButtonPress)
    {
        challengeTitleLabel.Text = Markup.Plain(title);
        rewardImage.Texture = rewardIcon;
        rewardAmountLabel.Text = Markup.Plain(rewardAmount);
        // Reaching the target is enough, so 5 of 5 and 7 of 5 are both done, as is 0 of 0.
        if (amount < target)
            rewardCheckMark.Active = false;
        else
        {
            rewardAmountLabel.Active = false;
            if (_alreadyComplete)
                rewardCheckMark.Active = true;
            else
                ChallengeCompleteAnimation();
        }
        if (_alreadyComplete)
        {
            progressBar.SetAlreadyComplete();
            progressBar.SetDone();
        }
        // The value stays inside the bar's range whatever comes in: 7 of 5 becomes 5 in 0 to 5. A
        // target of 0 gives 0 in 0 to 1, so the range is never empty. The inner Math.Max keeps
        // Math.Clamp from throwing on a negative target.
        progressBar.SetValue(Math.Clamp(amount, 0, Math.Max(target, 0)), 0, Math.Max(target, 1));
        rewardItemButton.Interactable = available;
        // Initialize may run again on the same row, and without this a press would call the old
        // action as well.
        rewardItemButton.Clicked.Clear();
        if (available)
            rewardItemButton.Clicked.Listen(onRewardButtonPress);
        else if (lockedParent != null)
        {
            lockedParent.Active = true;
            availableParent.Active = false;
        }
    }

    public void OnLockedParentClicked() => GenericDialogMenu.Show("Unlocked with Lumora Pass NFT");

    protected override void OnEnable() => lockedParentButton?.Clicked.Listen(WhileEnabled, OnLockedParentClicked);

    /// <summary>The check mark drops in large, fades in and bounces home; then the bar shows the row done.</summary>
    void ChallengeCompleteAnimation()
    {
        // Set before the tweens start, so that an Initialize during the animation does not start a
        // second one from a shifted position.
        _alreadyComplete = true;
        var mark = rewardCheckMark;
        // Read before the mark is moved, as the tweens below bring it back here.
        var home = mark.LocalPosition;
        (mark.Alpha, mark.LocalScale) = (0, new Vector3(6, 6, 1));
        mark.LocalPosition = home + new Vector3(-50, 50, 0);
        // The mark appears after 0.5 s, then fade, scale and both axes run side by side. The
        // position tweens are the longest at 0.75 s, so the one for X carries the completion, some
        // 1.25 s after the start.
        this.TweenSequence()
            .AppendInterval(0.5f)
            .AppendCallback(() => mark.Active = true)
            .Join(mark.TweenAlpha(1, 0.25f))
            .Join(mark.TweenScale(Vector3.One, 0.5f).Eased(Ease.OutFlash))
            .Join(mark.TweenLocalPosition(Axis.Y, home.Y, 0.75f).Eased(Ease.OutBounce))
            .Join(mark.TweenLocalPosition(Axis.X, home.X, 0.75f).Eased(Ease.OutCubic).OnComplete(() =>
            {
                progressBar.SetAlreadyComplete();
                progressBar.SetDone();
            }));
    }

    /// <summary>A row of the list as the menu's templates make it; a premium row locks without a pass.</summary>
    public static Widget Build(bool premium, out LumoraPassChallengeInfo row)
    {
        Label title, reward;
        Image icon;
        Widget check, open, locked;
        Button rewardButton, lockedButton;
        var bar = SimpleProgressBar.Make(out var progress, premium ? Palette.Gold : Palette.Teal);
        open = Row(
                rewardButton = Tile(Stack(icon = Icon(null, 40),
                    check = Icon(Icons.Check, 28, Palette.Grass).Floating(Anchor.Center).Inactive())),
                reward = Text("", Theme.Strong with { Wrap = false }).AtLeast(width: 40))
            .Spaced(6).Aligning(Anchor.Center);
        lockedButton = Button("Locked", icon: Icons.Lock);
        // Free rows get a lock too; Initialize puts it in place of the open part when the
        // challenge is not available.
        locked = lockedButton.Inactive();
        var card = Card(Row(
                Icon(premium ? Icons.Crown : Icons.Star, 26, premium ? Palette.Gold : Palette.Teal),
                Column(
                        title = Text("", Theme.Strong),
                        bar.Tall(22))
                    .Spaced(4).Growing(),
                open, locked)
            .Spaced(Theme.Gap).Aligning(Anchor.Center))
            .Named(premium ? "Premium challenge" : "Free challenge");
        if (premium)
            card.Style = card.Style with { Fill = Color.Lerp(Palette.Milk, Palette.Gold, 0.14f) };
        row = new LumoraPassChallengeInfo
        {
            challengeTitleLabel = title,
            rewardAmountLabel = reward,
            rewardImage = icon,
            rewardCheckMark = check,
            availableParent = open,
            lockedParent = locked,
            progressBar = progress,
            rewardItemButton = rewardButton,
            lockedParentButton = lockedButton,
        };
        // Added only once its fields are set, since OnEnable reads lockedParentButton.
        card.Add(row);
        return card;
    }
}
