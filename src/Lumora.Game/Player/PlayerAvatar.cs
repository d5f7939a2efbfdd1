using Lumora.Game.GameCore;

namespace Lumora.Game.Players;

/// <summary>A player's networked avatar in the room; the local player's is the one that this device steers.</summary>
public class PlayerAvatar : Component
{
    /// <summary>Tells the game that the local player stands in the place, ready to play.</summary>
    protected override void OnStart() => EventManager.TriggerEvent(Events.LocalPlayerStarted, this);
}
