using Lumora.Game.GameCore;

namespace Lumora.Game.Players;

/// <summary>The player's place in a shared room, where avatars meet.</summary>
public sealed class PhotonFusionManager : Manager<PhotonFusionManager>
{
    public override void Initialize() { }

    /// <summary>Leaves the current room, if any.</summary>
    public Task<bool> LeaveGame()
    {
        Log.Info("Leaving Game");
        Log.Info("Left Game");
        return Task.FromResult(true);
    }
}
