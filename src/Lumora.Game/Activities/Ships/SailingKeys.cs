using Lumora.Engine.Hosting;
using Lumora.Engine.Input;
using Lumora.Engine.UI;
using Lumora.Game.GameCore;
using Lumora.Game.Players;
using static Lumora.Game.UI.Kit;

namespace Lumora.Game.Activities;

/// <summary>
/// Over the hotbar while the player is aboard their ship, the keys that sail it, on the keyboard or the gamepad as the
/// player last used: a boat answers other keys than a walker does, and nothing else in the game names them. A phone
/// shows its own sailing buttons instead.
/// </summary>
public sealed class SailingKeys : Component
{
    public Widget strip = null!, keyboardKeys = null!, gamepadKeys = null!;
    public Widget[] fireHints = [];

    (Events, Action<object?>)[] Listeners => field ??=
    [
        (Events.ShipEntered, Show),
        (Events.ShipExited, _ => strip.Active = false),
        (Events.ControlReset, _ => strip.Active = false),
        // Raised for every player who comes into the room; only the local one's own spawn puts them ashore.
        (Events.PhotonFusionPlayerSpawned, local => strip.Active &= local is not true),
    ];

    public static Widget Build()
    {
        // The gamepad has no button of its own for the cannon, so both strips name the key that fires it.
        var keys = new SailingKeys();
        Widget Fire() => KeyHint("Ctrl", "Fire");
        keys.fireHints = [Fire(), Fire()];
        keys.keyboardKeys = HintStrip(KeyHint("W", "Sail ahead"), KeyHint("A D", "Turn"), keys.fireHints[0],
            KeyHint("E", "Go ashore"));
        keys.gamepadKeys = HintStrip(KeyHint("RT", "Sail ahead"), KeyHint("LS", "Turn"), keys.fireHints[1],
            KeyHint("B", "Go ashore"));
        keys.strip = Stack(keys.keyboardKeys, keys.gamepadKeys).Anchored(Anchor.Bottom, new(0, 0, 0, 84))
            .Set(strip => strip.BlocksPointer = false).Named("Sailing Keys");
        return keys.strip.With(keys);
    }

    protected override void OnCreate()
    {
        strip.Active = false;
        foreach (var (id, listener) in Listeners)
            EventManager.StartListening(id, listener);
    }

    protected override void Update() => ShowDevice();

    protected override void OnDestroy()
    {
        foreach (var (id, listener) in Listeners)
            EventManager.StopListening(id, listener);
    }

    void Show(object? ship)
    {
        strip.Active = !Host.Current.IsMobile;
        foreach (var hint in fireHints)
            hint.Active = (ship as ShipController)?.cannon != null;
        ShowDevice();
    }

    void ShowDevice()
    {
        var gamepad = ActionMapChanger.Inputs?.LastDevice == InputDevice.Gamepad;
        keyboardKeys.Active = !gamepad;
        gamepadKeys.Active = gamepad;
    }
}
