using Lumora.Game.GameCore;

namespace Lumora.Game.Items;

/// <summary>The client's copy of the player's inventories.</summary>
public sealed class InventoryManager : Manager<InventoryManager>
{
    public override void Initialize() { }
}
