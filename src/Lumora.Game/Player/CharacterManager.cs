using Lumora.Game.GameCore;

namespace Lumora.Game.Players;

/// <summary>The local player's character and its avatar.</summary>
public sealed class CharacterManager : Manager<CharacterManager>
{
    Node? _playerCharacterTransform;

    /// <summary>The floor under the sea that follows the local player.</summary>
    public Template? playerFollowSeabedPrefab;

    /// <summary>Local-only companions that travel with the player.</summary>
    public Template? localPlayerUtilitiesPrefab;

    /// <summary>The cameras that look at the local player from in front.</summary>
    public Template? localPlayerCameraPrefab;

    public PlayerAvatar? PlayerAvatar { get; private set; }

    public override void Initialize() { }

    public Node? GetPlayerCharacterTransform() => _playerCharacterTransform;

    /// <summary>Brings the local player's companions along, once for each spawn of the local avatar.</summary>
    public void SpawnLocalPlayerUtilities(Node player)
    {
        _playerCharacterTransform = player;
        PlayerAvatar = player.Get<PlayerAvatar>();
        playerFollowSeabedPrefab?.Instantiate(Vector3.Zero, Quaternion.Identity);
        var utilities = localPlayerUtilitiesPrefab?.Instantiate(Vector3.Zero, Quaternion.Identity);
        if (localPlayerCameraPrefab != null)
        {
            var cameras = localPlayerCameraPrefab.Instantiate(player.FindDescendant("PlayerCharacter") ?? player);
            cameras.LocalPosition = new Vector3(0, 1, 2);
            cameras.LocalRotation = Quaternion.Euler(0, 180, 0);
        }
        if (utilities != null)
        {
            utilities.SetParent(player);
            utilities.LocalPosition = Vector3.Zero;
        }
    }

    /// <summary>Plays the local avatar's tool-breaking animation; until an avatar exists there is nothing to play.</summary>
    public void PlayToolBreakingAnimation() { }
}
