using Lumora.Game.GameCore;

namespace Lumora.Game.Building;

/// <summary>The cell that the player targets on the grid, and the turn that a placement takes.</summary>
public sealed class PlayerInteractionHandler : Singleton<PlayerInteractionHandler>
{
    /// <summary>Degrees about the vertical axis, grown a quarter turn a press and never wrapped.</summary>
    public int Rotation { get; set; }

    public Vector3Int CurrentPos { get; set; }

    /// <summary>The local player's character, from which the targeted cell is found.</summary>
    public Node? player;

    public void Initialize(Node playerTransform) => player = playerTransform;
}
