using Lumora.Engine.UI;

namespace Lumora.Game.UI;

public sealed partial class UIManager
{
    /// <summary>
    /// The interface's node: the manager with the given menu templates, and the layers of toasts, the full-screen
    /// notification and the full-screen message, each over the menus.
    /// </summary>
    public static Node Create(IEnumerable<Template> menuScreens)
    {
        var manager = new UIManager();
        manager.MenuScreens.AddRange(menuScreens);
        var notification = new FullScreenNotificationMessage();
        var toasts = new ToastHandler();
        (manager.FullScreenNotificationMessage, manager.ToastHandler) = (notification, toasts);
        manager.PointOutMenu = new Quests.PointOutMenu();
        return new Node("UI").With(
            manager,
            Layer("Full-Screen Notification", UiOrder.Notices, notification),
            Layer("Full-Screen Message", UiOrder.Dialogs + 1, new FullScreenMessage()),
            Layer("Toasts", UiOrder.Toasts, toasts),
            Layer("Point Out", UiOrder.Hints, manager.PointOutMenu),
            Layer("Wallet", UiOrder.Dialogs + 2, new WalletConfirmScreen()));
    }

    static Widget Layer(string name, int order, Component component) =>
        new Widget().Named(name).With(new Canvas { SortingOrder = order }, component);
}
