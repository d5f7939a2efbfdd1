using System.Text.Json.Serialization;

namespace Lumora.Game.Items;

/// <summary>A blueprint: what a station crafts from which materials, and in how long.</summary>
public class ItemCraftingBlueprint : Item
{
    public ItemCraftingBlueprint() => ItemType = Type.Blueprint;

    /// <summary>The GUIDs of the possible results; the first decides how the blueprint is shown.</summary>
    [JsonPropertyName("items")]
    public IReadOnlyList<string> ItemGuids { get; init; } = [];

    [JsonIgnore]
    public IReadOnlyList<Item> Items { get; internal set; } = [];

    /// <summary>The materials, by GUID and amount, in order.</summary>
    [JsonPropertyName("cost")]
    public IReadOnlyList<CostEntry> CostGuids { get; init; } = [];

    [JsonIgnore]
    public IReadOnlyList<(Item Item, uint Amount)> Cost { get; internal set; } = [];

    public Duration BuildDuration { get; init; } = new();

    [JsonPropertyName("blueprintsToLearn")]
    public IReadOnlyList<string> BlueprintsToLearnGuids { get; init; } = [];

    [JsonIgnore]
    public IReadOnlyList<ItemCraftingBlueprint> BlueprintsToLearn { get; internal set; } = [];

    public RefinementStation TargetRefinementStation { get; init; } = RefinementStation.None;
    public Levels RequiredRefinementStationLevel { get; init; }
    public int ItemCountToReceive { get; init; } = 1;

    /// <summary>Known to every player from the start; the server reads the same mark.</summary>
    public bool Starter { get; init; }

    public double BuildSeconds => BuildDuration.TotalSeconds;

    /// <summary>One of the possible results, each as likely as the others.</summary>
    public Item? GetRandomItem() => Items.Count == 0 ? null : Items[Chance.Range(0, Items.Count)];

    /// <summary>One material of a blueprint as authored.</summary>
    public sealed record CostEntry(string Item, uint Amount);
}

/// <summary>A span of hours, minutes and seconds, as authored.</summary>
public sealed record Duration
{
    public uint Hours { get; init; }
    public uint Minutes { get; init; }
    public uint Seconds { get; init; }

    public double TotalSeconds => Hours * 3600.0 + Minutes * 60.0 + Seconds;
}
