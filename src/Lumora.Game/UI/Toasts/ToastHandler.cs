using Lumora.Engine.Text;
using Lumora.Engine.Tweening;
using Lumora.Engine.UI;
using Lumora.Game.Quests;
using State = Lumora.Game.Activities.InGameEventAttemptHandler.State;

namespace Lumora.Game.UI;

/// <summary>
/// Shows queued toasts one at a time, oldest first: a small token flies to where the panel will be, the panel pops up,
/// holds, shrinks away, and the token flies back.
/// </summary>
public sealed partial class ToastHandler : Component
{
    /// <summary>Beyond this many waiting, the oldest waiting one gives way: its news is stale by the time it shows.</summary>
    public const int MostWaiting = 8;
    const float ClearOfTitles = 10;

    readonly List<Entry> _toastQueue = [];
    Entry? _shown;
    float _intervalCounter;
    Sequence? _animSequence;

    public List<ToastSetup> ToastSetups { get; } = [];
    public float ToastDuration { get; set; } = 3;
    public float Interval { get; set; } = 1;
    public float AnimDuration { get; set; } = 0.3f;
    public Ease AnimInEase { get; set; } = Ease.OutBack;
    public Ease AnimOutEase { get; set; } = Ease.InBack;

    /// <summary>The toast on screen, if any.</summary>
    public Toast? Showing => _shown?.Toast;

    public void QueueToast(Markup message) => QueueToast(new Toast { Message = message });

    /// <summary>
    /// Queues the toast, unless it says what the toast on screen or a waiting one already says, in the same panel: a
    /// refusal repeated at every click would otherwise hold the screen for minutes.
    /// </summary>
    public void QueueToast(Toast toast) => Queue(new(toast, UIManager.Instance.IfAlive()?.OpenMenus() ?? [], IsNews: false));

    /// <summary>
    /// Queues news that nothing the player does in a menu answers, such as what is on at a place just reached: it
    /// waits until every menu is closed, as it would for one opened after it came, while other toasts go on showing.
    /// </summary>
    /// A match in the arena is not interrupted by it either.
    public void QueueToastWhenMenusClose(Toast toast) => Queue(new(toast, [], IsNews: true));

    void Queue(Entry entry)
    {
        if (SaysTheSame(Showing, entry.Toast) || _toastQueue.Any(waiting => SaysTheSame(waiting.Toast, entry.Toast)))
            return;

        while (_toastQueue.Count >= MostWaiting)
            _toastQueue.RemoveAt(0);
        _toastQueue.Add(entry);
    }

    /// <summary>The toasts waiting their turn, oldest first.</summary>
    public IReadOnlyCollection<Toast> Waiting => [.. _toastQueue.Select(entry => entry.Toast)];

    static bool SaysTheSame(Toast? shown, Toast toast) =>
        shown != null && shown.Message == toast.Message && shown.ToastType == toast.ToastType;

    /// <summary>Ends the toast on screen at once.</summary>
    public void OnToastButtonPressed()
    {
        if (_shown != null && _animSequence is { IsAlive: true })
            _animSequence.Complete();
    }

    protected override void OnCreate() => Node.Add(Layout());

    protected override void OnEnable() => HidePanels();

    protected override void OnDisable() => toastButton.Clicked.Clear();

    protected override void Update()
    {
        HoldBack(KeepClearOfTitles());
        _intervalCounter += Time.Delta;
        if (_intervalCounter < Interval)
            return;

        _intervalCounter = 0;
        // A task's sheet has the player's attention: news that came with the work, such as a refusal of a press made
        // just before it opened, waits for it to close rather than show under its praise. The first arrival's cut
        // scene hides the heads-up display from the island's opening, while its land may still be coming, and the news
        // waits for it too. News also waits for a menu opened after it came, while what was queued with that menu on
        // top, the answer to something done there, goes first. The arena's count before a match fills the middle of the
        // screen, and every toast waits for it; news, such as what is on that the arena's room brings on arrival, came
        // out over the count and then over the floor that the player fights on, and waits out the match and its end.
        if (_shown != null || TaskCompleteMenu.IsOpen || IntroCutSceneController.IsDue || Arena is State.PrematchCountdown)
            return;
        var fighting = Arena is State.Started or State.Ended;
        var next = _toastQueue.FindIndex(entry => !CameAfter(entry.Over) && !(fighting && entry.IsNews));
        if (next < 0)
            return;

        _shown = _toastQueue[next];
        _toastQueue.RemoveAt(next);
        ShowToast(_shown.Toast);
    }

    static State? Arena => Activities.InGameEventAttemptHandler.Instance.IfAlive()?.state;

    void ShowToast(Toast toast)
    {
        (toastText.Text, toastTextFancy.Text) = (toast.Message, toast.Message);
        var panel = toast.ToastType == ToastType.Fancy ? toastParentFancy : toastParent;
        panel.Active = true;

        var icon = ToastSetups.FirstOrDefault(setup => setup.ToastIconType == toast.ToastIconType)?.Icon;
        (iconImageParent.Active, iconImageParentFancy.Active) = (icon != null, icon != null);
        (toastIconImage.Texture, toastIconImageFancy.Texture) = (icon, icon);

        var hasAction = toast.OnPressedAction != null;
        (buttonImageParent.Active, buttonImageParentFancy.Active) = (hasAction, hasAction);
        foreach (var button in new[] { toastButton, toastButtonFancy })
        {
            button.Clicked.Clear();
            button.Clicked.Listen(toast.OnPressedAction ?? OnToastButtonPressed);
        }

        Animate(panel, toast.Duration > 0 ? toast.Duration : ToastDuration);
    }

