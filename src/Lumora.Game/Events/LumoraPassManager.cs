using Lumora.Game.GameCore;

namespace Lumora.Game.LiveEvents;

/// <summary>Keeps the season pass and its daily challenges.</summary>
public sealed class LumoraPassManager : Manager<LumoraPassManager>
{
    public override void Initialize() { }
}
