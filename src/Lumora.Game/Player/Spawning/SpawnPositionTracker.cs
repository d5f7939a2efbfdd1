/*
 * Keeps a current spawn point for the player and saves it when it has changed. Setup seeds the
 * point from the default one and clears isInitialized, so Initialize has to come after Setup for
 * Update to do anything. From then on Update runs two clocks: one has CheckClosestSpawnPoint
 * refresh currentSpawnPoint, the other has SaveFiles write its position through SaveManager.
 */
using Lumora.Game.GameCore;

namespace Lumora.Game.Players;

/// <summary>
/// Remembers the spawn point nearest to the player, checking every few seconds and saving it now and then. A level
/// sets it up; nothing yet hands it a player to follow, so after the setup it rests.
/// </summary>
public sealed class SpawnPositionTracker : Singleton<SpawnPositionTracker>
{
    Node? _playerTransform;
    readonly float _updateInterval = 2;
    float _time;
    float _saveTime;

    public Node? currentSpawnPoint;
    public Node? lastSavedSpawnPoint;
    public bool isInitialized;
    public Node? playerDefaultSpawnPoint;
    public Node? playerSpawnPointHouse;
    public Node? playerSpawnPointPortal;
    public Node? playerSpawnPointHatch;
    public Node[] playerSpawnPoints = [];
    public float playerPositionSaveInterval = 10;

    public void Setup()
    {
        isInitialized = false;
        if (playerDefaultSpawnPoint != null)
            currentSpawnPoint = CheckClosestPointFrom(playerDefaultSpawnPoint.Position);
    }

    public void Initialize(Node player)
    {
        _playerTransform = player;
        isInitialized = true;
    }

    /// <summary>The listed point nearest to a position; of two as near, the earlier.</summary>
    public Node? CheckClosestPointFrom(Vector3 position)
    {
        // Any finite distance beats infinity, so null comes back only when no point qualifies, as
        // with an empty list. Squared distances rank the points just as true ones would.
        Node? closest = null;
        var best = float.PositiveInfinity;
        foreach (var point in playerSpawnPoints)
        {
            var distance = Vector3.DistanceSquared(point.Position, position);
            if (distance < best)
                (closest, best) = (point, distance);
        }
        return closest;
    }

    public void CheckClosestSpawnPoint()
    {
        // Without a live reference this check only fetches the character; the point itself is
        // chosen at the next check.
        if (_playerTransform == null)
        {
            _playerTransform = CharacterManager.Instance.IfAlive()?.PlayerCharacterTransform;
            return;
        }

        // Three scenes have one fixed point whatever the player's position; if that point is
        // unset, the result is null and SaveFiles skips it.
        currentSpawnPoint = SceneDirector.Active.Name switch
        {
            "HouseScene" => playerSpawnPointHouse,
            "ParkourEventScene" => playerSpawnPointHatch,
            "VudadirLandScene" => playerSpawnPointPortal,
            _ => CheckClosestPointFrom(_playerTransform.Position),
        };
    }

    public void SaveFiles()
    {
        // Cleared before the early return, so an unchanged point also waits a full interval before
        // the next look.
        _saveTime = 0;
        if (currentSpawnPoint == null || currentSpawnPoint == lastSavedSpawnPoint)
            return;

        lastSavedSpawnPoint = currentSpawnPoint;
        SaveManager.Instance.IfAlive()?.Save(SaveManager.Keys.PlayerSpawnPosition,
            new PositionData(currentSpawnPoint.Position));
    }

    protected override void Update()
    {
        if (!isInitialized)
            return;

        _time += Time.Delta;
        _saveTime += Time.Delta;
        // The clock restarts from zero and drops the excess: with frames of 0.3 s the check comes
        // every 2.1 s.
        if (_time > _updateInterval)
        {
            CheckClosestSpawnPoint();
            _time = 0;
        }
        if (_saveTime > playerPositionSaveInterval)
            SaveFiles();
    }
}
