using System.Globalization;
using System.Text.Json;
using Lumora.Game.Economy;
using Lumora.Game.Items;

namespace Lumora.Content.Items;

/// <summary>
/// Checks the item data before anyone plays: unique GUIDs, no reference to anything missing, and a model, icon and
/// description for every item. Each problem names the file and the entry.
/// </summary>
public static class ItemDataCheck
{
    /// <summary>The item-use behaviours that content may bind to an item's actions.</summary>
    public static IReadOnlySet<string> KnownActions { get; } = new HashSet<string>
    {
        "ActionGeneral", "ActionPlaceable", "ActionConsumable", "ActionBlueprint", "ActionClothingItem",
        "ActionEquipItem", "ActionToolAxe", "ActionFishingRod", "ActionCompass", "ActionPet", "ActionFish",
    };

    // The behaviours that need an item of their own class: on any other item they bind nothing and a Use press is lost.
    static readonly (string Action, Type Kind)[] ClassBound =
    [
        ("ActionConsumable", typeof(ItemConsumable)), ("ActionPlaceable", typeof(ItemPlaceable)), ("ActionPet", typeof(ItemPet)),
    ];

    public static List<string> Problems(IReadOnlyList<ItemDataFile> files) =>
        Problems(files, name => ItemModels.Find(name) != null);

    /// <summary>Everything wrong with the data files, read as one, given which model names exist.</summary>
    public static List<string> Problems(IReadOnlyList<ItemDataFile> files, Func<string, bool> hasModel)
    {
        ItemData data;
        try
        {
            data = ItemData.Read(files);
        }
        catch (JsonException error)
        {
            return [error.Message];
        }

        var problems = new List<string>();
        var items = data.items.GroupBy(data.FileOf)
            .SelectMany(file => file.Select((item, index) => (item, Name: $"{file.Key}: item {index} \"{item.Title}\"")))
            .ToList();
        var guids = items.Select(entry => entry.item.GUID).ToHashSet();
        var traits = data.traits.Select(trait => trait.GUID).ToHashSet();
        var sets = data.sets.Select(set => set.Title).ToHashSet();

        void Check(bool ok, string name, string problem)
        {
            if (!ok)
                problems.Add($"{name}: {problem}");
        }

        void Refers(string name, string what, IEnumerable<string> references, ISet<string> known)
        {
            foreach (var reference in references.Where(reference => !known.Contains(reference)))
                problems.Add($"{name}: {what} {reference} names nothing in the item data.");
        }

        // Items and traits are looked up by GUID alike, so one GUID names one asset across the whole file.
        var assets = items.Select(entry => (entry.item.GUID, entry.Name))
            .Concat(data.traits.Select(trait => (trait.GUID, Name: $"{data.FileOf(trait)}: trait \"{trait.Name}\"")));
        foreach (var group in assets.GroupBy(asset => asset.GUID).Where(group => group.Count() > 1))
            problems.Add($"{ItemData.Folder}: GUID {group.Key} is used by {string.Join(", ", group.Select(e => e.Name))}.");
        foreach (var group in items.GroupBy(entry => entry.item.IconTMP).Where(group => group.Count() > 1))
            problems.Add($"{ItemData.Folder}: icon name \"{group.Key}\" is used by more than one item.");

        foreach (var (item, name) in items)
        {
            Check(item.Guid != Guid.Empty, name, "has no GUID.");
            Check(item.Title != "", name, "has no title.");
            Check(item.Description.Trim() != "", name, "has no description.");
            Check(hasModel(item.ModelName), name, $"its model \"{item.ModelName}\" does not exist.");
            Check(item.IconTMP != "", name, "has no icon name for messages.");
            Check(item.StackSize is >= 1 and <= 99, name, "its stack size is not between 1 and 99.");
            // Any other layer of the body holds no item: the model would hang from a hand that does not grip it.
            Check(item.AnimationLayer is 0 or Item.OneHandedLayer or Item.TwoHandedLayer, name,
                $"its animation layer {item.AnimationLayer} is neither {Item.OneHandedLayer}, one-handed, nor {Item.TwoHandedLayer}, two-handed.");
            Check(!item.IsNft || item.Contract != NFT.Contract.None, name, "is an NFT of no collection.");
            foreach (var action in item.Actions.Where(action => !KnownActions.Contains(action)))
                problems.Add($"{name}: the action \"{action}\" is not a known behaviour.");
            Check(item.SetTitle == "" || sets.Contains(item.SetTitle), name, $"its set \"{item.SetTitle}\" does not exist.");
            foreach (var (action, kind) in ClassBound.Where(bound => item.Actions.Contains(bound.Action)))
                Check(kind.IsInstanceOfType(item), name, $"the action \"{action}\" binds only to an {kind.Name}.");
            // Only a health booster heals; words that promise it elsewhere send the player looking for a cure.
            Check(!item.Description.Contains("health", StringComparison.OrdinalIgnoreCase)
                || item is ItemConsumable { Modifier: Modifier.Type.HealthRegeneration },
                name, "its description speaks of health, which only a health booster restores.");
            Refers(name, "mint result", item.MintResultPoolGuids, guids);
            Refers(name, "trait", item.Metadata.AttributeGuids, traits);
            switch (item)
            {
                case ItemSeed seed:
                    Refers(name, "seedGrowAssetId", [seed.SeedGrowAssetId], guids);
                    break;
                case ItemFood { GrowingModelName: var growing, FullyGrownModelName: var grown }:
                    foreach (var crop in new[] { growing, grown }.Where(crop => crop != "" && !hasModel(crop)))
                        problems.Add($"{name}: its crop model \"{crop}\" does not exist.");
                    break;
                case ItemPet pet:
                    Check(hasModel(pet.PetModelName), name, $"its pet model \"{pet.PetModelName}\" does not exist.");
                    break;
                case ItemCraftingBlueprint blueprint:
                    Check(blueprint.ItemGuids.Count > 0, name, "crafts nothing.");
                    Refers(name, "crafted item", blueprint.ItemGuids, guids);
                    Refers(name, "material", blueprint.CostGuids.Select(cost => cost.Item), guids);
                    Refers(name, "blueprint to learn", blueprint.BlueprintsToLearnGuids, guids);
                    break;
            }
        }

        foreach (var set in data.sets)
        {
            var name = $"{data.FileOf(set)}: set \"{set.Title}\"";
            Check(set.ItemsBelongingGuids.Count > 0, name, "has no items.");
            Check(hasModel(set.Icon3D), name, $"its icon model \"{set.Icon3D}\" does not exist.");
        }

        foreach (var trait in data.traits)
        {
            var name = $"{data.FileOf(trait)}: trait \"{trait.Name}\"";
            Check(trait.traitCategory == NFTTrait.TraitCategory.Variant
                || float.TryParse(trait.traitValueInGame, NumberStyles.Float, CultureInfo.InvariantCulture, out _),
                name, $"its value \"{trait.traitValueInGame}\" is not a number.");
        }

        foreach (var entry in data.nftIds)
            Refers($"{data.FileOf(entry)}: NFT id \"{entry.id}\"", "item", [entry.assetGUID], guids);

        return problems;
    }
}
