using Lumora.Engine.Input;

namespace Lumora.Game.Players;

/// <summary>Switches the player's input off while a menu is open, and back on again.</summary>
public static class ActionMapChanger
{
    /// <summary>The map that the player's avatar reads; whoever makes the avatar sets it.</summary>
    public static InputActionMap? PlayerMap { get; set; }

    /// <summary>The map in use, which stays remembered while it is switched off.</summary>
    public static InputActionMap? ActiveActionMap { get; private set; }

    public static void DisableActiveActionMap() => ActiveActionMap?.Disable();

    public static void EnableActiveActionMap()
    {
        ActiveActionMap ??= PlayerMap;
        ActiveActionMap?.Enable();
    }
}
