namespace Lumora.Game.Tools;

/// <summary>The developer-server menu and the button that shows it, both hidden until asked for.</summary>
public sealed class ServerDebugMenuUI : Component
{
    public Node devServerMenu { get; init; } = null!;
    public Node devServerMenuButton { get; init; } = null!;

    protected override void OnStart()
    {
        devServerMenu.Active = false;
        devServerMenuButton.Active = false;
    }

    public void ShowDevServerMenuButton(bool show) => devServerMenuButton.Active = show;

    public void ShowDevServerMenu(bool show) => devServerMenu.Active = show;

    public void ToggleDevServerMenu() => devServerMenu.Active = !devServerMenu.Active;
}
