using System.Text.Json.Serialization;

namespace Lumora.Game.Players;

/// <summary>One wearable piece of an outfit, as the wardrobe lists it.</summary>
public sealed class CustomizationPieceAsset
{
    /// <summary>Unique in the catalogue and used in outfit hashes, so it holds no "-". Compared exactly.</summary>
    public string Id { get; init; } = "";

    public string DisplayName { get; init; } = "";
    public CustomizationPieceType CustomizationPieceType { get; init; }

    /// <summary>What the slot shows; without one the slot shows nothing. Content supplies it, never a data file.</summary>
    [JsonIgnore]
    public PieceMesh? Mesh { get; init; }

    /// <summary>Without one the slot keeps the material it has.</summary>
    [JsonIgnore]
    public Material? Material { get; init; }

    [JsonIgnore]
    public Texture? Icon { get; init; }

    /// <summary>Skipped while the creation scene cycles through the slot.</summary>
    public bool Hidden { get; init; }

    public override string ToString() => Id;
}
