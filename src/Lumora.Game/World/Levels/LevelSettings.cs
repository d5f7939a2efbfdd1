using Lumora.Game.GameCore;
using Lumora.Game.Players;

namespace Lumora.Game.World;

/// <summary>A place's description of itself: where the local player appears.</summary>
public sealed class LevelSettings : Singleton<LevelSettings>
{
    public PlayerSpawnPoint? playerDefaultSpawnPoint;

    public PlayerSpawnPoint? PlayerDefaultSpawnPoint => playerDefaultSpawnPoint;
}
