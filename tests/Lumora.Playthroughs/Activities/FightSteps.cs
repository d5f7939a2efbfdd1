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

    /// <summary>Turns the player to face a point, as a tap of the keys toward it would.</summary>
    public static async Task Face(Playtester player, Vector3 at)
    {
        var from = await player.Position();
        await player.WalkTo(from + (at - from).Level.Normalized * 0.3f, within: 0.2f);
    }
}
