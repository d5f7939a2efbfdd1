using Lumora.Engine.UI;
using Lumora.Game.UI;

namespace Lumora.Game.Tools;

/// <summary>A button that shows the full-screen notification with test words.</summary>
public sealed class ShowFSNTest : Component
{
    public Button button { get; init; } = null!;

    protected override void OnStart() => button.Clicked.Listen(WhileAlive, ShowFSN);

    public void ShowFSN() => UIManager.Instance.IfAlive()?.ShowFullScreenNotification("Test Title", "Test Message");
}
