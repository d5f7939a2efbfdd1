using Lumora.Engine.Hosting;
using Lumora.Game.World;

namespace Lumora.Content.Tools;

/// <summary>
/// Frames the whole built map from high over the sea, with the map a little right of the middle so that the
/// generator's panel on the left covers none of it.
/// </summary>
public sealed class MapOverview(WorldMapInstantiator instantiator) : Component
{
    const float Pitch = 52;
    const float Margin = 14;

    protected override void OnCreate() => instantiator.Built.Listen(WhileAlive, Frame);

    void Frame()
    {
        var places = instantiator.BuiltObjects.Values.Select(placed => placed.Position).ToList();
        if (places.Count == 0 || Node.Get<Camera>() is not { } camera)
            return;

        var (west, east) = (places.Min(at => at.X) - Margin, places.Max(at => at.X) + Margin);
        var (south, north) = (places.Min(at => at.Z) - Margin, places.Max(at => at.Z) + Margin);
        var (width, depth) = (east - west, north - south);
        var aspect = Host.Current.Resolution.Width / (float)Math.Max(Host.Current.Resolution.Height, 1);

        // The panel takes about a third of the width, so the map is framed in the rest.
        var across = MathF.Max(width * 1.45f / aspect, depth * 1.1f);
        var distance = across / 2 / MathF.Tan(camera.FieldOfView / 2 * MathF.PI / 180) * 0.79f;
        var centre = new Vector3((west + east) / 2 - width * 0.2f, 0, (south + north) / 2 - depth * 0.09f);
        Node.Rotation = Quaternion.Euler(Pitch, 0, 0);
        Node.Position = centre - Node.Forward * distance;
    }
}
