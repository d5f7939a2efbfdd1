using Lumora.Game.GameCore;
using Lumora.Game.Players;
using Lumora.Game.UI;

namespace Lumora.Game.World;

/// <summary>
/// A place's description of itself: where the local player appears, the points near which they may appear again,
/// and whether a "Welcome to" notice greets them.
/// </summary>
public sealed class LevelSettings : Singleton<LevelSettings>
{
    /// <summary>The active spawn point follows the avatar at this many frames' delay at most.</summary>
    const int FramesPerUpdate = 500;

    public SceneLoaderManager.GameScene scene;
    public string levelTitle = "";
    public bool showWelcomeMessage;
    public bool AutoHideLoadingOverlay = true;
    public PlayerSpawnPoint? playerDefaultSpawnPoint;
    public Node? taskParent;

    PlayerSpawnPoint[]? proximitySpawnPoints;
    PlayerSpawnPoint? activeSpawnPoint;

    /// <summary>The point in use: the nearest to the avatar once it exists, not necessarily the authored default.</summary>
    public PlayerSpawnPoint? PlayerDefaultSpawnPoint => activeSpawnPoint;

    public PlayerSpawnPoint? ActiveSpawnPoint => activeSpawnPoint;

    public IReadOnlyList<PlayerSpawnPoint>? ProximitySpawnPoints => proximitySpawnPoints;

    public PlayerSpawnPoint? GetActiveSpawnPoint() => activeSpawnPoint;

    protected override void OnStart()
    {
        activeSpawnPoint = playerDefaultSpawnPoint;
        proximitySpawnPoints = [.. Node.GetAllInChildren<PlayerSpawnPoint>().Where(point => point.IsActiveAndEnabled)];
        AnalyticsManager.Instance.IfAlive()?.SendEvent("LevelLoaded", "", "");
        if (showWelcomeMessage)
            UIManager.Instance.IfAlive()?.ShowFullScreenNotification(levelTitle, "Welcome to");
        UpdateProximitySpawnPoints();
        HandOverCompassTargets();
    }

    /// <summary>The compass reads the level's targets, and where the player arrived, from its task-icon holder.</summary>
    void HandOverCompassTargets()
    {
        if (taskParent == null)
            return;
        var targets = taskParent.GetAllInChildren<Quests.CompassTarget>(includeInactive: true).ToArray();
        Node.GetInChildren<Quests.TaskMapIconController>()
            ?.Initialize(targets, playerDefaultSpawnPoint?.Node.Position ?? Node.Position);
    }

    protected override void Update()
    {
        if (Time.Frame % FramesPerUpdate == 0)
            UpdateProximitySpawnPoints();
    }

    /// <summary>
    /// Makes the point nearest the avatar active; equal distances keep the hierarchy's order. Without any point the
    /// default stays, since the avatar's spawn needs one.
    /// </summary>
    public void UpdateProximitySpawnPoints()
    {
        if (proximitySpawnPoints is not { Length: > 0 } points
            || CharacterManager.Instance.IfAlive()?.PlayerAvatar.IfAlive() is not { } avatar)
            return;

        Log.Info("Updating proximity spawn points");
        var at = avatar.Node.Position;
        activeSpawnPoint = points.OrderBy(point => Vector3.Distance(at, point.Node.Position)).First();
        Log.Info("Active spawn point: " + activeSpawnPoint.Node.Name);
    }
}
