using Lumora.Game.GameCore;

namespace Lumora.Game.Items;

/// <summary>Runs the refinement queues of the crafting stations.</summary>
public sealed class CraftingManager : Manager<CraftingManager>
{
    public override void Initialize() { }
}
