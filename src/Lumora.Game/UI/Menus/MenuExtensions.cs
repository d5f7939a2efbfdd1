namespace Lumora.Game.UI;

/// <summary>Finds the menu on a menu's node.</summary>
public static class MenuExtensions
{
    public static Menu GetMenu(this Node node) =>
        node.Get<Menu>() ?? throw new InvalidOperationException($"\"{node.Name}\" holds no menu.");
}
