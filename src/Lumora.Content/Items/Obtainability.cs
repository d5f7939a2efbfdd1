using Lumora.Game.Items;
using Lumora.Protocol;

namespace Lumora.Content.Items;

/// <summary>
/// Proves that a new account can obtain through ordinary play everything that a blueprint, a foundation or an upgrade
/// asks for, and every ship that the shipyard lists, and names each thing it cannot, with what needs it.
/// </summary>
/// <remarks>
/// The crafting tree, from the ground up:
/// <list type="number">
/// <item>A new player holds the starting kit (a stone axe and pickaxe, a bamboo rod, five coconuts) and knows the starter
/// blueprints.</item>
/// <item>Gathering gives the raw materials. Axes fell trees for Wood, Hardwood, Ironwood, Amberwood and Sunwood;
/// pickaxes break rocks for Stone, Clay, Coal and the ores, Copper, Iron, Gold and Starstone; scythes cut foliage for
/// Fibre and Palm Fronds and till farm plots; hands pick forage: Coconuts, Bananas, Wild Berries, Mushrooms, Resin,
/// Seashells, Sea Glass and Pearls. A tool of rarity R gathers resources up to rarity R + 1, which is what its "Unlocks
/// ... resources" line promises, so each better tool opens the next ring of resources. A striking tool also fells the
/// enemies of the tide pools, for their drops.</item>
/// <item>A tilled farm plot grows any seed into its crop: Tomato, Carrot, Corn, Pumpkin, Pineapple, Starfruit.</item>
/// <item>Foundations built from raw materials become the stations: the Workshop, the Sawmill, the Furnace, the Juice Bar
/// and the Cooking Station (and the Storage Hut, which makes nothing). Upgrades raise a station's level, and a blueprint
/// may need a level. A station that no foundation builds and no item places stands in the world from the start, as the
/// totem does.</item>
/// <item>The stations refine and make the rest. The Sawmill cuts wood into Planks, Hardwood Planks and Ironwood Beams;
/// the Furnace burns Charcoal, smelts Copper, Iron, Gold and Starsteel Ingots and fires Bricks and Glass Panes; the
/// Workshop twists Rope, weaves Cloth and makes the tools, each rarity from the metal of that rarity, and the furniture
/// and decorations; the Juice Bar presses drinks and brews boosters; the Cooking Station cooks meals.</item>
/// <item>Learning a blueprint item teaches it and the blueprints it names to learn. Blueprint items come from crafting
/// and gathering like any other item.</item>
/// </list>
/// The check applies these rules again and again until a pass reaches nothing new. Amounts do not count: a source that
/// yields once yields again, and a station crafts as often as it is fed.
/// </remarks>
public static class Obtainability
{
    /// <summary>The least rarity of tool that gathers a resource: one step below it, and Common at the bottom.</summary>
    public static Rarity ToolRarityFor(Rarity resource) => resource == Rarity.Common ? Rarity.Common : resource - 1;

    /// <summary>Every need that ordinary play cannot meet, and everything asked for that it never reaches.</summary>
    public static List<string> Problems(ObtainableContent content)
    {
        var reach = Reach.Of(content);
        var problems = new List<string>();
        string Name(string guid) => content.Items.Find(guid) is { } item ? $"\"{item.Title}\"" : guid;

        void Needs(IEnumerable<string> materials, string what)
        {
            foreach (var material in materials.Where(material => !reach.Items.Contains(material)))
                problems.Add($"{Name(material)} is never obtained, and {what} needs it.");
        }

        foreach (var entry in content.StartingKit.Where(entry => content.Items.Find(entry.Item) == null))
            problems.Add($"The starting kit names {entry.Item}, which is no item.");
        foreach (var source in content.Gathering)
        {
            foreach (var drop in source.Drops.Where(drop => content.Items.Find(drop.Item) == null))
                problems.Add($"Gathering \"{source.Id}\" gives {drop.Item}, which is no item.");
        }

        foreach (var blueprint in content.Items.items.OfType<ItemCraftingBlueprint>())
        {
            var name = $"\"{blueprint.Title}\"";
            if (!reach.Learned.Contains(blueprint.GUID))
                problems.Add($"{name} is never learned: it is no starter, and ordinary play never gives it.");
            if (blueprint.TargetRefinementStation == RefinementStation.None)
                problems.Add($"{name} names no station to be made at.");
            else if (!reach.Has(blueprint.TargetRefinementStation, blueprint.RequiredRefinementStationLevel))
                problems.Add($"{name} needs a {blueprint.TargetRefinementStation} at level "
                    + $"{(int)blueprint.RequiredRefinementStationLevel + 1}, which is never reached.");
            Needs(blueprint.CostGuids.Select(cost => cost.Item), name);
        }

        foreach (var kind in content.Buildings)
        {
            Needs(kind.Construction.Select(cost => cost.Key), $"building \"{kind.Title}\"");
            for (var level = 0; level < kind.Levels.Count; level++)
                Needs(kind.Levels[level].Select(cost => cost.Key), $"raising \"{kind.Title}\" to level {level + 2}");
        }
        // The shipyard lists every ship of the game, greyed until it is owned: one that play never gives waits there
        // for good.
        foreach (var ship in content.Items.items.OfType<ItemShip>().Where(ship => !reach.Items.Contains(ship.GUID)))
            problems.Add($"\"{ship.Title}\" waits at the shipyard, and ordinary play never gives it.");
        return [.. problems.Distinct()];
    }
}

