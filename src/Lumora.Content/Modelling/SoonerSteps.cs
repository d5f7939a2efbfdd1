namespace Lumora.Content.Modelling;

/// <summary>
/// Meshes that give way to their simpler forms at distances of their own, for small things that stand among a great
/// many others, such as the things on an island's grid or the goods on a stall: the usual distances suit a thing that
/// stands alone. Each mesh is copied once for each way it is brought nearer, for all that share it.
/// </summary>
static class SoonerSteps
{
    // The next step of a mesh is taken this many times as far off as the one before.
    const float Spacing = 1.8f;

    static readonly Dictionary<(Mesh, float, bool), Mesh> Made = [];

    /// <summary>
    /// The same mesh, giving way to its first simpler form from a distance on and to each later one at
    /// <see cref="Spacing"/> times the one before.
    /// </summary>
    public static Mesh? Of(Mesh? mesh, float farDistance) => Make(mesh, farDistance, later: true);

    /// <summary>
    /// The same mesh, giving way to its first simpler form from a distance on, and to the later ones where they were:
    /// for a model whose first simpler form keeps every part, but whose coarse one from afar may lose a small one.
    /// </summary>
    public static Mesh? FirstOf(Mesh? mesh, float farDistance) => Make(mesh, farDistance, later: false);

    static Mesh? Make(Mesh? mesh, float farDistance, bool later)
    {
        if (mesh?.Far == null)
            return mesh;
        lock (Made)
        {
            var key = (mesh, farDistance, later);
            if (!Made.TryGetValue(key, out var sooner))
            {
                Made[key] = sooner = new Mesh(mesh.Name, mesh.Vertices.ToArray(), mesh.Indices.ToArray())
                {
                    Far = later ? Of(mesh.Far, Spacing * farDistance) : mesh.Far,
                    FarDistance = farDistance,
                };
            }
            return sooner;
        }
    }
}
