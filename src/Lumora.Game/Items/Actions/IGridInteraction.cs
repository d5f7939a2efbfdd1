using Lumora.Game.Building;

namespace Lumora.Game.Items;

/// <summary>
/// What the item actions ask of the grid's interaction handler: work the targeted cell, work a spawn point off the
/// grid, place, and remove. The handler of the island's grid answers it.
/// </summary>
public interface IGridInteraction
{
    /// <summary>The player's character, from which the sphere in front of a swing is found.</summary>
    Node? Player { get; }

    /// <summary>The cell that a placement takes.</summary>
    Vector3Int TargetCell { get; }

    Task InteractWithCurrentPosition(Item item);

    /// <summary>Whether the item was used on the spawn point.</summary>
    Task<bool> InteractWithResourceSpawnPoint(Node spawnPoint, string? gridObjectId, Item item);

    void HandleItemUse(Item item, bool used);

    void SetupGhost(GridObjectAsset? asset);

    bool IsPositionPlaceable(Vector3Int cell, Vector3Int size, GridObjectAsset.ObjectCategory adjacency);

    bool IsPositionBuildable(Vector3Int cell, Vector3Int size, GridObjectAsset.ObjectCategory adjacency);

    void Rotate();

    void RemoveAssetAtCurrentPosition();
}
