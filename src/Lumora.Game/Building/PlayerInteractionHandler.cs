using Lumora.Game.GameCore;

namespace Lumora.Game.Building;

/// <summary>The grid interaction of the local player: what stands on the cell in front of its character.</summary>
public sealed class PlayerInteractionHandler : Singleton<PlayerInteractionHandler>
{
    /// <summary>The local player's character, from which the targeted cell is found.</summary>
    public Node? player;

    public void Initialize(Node playerTransform) => player = playerTransform;
}
