namespace Lumora.Content.Models;

/// <summary>Rocks its node about its parent's origin, as if afloat on a gentle swell.</summary>
public sealed class Bobbing : Component
{
    protected override void Update()
    {
        // Neighbours are out of step, because the swell reaches them at different times.
        var swell = Time.Now + Node.Parent!.Position.X;
        Node.LocalPosition = Vector3.Up * 0.035f * (float)Math.Sin(swell * 1.3);
        Node.LocalRotation = Quaternion.Euler(1.4f * (float)Math.Sin(swell * 0.9), 0, 3 * (float)Math.Cos(swell * 1.1));
    }
}
