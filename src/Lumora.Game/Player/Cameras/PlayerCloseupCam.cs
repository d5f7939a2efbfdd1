/*
 * Enables the node's virtual camera on the closeup event and disables it on the reset event, which
 * it listens for only from a closeup on.
 */
using Lumora.Engine.Cameras;
using Lumora.Game.GameCore;

namespace Lumora.Game.Players;

/// <summary>Turns to the local player's face when they win a catch, until they leave fishing.</summary>
public sealed class PlayerCloseupCam : Component
{
    VirtualCamera _vCam = null!;

    public void CameraCloseup(object? userId)
    {
        if (!IsLocalPlayer(userId))
            return;

        _vCam.Enabled = true;
        EventManager.StartListening(Events.CameraCloseupReset, CameraReset);
    }

    public void CameraReset(object? userId)
    {
        if (!IsLocalPlayer(userId))
            return;

        _vCam.Enabled = false;
        EventManager.StopListening(Events.CameraCloseupReset, CameraReset);
    }

    protected override void OnCreate()
    {
        _vCam = Node.Require<VirtualCamera>();
        _vCam.Enabled = false;
        EventManager.StartListening(Events.CameraCloseup, CameraCloseup);
    }

    protected override void OnDestroy()
    {
        EventManager.StopListening(Events.CameraCloseup, CameraCloseup);
        // A closeup still open at this point has its reset listener in place, which only
        // CameraReset would otherwise remove.
        EventManager.StopListening(Events.CameraCloseupReset, CameraReset);
    }

    /// <summary>
    /// A null, empty or non-string payload never matches, and with no player the id compared
    /// against is null, so the answer is false.
    /// </summary>
    static bool IsLocalPlayer(object? userId) =>
        userId is string id && id.Length > 0 && id == PlayerManager.Instance.IfAlive()?.Player?.Id;
}
