using Lumora.Content.Activities.Combat;
using Lumora.Content.Items;
using Lumora.Content.LiveEvents;
using Lumora.Game.Activities;
using Lumora.Game.Items;

namespace Lumora.Content.Activities.Arena;

/// <summary>
/// The arena's attempt as authored: the event it counts for, the three kinds of enemy that the waves bring (crabs
/// most often, shamans least), the axe lent to one who owns no tools, the portal, and the labels.
/// </summary>
public static class ArenaAttempt
{
    public const string LentTool = "Iron Axe";

    public static Node Build()
    {
        var handler = new InGameEventAttemptHandler
        {
            eventConfig = EventScreens.Arena,
            enemyUnitsToSpawn = [Enemies.CrabTemplate, Enemies.UrchinTemplate, Enemies.ShamanTemplate],
            toolsToSpawnForPlayer = [ItemCatalog.Data.items.OfType<ItemTool>().Single(tool => tool.Title == LentTool)],
            spawnPortalPrefab = ArenaPortal.Template,
        };
        return new Node("Attempt").With(handler, ArenaScoreboard.Build(handler));
    }
}
