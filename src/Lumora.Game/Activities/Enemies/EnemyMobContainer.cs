/*
 * Marks the enemies that this player has already killed when the scene starts. OnStart launches
 * the request without waiting, so enemies are in the world until the reply comes. UpdateEnemyMobs
 * then matches the reply to the enemies below this node by id and sets their state; each enemy's
 * own Update takes it out of the world.
 */
using Lumora.Game.Backend;
using Lumora.Game.GameCore;
using Lumora.Game.Players;
using Lumora.Protocol;

namespace Lumora.Game.Activities.Enemies;

/// <summary>
/// Holds a scene's groups of enemies. When it starts it asks the server which of them this player has killed, and
/// those stay out of the world.
/// </summary>
public sealed class EnemyMobContainer : Component
{
    public SceneLoaderManager.GameScene scene;
    public List<EnemyMobData> EnemyMobs = [];
    public string jsonToSaveOnServer = "";
    public Node? enemyMobContainer;
    public int enemyMobCount;
    public int enemyCharacterCount;

    protected override void OnStart() => UpdateEnemyMobs().Forget("Reading the enemies' state");

    public async Task UpdateEnemyMobs()
    {
        List<EnemyMobData>? mobs;
        try
        {
            var reply = await Core.Call(Endpoint.EnemyMobState, Core.APIMethod.GET, new Dictionary<string, object?>
            {
                ["scene"] = scene.ToString(),
                ["userId"] = PlayerManager.Instance.IfAlive()?.Player?.Id ?? "",
            });
            // The list sits inside a common response, so the reply is unpacked twice.
            mobs = reply?.DeserializeData<GenericResponse>().DeserializeData<List<EnemyMobData>>();
        }
        catch (BackendException error)
        {
            Log.Info("The enemies' state could not be read: " + error.Message);
            // A failed request leaves every enemy as it was.
            return;
        }
        if (mobs is not { Count: > 0 } || !IsAlive)
            return;

        // Gathered after the wait, so enemies added meanwhile are matched too.
        var enemies = Node.GetAllInChildren<EnemyCharacter>();
        foreach (var killed in mobs.SelectMany(mob => mob.enemyCharacters).Where(entry => entry.state == EnemyCharacterData.Killed))
        {
            // The ids must equal those built by EnemyCharacter.Initialize; an entry that matches
            // none is passed over.
            if (enemies.Find(enemy => enemy.id == killed.id) is { } enemy)
                enemy.state = EnemyCharacter.State.Dead;
        }
    }
}
