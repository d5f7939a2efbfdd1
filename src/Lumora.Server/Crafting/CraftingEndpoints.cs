using Lumora.Protocol;
using Lumora.Server.Calls;

namespace Lumora.Server.Crafting;

/// <summary>
/// Finishing a craft and learning a blueprint. The client decides when work is done; the server decides whether the
/// player knows the blueprint and holds its materials, and takes and gives the items.
/// </summary>
static class CraftingEndpoints
{
    /// <summary>The client tells these two refusals apart by their messages.</summary>
    public const string NotLearned = "Error1";

    public const string MaterialsLacking = "Error2";

    public static void Map(Routes routes)
    {
        routes.Add(Endpoint.CraftingTransaction, Craft);
        routes.Add(Endpoint.BlueprintLearn, Learn);
    }

    /// <summary>Takes the materials and gives one of the results, as many as the blueprint makes.</summary>
    static Reply Craft(Call call)
    {
        var blueprint = Blueprint(call, call.Args.Text("itemId", 64));
        if (!new LearnedBlueprints(call).Knows(call.CallerId, blueprint))
            return Reply.Refused(NotLearned);
        if (blueprint.Items.Count == 0 || blueprint.Cost.Any(material => material.Amount <= 0))
            return Reply.Refused("That blueprint makes nothing.");
        if (blueprint.Cost.Any(material => Owned(call, material.Item) < material.Amount))
            return Reply.Refused(MaterialsLacking);

        foreach (var material in blueprint.Cost)
            call.Inventories.Take(call.CallerId, material.Item, material.Amount);
        var result = blueprint.Items[call.Server.Chance.Next(blueprint.Items.Count)];
        call.Inventories.Grant(call.CallerId, result, Math.Max(1, blueprint.ItemCountToReceive));
        call.Achievements.Record(call.CallerId, DataPoint.ItemCrafted, result);
        return Reply.Done("Crafted", result);
    }

    /// <summary>Uses up a blueprint item from the bag, and the player knows it and all that it teaches.</summary>
    static Reply Learn(Call call)
    {
        var blueprint = Blueprint(call, call.Args.Text("blueprintId", 64));
        var learned = new LearnedBlueprints(call);
        if (learned.Knows(call.CallerId, blueprint))
            return Reply.Refused($"You already know the {blueprint.Title}.");
        if (!call.Inventories.Stacks(call.CallerId, InventoryType.@default).Any(stack => stack.AssetId == blueprint.Guid))
            return Reply.Refused("You have no such blueprint to learn.");

        call.Inventories.Take(call.CallerId, blueprint.Guid, 1);
        var taught = learned.Add(call.CallerId, blueprint);
        var message = taught.Count == 1
            ? $"You learned the {blueprint.Title}!"
            : $"You learned the {blueprint.Title} and {taught.Count - 1} more!";
        var inventories = new[] { InventoryType.@default, InventoryType.blueprints }
            .Select(type => call.Inventories.Data(call.CallerId, type)).ToList();
        return Reply.Done(message, new Reply.InventoryPayload(true, message, "", inventories));
    }

    static BlueprintInfo Blueprint(Call call, string guid) =>
        call.Server.Blueprints.Find(guid) ?? throw new Refusal("There is no such blueprint.");

    static int Owned(Call call, string assetId) => new[] { InventoryType.@default, InventoryType.tools, InventoryType.food }
        .SelectMany(type => call.Inventories.Stacks(call.CallerId, type))
        .Where(stack => stack.AssetId == assetId)
        .Sum(stack => stack.Amount);
}
