using Lumora.Game.GameCore;
using Lumora.Game.Players;
using Lumora.Game.UI;
using Lumora.Game.World;

namespace Lumora.Game.Activities;

/// <summary>The arena's attempt: it brings the player into the arena's own room, with the HUD.</summary>
public sealed class InGameEventAttemptHandler : Singleton<InGameEventAttemptHandler>
{
    /// <summary>Every visit has a room of its own, named from the moment of arrival.</summary>
    public async Task Initialize()
    {
        Log.Info("Starting InGameEventAttemptHandler");
        UIManager.Instance.IfAlive()?.HideLoadingOverlay();
        AudioManager.Instance.IfAlive()?.PlayArenaMusic();
        if (PhotonFusionManager.Instance.IfAlive() is { } multiplayer)
            await multiplayer.StartGame("Arena-" + Time.Clock.GetLocalNow().Ticks);
        WorldManager.ShowHud();
        Log.Info("InGameEventAttemptHandler initialized");
    }
}
