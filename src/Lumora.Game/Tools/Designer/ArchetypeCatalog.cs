namespace Lumora.Game.Tools;

/// <summary>The archetypes that the designer has saved.</summary>
public sealed class ArchetypeCatalog
{
    public List<ArchetypeAsset?> Archetypes { get; init; } = [];

    /// <summary>Whether the name cannot be given to a new archetype: it is empty, or one bears it.</summary>
    public bool CheckExistingAsset(string? assetName)
    {
        Archetypes.RemoveAll(asset => asset == null);
        return string.IsNullOrEmpty(assetName) || Archetypes.Any(asset => asset!.ArchetypeName == assetName);
    }
}
