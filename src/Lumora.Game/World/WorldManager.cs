using Lumora.Game.GameCore;

namespace Lumora.Game.World;

/// <summary>Takes the player between places, and keeps what concerns the island that is loaded.</summary>
public sealed partial class WorldManager : Manager<WorldManager>
{
    public override void Initialize() { }
}
