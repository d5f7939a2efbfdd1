namespace Lumora.Game.UI;

/// <summary>A menu with no behaviour of its own. Nothing opens it.</summary>
public sealed class BaseMenu : Menu
{
    public override void OnBackPressed() { }
}
