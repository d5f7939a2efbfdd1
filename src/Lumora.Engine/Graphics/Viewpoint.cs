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
}

/// <summary>A renderer in view, with the version of its mesh to draw and its bounds in the world.</summary>
public readonly record struct VisibleMesh(MeshRenderer Renderer, Mesh Mesh, Bounds Bounds);
