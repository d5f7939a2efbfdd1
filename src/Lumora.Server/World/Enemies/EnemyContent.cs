namespace Lumora.Server.World.Enemies;

/// <summary>
/// data/enemies.json: the kinds of enemy with what a kill of each yields, the groups of enemies that stand in the
/// scenes, how long a killed one stays down, and how many arena kills a minute one player can make.
/// </summary>
sealed record EnemyContent
{
    public const string FileName = "enemies.json";

    public static EnemyContent Empty { get; } = new();

    public int RespawnMinutes { get; init; } = 20;
    public int ArenaKillsPerMinute { get; init; } = 30;
    public List<EnemyKind> Enemies { get; init; } = [];
    public List<EnemyMobEntry> Mobs { get; init; } = [];

    public EnemyKind? Kind(string guid) =>
        Enemies.Find(kind => string.Equals(kind.Guid, guid, StringComparison.OrdinalIgnoreCase));

    /// <summary>The kind of the scene enemy of that id, as "mob_index" names it; none for an id of no mob.</summary>
    public EnemyKind? SceneEnemy(string scene, string enemyId)
    {
        foreach (var mob in Mobs.Where(mob => mob.Scene == scene))
        {
            for (var index = 0; index < mob.Enemies.Count; index++)
            {
                if (enemyId == $"{mob.EnemyMobId}_{index}")
                    return Kind(mob.Enemies[index]);
            }
        }
        return null;
    }

    public static EnemyContent Load(string folder)
    {
        return ContentFiles.Read<EnemyContent>(folder, FileName) ?? Empty;
    }
}

/// <summary>A kind of enemy, with its drop table and rarity. The fight itself runs on the client.</summary>
sealed record EnemyKind(string Guid, string Title, List<EnemyDrop> Drops)
{
    /// <summary>A kill of it in the arena scores its rarity's value and one.</summary>
    public Protocol.Rarity Rarity { get; init; }
}

/// <summary>One line of a drop table: the item by its title, the chance of it, and how many.</summary>
sealed record EnemyDrop(string Item, double Chance, int Min, int Max);

/// <summary>A group of enemies in a scene: the kinds of its enemies in order, whose ids are the mob's and the index.</summary>
sealed record EnemyMobEntry(string EnemyMobId, string Scene, List<string> Enemies);
