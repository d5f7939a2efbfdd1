using Lumora.Engine.Net.Rooms;

namespace Lumora.Game.Players;

/// <summary>The player calls that the owner of an avatar sends to everyone in the room.</summary>
public sealed class NetworkPlayer : NetworkBehaviour
{
    /// <summary>Makes this the local player's way out.</summary>
    public bool Initialize() => true;
}
