using Lumora.Game.GameCore;

namespace Lumora.Game.Players;

/// <summary>The local player's character and its avatar.</summary>
public sealed class CharacterManager : Manager<CharacterManager>
{
    public override void Initialize() { }

    /// <summary>The local avatar's node, once there is one.</summary>
    public Node? PlayerCharacterTransform { get; set; }

    /// <summary>Plays the local avatar's tool-breaking animation; until an avatar exists there is nothing to play.</summary>
    public void PlayToolBreakingAnimation() { }
}
