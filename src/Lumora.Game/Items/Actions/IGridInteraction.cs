using Lumora.Game.Activities.Combat;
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

/// <summary>A struck object: trees, rocks, enemies and breakables answer a hit.</summary>
public interface IDamageReceiver
{
    void Damage(DamagePayload payload);
}

/// <summary>A vine that a scythe cuts; its loot comes from the backend.</summary>
public sealed class CuttableBush : Component;

/// <summary>A resource spawn point as a swing meets it: off the grid unless its node also carries grid object info.</summary>
public interface IResourceSpawnPoint
{
    ItemTool.Type requiredToolType { get; }
}

/// <summary>The grade of tool that a resource asks for.</summary>
public interface IToolRequirement
{
    Protocol.Rarity requiredRarity { get; }
    ItemTool.Type requiredToolType { get; }
    bool IsToolMatched(Item item);
}
