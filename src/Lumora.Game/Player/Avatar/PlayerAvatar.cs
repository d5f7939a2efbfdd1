using Lumora.Engine.Net.Rooms;

namespace Lumora.Game.Players;

/// <summary>A player's networked avatar in the room; the local player's is the one that this device steers.</summary>
public sealed class PlayerAvatar : NetworkBehaviour
{
    /// <summary>Sets the avatar up once for its player.</summary>
    public Task<bool> Initialize(string userId) => Task.FromResult(userId.Length > 0);
}
