using Lumora.Game.Backend;
using Lumora.Game.GameCore;
using Lumora.Game.UI;
using Lumora.Protocol;

namespace Lumora.Game.Activities.Enemies;

/// <summary>One group of enemies placed in a scene. Its enemies take their ids from it.</summary>
public sealed class EnemyMob : Component
{
    public SceneLoaderManager.GameScene gameScene;
    public int mobIndex;
    public string enemyMobId = "";
    public List<EnemyCharacter> enemyCharacters = [];
    public Node? enemyCharacterContainer;

    public SceneLoaderManager.GameScene GameScene
    {
        get => gameScene;
        set => gameScene = value;
    }

    public string EnemyMobId
    {
        get => enemyMobId;
        set => enemyMobId = value;
    }

    public List<EnemyCharacter> EnemyCharacters
    {
        get => enemyCharacters;
        set => enemyCharacters = value;
    }

    /// <summary>Gathers the group's enemies and takes this player's kills of them from the server.</summary>
    public async Task Initialize()
    {
        enemyCharacters = enemyCharacterContainer?.GetAllInChildren<EnemyCharacter>(includeInactive: true) ?? [];
        var reply = await Core.Call(Endpoint.EnemyMobState, Core.APIMethod.GET,
            new Dictionary<string, object?> { ["enemyMobId"] = enemyMobId });
        if (reply?.Data == null)
            return;
        var mob = reply.DeserializeData<EnemyMobData>();
        foreach (var enemy in enemyCharacters)
        {
            if (mob.enemyCharacters.Find(entry => entry.id == enemy.id) is { } entry
                && Enum.TryParse<EnemyCharacter.State>(entry.state, ignoreCase: false, out var state))
                enemy.state = state;
        }
    }

    /// <summary>Kills one of the group's enemies outright and hands out what the server grants for it.</summary>
    public async Task KillEnemy(string enemyId)
    {
        if (enemyCharacters.Find(enemy => enemy.id == enemyId) is not { } enemy)
            return;
        enemy.state = EnemyCharacter.State.Dead;
        enemy.animator?.SetTrigger("Die");
        var reply = await Core.Call(Endpoint.EnemyKill, Core.APIMethod.POST,
            new Dictionary<string, object?> { ["enemyMobId"] = enemyMobId, ["enemyId"] = enemyId });
        if (reply?.Data != null)
            UIManager.Instance.IfAlive()?.HandleCollectedItems(reply.DeserializeData<Items.CollectedItemList>());
    }
}
