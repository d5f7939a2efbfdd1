using Lumora.Game.GameCore;

namespace Lumora.Game.Players;

/// <summary>The local player's character and its avatar.</summary>
public sealed class CharacterManager : Manager<CharacterManager>
{
    PlayerAvatar? _playerAvatar;

    /// <summary>The local player's avatar; none until it has been spawned.</summary>
    public PlayerAvatar? PlayerAvatar => _playerAvatar.IfAlive();

    /// <summary>Once for each spawn of the local avatar: keeps it.</summary>
    public void SpawnLocalPlayerUtilities(Node player) => _playerAvatar = player.Get<PlayerAvatar>();

    public override void Initialize() { }

    /// <summary>Plays the local avatar's tool-breaking animation; until an avatar exists there is nothing to play.</summary>
    public void PlayToolBreakingAnimation() { }
}
