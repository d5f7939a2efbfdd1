namespace Lumora.Game.Players;

/// <summary>
/// Keeps what floats over an avatar from filling the screen when the camera comes close, as it does in a talk: nearer
/// than <see cref="fullSizeWithin"/> it shrinks, so that it looks no larger than it does from there.
/// </summary>
public sealed class ShrinksUpClose : Component
{
    const float Smallest = 0.05f;

    /// <summary>Metres from the camera within which the node shrinks with the distance.</summary>
    public float fullSizeWithin = 5;

    /// <summary>The scale for a distance from the camera: whole from <see cref="fullSizeWithin"/> on.</summary>
    public float ScaleAt(float distance) => Math.Clamp(distance / Math.Max(fullSizeWithin, 0.01f), Smallest, 1);

    protected override void LateUpdate()
    {
        if (Camera.Main is { } camera)
            Node.LocalScale = Vector3.One * ScaleAt(Vector3.Distance(camera.Node.Position, Node.Position));
    }
}
