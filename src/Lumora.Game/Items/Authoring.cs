using System.Text.Json;
using System.Text.Json.Serialization;

namespace Lumora.Game.Items;

// Designers' tools that run only while an asset is edited; the game never calls them.

/// <summary>One row of a designer's spreadsheet export.</summary>
public sealed record SheetEntry(string Model, string Title);

/// <summary>Reads a spreadsheet export into rows, sorted by model.</summary>
public sealed class CustomParser
{
    public bool parse { get; set; }
    public List<SheetEntry> objects { get; set; } = [];
    public string json { get; set; } = "";

    public void OnValidate()
    {
        if (parse)
        {
            objects = JsonSerializer.Deserialize<List<SheetEntry>>(json) ?? [];
            parse = false;
        }

        objects = [.. objects.OrderByDescending(entry => entry.Model, StringComparer.Ordinal)
            .Select(entry => entry with { Model = entry.Model.ToLowerInvariant() })];
    }
}

/// <summary>A loot box with a redeem code and what it gives.</summary>
public sealed class LootboxScriptableObject
{
    [JsonPropertyName("redeemCode")]
    public string redeemCode { get; set; } = "REPLACE-ME";

    [JsonIgnore]
    public List<Item> lootboxItems { get; set; } = [];

    [JsonPropertyName("items")]
    public List<string> items { get; set; } = [];

    public void GetLootboxItemsAsJsonArray() => items = [.. lootboxItems.Select(item => item.GUID)];
}

/// <summary>Every loot box, written out as one document for the backend.</summary>
public sealed class LootboxContainerScriptableObject
{
    public List<LootboxScriptableObject> lootboxes { get; set; } = [];
    public string json { get; set; } = "";

    public void OnValidate()
    {
        foreach (var lootbox in lootboxes)
            lootbox.GetLootboxItemsAsJsonArray();
        json = JsonSerializer.Serialize(lootboxes);
    }
}
