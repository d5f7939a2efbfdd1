using Lumora.Game.GameCore;

namespace Lumora.Game.Activities.Enemies;

/// <summary>A group of a scene's enemies as the server keeps it.</summary>
public sealed class EnemyMobData
{
    public string enemyMobId = "";
    public List<EnemyCharacterData> enemyCharacters = [];
    public PositionData position;
    public string scene = "";
}

/// <summary>One enemy of a group, and whether this player has killed it.</summary>
public sealed class EnemyCharacterData
{
    /// <summary>The state of an enemy that this player has killed.</summary>
    public const string Killed = "killed";

    public string id = "";
    public string state = "";
    public DateTime timeKilled;
    public PositionData position;
    public string enemyDefinitionId = "";
}

/// <summary>A whole scene's groups of enemies.</summary>
public sealed class EnemyMobContainerData
{
    public string scene = "";
    public List<EnemyMobData> enemyMobs = [];
}
