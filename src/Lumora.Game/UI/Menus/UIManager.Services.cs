using Lumora.Engine.Text;

namespace Lumora.Game.UI;

public sealed partial class UIManager
{
    /// <summary>
    /// Shows the loading overlay, which calls back once it covers the screen. The overlay hands over its own show and
    /// hide when it starts; until then there is nothing to wait for and the callbacks run at once.
    /// </summary>
    public Action<Action?>? LoadingOverlayShow { get; set; }

    public Action<Action?>? LoadingOverlayHide { get; set; }

    public void QueueToast(Markup message) => ToastHandler.IfAlive()?.QueueToast(message);

    public void QueueToast(Toast toast) => ToastHandler.IfAlive()?.QueueToast(toast);

    public void ShowLoadingOverlay(Action? animationCompleteCallback)
    {
        if (LoadingOverlayShow != null)
            LoadingOverlayShow(animationCompleteCallback);
        else
            animationCompleteCallback?.Invoke();
    }

    public void HideLoadingOverlay()
    {
        Log.Info("Hiding loading overlay");
        HideOverlay(null);
    }

    public void HideLoadingOverlay(Action animationCompleteCallback) => HideOverlay(animationCompleteCallback);

    public void ShowFullScreenNotification(string title, string message) =>
        FullScreenNotificationMessage.IfAlive()?.ShowFullScreenNotification(title, message);

    void HideOverlay(Action? callback)
    {
        if (LoadingOverlayHide != null)
            LoadingOverlayHide(callback);
        else
            callback?.Invoke();
    }
}
