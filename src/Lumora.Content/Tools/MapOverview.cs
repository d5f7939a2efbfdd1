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

    /// <summary>Half the width of an island with its beaches.</summary>
    const float Reach = 9;

    static readonly (float X, float Z)[] Corners =
        [(-Reach, -Reach), (Reach, -Reach), (-Reach, Reach), (Reach, Reach)];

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

        // Far islands spread wider on the screen than near ones: step back and aside until none is cut by an edge
        // or lies under the panel.
        for (var step = 0; step < 40 && !Fits(camera, places); step++)
        {
            (distance, centre.X) = (distance * 1.03f, centre.X - width * 0.012f);
            Node.Position = centre - Node.Forward * distance;
        }
    }

    // The panel holds the top left corner: about the left 38 % of the width and the top 37 % of the height.
    static bool Fits(Camera camera, List<Vector3> places)
    {
        var size = camera.ViewSize;
        foreach (var place in places)
        {
            foreach (var (dx, dz) in Corners)
            {
                var seen = camera.WorldToScreen(place + new Vector3(dx, 0, dz));
                var (x, y) = (seen.X / size.X, seen.Y / size.Y);
                if (seen.Z <= 0 || x < 0.02f || x > 0.98f || y < 0.02f || y > 0.98f || (x < 0.38f && y > 0.63f))
                    return false;
            }
        }
        return true;
    }
}
