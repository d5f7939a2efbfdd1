namespace Lumora.Game.Players;

/// <summary>Brings the main camera a share of the way to a point beside its target each frame, looking at it.</summary>
public sealed class CameraFollow : Component
{
    public Node? target;
    public Vector3 offset;
    Camera? mainCamera;
    public float smoothSpeed = 0.1f;

    protected override void OnCreate() => mainCamera = Camera.Main;

    protected override void LateUpdate() => SmoothFollow();

    public void SmoothFollow()
    {
        if (!target.Exists() || !mainCamera.Exists())
            return;

        var own = Node.Position;
        var camera = mainCamera.Node;
        camera.Position = own + (target.Position + offset - own) * Scalar.Clamp01(smoothSpeed);
        if (camera.Position != target.Position)
            camera.Rotation = Quaternion.LookRotation(target.Position - camera.Position);
    }
}
