using System.Text.Json;

namespace Lumora.Server.Crafting;

/// <summary>What the server reads of a blueprint: what it makes, from what, and whether everyone knows it.</summary>
sealed record BlueprintInfo
{
    public string Guid { get; init; } = "";
    public string Title { get; init; } = "";

    /// <summary>The possible results; one is drawn for each craft.</summary>
    public List<string> Items { get; init; } = [];

    public List<Material> Cost { get; init; } = [];
    public int ItemCountToReceive { get; init; } = 1;
    public List<string> BlueprintsToLearn { get; init; } = [];

    /// <summary>Known to every player from the start, without a blueprint item.</summary>
    public bool Starter { get; init; }

    public sealed record Material(string Item, int Amount);
}

/// <summary>The blueprints among the item files of data/items, by GUID.</summary>
sealed class Blueprints(IReadOnlyDictionary<string, BlueprintInfo> blueprints)
{
    const string BlueprintClass = "ItemCraftingBlueprint";

    public static Blueprints Empty { get; } = new(new Dictionary<string, BlueprintInfo>());

    public BlueprintInfo? Find(string guid) => blueprints.GetValueOrDefault(guid);

    public IEnumerable<BlueprintInfo> Starters => blueprints.Values.Where(blueprint => blueprint.Starter);

    public IEnumerable<BlueprintInfo> All => blueprints.Values;

    public static Blueprints Load(string content)
    {
        var folder = Path.Combine(content, Items.Catalog.Folder);
        if (!Directory.Exists(folder))
            return Empty;

        var found = new Dictionary<string, BlueprintInfo>(StringComparer.Ordinal);
        foreach (var file in ContentFiles.In(folder))
        {
            using var document = JsonDocument.Parse(File.ReadAllText(file));
            if (!document.RootElement.TryGetProperty("items", out var items))
                continue;
            foreach (var item in items.EnumerateArray())
            {
                if (item.TryGetProperty("class", out var kind) && kind.GetString() == BlueprintClass
                    && item.Deserialize<BlueprintInfo>(ContentFiles.Options) is { Guid.Length: > 0 } blueprint)
                    found.TryAdd(blueprint.Guid, blueprint);
            }
        }
        return new Blueprints(found);
    }
}
