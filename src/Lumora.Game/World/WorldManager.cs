using Lumora.Game.Building;
using Lumora.Game.GameCore;

namespace Lumora.Game.World;

/// <summary>Takes the player between places, and keeps what concerns the island that is loaded.</summary>
public sealed partial class WorldManager : Manager<WorldManager>
{
    /// <summary>The spawn points of the player's island, fetched ahead by the start menu.</summary>
    public List<ResourceSpawnPointModel> ResourceSpawnPoints { get; set; } = [];

    public override void Initialize() { }
}
