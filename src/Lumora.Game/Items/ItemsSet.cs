namespace Lumora.Game.Items;

/// <summary>A furniture set, whose pieces together give a bonus.</summary>
public sealed class ItemsSet
{
    public string Title { get; init; } = "";

    /// <summary>The name of the model whose render is the set's badge.</summary>
    public string Icon3D { get; init; } = "";

    [System.Text.Json.Serialization.JsonIgnore]
    public Texture? Icon { get; internal set; }

    public Color IconColor { get; init; } = Color.White;
    public Protocol.Rarity Rarity { get; init; } = Protocol.Rarity.Epic;
    public string Description { get; init; } = "";

    /// <summary>How many different pieces each bonus tier of a house needs, one a tier.</summary>
    public IReadOnlyList<uint> AmountsNeededForActivation { get; init; } = [];

    /// <summary>The GUIDs of the items that name this set, refreshed whenever the catalogue is read.</summary>
    [System.Text.Json.Serialization.JsonIgnore]
    public IReadOnlyList<string> ItemsBelongingGuids { get; internal set; } = [];
}
