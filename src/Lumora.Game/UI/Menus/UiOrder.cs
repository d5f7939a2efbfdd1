namespace Lumora.Game.UI;

/// <summary>The drawing orders of the interface's layers, back to front.</summary>
public static class UiOrder
{
    public const int Hud = 10;
    public const int Menus = 100;

    /// <summary>The hints that point into the menus, over every menu that the stack can hold.</summary>
    public const int Hints = 2900;
    public const int Notices = 3000;
    public const int Loading = 5000;

    /// <summary>
    /// Over the loading screens, so that news of a failed start-up shows; under the dialogs, whose backdrop covers
    /// whatever toast is on screen while they wait for an answer.
    /// </summary>
    public const int Toasts = 5500;

    /// <summary>Above the loading screens, so that a failed start-up can still ask the player.</summary>
    public const int Dialogs = 6000;
}
