namespace Lumora.Game.Players;

/// <summary>A flat effect that always turns its face to the camera, upright as the camera is.</summary>
public sealed class EffectLookAt : Component
{
    public Vector3 positionShift;
    Node _myTransform = null!;
    Quaternion _cameraRotation;

    protected override void OnCreate()
    {
        _myTransform = Node;
        _myTransform.LocalScale *= new Vector3(-1, 1, 1);
    }

    protected override void LateUpdate()
    {
        if (!_myTransform.Exists() || Camera.Main is not { } camera)
            return;

        _cameraRotation = camera.Node.Rotation;
        // Looking at its own position shifted back towards the camera points its face the way the camera looks from.
        var facing = positionShift - _cameraRotation * Vector3.Forward;
        _myTransform.Rotation = Quaternion.LookRotation(facing, _cameraRotation * Vector3.Up);
    }
}
