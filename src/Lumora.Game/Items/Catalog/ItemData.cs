using System.Text.Json;
using System.Text.Json.Serialization;
using Lumora.Game.Economy;

namespace Lumora.Game.Items;

/// <summary>One file of the item data, under the name by which its errors name it.</summary>
public sealed record ItemDataFile(string Name, string Text);

/// <summary>
/// The item data as read: the items in their classes, the furniture sets, the NFT traits and the NFT id table, with
/// the references among them linked. They lie in several files of one folder, one for each kind of thing, which read
/// as one list; a reference may cross from one file to another. Models and pictures are linked by whoever supplies
/// them.
/// </summary>
public sealed class ItemData
{
    /// <summary>The folder of the files, as their errors name it.</summary>
    public const string Folder = "data/items";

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

    readonly Dictionary<object, string> _files = new(ReferenceEqualityComparer.Instance);

    public IReadOnlyList<Item> items { get; init; } = [];
    public IReadOnlyList<ItemsSet> sets { get; init; } = [];
    public IReadOnlyList<NFTTrait> traits { get; init; } = [];
    public IReadOnlyList<NFTIdAndGUID> nftIds { get; init; } = [];

    /// <summary>Reads and links the files as one. A malformed file fails with its name and the place of its fault.</summary>
    public static ItemData Read(IEnumerable<ItemDataFile> files)
    {
        var parts = files.Select(file => (file.Name, Data: ReadUnlinked(file))).ToList();
        var data = new ItemData
        {
            items = [.. parts.SelectMany(part => part.Data.items)],
            sets = [.. parts.SelectMany(part => part.Data.sets)],
            traits = [.. parts.SelectMany(part => part.Data.traits)],
            nftIds = [.. parts.SelectMany(part => part.Data.nftIds)],
        };
        foreach (var (name, part) in parts)
        {
            foreach (var entry in part.items.Concat<object>(part.sets).Concat(part.traits).Concat(part.nftIds))
                data._files[entry] = name;
        }
        data.Link();
        return data;
    }

    /// <summary>Reads and links the text of a single file.</summary>
    public static ItemData Read(string json) => Read([new ItemDataFile(Folder + "/items.json", json)]);

    /// <summary>One file's entries as they stand, their references to other files not yet followed.</summary>
    static ItemData ReadUnlinked(ItemDataFile file)
    {
        try
        {
            return JsonSerializer.Deserialize<ItemData>(file.Text, Options)
                ?? throw new JsonException("It holds no catalogue.");
        }
        catch (JsonException error)
        {
            throw new JsonException($"{file.Name}: {error.Message}", error);
        }
    }

    /// <summary>The name of the file that holds an item, set, trait or NFT id entry.</summary>
    public string FileOf(object entry) => _files.GetValueOrDefault(entry, Folder);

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
                case ItemShip ship:
                    ship.ShipPrefab = models(ship.ShipPrefabName);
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
            ItemActions.Bind(item);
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
