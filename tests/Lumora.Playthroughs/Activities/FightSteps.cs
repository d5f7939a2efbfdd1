using Lumora.Content.Activities.Combat;
using Lumora.Game.Activities.Enemies;
using Lumora.Game.Items;
using Lumora.Game.Players;

namespace Lumora.Playthroughs.Activities;

/// <summary>Steps of the fights on the outer island's tide pools: the enemies there, the hand's tool, the health.</summary>
public static class FightSteps
{
    public const string IronAxe = "9eda86d3-22fa-43db-9643-eb96dfc15e78";
    public const string CrabClaw = "b3738753-df6f-434d-aa60-60d47690a63b";

    public static EnemyCharacter Enemy(int index) => SceneDirector.FindAll<EnemyCharacter>(includeInactive: true)
        .Single(enemy => enemy.id == $"{TidePools.MobId}_{index}");

    public static int Health => PlayerManager.Instance!.Player!.GameAttributes!.Health;

    public static void PutOnHotbar(int slot, string asset)
    {
        var inventory = InventoryManager.Instance!;
        inventory.SetHotbarItemToIndex(slot, inventory.FilterPlayerInventory().First(stack => stack.assetId == asset));
        Lumora.Game.UI.GameUIMenu.Instance!.SetupHotbar();
    }

    /// <summary>
    /// Swings the tool in hand at an enemy of the tide pools until it falls: up to it, facing it, F, and again.
    /// </summary>
    /// <param name="firstBlow">Called once, just after the first swing that lands.</param>
    public static async Task Fell(Playtester player, int index, Func<Vector3, Task>? firstBlow = null)
    {
        for (var swings = 0; await player.Read(() => Enemy(index).hitpoints > 0); swings++)
        {
            Assert.True(swings < 20, "The enemy took no more blows.");
            var at = await player.Read(() => Enemy(index).Node.Position);
            if (Vector3.Distance(await player.Position(), at) > 1.3f)
                await player.WalkTo(at + (await player.Position() - at).Level.Normalized * 1.1f, within: 0.3f);
            await Face(player, at);
            await player.Press(Key.F);
            await player.Wait(0.15f);
            if (firstBlow != null && await player.Read(() => Enemy(index).hitpoints < Enemy(index).maxHitpoints))
            {
                await firstBlow(at);
                firstBlow = null;
            }
            await player.Wait(0.6f);
        }
    }

    /// <summary>Turns the player to face a point, as a tap of the keys toward it would.</summary>
    public static async Task Face(Playtester player, Vector3 at)
    {
        var from = await player.Position();
        await player.WalkTo(from + (at - from).Level.Normalized * 0.3f, within: 0.2f);
    }
}
