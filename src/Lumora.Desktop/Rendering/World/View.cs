namespace Lumora.Desktop.Rendering;

/// <summary>One picture of the world to be drawn: from where, how large and in what light.</summary>
/// <param name="Projection">As the engine has it, with depth from 0 to 1.</param>
/// <param name="Backdrop">What stands behind the meshes when the sky does not.</param>
readonly record struct View(
    Matrix4x4 FromWorld, Matrix4x4 Projection, Vector3 Eye, int Width, int Height, Daylight Light, Color? Backdrop)
{
    /// <summary>Null for the picture of an icon, which has nothing but its meshes in it.</summary>
    public Camera? Camera { get; init; }

    /// <summary>Whether it shows the scene in the scene's own light, with sea, lamps and shadows.</summary>
    public bool IsOfScene => Camera is { Backdrop: null };

    public Frustum Frustum => new(FromWorld * Projection);

    /// <summary>
    /// From game space to the driver's clip space. This is the one place where the two differ: depth runs from -1, and
    /// with perspective it ends at infinity so that the sea can reach the horizon.
    /// </summary>
    public Matrix4x4 ToClip
    {
        get
        {
            var lens = Projection;
            if (lens.M34 != 0)
                (lens.M33, lens.M43) = (1, lens.M43 / lens.M33);
            return FromWorld * lens * (Matrix4x4.Identity with { M33 = 2, M43 = -1 });
        }
    }

    public static View Of(Camera camera, int width, int height)
    {
        var sky = camera.Backdrop == null ? Sky.Current : null;
        var backdrop = sky == null ? camera.Backdrop ?? Color.Clear : (Color?)null;
        var light = sky?.Daylight ?? Daylight.Studio.SeenFrom(camera.Node.Rotation);
        return new View(camera.View, camera.Projection, camera.Node.Position, width, height, light, backdrop)
        {
            Camera = camera,
        };
    }
}
