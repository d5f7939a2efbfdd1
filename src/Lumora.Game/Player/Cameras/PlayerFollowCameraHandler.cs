using Lumora.Engine.Cameras;
using Lumora.Game.GameCore;

namespace Lumora.Game.Players;

/// <summary>Holds the follow camera almost still while a scripted motion carries the player, and loosens it after.</summary>
public sealed class PlayerFollowCameraHandler : Component
{
    static readonly Vector3 Held = new(20, 20, 20);
    static readonly Vector3 Loose = new(1.5f, 1.5f, 1);

    public VirtualCamera? camera;

    /// <summary>The follow camera's damping: across, up and along the view.</summary>
    public Vector3 cameraTransposer
    {
        get => camera?.Damping ?? Vector3.Zero;
        set => camera?.Damping = value;
    }

    public void CameraInteractionStart(object? payload)
    {
        cameraTransposer = Held;
        EventManager.StartListening(Events.CameraInteractionStop, CameraInteractionStop);
    }

    public void CameraInteractionStop(object? payload)
    {
        cameraTransposer = Loose;
        EventManager.StopListening(Events.CameraInteractionStop, CameraInteractionStop);
    }

    protected override void OnEnable()
    {
        camera ??= Node.GetInChildren<VirtualCamera>(includeInactive: true);
        EventManager.StartListening(Events.CameraInteractionStart, CameraInteractionStart);
    }

    protected override void OnDisable()
    {
        EventManager.StopListening(Events.CameraInteractionStart, CameraInteractionStart);
        EventManager.StopListening(Events.CameraInteractionStop, CameraInteractionStop);
    }
}
