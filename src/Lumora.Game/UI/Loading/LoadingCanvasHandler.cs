using Lumora.Engine.Tweening;
using Lumora.Engine.UI;
using Lumora.Game.GameCore;

namespace Lumora.Game.UI;

/// <summary>
/// The overlay that covers the screen while a place loads, with a tip. Whoever shows it is called back once it has
/// held for <see cref="keepOverlayDuration"/>; it goes when hidden or when the player's avatar has spawned.
/// </summary>
public sealed partial class LoadingCanvasHandler : Component
{
    const float FadeSeconds = 0.25f;

    readonly List<Action> _animationCompleteDelegate = [];
    bool _listening;

    public float keepOverlayDuration = 2;

    public bool IsShowing => parent.Active;

    public void ShowLoadingOverlay(Action? animationCompleteCallback)
    {
        if (animationCompleteCallback != null)
            _animationCompleteDelegate.Add(animationCompleteCallback);
        if (IsShowing)
            return;

        if (!_listening)
            EventManager.StartListening(Events.PhotonFusionPlayerSpawned, LevelLoaded);
        _listening = true;
        parent.KillTweens();
        parent.Alpha = 0;
        parent.Active = true;
        parent.TweenAlpha(1, FadeSeconds);
        tipsController.ShowTip();
        // Hiding does not cancel the hold: whoever waits is called back all the same.
        After(keepOverlayDuration, RunCallbacks);
    }

    /// <summary>Hides a showing overlay and then calls back; a hidden one stays so and drops the callback.</summary>
    public void HideLoadingOverlay(Action? animationCompleteCallback)
    {
        if (!IsShowing)
            return;

        parent.KillTweens();
        parent.Active = false;
        animationCompleteCallback?.Invoke();
    }

    public void LevelLoaded(object? payload) => HideLoadingOverlay(null);

    protected override void OnCreate()
    {
        Node.Add(Layout());
        parent.Active = false;
    }

    protected override void OnStart()
    {
        if (UIManager.Instance.IfAlive() is { } menus)
            (menus.LoadingOverlayShow, menus.LoadingOverlayHide) = (ShowLoadingOverlay, HideLoadingOverlay);
    }

    protected override void OnDisable()
    {
        if (_listening)
            EventManager.StopListening(Events.PhotonFusionPlayerSpawned, LevelLoaded);
        _listening = false;
    }

    void RunCallbacks()
    {
        Action[] waiting = [.. _animationCompleteDelegate];
        _animationCompleteDelegate.Clear();
        foreach (var callback in waiting)
            callback();
    }
}
