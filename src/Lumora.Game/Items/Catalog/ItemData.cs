using System.Text.Json;
using System.Text.Json.Serialization;
using Lumora.Game.Economy;

namespace Lumora.Game.Items;

/// <summary>
/// The item data file as read: the items in their classes, the furniture sets, the NFT traits and the NFT id table,
/// with the references among them linked. Models and pictures are linked by whoever supplies them.
/// </summary>
public sealed class ItemData
{
    /// <summary>The file's name, as its errors name it.</summary>
    public const string FileName = "data/items.json";

    static readonly JsonSerializerOptions Options = new()
    {
        PropertyNamingPolicy = new FileNames(),
        PropertyNameCaseInsensitive = false,
        AllowOutOfOrderMetadataProperties = true,
        IncludeFields = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        Converters = { new JsonStringEnumConverter(allowIntegerValues: false) },
        TypeInfoResolver = new System.Text.Json.Serialization.Metadata.DefaultJsonTypeInfoResolver
        {
            Modifiers = { ItemClasses.Describe },
        },
    };

    public IReadOnlyList<Item> items { get; init; } = [];
    public IReadOnlyList<ItemsSet> sets { get; init; } = [];
    public IReadOnlyList<NFTTrait> traits { get; init; } = [];
    public IReadOnlyList<NFTIdAndGUID> nftIds { get; init; } = [];

    /// <summary>Reads and links a file's text. A malformed file fails with the place of its fault.</summary>
    public static ItemData Read(string json)
    {
        var data = JsonSerializer.Deserialize<ItemData>(json, Options)
            ?? throw new JsonException($"{FileName} holds no catalogue.");
        data.Link();
        return data;
    }

    public Item? Find(string guid) => items.FirstOrDefault(item => item.GUID == guid);

    /// <summary>Gives every item, crop, pet and set its model and picture, by the names the file gives them.</summary>
    public void LinkArt(Func<string, Template?> models, Func<string, Texture?> icons)
    {
        foreach (var item in items)
        {
            item.Model3D = models(item.ModelName);
            item.Icon = icons(item.ModelName);
            switch (item)
            {
                case ItemFood food:
                    food.PrefabGrowing = models(food.GrowingModelName);
                    food.PrefabFullyGrown = models(food.FullyGrownModelName);
                    break;
                case ItemPet pet:
                    pet.Pet3D = models(pet.PetModelName);
                    break;
            }
        }

        foreach (var set in sets)
            set.Icon = icons(set.Icon3D);
    }

    void Link()
    {
        var byGuid = items.GroupBy(item => item.GUID).ToDictionary(group => group.Key, group => group.First());
        var traitsByGuid = traits.GroupBy(trait => trait.GUID).ToDictionary(group => group.Key, group => group.First());
        var setsByTitle = sets.GroupBy(set => set.Title).ToDictionary(group => group.Key, group => group.First());

        foreach (var item in items)
        {
            item.SetSetup = setsByTitle.GetValueOrDefault(item.SetTitle);
            item.MintResultPool = [.. Known(item.MintResultPoolGuids, byGuid)];
            item.Metadata.Attributes = [.. Known(item.Metadata.AttributeGuids, traitsByGuid)];
            switch (item)
            {
                case ItemSeed seed:
                    seed.SeedGrowAsset = byGuid.GetValueOrDefault(seed.SeedGrowAssetId);
                    break;
                case ItemCraftingBlueprint blueprint:
                    blueprint.Items = [.. Known(blueprint.ItemGuids, byGuid)];
                    blueprint.Cost = [.. blueprint.CostGuids
                        .Where(cost => byGuid.ContainsKey(cost.Item))
                        .Select(cost => (byGuid[cost.Item], cost.Amount))];
                    blueprint.BlueprintsToLearn =
                        [.. Known(blueprint.BlueprintsToLearnGuids, byGuid).OfType<ItemCraftingBlueprint>()];
                    break;
            }
        }

        foreach (var set in sets)
            set.ItemsBelongingGuids = [.. items.Where(item => item.SetSetup == set).Select(item => item.GUID)];
    }

    // The file's keys are the fields' names in camel case. An asset's GUID is read from "guid" into its text form;
    // the structured form is derived from it and would otherwise claim the same key.
    sealed class FileNames : JsonNamingPolicy
    {
        public override string ConvertName(string name) =>
            name == nameof(Item.Guid) ? "(derived guid)" : CamelCase.ConvertName(name);
    }

    static IEnumerable<T> Known<T>(IEnumerable<string> guids, Dictionary<string, T> table) =>
        guids.Where(table.ContainsKey).Select(guid => table[guid]);
}