/// <summary>What a new account reaches by ordinary play: items, learned blueprints and each station's best level.</summary>
public sealed class Reach
{
    readonly ObtainableContent _content;

    Reach(ObtainableContent content) => _content = content;

    public HashSet<string> Items { get; } = [];
    public HashSet<string> Learned { get; } = [];

    /// <summary>Each station that can be built, with the highest level it can be raised to, counted from 0.</summary>
    public Dictionary<RefinementStation, int> Stations { get; } = [];

    public bool Has(RefinementStation station, Levels level) =>
        Stations.TryGetValue(station, out var best) && best >= (int)level;

    public static Reach Of(ObtainableContent content)
    {
        var reach = new Reach(content);
        reach.Items.UnionWith(content.StartingKit.Select(entry => entry.Item));
        if (ObtainableContent.ZelliOf(content.Items) is { Length: > 0 } zelli)
            reach.Items.Add(zelli);
        reach.Learned.UnionWith(content.StarterBlueprints);
        while (reach.Step())
        {
        }
        return reach;
    }

    // One pass over every rule. Each only ever adds, so an unchanged size means that nothing was reached.
    bool Step()
    {
        var before = Size();
        var items = _content.Items.items;
        var tools = items.OfType<ItemTool>().Where(tool => Items.Contains(tool.GUID)).ToList();
        var open = _content.Gathering.Where(source => Opens(source, tools)).ToList();
        Items.UnionWith(open.SelectMany(source => source.Drops).Where(drop => drop.CanDrop).Select(drop => drop.Item));
        if (tools.Any(tool => tool.ToolType is ItemTool.Type.Axe or ItemTool.Type.Pickaxe or ItemTool.Type.Scythe))
            Items.UnionWith(_content.FightDrops);
        if (open.Any(source => source.IsFarm))
        {
            var seeds = items.OfType<ItemSeed>().Where(seed => Items.Contains(seed.GUID));
            Items.UnionWith(seeds.Select(seed => seed.SeedGrowAssetId));
        }

        Items.UnionWith(_content.Trades.Where(trade => Items.Contains(trade.Price)).Select(trade => trade.Item));

        var blueprints = items.OfType<ItemCraftingBlueprint>().ToList();
        foreach (var blueprint in blueprints.Where(blueprint => Items.Contains(blueprint.GUID)))
            Learned.UnionWith([blueprint.GUID, .. blueprint.BlueprintsToLearnGuids]);

        foreach (var kind in _content.Buildings.Where(kind => kind.Station != null && Stands(kind)))
        {
            var level = 0;
            while (level < kind.Levels.Count && Holds(kind.Levels[level].Select(cost => cost.Key)))
                level++;
            var station = kind.Station!.Value;
            Stations[station] = Math.Max(Stations.GetValueOrDefault(station), level);
        }

        // The wreck by the port's harbour becomes the basic boat for a repair kit.
        if (Items.Contains(Activities.Ships.RepairKitGuid))
            Items.Add(Activities.Ships.RaftGuid);

        foreach (var blueprint in blueprints.Where(blueprint => Learned.Contains(blueprint.GUID)
            && Has(blueprint.TargetRefinementStation, blueprint.RequiredRefinementStationLevel)
            && Holds(blueprint.CostGuids.Select(cost => cost.Item))))
            Items.UnionWith(blueprint.ItemGuids);
        return Size() != before;
    }

    int Size() => Items.Count + Learned.Count + Stations.Count + Stations.Values.Sum();

    bool Holds(IEnumerable<string> materials) => materials.All(Items.Contains);

    static bool Opens(GatheringSource source, List<ItemTool> tools) =>
        source.Tool is null or "" or nameof(ItemTool.Type.None)
        || tools.Any(tool => tool.ToolType.ToString() == source.Tool
            && tool.Rarity >= Obtainability.ToolRarityFor(source.Rarity));

    // A building stands once a foundation of it is finished or an item that places it is held. One that nothing builds
    // or places stands in the world already.
    bool Stands(BuildingKind kind)
    {
        var foundations = _content.Buildings.Where(foundation => foundation.Builds == kind.Guid).ToList();
        var placers = _content.Items.items.OfType<ItemPlaceable>().Where(item => item.PlaceableObjectAssetId == kind.Guid)
            .ToList();
        return (foundations.Count == 0 && placers.Count == 0)
            || foundations.Any(foundation => Holds(foundation.Construction.Select(cost => cost.Key)))
            || placers.Any(item => Items.Contains(item.GUID));
    }
}
