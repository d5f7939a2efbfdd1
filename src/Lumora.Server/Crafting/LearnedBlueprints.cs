using Lumora.Protocol;
using Lumora.Server.Calls;

namespace Lumora.Server.Crafting;

/// <summary>
/// The blueprints that each player has learned, kept as one stack each in their blueprints inventory, which the
/// client reads like any other. Starter blueprints are known without one.
/// </summary>
sealed class LearnedBlueprints(Call call)
{
    public bool Knows(string playerId, BlueprintInfo blueprint) =>
        blueprint.Starter || Learned(playerId).Contains(blueprint.Guid);

    /// <summary>Learns a blueprint and those it teaches, once each.</summary>
    /// <returns>The blueprints newly learned.</returns>
    public List<BlueprintInfo> Add(string playerId, BlueprintInfo blueprint)
    {
        var known = Learned(playerId);
        var taught = new List<BlueprintInfo>();
        foreach (var guid in blueprint.BlueprintsToLearn.Prepend(blueprint.Guid))
        {
            if (call.Server.Blueprints.Find(guid) is not { } found || found.Starter || !known.Add(guid))
                continue;
            call.Inventories.Grant(playerId, guid, 1, InventoryType.blueprints);
            taught.Add(found);
        }
        return taught;
    }

    HashSet<string> Learned(string playerId) =>
        [.. call.Inventories.Stacks(playerId, InventoryType.blueprints).Select(stack => stack.AssetId)];
}
