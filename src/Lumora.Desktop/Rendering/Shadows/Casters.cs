namespace Lumora.Desktop.Rendering;

/// <summary>Finds the meshes that throw shadows around a camera.</summary>
static class Casters
{
    /// <summary>Those within <paramref name="reach"/> of the eye, along x and z, whether in view or not.</summary>
    public static void Collect(MeshIndex index, in View view, float reach, float detail, List<VisibleMesh> found)
    {
        const float Tall = 1000;
        var fromAbove = Matrix4x4.CreateLookToLeftHanded(view.Eye, Vector3.Down, Vector3.Forward)
            * Matrix4x4.CreateOrthographicLeftHanded(2 * reach, 2 * reach, -Tall, Tall);
        var around = new Viewpoint(view.Eye, new Frustum(fromAbove), view.Camera!.CullingMask, detail);
        found.Clear();
        index.Collect(around, found);
        // A material that is see-through of itself, as a splash of water is, lets the sun through; a renderer that
        // only fades for a while keeps its shadow.
        found.RemoveAll(static mesh => mesh.Renderer is not
        {
            CastsShadow: true, Tint.A: > 0, Material: { Blending: Blending.Opaque, Tint.A: not < 1 },
        });
    }

    /// <summary>The square of x and z within <paramref name="reach"/> of a point.</summary>
    public static Rect Around(Vector3 point, float reach) => new Rect(point.X, point.Z, 0, 0).Grown(reach);
}
