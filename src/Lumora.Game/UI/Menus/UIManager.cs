namespace Lumora.Game.UI;

/// <summary>The front of the interface's services: the menu stack, toasts and the loading overlay.</summary>
public sealed class UIManager : Lumora.Game.GameCore.Manager<UIManager>
{
    public override void Initialize() { }

    /// <summary>Empties the menu stack.</summary>
    public void CloseAllMenus() { }

    public void QueueToast(string message) => Log.Info($"Toast: {message}");

    public void ShowLoadingOverlay(Action? animationCompleteCallback) { }

    public void HideLoadingOverlay() => Log.Info("Hiding loading overlay");
}
