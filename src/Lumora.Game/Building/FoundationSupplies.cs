using Lumora.Game.Backend;
using Lumora.Game.Items;
using Lumora.Game.Players;
using Lumora.Protocol;

namespace Lumora.Game.Building;

/// <summary>
/// The backend's side of a foundation's materials: it takes them from the bag all at once or not at all, and keeps
/// what it took, so that the counts survive a lost reply or another device.
/// </summary>
public static class FoundationSupplies
{
    /// <summary>
    /// Gives materials to a foundation through the inventory's consume call, which names it; an unanswered or
    /// unreadable call reads as refused.
    /// </summary>
    public static async Task<GenericResponse> Supply(string foundationId, string assetId, uint amount)
    {
        try
        {
            if (InventoryManager.Instance.IfAlive() is { } inventory)
                return await inventory.ConsumeItem(assetId, amount, foundationId);
        }
        catch (Exception error) when (error is not OperationCanceledException)
        {
            Log.Info("Materials were not given: " + error.Message);
        }
        return new GenericResponse { message = "The server did not answer." };
    }

    /// <summary>What the backend holds as given to the foundation, or none when it cannot be read.</summary>
    public static async Task<Dictionary<string, uint>?> Supplied(string foundationId)
    {
        var reply = await Core.Call(Endpoint.FoundationSupplies, Core.APIMethod.GET,
            new() { ["islandId"] = IslandId, ["gridObjectId"] = foundationId });
        var response = reply?.Data == null ? null : reply.DeserializeData<GenericResponse>();
        return response?.completedSuccessfully == true ? response.DeserializeData<SuppliesData>().supplies : null;
    }

    static string IslandId => PlayerManager.Instance.IfAlive()?.Island?.Id ?? "";

    sealed class SuppliesData
    {
        public Dictionary<string, uint> supplies = [];
    }
}
