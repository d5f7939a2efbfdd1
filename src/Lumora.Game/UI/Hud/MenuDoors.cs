using Lumora.Engine.UI;

namespace Lumora.Game.UI;

/// <summary>
/// Opens menus of parts of the game that may not be in this build yet, by the name of their template. A button that
/// leads to one that is missing is greyed out rather than failing when pressed.
/// </summary>
public static class MenuDoors
{
    public static bool Exists(string menu) => UIManager.Instance.IfAlive()?.HasMenu(menu) == true;

    /// <summary>Opens the menu over the others, or says in the log why it cannot.</summary>
    public static void Open(string menu)
    {
        if (!Exists(menu))
        {
            Log.Info($"{menu} is not in this build.");
            return;
        }
        UIManager.Instance!.OpenNewMenu(menu);
    }

    /// <summary>Greys the button out while its menu is missing, and opens the menu when it is pressed.</summary>
    public static T LeadingTo<T>(this T button, string menu) where T : Button
    {
        button.GatedOn(menu).Clicked.Listen(() => Open(menu));
        return button;
    }

    /// <summary>Greys the button out while its menu is missing; what a press does is wired elsewhere.</summary>
    public static T GatedOn<T>(this T button, string menu) where T : Button
    {
        button.Interactable = Exists(menu);
        return button;
    }
}
