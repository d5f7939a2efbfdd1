using Lumora.Engine.Cameras;
using Lumora.Engine.Physics;
using Lumora.Game.GameCore;

namespace Lumora.Game.Players;

/// <summary>Lifts a camera that would dip into the ground or the sea to stand a little above it.</summary>
public sealed class CameraKeepAboveSurface : Component
{
    const float Margin = 0.5f;

    public Camera? _camera;
    public float _distanceAboveSurface = 0.4f;
    public float _raycastDistance = 5.1f;

    static LayerMask Surfaces => GameLayers.Water | GameLayers.Ground | GameLayers.Default;

    protected override void OnEnable()
    {
        _camera ??= Camera.Main;
        // A brain places its camera after every update, so the guard must come after the brain.
        Node.Get<CameraBrain>()?.Advanced.Listen(WhileEnabled, Keep);
    }

    protected override void LateUpdate()
    {
        if (Node.Get<CameraBrain>() is not { IsActiveAndEnabled: true })
            Keep();
    }

    public void Keep()
    {
        if (!_camera.Exists())
            return;

        var ray = new Ray(Node.Position, Vector3.Down);
        if (!Colliders.Raycast(ray, _raycastDistance, out var hit, Surfaces, Triggers.Ignore))
            return;

        var camera = _camera.Node;
        if (hit.Point.Y > camera.Position.Y - Margin)
            camera.Position = camera.Position with { Y = hit.Point.Y + _distanceAboveSurface };
    }
}
