using Lumora.Protocol;
using Lumora.Server.Calls;

namespace Lumora.Server.World.Enemies;

/// <summary>
/// Kills of enemies and the state of the scenes' enemies. The client fights; the server says what a kill is worth
/// and which of a scene's enemies this player has downed lately.
/// </summary>
static class EnemyEndpoints
{
    const string Arena = "TheArena";
    const string Killed = "killed";
    const string Alive = "alive";

    public static void Map(Routes routes)
    {
        routes.Add(Endpoint.EnemyKill, Kill);
        routes.Add(Endpoint.EnemyMobState, MobState);
    }

    /// <summary>
    /// Rolls the kind's drop table for a kill. A scene enemy must be one of that scene's groups and of that kind, and
    /// pays once until it is back; the arena's waves share their ids, so there only the pace of kills is held back.
    /// </summary>
    static Reply Kill(Call call)
    {
        var enemyId = call.Args.Text("enemyId", 128);
        var scene = call.Args.Text("scene", 64);
        var content = call.Server.Enemies;
        var kind = content.Kind(call.Args.Optional("enemyDefinitionId") ?? "");
        if (kind == null || enemyId.Length == 0)
            return Reply.Refused("No such enemy lives here.");

        var since = call.Now.UtcTicks;
        if (scene == Arena)
        {
            var recent = call.Sql.Scalar<long>(
                "SELECT COUNT(*) FROM enemy_kills WHERE player_id = @id AND scene = @scene AND killed_at > @since",
                new { id = call.CallerId, scene, since = since - TimeSpan.TicksPerMinute });
            if (recent >= content.ArenaKillsPerMinute)
                return Reply.Refused("That is more than anyone can fell in a minute.");
        }
        else
        {
            if (content.SceneEnemy(scene, enemyId)?.Guid != kind.Guid)
                return Reply.Refused("No such enemy lives here.");
            if (KilledAt(call, scene, enemyId) is { } at && IsDown(call, content, at))
                return Reply.Refused("That one is already down.");
        }

        var drops = Roll(call, kind);
        foreach (var (item, amount) in drops)
            call.Inventories.Grant(call.CallerId, item, amount);
        call.Sql.Run(
            """
            INSERT INTO enemy_kills (player_id, scene, enemy_id, definition_id, killed_at)
            VALUES (@id, @scene, @enemyId, @definition, @at)
            """, new { id = call.CallerId, scene, enemyId, definition = kind.Guid, at = call.Now.UtcTicks });
        call.Achievements.Record(call.CallerId, DataPoint.EnemyKilled, kind.Guid);

        var collectedAt = Json.Time(call.Now);
        return Reply.Record(new
        {
            items = drops.Select(drop => new { amount = drop.Value, assetId = drop.Key, collectedAt }).ToList(),
        });
    }

    /// <summary>
    /// The groups of a scene with each enemy's state for the caller; asked with a mob's id alone, that group itself.
    /// </summary>
    static Reply MobState(Call call)
    {
        var content = call.Server.Enemies;
        if (call.Args.Optional("enemyMobId") is { Length: > 0 } mobId)
        {
            return content.Mobs.Find(mob => mob.EnemyMobId == mobId) is { } mob
                ? Reply.Record(Describe(call, content, mob))
                : Reply.Refused("There is no such group of enemies.");
        }

        var scene = call.Args.Text("scene", 64);
        return Reply.Done(data: content.Mobs.Where(mob => mob.Scene == scene).Select(mob => Describe(call, content, mob)).ToList());
    }

    static object Describe(Call call, EnemyContent content, EnemyMobEntry mob) => new
    {
        enemyMobId = mob.EnemyMobId,
        scene = mob.Scene,
        position = new { x = 0f, y = 0f, z = 0f },
        enemyCharacters = mob.Enemies.Select((kind, index) =>
        {
            var id = $"{mob.EnemyMobId}_{index}";
            var at = KilledAt(call, mob.Scene, id);
            var down = at is { } when && IsDown(call, content, when);
            return new
            {
                id,
                state = down ? Killed : Alive,
                timeKilled = at is { } killed ? Json.Time(killed) : Json.Time(0),
                position = new { x = 0f, y = 0f, z = 0f },
                enemyDefinitionId = kind,
            };
        }).ToList(),
    };

    static long? KilledAt(Call call, string scene, string enemyId) => call.Sql.One<long?>(
        "SELECT MAX(killed_at) FROM enemy_kills WHERE player_id = @id AND scene = @scene AND enemy_id = @enemyId",
        new { id = call.CallerId, scene, enemyId });

    static bool IsDown(Call call, EnemyContent content, long killedAt) =>
        call.Now.UtcTicks - killedAt < TimeSpan.FromMinutes(content.RespawnMinutes).Ticks;

    static Dictionary<string, int> Roll(Call call, EnemyKind kind)
    {
        var drops = new Dictionary<string, int>();
        foreach (var drop in kind.Drops)
        {
            if (call.Catalog.FindTitled(drop.Item) is not { } item || call.Server.Chance.NextDouble() >= drop.Chance)
                continue;
            var amount = call.Server.Chance.Next(Math.Max(1, drop.Min), Math.Max(drop.Min, drop.Max) + 1);
            drops[item.Guid] = drops.GetValueOrDefault(item.Guid) + amount;
        }
        return drops;
    }
}
