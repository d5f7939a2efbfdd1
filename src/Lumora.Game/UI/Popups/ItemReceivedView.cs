/*
 * Plays receipts as popups over the local player's avatar, one after another. AddToQueue takes
 * ItemReceived events and either shows the receipt at once or queues it, and Update takes the next
 * from the queue at intervals. Show pops the icon up, Hide then lets it hang, drift and fade, and
 * the end of the image's fade clears _showingEffect. That flag holds back the queue, so each path
 * out of Show must lead to its being cleared.
 */
using Lumora.Engine.Tweening;
using Lumora.Engine.UI;
using Lumora.Game.GameCore;
using Lumora.Game.Items;
using Lumora.Game.Players;

namespace Lumora.Game.UI;

/// <summary>
/// Above an avatar, pops up what its player has just received: the item's icon and "+" the amount, which hangs a
/// moment, drifts up and fades. Receipts wait their turn, one at a time. Only the local player's avatar shows them.
/// </summary>
public sealed partial class ItemReceivedView : Component
{
    const int LongestUserId = 64;

    readonly Queue<ItemReceivedData> _queue = [];
    /// <summary>
    /// Set by Show and read later by Hide, so a close-up that starts or ends during the pop does
    /// not change this popup's time.
    /// </summary>
    float _itemShowDuration;
    bool _isCloseUp;
    bool _showingEffect;
    float _interval;

    public float TweenScaleDuration { get; init; } = 0.18f;
    public float DefaultItemShowDuration { get; init; } = 0.9f;
    public float LongItemShowDuration { get; init; } = 2.5f;
    public float TweenFadeDuration { get; init; } = 0.6f;

    /// <summary>How far the popup drifts up as it fades, in the units of its canvas.</summary>
    public float TweenFadeMoveDistance { get; init; } = 60;

    public float IconScaleValue { get; init; } = 1;
    public float OverScaleMultiplier { get; init; } = 1.35f;
    public float QueueCheckInterval { get; init; } = 1;

    /// <summary>The player whose avatar this is, set by the avatar as it spawns.</summary>
    public string UserId
    {
        // An id of 70 characters is cut to its first 64, and one of 64 is kept whole. The value
        // must not be null, as its length is read.
        get;
        set => field = value.Length > LongestUserId ? value[..LongestUserId] : value;
    } = "";

    public void AddToQueue(object? payload)
    {
        // With no player manager or no player id yet, the receipt is dropped, so an avatar whose
        // UserId is still empty matches nobody.
        var localId = PlayerManager.Instance.IfAlive()?.Player?.Id;
        if (payload is not ItemReceivedData receipt || string.IsNullOrEmpty(localId) || UserId != localId)
            return;

        // A receipt also waits when nothing is showing but others are queued, which keeps them in
        // order of arrival.
        if (_showingEffect || _queue.Count > 0)
            _queue.Enqueue(receipt);
        else
            Show(receipt);
    }

    public void CameraCloseup(object? payload)
    {
        // The flag gives a popup the longer showing time until the reset event comes or a popup
        // finishes fading, whichever is first.
        _isCloseUp = true;
        EventManager.StartListening(Events.CameraCloseupReset, ResetCloseup);
    }

    public void ResetCloseup(object? payload)
    {
        _isCloseUp = false;
        EventManager.StopListening(Events.CameraCloseupReset, ResetCloseup);
    }

    protected override void OnCreate() => Node.Add(Layout());

    protected override void OnStart()
    {
        EventManager.StartListening(Events.ItemReceived, AddToQueue);
        EventManager.StartListening(Events.CameraCloseup, CameraCloseup);
        (image.Active, amountLabel.Active) = (false, false);
    }

    protected override void Update()
    {
        // The interval starts at 0, so the first update checks at once; after that a waiting
        // receipt may sit for up to QueueCheckInterval after the popup before it has gone.
        _interval -= Time.Delta;
        if (_interval > 0)
            return;

        _interval = QueueCheckInterval;
        if (!_showingEffect && _queue.TryDequeue(out var receipt))
            Show(receipt);
    }

    protected override void OnDestroy()
    {
        EventManager.StopListening(Events.ItemReceived, AddToQueue);
        EventManager.StopListening(Events.CameraCloseup, CameraCloseup);
        // The avatar may go during a close-up, while the listener added by CameraCloseup is still
        // in place.
        EventManager.StopListening(Events.CameraCloseupReset, ResetCloseup);
    }

    void Show(ItemReceivedData receipt)
    {
        _showingEffect = true;
        var found = MasterCatalogManager.Instance.IfAlive() is { } catalog
            && catalog.GetItemAsset(out var item, receipt.AssetId) ? item : null;
        icon.RewindTweens();
        image.RewindTweens();
        amountLabel.RewindTweens();
        _itemShowDuration = _isCloseUp ? LongItemShowDuration : DefaultItemShowDuration;
        if (found == null)
        {
            // An item that the catalogue cannot supply is skipped, and the flag is cleared so that
            // the receipts behind it still get their turn.
            _showingEffect = false;
            return;
        }

        // Runs before the widgets are switched on, so that the new item does not appear at the
        // size and place where the last popup ended.
        Reset();
        image.Texture = found.Icon;
        amountLabel.Text = $"+{receipt.Quantity}";
        (image.Active, amountLabel.Active) = (true, true);

        // By default the scale heads for 1 × 1.35 = 1.35 over 0.18 s; the second tween, delayed by
        // that same time, then settles it at 1.
        icon.TweenScale(IconScaleValue * OverScaleMultiplier, TweenScaleDuration).Eased(Ease.OutFlash)
            .OnStart(Reset).OnComplete(Hide);
        icon.TweenScale(IconScaleValue, TweenScaleDuration).Delayed(TweenScaleDuration).Eased(Ease.OutCubic)
            .OnComplete(Hide);
    }

    /// <summary>
    /// Hide moves the icon by a relative distance, so the position must return to zero here or each
    /// popup would start higher than the last.
    /// </summary>
    void Reset()
    {
        (icon.LocalPosition, icon.LocalRotation, icon.LocalScale) = (Vector3.Zero, Quaternion.Identity, Vector3.Zero);
        image.Color = image.Color.WithAlpha(1);
        amountLabel.Color = image.Color.WithAlpha(1);
    }

    // Both steps of the pop start one; the first to end ends the popup.
    void Hide()
    {
        icon.TweenLocalPosition(Axis.Y, TweenFadeMoveDistance, TweenFadeDuration).Relative().Delayed(_itemShowDuration);
        amountLabel.TweenValue(() => amountLabel.Color.A, Fade(amountLabel), 0, TweenFadeDuration)
            .Delayed(_itemShowDuration);
        // With the defaults this fade starts 0.9 s after the first pop step and ends at 0.18 + 0.9
        // + 0.6 = 1.68 s; in a close-up, at 3.28 s.
        image.TweenValue(() => image.Color.A, alpha => image.Color = image.Color.WithAlpha(alpha), 0, TweenFadeDuration)
            .Delayed(_itemShowDuration)
            .OnComplete(() =>
            {
                (image.Active, amountLabel.Active) = (false, false);
                (_isCloseUp, _showingEffect) = (false, false);
            });
    }

    /// <summary>
    /// Reads the label's colour afresh at each step, so only the alpha changes.
    /// </summary>
    static Action<float> Fade(Label label) => alpha => label.Color = label.Color.WithAlpha(alpha);
}
