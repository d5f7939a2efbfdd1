namespace Lumora.Game.UI;

/// <summary>Opens the start menu when the start menu's scene starts.</summary>
public sealed class StartMenuInitializer : Component
{
    protected override void OnStart() => StartMenu.Show();
}
