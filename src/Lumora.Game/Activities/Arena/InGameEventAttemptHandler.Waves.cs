using Lumora.Engine.Tweening;
using Lumora.Game.Activities.Enemies;
using Lumora.Game.GameCore;

namespace Lumora.Game.Activities;

// The waves: a portal opens somewhere on the floor, the wave's enemies step out round it one by one, and it closes.
public sealed partial class InGameEventAttemptHandler
{
    /// <summary>How long a portal stays open after its last enemy, and how long it takes to close.</summary>
    const float PortalLinger = 2, PortalClosing = 1;

    public async Task StartNewWave()
    {
        spawnPhaseCompleted = false;
        if (state != State.Started)
            return;
        Log.Info("Starting new wave");
        activeEnemies.Clear();
        isWaveInProgress = true;
        enemiesSpawnedInWave = Chance.Range(enemiesPerWaveMin, enemiesPerWaveMax);
        currentWaveCountdown = timeBetweenWaves;

        var angle = Chance.Range(0f, 360f) * MathF.PI / 180;
        var distance = Chance.Range(0.5f * enemySpawnRadius, enemySpawnRadius);
        var portal = OpenPortal(new Vector3(MathF.Cos(angle) * distance, 3, MathF.Sin(angle) * distance));

        Log.Info("Spawning enemies");
        Log.Info($"Wave {currentWave} started with {enemiesSpawnedInWave} enemies");
        var step = 360f / enemiesSpawnedInWave;
        var around = Chance.Range(0f, 360f);
        var portalAt = portal?.Position ?? new Vector3(MathF.Cos(angle) * distance, 3, MathF.Sin(angle) * distance);
        for (var i = 0; i < enemiesSpawnedInWave && state == State.Started; i++)
        {
            var radius = Chance.Range(0.5f * enemyLocalSpawnRadius, enemyLocalSpawnRadius);
            var radians = around * MathF.PI / 180;
            var at = portalAt + new Vector3(MathF.Cos(radians) * radius, 2, MathF.Sin(radians) * radius);
            around += step;
            // An enemy whose wait has begun steps out even if the attempt ends meanwhile; the end clears it.
            await Wait.Milliseconds(Chance.Range(500, 1500));
            if (!IsAlive)
                return;
            if (SpawnEnemy(at, portalAt) is { } enemy)
                activeEnemies.Add(enemy);
        }

        await Wait.Seconds(PortalLinger);
        if (!IsAlive)
            return;
        if (portal is { IsAlive: true })
        {
            await portal.TweenScale(0, PortalClosing).Eased(Ease.InOutSine);
            activePortals.Remove(portal);
            if (portal.IsAlive)
                portal.Destroy();
        }
        spawnPhaseCompleted = true;
    }

    Node? OpenPortal(Vector3 at)
    {
        if (spawnPortalPrefab == null)
            return null;
        var portal = spawnPortalPrefab.Instantiate(Node);
        portal.Position = at;
        portal.Rotation = Quaternion.Identity;
        portal.LocalScale = new Vector3(5, 5, 5);
        activePortals.Add(portal);
        return portal;
    }

    /// <summary>One enemy of the wave, facing away from its portal, as tough as the wave makes it.</summary>
    public EnemyCharacter? SpawnEnemy(Vector3 enemyPosition, Vector3 portalPosition)
    {
        if (GetRandomEnemy() is not { } template)
            return null;
        var node = template.Build();
        node.Position = enemyPosition;
        var away = (enemyPosition - portalPosition).Level;
        if (away.LengthSquared() > 1e-6f)
            node.Rotation = Quaternion.Euler(0, away.Yaw, 0);
        var enemy = node.Require<EnemyCharacter>();
        enemy.gameScene = SceneLoaderManager.GameScene.TheArena;
        Node.Add(node);
        enemy.Initialize(SceneLoaderManager.GameScene.TheArena, currentWave, ArenaProximity);
        enemy.BuffStats(currentWave * WAVE_BUFF_MULTIPLIER);
        return enemy;
    }

    /// <summary>Entry k of n is drawn with weight n - k: with three, about a half, a third and a sixth.</summary>
    public Template? GetRandomEnemy()
    {
        var count = enemyUnitsToSpawn.Count;
        if (count == 0)
            return null;
        var draw = Chance.Range(0f, 100f);
        var sum = 0f;
        for (var k = 0; k < count; k++)
        {
            sum += (count - k) / (count * (count + 1) / 2f) * 100;
            if (sum > draw)
                return enemyUnitsToSpawn[k];
        }
        return enemyUnitsToSpawn[^1];
    }

    /// <summary>Takes away every enemy and portal of the attempt and sets the score and the wave back.</summary>
    public void ClearEnemies()
    {
        foreach (var enemy in activeEnemies.Where(enemy => enemy.IsAlive))
            enemy.Node.Destroy();
        foreach (var portal in activePortals.Where(portal => portal.IsAlive))
            portal.Destroy();
        activeEnemies.Clear();
        activePortals.Clear();
        (currentWaveCountdown, currentScore, currentWave) = (0, 0, 1);
    }
}
