/*
 * Shows the growth of the crop at the spot above it in the node tree. Show finds the handler and
 * starts the display, Update then calls RefreshDisplay each time cooldownThreshold seconds have
 * passed, and Hide stops that. RefreshDisplay follows the handler's State, and while it is
 * Growing, RefreshTimer turns the handler's record and the item's growth time into a fill and a
 * text through Progress.
 */
using Lumora.Engine.Tweening;
using Lumora.Engine.UI;
using Lumora.Game.GameCore;
using Lumora.Game.Items;
using Lumora.Game.Players;

namespace Lumora.Game.Building;

/// <summary>The ring over a growing spot that fills as its crop ripens and tells the time still to wait.</summary>
public sealed class ResourceSpawnPointTimerDisplay : Component
{
    public ResourceSpawnPointHandler? resourceSpawnPoint;
    public Widget? timerContainer;
    public ProgressBar? timerRadialSprite;
    public Label? timerText;
    public bool active;
    public float cooldownThreshold = 1;
    public Node? visualParent;
    public float animationDuration = 0.3f;
    public Ease showAnimationEase = Ease.InOutSine;

    float _cooldownTimer;
    Item? _item;
    string? _itemAssetId;

    public void Show()
    {
        resourceSpawnPoint = Node.GetInParents<ResourceSpawnPointHandler>();
        if (timerRadialSprite != null)
            timerRadialSprite.FillAmount = 0;
        if (visualParent != null)
            visualParent.LocalScale = Vector3.Zero;
        RefreshDisplay();
        // Must come after RefreshDisplay, whose default case calls Hide and clears the flag. A
        // spot not yet growing thus gets one more refresh, which hides the ring or finds it
        // growing.
        active = true;
    }

    public void Hide()
    {
        visualParent?.TweenScale(0, animationDuration).Eased(showAnimationEase);
        if (timerText != null)
            timerText.Text = "";
        active = false;
    }

    protected override void Update()
    {
        if (!active)
            return;
        _cooldownTimer += Time.Delta;
        if (_cooldownTimer < cooldownThreshold)
            return;
        RefreshDisplay();
        _cooldownTimer = 0;
    }

    public void RefreshDisplay()
    {
        // A missing handler gives null and lands in the default case, which hides the ring.
        switch (resourceSpawnPoint?.State)
        {
            case ResourceSpawnPoint.State.Collectable:
                // Scaled away at once, but active stays set, so the ring returns if the spot grows
                // again.
                if (visualParent != null)
                    visualParent.LocalScale = Vector3.Zero;
                if (timerText != null)
                    timerText.Text = "";
                break;
            case ResourceSpawnPoint.State.Growing:
                visualParent?.TweenScale(1, animationDuration).Eased(showAnimationEase);
                RefreshTimer();
                break;
            default:
                Hide();
                break;
        }
    }

    // The item is looked up again whenever the plot grows something else, so a replanted plot counts its own time.
    void RefreshTimer()
    {
        // The record is missing while the handler reads from the backend; the ring then keeps its
        // last fill and text.
        if (resourceSpawnPoint?.Res is not { assetId: { Length: > 0 } assetId } record)
            return;
        if (_itemAssetId != assetId)
        {
            _item = MasterCatalogManager.Instance.IfAlive() is { } catalog && catalog.GetItemAsset(out var found, assetId)
                ? found
                : null;
            _itemAssetId = assetId;
        }
        if (_item == null || PlayerManager.Instance.IfAlive()?.Player is not { } player)
            return;

        // Counted by the player's server time, the same clock for everyone, not by the device's
        // own.
        var (fill, text) = Progress(player.ServerTime - record.plantedAt, _item.SpawnTimeInSeconds);
        if (timerRadialSprite != null)
            timerRadialSprite.FillAmount = fill;
        if (timerText != null)
            timerText.Text = text;
    }

    /// <summary>A tenth shows at once; the text is the time left, and none once ripe.</summary>
    public static (float Fill, string Text) Progress(TimeSpan elapsed, uint growthSeconds)
    {
        var e = elapsed.TotalSeconds;
        // Zero growth time counts as ripe and avoids a division by zero; the clamp covers a
        // planting time slightly ahead of the clock.
        var share = growthSeconds == 0 ? 1 : Math.Clamp(e / growthSeconds, 0, 1);
        var fill = (float)(0.1 + 0.9 * share);
        // With 200 seconds of growth and 50 elapsed, the share is 0.25, the fill 0.325 and the
        // text tells 150 seconds.
        return (fill, fill >= 1 ? "" : SupportClass.GetSecondsAsHMS(growthSeconds - e));
    }
}
