using Lumora.Game.GameCore;

namespace Lumora.Game.Players;

/// <summary>
/// The local player's character: its node and avatar, replaced at every spawn, the companions that only this client
/// gives it (camera rig, seabed, utilities), and the outfit that every player's character starts from.
/// </summary>
public sealed class CharacterManager : Manager<CharacterManager>
{
    /// <summary>Where the camera rig hangs under the character: behind it at shoulder height, turned to face it.</summary>
    public static readonly Vector3 CameraRigOffset = new(0, 1, 2);

    Node? _playerCharacterTransform;
    PlayerAvatar? _playerAvatar;

    public delegate void PlayerSpawnedEvent(Node player);

    /// <summary>Nothing raises it, so nothing need be kept for it.</summary>
    public static event PlayerSpawnedEvent? OnPlayerSpawned
    {
        add { }
        remove { }
    }

    public Template? playerFollowSeabedPrefab;
    public Template? localPlayerUtilitiesPrefab;
    public Template? localPlayerCameraPrefab;

    /// <summary>What a player wears whose record holds no outfit.</summary>
    public CharacterCustomizationAsset? DefaultPlayerOutfit { get; set; }

    public CharacterCustomizationAsset? GetPlayerOutfit() => DefaultPlayerOutfit;

    public Node? PlayerCharacterTransform => _playerCharacterTransform.IfAlive();
    public PlayerAvatar? PlayerAvatar => _playerAvatar.IfAlive();

    public override void Initialize() { }

    /// <summary>Once for each spawn of the local avatar: keeps it, and gives it what only this client needs.</summary>
    public void SpawnLocalPlayerUtilities(Node player)
    {
        _playerCharacterTransform = player;
        _playerAvatar = player.Get<PlayerAvatar>();
        playerFollowSeabedPrefab?.Instantiate(Vector3.Zero, Quaternion.Identity);
        var utilities = localPlayerUtilitiesPrefab?.Instantiate(Vector3.Zero, Quaternion.Identity);

        var visual = player.FindDescendant(PlayerAvatar.CharacterChild) ?? player;
        if (localPlayerCameraPrefab?.Instantiate(visual) is { } rig)
            (rig.LocalPosition, rig.LocalRotation) = (CameraRigOffset, Quaternion.Euler(0, 180, 0));

        if (utilities != null)
        {
            utilities.SetParent(player);
            utilities.LocalPosition = Vector3.Zero;
        }
    }

    public Node? GetPlayerCharacterTransform() => PlayerCharacterTransform;

    /// <summary>The movement of the local player's character, on its node or above it.</summary>
    public PlayerSimpleKCC? PlayerMovement => PlayerCharacterTransform?.GetInParents<PlayerSimpleKCC>();

    public Node? GetEyeLevelPivot() => PlayerAvatar?.FishingRodRayOrigin;

    public Node GetFishingRodLineOrigin() => PlayerAvatar?.FishingRodLineOrigin
        ?? throw new InvalidOperationException("There is no local avatar with a fishing line origin.");

    public void PlayToolBreakingAnimation() => PlayerAvatar?.PlayToolBreakingAnimation();
}
