/*
 * Keeps the badge in step with the inventory manager's InventoryUpdated flag: OnStart subscribes
 * and draws once, then each event redraws. Apart from that, StartShakingButton runs a repeating
 * routine that bounces the button's node until CancelInventoryButtonShake stops it.
 */
using Lumora.Engine.Tweening;
using Lumora.Engine.UI;
using Lumora.Game.GameCore;

namespace Lumora.Game.Items;

/// <summary>The HUD's inventory button, with the badge that shows while the inventory holds news.</summary>
public sealed class InventoryUIButton : Component
{
    const float FirstShakeAfter = 1;
    const float ShakeEvery = 5;

    /// <summary>
    /// Keeps the registered delegate itself, because OnDestroy must pass the same one to
    /// unsubscribe.
    /// </summary>
    Action<object?>? _redraw;
    Routine? _shaking;

    public Widget notificationIcon { get; init; } = null!;
    public float pulseFrequency { get; init; } = 3;

    protected override void OnStart()
    {
        EventManager.StartListening(Events.InventoryUpdated, _redraw = _ => Redraw());
        Redraw();
    }

    protected override void OnDestroy()
    {
        if (_redraw != null)
            EventManager.StopListening(Events.InventoryUpdated, _redraw);
    }

    public void Redraw()
    {
        var news = InventoryManager.Instance.IfAlive()?.InventoryUpdated == true;
        notificationIcon.Active = news;
        if (!news)
            return;
        // Back to full size first, so a punch never starts from a scale left by the last one.
        notificationIcon.RewindTweens();
        notificationIcon.LocalScale = Vector3.One;
        notificationIcon.PunchScale(new Vector3(1.5f), 0.5f, vibrato: 2, elasticity: 0.5f);
    }

    /// <summary>
    /// A second call while a routine is held starts nothing; cancelling clears the field so shaking
    /// can start again.
    /// </summary>
    public void StartShakingButton(object? payload) =>
        _shaking ??= Every(ShakeEvery, ShakeInventoryButton, firstAfter: FirstShakeAfter);

    public void CancelInventoryButtonShake(object? payload)
    {
        _shaking?.Stop();
        _shaking = null;
    }

    public void ShakeInventoryButton()
    {
        // One shake takes 0.3 + 0.2 + 0.2 = 0.7 seconds, well within the 5 between shakes.
        Node.TweenSequence()
            .AppendInterval(0.3f)
            .Append(Node.TweenScale(new Vector3(1.2f, 1.2f, 0), 0.2f))
            .Append(Node.TweenScale(new Vector3(1, 1, 0), 0.2f));
    }
}
