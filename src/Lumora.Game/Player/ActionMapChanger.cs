using Lumora.Engine.Input;
using Lumora.Engine.UI;
using Lumora.Game.GameCore;
using Lumora.Game.UI;

namespace Lumora.Game.Players;

/// <summary>
/// Owns the game's input actions and keeps one gameplay map, Player, Boat or Fishing, as the active one: menus switch
/// it off while they are open and on again when they close, and the interface's map stays on throughout.
/// </summary>
public sealed class ActionMapChanger : Component
{
    /// <summary>The one set of input actions, made when the component is created.</summary>
    public static LumoraVantorInputs? Inputs { get; private set; }

    /// <summary>The active gameplay map, which stays remembered while it is switched off.</summary>
    public static InputActionMap? ActiveActionMap { get; private set; }

    /// <summary>Switches the remembered map off and the given one on; raises no event.</summary>
    public static void SetActionMap(InputActionMap map)
    {
        ActiveActionMap?.Disable();
        ActiveActionMap = map;
        map.Enable();
    }

    public static void EnablePlayerActionMap() => Switch(Inputs?.Player, 0);

    public static void EnableFishingActionMap() => Switch(Inputs?.Fishing, 1);

    /// <summary>The boat's map raises no change, so listeners keep the last Player or Fishing value.</summary>
    public static void EnableBoatModeActionMap()
    {
        if (Inputs is { } inputs)
            SetActionMap(inputs.Boat);
    }

    /// <summary>Calls are not counted: the next enable switches the map on, whoever else disabled it.</summary>
    public static void DisableActiveActionMap() => ActiveActionMap?.Disable();

    /// <summary>
    /// Switches the remembered map on again, unless a menu that keeps the player still (a conversation) is still open
    /// under the one that closed: that menu switches it on when it closes in turn.
    /// </summary>
    public static void EnableActiveActionMap()
    {
        if (PlayerHeld)
            return;

        if (ActiveActionMap is { } map)
            map.Enable();
        else
            EnablePlayerActionMap();
    }

    public static void EnablePhotoModeActionMap()
    {
        ActiveActionMap?.Disable();
        Inputs?.PhotoMode.Enable();
    }

    public static void DisablePhotoModeActionMap()
    {
        Inputs?.PhotoMode.Disable();
        if (!PlayerHeld)
            ActiveActionMap?.Enable();
    }

    /// <summary>
    /// A gameplay map is on in a place where the player walks: the keys steer the player, so Space jumps and Enter
    /// opens the chat, and neither may press the button that the pointer last clicked.
    /// </summary>
    public static bool SteersPlayer =>
        SceneLoaderManager.Instance.IfAlive()?.GameplaySceneLoaded == true
        && (ActiveActionMap?.Enabled == true || Inputs?.PhotoMode.enabled == true);

    static bool PlayerHeld => UIManager.Instance.IfAlive()?.HoldsPlayer() == true;

    protected override void Update() => Ui.NavigationEnabled = !SteersPlayer;

    protected override void OnCreate()
    {
        // A main scene loaded again makes a new set; the old one must not go on reading the devices beside it.
        Inputs?.Disable();
        ActiveActionMap = null;
        var inputs = Inputs = new LumoraVantorInputs();
        inputs.UI.Enable();
        SetActionMap(inputs.Player);
    }

    static void Switch(InputActionMap? map, int change)
    {
        if (map == null)
            return;

        SetActionMap(map);
        EventManager.TriggerEvent(Events.ActionMapChange, change);
    }
}
