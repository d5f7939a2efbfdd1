using Lumora.Protocol;
using Lumora.Server.Calls;
using Lumora.Server.Items.Inventory;

namespace Lumora.Server.Building;

/// <summary>
/// Collecting, cultivating and planting. A player acts only on the points of their own island; a collection needs the
/// point ripe and, where the source asks for one, a tool of the right kind and rarity in the player's own bag, which
/// wears by one. A refusal changes nothing and carries no items.
/// </summary>
static class SpawnPointActions
{
    const double WearPerUse = 1;

    public static bool BySceneId(Call call) =>
        string.Equals(call.Args.Optional("useSpawnPointId"), "true", StringComparison.OrdinalIgnoreCase);

    public static Reply Collect(Call call)
    {
        var points = new SpawnPoints(call);
        var point = points.Find(call.Args.Text("guid", 64), BySceneId(call), out var island);
        var source = points.SourceOf(point);
        if (point.State != SpawnPoints.Collectable)
            return Reply.Refused("This is not ready yet!");
        // A plot's tool is for working it; its crop is picked by hand.
        var tool = source.Tool is { } needed && !source.IsFarm ? Tool(call, needed, source.Rarity) : null;

        // A plot gives what was planted in it, as many as its source's first drop says. The island's biome decides
        // what grows there.
        var rolled = source.Roll(call.Server.Chance, island.Biome);
        if (source.IsFarm && rolled.Count > 0)
            rolled = [(point.AssetId, rolled[0].Amount)];
        foreach (var (item, amount) in rolled)
        {
            call.Inventories.Grant(call.CallerId, item, amount);
            call.Achievements.Record(call.CallerId, DataPoint.ResourcesCollectedById, item, amount);
        }
        if (tool != null)
            call.Inventories.Wear(tool, WearPerUse);

        (point.State, point.PlantedAt, point.CollectedAt) = (
            source.IsFarm ? SpawnPoints.Uncultivated : SpawnPoints.Growing, call.Now.UtcTicks, call.Now.UtcTicks);
        var collected = point.AssetId;
        if (source.IsFarm)
            point.AssetId = "";
        points.Save(point);
        call.Achievements.Record(call.CallerId, DataPoint.ResourceCollected, collected);
        if (source.IsFarm)
            call.Achievements.Record(call.CallerId, DataPoint.FarmedResourceCollected, collected);

        var at = Json.Time(call.Now.UtcTicks);
        return Reply.Record(new
        {
            items = rolled.Select(entry => new { amount = entry.Amount, assetId = entry.Item, collectedAt = at }).ToList(),
        });
    }

    public static Reply Cultivate(Call call)
    {
        var points = new SpawnPoints(call);
        var point = points.Find(call.Args.Text("guid", 64), bySceneId: false);
        if (!points.SourceOf(point).IsFarm)
            return Reply.Refused("Only a farm plot can be cultivated.");
        if (point.State != SpawnPoints.Uncultivated)
            return Reply.Refused("This plot is already cultivated.");

        point.State = SpawnPoints.Idle;
        points.Save(point);
        call.Achievements.Record(call.CallerId, DataPoint.FarmCultivated);
        return Reply.Record(point.Record());
    }

    /// <summary>The plot grows the crop of the seed, for the crop's own time; one seed of the named stack is used.</summary>
    public static Reply Plant(Call call)
    {
        var points = new SpawnPoints(call);
        var point = points.Find(call.Args.Text("guid", 64), bySceneId: false);
        if (!points.SourceOf(point).IsFarm)
            return Reply.Refused("Seeds grow only in a farm plot.");
        if (point.State != SpawnPoints.Idle)
            return Reply.Refused("This plot is not ready for planting.");
        var seedId = call.Args.Text("seedAssetId", 64);
        var stack = call.Inventories.Owned(call.Args.Text("inventoryItemId", 64));
        if (stack.AssetId != seedId || stack.Amount < 1)
            return Reply.Refused("That stack holds no such seed.");
        var seed = call.Catalog.Find(seedId);
        if (seed?.ItemType != "Seed" || seed.SeedGrowAssetId is not { Length: > 0 } crop || call.Catalog.Find(crop) is null)
            return Reply.Refused("Only Seeds can be planted here");

        call.Inventories.Take(call.CallerId, seedId, 1);
        (point.State, point.AssetId, point.PlantedAt) = (SpawnPoints.Growing, crop, call.Now.UtcTicks);
        points.Save(point);
        call.Achievements.Record(call.CallerId, DataPoint.SeedPlanted, seedId);
        return Reply.Record(point.Record());
    }

    // The tool must be the caller's own: a stack by its id, or an NFT by its asset, of the kind and rarity asked for.
    static StackRow Tool(Call call, string toolType, string rarity)
    {
        var id = call.Args.Optional("toolId");
        if (string.IsNullOrEmpty(id))
            throw new Refusal($"You need a {toolType} to collect this.");
        var nft = string.Equals(call.Args.Optional("isNFTTool"), "true", StringComparison.OrdinalIgnoreCase);
        var stack = nft
            ? call.Inventories.Stacks(call.CallerId, InventoryType.tools).FirstOrDefault(stack => stack.AssetId == id)
                ?? throw new Refusal("That tool is not yours.")
            : call.Inventories.Owned(id);
        var item = call.Catalog.Find(stack.AssetId);
        if (item?.ToolType != toolType)
            throw new Refusal($"You need a {toolType} to collect this.");
        // A tool gathers its own rarity and the next one up, as its page promises: a common pickaxe "Unlocks Uncommon
        // resources". Anything stricter would leave each better tool behind a metal that only that tool can mine.
        var least = Math.Max(RankOf(rarity) - 1, 0);
        if (RankOf(item.Rarity) < least)
            throw new Refusal($"{(Rarity)least} {toolType} is required to collect this resource");
        return stack;
    }

    static int RankOf(string rarity) => Enum.TryParse<Rarity>(rarity, out var rank) ? (int)rank : 0;
}
