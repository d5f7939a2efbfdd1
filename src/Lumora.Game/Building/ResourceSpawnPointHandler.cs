using Lumora.Game.Items;

namespace Lumora.Game.Building;

/// <summary>
/// A spot where a resource grows and is gathered. Using an item on its cell reads the spot's state from the backend
/// and asks it to collect, cultivate or plant; each of those runs on its own.
/// </summary>
public class ResourceSpawnPointHandler : Component
{
    /// <summary>The fixed id of a spot placed in a scene; none on a spot of the grid.</summary>
    public string? ResourceSpawnPointId { get; set; }

    public virtual void TryCollect(string interactingUserId, Item? equippedItem, float animatorSpeedMultiplier) { }

    public virtual void Cultivate(string interactingUserId, Item equippedItem) { }

    public virtual void PlantAsset(Item seed, string? inventoryItemId) { }
}
