using Lumora.Game.GameCore;

namespace Lumora.Game.LiveEvents;

/// <summary>Runs the timed in-game events, with their leaderboards and reward claims.</summary>
public sealed class InGameEventManager : Manager<InGameEventManager>
{
    public override void Initialize() { }
}
