using Lumora.Game.GameCore;

namespace Lumora.Game.Players;

/// <summary>The local player's character and its avatar.</summary>
public sealed class CharacterManager : Manager<CharacterManager>
{
    public override void Initialize() { }

    /// <summary>Once for each spawn of the local avatar: gives it what only this client needs.</summary>
    public void SpawnLocalPlayerUtilities(Node player) { }

    /// <summary>Plays the local avatar's tool-breaking animation; until an avatar exists there is nothing to play.</summary>
    public void PlayToolBreakingAnimation() { }
}
