using Lumora.Engine.UI;

namespace Lumora.Game.UI;

/// <summary>A titled panel over a dimmed screen. Nothing under it can be reached.</summary>
public sealed class Window : Widget
{
    internal Window(Panel panel, Action? onClose)
    {
        (IsModal, Padding) = (true, Theme.ScreenMargin);
        Backdrop = Add(new Box(Theme.Backdrop).Floating(Anchor.Fill));
        Panel = Add(panel.Anchored(Anchor.Center, panel.Margin).AtLeast(width: 440));
        CloseButton = panel.Add(Kit.IconButton("Close", Icons.Close, onClose, Theme.Danger));
        CloseButton.Floating(Anchor.TopRight, -14);
        CloseButton.Active = onClose != null;
    }

    public Box Backdrop { get; }
    public Panel Panel { get; }
    public Button CloseButton { get; }

    /// <summary>Gives the panel a size of its own, where it would otherwise hug its content.</summary>
    public Window PanelSized(float width, float? height = null)
    {
        (Panel.Width, Panel.Height) = (width, height);
        return this;
    }
}
