using Lumora.Game.Building;
using Lumora.Game.World;

namespace Lumora.Game.Items;

/// <summary>
/// A storage chest on the player's island grid. Its content lives on the backend, in one inventory of type storage
/// for each chest, keyed by the chest's grid object id.
/// </summary>
public class InteractableStorageScript : Interactable
{
    /// <summary>The number of local slots that the chest assumes.</summary>
    public uint storageSize { get; init; } = 10;

    /// <summary>The animator bool that is true while the chest is open.</summary>
    public string animatorBoolToUse { get; init; } = "isOpen";

    /// <summary>The chest's own placed grid object.</summary>
    public GridObjectInfo? gridObjectInfo { get; set; }
}
