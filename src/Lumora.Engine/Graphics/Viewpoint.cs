namespace Lumora.Engine.Graphics;

/// <summary>What decides which meshes are drawn, and how finely.</summary>
/// <param name="Detail">Multiplies every draw distance and every distance at which a simpler mesh takes over.</param>
public readonly record struct Viewpoint(Vector3 Eye, Frustum Frustum, LayerMask Layers, float Detail = 1)
{
    // Bounds are those of the mesh at rest, and the wind moves it a little beyond them.
    const float SwayMargin = 0.3f;

    public static Viewpoint Of(Camera camera, float detail = 1) =>
        new(camera.Node.Position, new Frustum(camera.View * camera.Projection, SwayMargin), camera.CullingMask, detail);

    internal bool Sees(MeshRenderer renderer, in Bounds bounds, out VisibleMesh visible)
    {
        visible = default;
        if (renderer.Mesh is not { } mesh || !Layers.Contains(renderer.Node.Layer) || !Frustum.Touches(bounds))
            return false;

        var distance = Vector3.Distance(Eye, bounds.ClosestPoint(Eye)) / Detail;
        while (mesh.Far != null && distance >= mesh.FarDistance)
            mesh = mesh.Far;

        visible = new VisibleMesh(renderer, mesh, bounds);
        return distance <= renderer.DrawDistance;
    }

    /// <summary>How renderers that lie within one box would be seen, each as <see cref="Sees"/> has it.</summary>
    internal enum Alike { None, All, Mixed }

    /// <summary>
    /// Whether renderers within <paramref name="bounds"/> that share a look and a mesh would all be drawn, and with
    /// the same step of that mesh, counted from it: so they are wherever the nearest and the farthest point agree
    /// and the box is wholly in view.
    /// </summary>
    internal Alike StepForAll(MeshRenderer look, Mesh mesh, in Bounds bounds, out int step)
    {
        step = 0;
        if (!Layers.Contains(look.Node.Layer))
            return Alike.None;

        var nearest = Vector3.Distance(Eye, bounds.ClosestPoint(Eye)) / Detail;
        var (center, eye) = (bounds.Center, Eye);
        var far = new Vector3(
            eye.X < center.X ? bounds.Max.X : bounds.Min.X,
            eye.Y < center.Y ? bounds.Max.Y : bounds.Min.Y,
            eye.Z < center.Z ? bounds.Max.Z : bounds.Min.Z);
        var farthest = Vector3.Distance(Eye, far) / Detail;
        if (nearest > look.DrawDistance)
            return Alike.None;
        // One only partly in view is drawn member by member, so that those out of view cost nothing.
        if (farthest > look.DrawDistance || !Frustum.Contains(bounds))
            return Alike.Mixed;

        while (mesh.Far != null && nearest >= mesh.FarDistance)
            (mesh, step) = (mesh.Far, step + 1);
        return mesh.Far != null && farthest >= mesh.FarDistance ? Alike.Mixed : Alike.All;
    }
}

/// <summary>A renderer in view, with the version of its mesh to draw and its bounds in the world.</summary>
public readonly record struct VisibleMesh(MeshRenderer Renderer, Mesh Mesh, Bounds Bounds);
