namespace Lumora.Game.Tools;

/// <summary>Where the designer names the model that outfit pieces are cut from, and the catalogue that they go in.</summary>
public sealed class CustomizationPieceAssetGenerator : Component
{
    public Node? Fbx { get; set; }
    public string CatalogName { get; set; } = "New Catalog";
}
