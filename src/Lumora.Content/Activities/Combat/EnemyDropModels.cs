using Lumora.Content.Items;

namespace Lumora.Content.Activities.Combat;

/// <summary>What enemies leave when they fall, as items in the bag.</summary>
static class EnemyDropModels
{
    public static IEnumerable<ItemLook> Looks => [ItemLook.Held(EnemyModels.ClawItem, yaw: 40, pitch: 30)];
}
