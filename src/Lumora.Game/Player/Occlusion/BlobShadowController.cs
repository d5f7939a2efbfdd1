using Lumora.Engine.Physics;

namespace Lumora.Game.Players;

/// <summary>A round shadow laid on the ground under a character, turned to the slope it lies on.</summary>
public sealed class BlobShadowController : Component
{
    /// <summary>Metres under the sea's surface where the shadow starts to fade, and where it is gone.</summary>
    const float FadesBelow = 0.5f, GoneBelow = 1.2f;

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

        // Seen through the sea the shadow fades with the depth of what it lies on, and is gone over deep water.
        var depth = Sea.Current.IfAlive() is { } sea ? sea.Node.Position.Y - hit.Point.Y : 0;
        var shade = 1 - Scalar.InverseLerp(FadesBelow, GoneBelow, depth);
        if (shade <= 0)
        {
            spriteObject.Active = false;
            return;
        }
        if (spriteObject.Get<MeshRenderer>() is { } disc)
            disc.Tint = Color.White.WithAlpha(shade);

        Node.Position = hit.Point;
        var forward = Vector3.Cross(spriteObject.Forward, hit.Normal);
        spriteObject.Rotation = Quaternion.LookRotation(forward == Vector3.Zero ? Vector3.Forward : forward, hit.Normal);
        spriteObject.Active = true;
    }
}
