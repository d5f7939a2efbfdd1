/*
 * Copies the player's x and z to its node on each update, once a spawn event or a direct
 * Initialize call has supplied the player's node.
 */
using Lumora.Game.GameCore;

namespace Lumora.Game.Players;

/// <summary>Keeps its node under or beside the local player, at a fixed height or one relative to theirs.</summary>
public sealed class PlayerFollowObject : Component
{
    public float yPosition = -0.2f;
    public bool yPositionPlayerFollow;
    Node? _player;
    float _playerPosX;
    float _playerPosY;
    float _playerPosZ;
    public bool initialized;

    public void TryInitialize(object? payload)
    {
        if (CharacterManager.Instance.IfAlive()?.GetPlayerCharacterTransform() is { IsAlive: true } player)
            Initialize(player);
    }

    public void Initialize(Node player) => (_player, initialized) = (player, true);

    protected override void OnCreate() => EventManager.StartListening(Events.PhotonFusionPlayerSpawned, TryInitialize);

    protected override void Update()
    {
        // The flag stays true after the player's node is gone, so both are checked; without a
        // player this node stays put.
        if (!initialized || !_player.Exists())
            return;

        var at = _player.Position;
        (_playerPosX, _playerPosY, _playerPosZ) = (at.X, at.Y + yPosition, at.Z);
        // With yPosition at -0.2 and the player at height 3, this gives 2.8 when
        // yPositionPlayerFollow is set and -0.2 otherwise.
        Node.Position = new Vector3(_playerPosX, yPositionPlayerFollow ? _playerPosY : yPosition, _playerPosZ);
    }

    protected override void OnDestroy() =>
        EventManager.StopListening(Events.PhotonFusionPlayerSpawned, TryInitialize);
}
