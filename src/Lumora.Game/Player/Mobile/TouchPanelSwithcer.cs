using Lumora.Engine.Hosting;

namespace Lumora.Game.Players;

/// <summary>Shows the touch variant of a panel on phones and the mouse variant elsewhere.</summary>
public sealed class TouchPanelSwithcer : Component
{
    public Node? MousePanelObject;
    public Node? TouchPanelObject;

    protected override void OnCreate()
    {
        var mobile = Host.Current.IsMobile;
        MousePanelObject?.Active = !mobile;
        TouchPanelObject?.Active = mobile;
    }
}
