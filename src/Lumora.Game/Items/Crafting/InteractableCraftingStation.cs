using Lumora.Game.World;

namespace Lumora.Game.Items;

/// <summary>
/// A crafting station in the world: a workshop table, a juice bar, a sawmill, a furnace, a cooking station or the
/// totem station, where the player works through the queue of its kind.
/// </summary>
public sealed class InteractableCraftingStation : Interactable
{
    /// <summary>Which queue this station works.</summary>
    public RefinementStation stationType { get; init; } = RefinementStation.Workshop;

    public RefinementStation StationType => stationType;
}
