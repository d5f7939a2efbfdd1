using Lumora.Content.Modelling;
using Lumora.Content.Terrain;
using Lumora.Game;
using Lumora.Game.Activities.Enemies;
using static Lumora.Content.Modelling.Shapes;
using static Lumora.Game.GameCore.SceneLoaderManager;

namespace Lumora.Content.Activities.Combat;

/// <summary>
/// The tide pools on the outer island's south-west shore, a short walk west along the beach from the landing: rock
/// pools where reef crabs, a spiny urchin and a kelp shaman keep watch, the first fight a player meets.
/// </summary>
public static class TidePools
{
    public const string MobId = "rurezo-tidepools";

    /// <summary>Where each of the mob's enemies stands, in the order of the data's list.</summary>
    public static readonly Vector3[] Spots = [new(-20, 0, -14), new(-36, 0, -10), new(-39, 0, -10), new(-30, 0, -8)];

    static readonly Model Pool = new("Tide Pool", () => Group(
        Ellipsoid(1.5f, 0.05f, 1.1f, sides: 12).At(0, 0.02f, 0).Painted(Palette.Lagoon, Palette.Shallows),
        Many(9, i => Blob(0.32f - 0.02f * (i % 3), seed: 20 + i, lumps: 0.3f, detail: 1)
            .At(1.6f * Scalar.Sin(i * 40), 0.05f, 1.2f * Scalar.Cos(i * 40))).Painted(Palette.Slate, Palette.Stone),
        Many(3, i => Cone(0.05f, 0.18f, sides: 5).At(0.5f * i - 0.5f, 0.02f, 0.3f * (i % 2))).Painted(Palette.Coral, Palette.Blossom))
        .DarkFoot(0.1f));

    public static Node Build(Land land)
    {
        var container = new Node("Tide Pools").With(new EnemyMobContainer { scene = GameScene.Rurezo });
        foreach (var (x, z, yaw) in new[] { (-24f, -11.5f, 20f), (-34f, -14f, 70f), (-38.5f, -7f, 140f) })
            container.Add(Pool.Still().At(land.Ground(new Vector3(x, 0, z))).Turned(yaw));

        var mobData = Enemies.Mobs.Single(mob => mob.MobId == MobId);
        var mobNode = new Node("Tide Pool Mob");
        var mob = new EnemyMob { gameScene = GameScene.Rurezo, enemyMobId = MobId, enemyCharacterContainer = mobNode };
        mobNode.With(mob);
        foreach (var (index, kind) in mobData.Kinds.Index())
        {
            var enemyNode = Enemies.TemplateOf(kind).Build().At(land.Ground(Spots[index]) + Vector3.UnitY * 0.05f)
                .Turned(200 + 40 * index);
            var enemy = enemyNode.Require<EnemyCharacter>();
            (enemy.parentMob, enemy.id, enemy.enemyMobId, enemy.gameScene) = (mob, $"{MobId}_{index}", MobId, GameScene.Rurezo);
            mob.enemyCharacters.Add(enemy);
            mobNode.Add(enemyNode);
        }
        container.Add(mobNode);
        return container;
    }
}
