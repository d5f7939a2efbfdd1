using Lumora.Game.Backend;
using Lumora.Game.GameCore;
using Lumora.Game.Players;
using Lumora.Protocol;

namespace Lumora.Game.Items;

public sealed partial class CraftingManager
{
    /// <summary>The starter blueprints, then those of the blueprints inventory as the backend has it now, once each.</summary>
    public async Task<List<string>> GetLearnedBlueprintGuids()
    {
        var fetched = await FetchBlueprints();
        return [.. StarterBlueprintGuids.Concat(fetched.inventory.Select(stack => stack.assetId)).Distinct()];
    }

    public Task<InventoryData> FetchBlueprints() =>
        InventoryManager.Instance!.FetchInventoryDataByType(InventoryType.blueprints);

    public List<ItemCraftingBlueprint> GetLearnedBlueprintAssets(IEnumerable<string> guids)
    {
        var catalog = MasterCatalogManager.Instance!;
        var known = catalog.GetAllBlueprints().ToDictionary(blueprint => blueprint.GUID);
        return [.. guids.Where(known.ContainsKey).Select(guid => known[guid])];
    }

    /// <summary>The blueprints that teach this one, in catalogue order.</summary>
    public List<ItemCraftingBlueprint> GetRequireBlueprintsToLearn(ItemCraftingBlueprint blueprint) =>
        [.. MasterCatalogManager.Instance!.GetAllBlueprints().Where(other => other.BlueprintsToLearn.Contains(blueprint))];

    /// <summary>Learns the blueprint of a stack; on success the inventories that the reply carries are cached.</summary>
    public async Task<GenericResponse> TryLearnBlueprint(InventoryItem stack)
    {
        var response = await Learn(stack.assetId);
        if (response.completedSuccessfully)
        {
            InventoryManager.Instance!.AddPlayerInventoriesToCache(response.DeserializeData<InventoryFetchData>());
            EventManager.TriggerEvent(Events.InventoryUpdated);
        }
        return response;
    }

    /// <summary>The same request for an item's own GUID, leaving the cache alone.</summary>
    public Task<GenericResponse> TestBlueprintLearn(Item item) => Learn(item.GUID);

    /// <summary>Moves a stack into the blueprints; "" in quotes stands for no storage.</summary>
    public Task<InventoryFetchData> AddBlueprintToBackend(string stackId, string currentInventoryType) =>
        InventoryManager.Instance!.TransferItem(stackId, currentInventoryType, "blueprint", "\"\"");

    static async Task<GenericResponse> Learn(string blueprintId)
    {
        var reply = await Core.Call(Endpoint.BlueprintLearn, Core.APIMethod.GET, new()
        {
            ["playerId"] = PlayerManager.CurrentId,
            ["blueprintId"] = blueprintId,
        }) ?? throw new BackendException("The server gave no reply to the blueprint's learning.");
        return reply.DeserializeData<GenericResponse>();
    }
}
