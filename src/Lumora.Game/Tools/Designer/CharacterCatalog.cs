using Lumora.Game.Players;

namespace Lumora.Game.Tools;

/// <summary>The finished outfits that the designer has saved: the townsfolk's, the default player's.</summary>
public sealed class CharacterCatalog
{
    public List<CharacterCustomizationAsset?> Characters { get; init; } = [];

    /// <summary>Whether the name cannot be given to a new outfit: it is empty, or one bears it.</summary>
    public bool CheckExistingAsset(string? assetName)
    {
        Characters.RemoveAll(asset => asset == null);
        return string.IsNullOrEmpty(assetName) || Characters.Any(asset => asset!.Name == assetName);
    }
}
