namespace Lumora.Game.UI;

/// <summary>Turns its object to face the way the camera looks, like a sign held up to the screen.</summary>
public sealed class LookAtCamera : Component
{
    Camera? _mainCamera;

    protected override void OnEnable() => _mainCamera = Camera.Main;

    /// <summary>Late, so the camera has already moved this frame.</summary>
    protected override void LateUpdate()
    {
        if (_mainCamera.Exists())
            Node.Rotation = _mainCamera.Node.Rotation;
    }
}
