namespace Lumora.Game.Players;

/// <summary>One wearable piece of an outfit, as the wardrobe lists it.</summary>
public sealed class CustomizationPieceAsset
{
    /// <summary>Unique in the catalogue and used in outfit hashes, so it holds no "-".</summary>
    public string Id { get; init; } = "";

    public string DisplayName { get; init; } = "";
    public CustomizationPieceType CustomizationPieceType { get; init; }
    public bool Hidden { get; init; }
}
