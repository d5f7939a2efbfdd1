namespace Lumora.Desktop.Rendering;

/// <summary>Finds the view in which a model fills its icon.</summary>
static class IconFraming
{
    const float Fill = 0.9f;

    /// <summary>The eye's distance in sizes of the model: far enough that perspective is only a hint.</summary>
    const float Distance = 3;

    /// <summary>A view of twice the icon's size, which is smooth once it is shrunk.</summary>
    public static (View View, List<VisibleMesh> Meshes) Frame(ModelIcon icon)
    {
        var meshes = icon.Parts().ConvertAll(part => new VisibleMesh(part, part.Mesh!, part.WorldBounds));
        var bounds = meshes.Aggregate(Bounds.Empty, (all, mesh) => all.Including(mesh.Bounds));
        var size = MathF.Max(bounds.Size.Length(), 0.001f);
        var facing = Quaternion.Euler(icon.Pitch, 180 - icon.Yaw, icon.Roll);
        var eye = bounds.Center - facing * Vector3.Forward * size * Distance;
        var fromWorld = Matrix4x4.CreateLookToLeftHanded(eye, facing * Vector3.Forward, facing * Vector3.Up);

        var outline = Bounds.Empty;
        foreach (var (part, mesh, _) in meshes)
        {
            var vertices = mesh.Vertices;
            for (var corner = 0; corner < vertices.Length; corner++)
            {
                var seen = Vector3.Transform(part.NodeOf(mesh, corner).TransformPoint(vertices[corner].Position), fromWorld);
                outline = outline.Including(seen / seen.Z);
            }
        }

        // The near plane stands at the model's size, so the outline scales by that much to lie on it.
        var half = MathF.Max(MathF.Max(outline.Extents.X, outline.Extents.Y), 0.001f) / Fill;
        var (low, high) = ((outline.Center - new Vector3(half)) * size, (outline.Center + new Vector3(half)) * size);
        var lens = Matrix4x4.CreatePerspectiveOffCenterLeftHanded(low.X, high.X, low.Y, high.Y, size, 2 * Distance * size);
        var light = Daylight.Studio.SeenFrom(facing);
        return (new View(fromWorld, lens, eye, 2 * icon.Width, 2 * icon.Height, light, Color.Clear), meshes);
    }
}
