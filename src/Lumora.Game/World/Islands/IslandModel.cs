using System.Text.Json.Serialization;
using Lumora.Protocol;

namespace Lumora.Game.World;

/// <summary>The island record: the fields of the island reply that describe the island itself.</summary>
public sealed class IslandModel
{
    public string? Id { get; set; }
    public string? Name { get; set; }
    public DateTime CreatedAt { get; set; }
    public DateTime UpdatedAt { get; set; }

    /// <summary>The island's public number, shown as "#" and the number.</summary>
    public int IslandIndex { get; set; }

    /// <summary>The biome as the backend numbers it.</summary>
    [JsonPropertyName("biome")]
    public int BiomeIndex { get; set; }

    [JsonIgnore]
    public BiomeType Biome
    {
        get => (BiomeType)BiomeIndex;
        set => BiomeIndex = (int)value;
    }

    /// <summary>The id of the layout that the island was made from.</summary>
    public string? Template { get; set; }
}
