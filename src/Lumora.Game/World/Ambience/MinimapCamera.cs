/*
 * Learns the local player from the LocalPlayerStarted event and copies its X and Z to the camera
 * in LateUpdate; until an avatar has come, the camera stays put.
 */
using Lumora.Game.GameCore;
using Lumora.Game.Players;

namespace Lumora.Game.World;

/// <summary>The minimap's camera, held high over the local player; its tilt stays as authored.</summary>
public sealed class MinimapCamera : Component
{
    Action<object?>? _started;

    public float cameraHeight { get; set; } = 50;
    public PlayerAvatar? playerAvatar { get; private set; }

    /// <summary>
    /// The delegate is kept in _started so that OnDisable removes the same instance that was added.
    /// </summary>
    protected override void OnEnable() =>
        EventManager.StartListening(Events.LocalPlayerStarted, _started ??= avatar =>
        {
            if (avatar is PlayerAvatar local)
                playerAvatar = local;
        });

    protected override void OnDisable() => EventManager.StopListening(Events.LocalPlayerStarted, _started!);

    protected override void LateUpdate()
    {
        if (!playerAvatar.Exists())
            return;
        var at = playerAvatar.Node.Position;
        // The height is absolute: a player at (3, 12, 7) puts the camera at (3, 50, 7).
        Node.Position = new Vector3(at.X, cameraHeight, at.Z);
    }
}
