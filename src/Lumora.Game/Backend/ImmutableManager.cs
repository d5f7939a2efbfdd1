using Lumora.Game.GameCore;

namespace Lumora.Game.Backend;

/// <summary>Logs the player in and out through the identity and wallet service.</summary>
public sealed class ImmutableManager : Manager<ImmutableManager>
{
    public override void Initialize() => Log.Info("Initializing Immutable");
}
