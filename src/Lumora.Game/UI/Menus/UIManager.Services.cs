using Lumora.Engine.Text;
using Lumora.Game.GameCore;
using Lumora.Game.Items;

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

    public void QueueToastWhenMenusClose(Toast toast) => ToastHandler.IfAlive()?.QueueToastWhenMenusClose(toast);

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

    /// <summary>Announces each item that an action granted, then plays one sound for them all.</summary>
    public void HandleCollectedItems(CollectedItemList? items)
    {
        if (items?.items is not { Count: > 0 } collected)
            return;

        foreach (var item in collected)
        {
            if (item != null)
                EventManager.TriggerEvent(Events.ItemReceived, new ItemReceivedData(item.assetId, item.amount));
        }
        AudioManager.Instance.IfAlive()?.PlaySfx(AudioManager.Sfx.ExtraResourceReceived);
    }

    void HideOverlay(Action? callback)
    {
        if (LoadingOverlayHide != null)
            LoadingOverlayHide(callback);
        else
            callback?.Invoke();
    }
}
