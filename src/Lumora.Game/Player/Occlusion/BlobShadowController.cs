using Lumora.Engine.Physics;

namespace Lumora.Game.Players;

/// <summary>A round shadow laid on the ground under a character, turned to the slope it lies on.</summary>
public sealed class BlobShadowController : Component
{
    /// <summary>Without one, the avatar that the shadow is under.</summary>
    public Node? characterTransform;
    public float maxRaycastDistance = 3;
    public Vector3 raycastOriginAdd = new(0, 0.5f, 0);
    public LayerMask hitMask = LayerMask.All;
    public Node? spriteObject;

    protected override void LateUpdate()
    {
        characterTransform ??= Node.Parent;
        if (!characterTransform.Exists() || !spriteObject.Exists())
            return;

        var ray = new Ray(characterTransform.Position + raycastOriginAdd, Vector3.Down);
        if (!Colliders.Raycast(ray, maxRaycastDistance, out var hit, hitMask, Triggers.Ignore))
        {
            spriteObject.Active = false;
            return;
        }

        Node.Position = hit.Point;
        var forward = Vector3.Cross(spriteObject.Forward, hit.Normal);
        spriteObject.Rotation = Quaternion.LookRotation(forward == Vector3.Zero ? Vector3.Forward : forward, hit.Normal);
        spriteObject.Active = true;
    }
}
