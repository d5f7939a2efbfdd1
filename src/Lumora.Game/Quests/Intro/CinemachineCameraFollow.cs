/*
 * Drives an intro camera in one of two ways, chosen by its index: Camera1 moves once, when the
 * cutscene calls for it, and Camera4 is repositioned in each LateUpdate. The other indices do
 * nothing here.
 */
using Lumora.Engine.Tweening;

namespace Lumora.Game.Quests;

/// <summary>Moves one of the intro's cameras: the first glides and turns to its subject, the fourth tracks it.</summary>
public sealed class CinemachineCameraFollow : Component
{
    public enum VirtualCamera { Camera1 = 0, Camera2 = 1, Camera3 = 2, Camera4 = 3, Camera5 = 4 }

    public Node? targetTransform { get; set; }
    public Vector3 offset { get; set; }
    public VirtualCamera cameraIndex { get; set; }

    public void StartCamera1Movement()
    {
        if (cameraIndex != VirtualCamera.Camera1)
            return;

        Node.TweenLocalPosition(Node.LocalPosition + offset, 6).Eased(Ease.InOutSine);
        // The turn starts one second in and lasts five, so it ends together with the six-second
        // glide.
        if (targetTransform is { } target)
            Node.TweenLookAt(target.Position + Vector3.Down * 2, 5).Delayed(1).Eased(Ease.InOutSine);
    }

    protected override void LateUpdate()
    {
        if (cameraIndex != VirtualCamera.Camera4 || targetTransform is not { } target)
            return;

        var position = Node.Position;
        Node.Position = new Vector3(target.Position.X + offset.X, position.Y + offset.Y, target.Position.Z + offset.Z);
    }
}