    void Animate(Widget panel, float hold)
    {
        panel.LocalScale = Vector3.Zero;
        animSmallObject.LocalPosition = Vector3.Zero;
        var start = StartOffset();
        (animSmallObject.LocalPosition, animSmallObject.LocalScale) = (start, Vector3.One);
        _animSequence?.Kill();
        _animSequence = this.TweenSequence()
            .Append(animSmallObject.TweenLocalPosition(Vector3.Zero, AnimDuration).Eased(AnimInEase))
            .Append(panel.TweenScale(1, AnimDuration).Eased(AnimInEase)
                .OnStart(() => animSmallObject.LocalScale = Vector3.Zero))
            .AppendInterval(hold)
            .Append(panel.TweenScale(0, AnimDuration).Eased(AnimOutEase))
            .AppendCallback(() => animSmallObject.LocalScale = Vector3.One)
            .Append(animSmallObject.TweenLocalPosition(start, AnimDuration).Eased(AnimOutEase))
            .OnComplete(Finish);
    }

    // A menu that opened after the toast came, and leaves it no room, has the player's attention: the toast goes
    // back to the head of the queue, to show anew once that menu closes, and leaves the screen to what the player does
    // in the menu. A toast that answers something done there stays.
    void HoldBack(bool roomy)
    {
        if (_shown is not { } shown || roomy || !CameAfter(shown.Over))
            return;
        _toastQueue.Insert(0, shown);
        _animSequence?.Kill();
        Finish();
    }

    // Whether the menu on top now, over the heads-up display, was not yet open when the toast was queued.
    static bool CameAfter(Menu[] open) =>
        UIManager.Instance.IfAlive() is { } ui && ui.IsMenusActive() && ui.TopMenu is { } top && !open.Contains(top);

    // The toast keeps to the band above the menus that are open; where that band is too low for it, it goes under
    // them, and where neither band is deep enough it stays on top, slid to the left of the title ribbon where there is
    // room, so that the title still names the menu that fills the screen, and else over no more than the ribbon.
    // Answers whether it found a band clear of them.
    bool KeepClearOfTitles()
    {
        if (Showing == null || UIManager.Instance.IfAlive() is not { } ui)
            return true;
        var panel = Showing.ToastType == ToastType.Fancy ? toastParentFancy : toastParent;
        if (panel.ParentWidget is not { } layer)
            return true;

        var (origin, height) = (layer.CanvasArea.Position.Y, panel.Size.Y);
        // Where it stands when not slid aside: the slide is a right margin of twice its length.
        var toastX = layer.CanvasArea.X + panel.Area.X + panel.Margin.Right / 2;
        bool Across(Rect area) => area.X < toastX + panel.Size.X && toastX < area.Right;
        var (above, below) = ui.MenuBand(toastX, toastX + panel.Size.X);

        var top = PanelsFromTop;
        // The hearts stand at the top in the middle of the heads-up display, the countdowns of running boosters under
        // them, the quest lines at its top left and, in the arena, the scores under the hearts: a message wide enough to
        // reach any of them comes below it.
        var hud = GameUIMenu.Instance.IfAlive();
        var scores = Activities.InGameEventAttemptHandler.Instance.IfAlive()?.scorePlates;
        var boosters = hud?.modifiersContainer is { Children.Count: > 0 } running ? running : null;
        foreach (var beside in (ReadOnlySpan<Widget?>)[hud?.healthBar, boosters, hud?.questRows, scores])
        {
            if (beside is { IsActiveInHierarchy: true } && Across(beside.CanvasArea))
                top = MathF.Max(top, beside.CanvasArea.Bottom + ClearOfTitles - origin);
        }
        var roomy = true;
        if (origin + top + height + ClearOfTitles > above)
        {
            var under = below + ClearOfTitles - origin;
            roomy = under + height + PanelsFromTop <= layer.Size.Y;
            if (roomy)
                top = under;
        }
        var aside = 0f;
        if (!roomy)
        {
            var ribbon = ui.TitlesFrom(new Rect(new Vector2(toastX, origin + top), panel.Size));
            var slide = toastX + panel.Size.X + ClearOfTitles - ribbon;
            if (slide > 0 && toastX - slide >= layer.CanvasArea.X + ClearOfTitles)
                aside = slide;
        }
        if (panel.Margin.Top != top || panel.Margin.Right != 2 * aside)
            panel.Margin = panel.Margin with { Top = top, Right = 2 * aside };
        if (animSmallObject.Margin.Right != 2 * aside)
            animSmallObject.Margin = animSmallObject.Margin with { Right = 2 * aside };
        return roomy;
    }

    /// <summary>
    /// A toast that waits or shows, with the menus that were open when it was queued, and whether it is news that
    /// nothing the player does answers.
    /// </summary>
    sealed record Entry(Toast Toast, Menu[] Over, bool IsNews);

    void Finish()
    {
        _shown = null;
        HidePanels();
    }

    void HidePanels()
    {
        (toastParent.Active, toastParentFancy.Active) = (false, false);
        animSmallObject.LocalScale = Vector3.Zero;
    }
}
