using Lumora.Engine.Text;
using Lumora.Engine.Tweening;
using Lumora.Engine.UI;

namespace Lumora.Game.UI;

/// <summary>
/// Shows queued toasts one at a time, oldest first: a small token flies to where the panel will be, the panel pops up,
/// holds, shrinks away, and the token flies back.
/// </summary>
public sealed partial class ToastHandler : Component
{
    const int MostWaitingBeforeRepeatsAreRefused = 5;

    readonly Queue<Toast> _toastQueue = [];
    bool _displayingToast;
    float _intervalCounter;
    Sequence? _animSequence;

    public List<ToastSetup> toastSetups { get; } = [];
    public float toastDuration { get; set; } = 3;
    public float interval { get; set; } = 1;
    public float animDuration { get; set; } = 0.3f;
    public Ease animInEase { get; set; } = Ease.OutBack;
    public Ease animOutEase { get; set; } = Ease.InBack;

    /// <summary>The toast on screen, if any.</summary>
    public Toast? Showing { get; private set; }

    public void QueueToast(Markup message) => QueueToast(new Toast { Message = message });

    /// <summary>Queues the toast. The very same toast is not queued again once more than five wait.</summary>
    public void QueueToast(Toast toast)
    {
        if (_toastQueue.Count > MostWaitingBeforeRepeatsAreRefused && _toastQueue.Contains(toast))
            return;

        _toastQueue.Enqueue(toast);
    }

    /// <summary>Ends the toast on screen at once.</summary>
    public void OnToastButtonPressed()
    {
        if (_displayingToast && _animSequence is { IsAlive: true })
            _animSequence.Complete();
    }

    protected override void OnCreate() => Node.Add(Layout());

    protected override void OnEnable() => HidePanels();

    protected override void OnDisable() => toastButton.Clicked.Clear();

    protected override void Update()
    {
        _intervalCounter += Time.Delta;
        if (_intervalCounter < interval)
            return;

        _intervalCounter = 0;
        if (_displayingToast || !_toastQueue.TryDequeue(out var toast))
            return;

        _displayingToast = true;
        ShowToast(toast);
    }

    void ShowToast(Toast toast)
    {
        Showing = toast;
        (toastText.Text, toastTextFancy.Text) = (toast.Message, toast.Message);
        var panel = toast.ToastType == ToastType.Fancy ? toastParentFancy : toastParent;
        panel.Active = true;

        var icon = toastSetups.FirstOrDefault(setup => setup.toastIconType == toast.ToastIconType)?.Icon;
        (iconImageParent.Active, iconImageParentFancy.Active) = (icon != null, icon != null);
        (toastIconImage.Texture, toastIconImageFancy.Texture) = (icon, icon);

        var hasAction = toast.OnPressedAction != null;
        (buttonImageParent.Active, buttonImageParentFancy.Active) = (hasAction, hasAction);
        foreach (var button in new[] { toastButton, toastButtonFancy })
        {
            button.Clicked.Clear();
            button.Clicked.Listen(toast.OnPressedAction ?? OnToastButtonPressed);
        }

        Animate(panel, toast.Duration > 0 ? toast.Duration : toastDuration);
    }

    void Animate(Widget panel, float hold)
    {
        panel.LocalScale = Vector3.Zero;
        animSmallObject.LocalPosition = Vector3.Zero;
        var start = StartOffset();
        (animSmallObject.LocalPosition, animSmallObject.LocalScale) = (start, Vector3.One);
        _animSequence?.Kill();
        _animSequence = this.TweenSequence()
            .Append(animSmallObject.TweenLocalPosition(Vector3.Zero, animDuration).Eased(animInEase))
            .Append(panel.TweenScale(1, animDuration).Eased(animInEase)
                .OnStart(() => animSmallObject.LocalScale = Vector3.Zero))
            .AppendInterval(hold)
            .Append(panel.TweenScale(0, animDuration).Eased(animOutEase))
            .AppendCallback(() => animSmallObject.LocalScale = Vector3.One)
            .Append(animSmallObject.TweenLocalPosition(start, animDuration).Eased(animOutEase))
            .OnComplete(Finish);
    }

    void Finish()
    {
        (_displayingToast, Showing) = (false, null);
        HidePanels();
    }

    void HidePanels()
    {
        (toastParent.Active, toastParentFancy.Active) = (false, false);
        animSmallObject.LocalScale = Vector3.Zero;
    }
}
