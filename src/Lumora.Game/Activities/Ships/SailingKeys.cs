using Lumora.Engine.Hosting;
using Lumora.Engine.UI;
using Lumora.Game.GameCore;
using static Lumora.Game.UI.Kit;

namespace Lumora.Game.Activities;

/// <summary>
/// Over the hotbar while the player is aboard their ship on a keyboard, the keys that sail it: a boat answers other
/// keys than a walker does, and nothing else in the game names them. A phone shows its own sailing buttons instead.
/// </summary>
public sealed class SailingKeys : Component
{
    public Widget strip = null!;

    (Events, Action<object?>)[] Listeners => field ??=
    [
        (Events.ShipEntered, _ => strip.Active = !Host.Current.IsMobile),
        (Events.ShipExited, _ => strip.Active = false),
        (Events.ControlReset, _ => strip.Active = false),
        // Raised for every player who comes into the room; only the local one's own spawn puts them ashore.
        (Events.PhotonFusionPlayerSpawned, local => strip.Active &= local is not true),
    ];

    public static Widget Build()
    {
        var strip = HintStrip(KeyHint("W", "Sail ahead"), KeyHint("A D", "Turn"), KeyHint("E", "Go ashore"))
            .Anchored(Anchor.Bottom, new(0, 0, 0, 84)).Named("Sailing Keys");
        return strip.With(new SailingKeys { strip = strip });
    }

    protected override void OnCreate()
    {
        strip.Active = false;
        foreach (var (id, listener) in Listeners)
            EventManager.StartListening(id, listener);
    }

    protected override void OnDestroy()
    {
        foreach (var (id, listener) in Listeners)
            EventManager.StopListening(id, listener);
    }
}
