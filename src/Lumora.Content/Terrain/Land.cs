using Lumora.Content.Modelling;
using Lumora.Engine.Physics;

namespace Lumora.Content.Terrain;

/// <summary>Ground made of terraces, the lowest first. It gives heights, meshes in chunks, and a collider.</summary>
public sealed class Land(Bounds area, params Terrace[] terraces)
{
    const float FarDistance = 22;
    const float ColliderCell = 0.5f;

    // Ground that runs this far in under a higher terrace is hidden by its cliff.
    const float Buried = 0.9f;

    public Bounds Area => area;

    Mesh[] Meshes => field ??= [.. GroundMeshes(), .. CliffMeshes()];

    public float HeightAt(float x, float z) => HeightAt(new Vector3(x, 0, z));

    public float HeightAt(Vector3 point) => HeightAt(point, terraces.Length);

    /// <summary>The point of the ground over or under another.</summary>
    public Vector3 Ground(Vector3 point) => point with { Y = HeightAt(point) };

    /// <summary>The metres to the nearest cliff's outline, whether from above or below.</summary>
    public float DistanceToCliff(Vector3 point) => terraces.Min(terrace => MathF.Abs(terrace.Inside(point)));

    public Vector3 NormalAt(Vector3 point) => terraces.Last(terrace => terrace.Inside(point) > 0).Normal(point);

    public Node Build() => new Node("Land")
        .With(new HeightFieldCollider(Footing, new(area.Min.X, area.Min.Z), new(area.Max.X, area.Max.Z), ColliderCell))
        .With(Meshes.Select(mesh => new Node(mesh.Name).With(new MeshRenderer(mesh) { IsStatic = true })));

    // The collider's cliffs stand a little out from the outlines, where the rock and the lip are.
    float Footing(float x, float z) => HeightAt(new Vector3(x, 0, z), terraces.Length, margin: 0.3f);

    float HeightAt(Vector3 point, int levels, float margin = 0)
    {
        var height = float.MinValue;
        for (var i = 0; i < levels; i++)
        {
            if (terraces[i].Inside(point) > -margin)
                height = MathF.Max(height, terraces[i].Top(point));
        }
        return height;
    }

    IEnumerable<Vector3> Squares()
    {
        var first = Vector3.Round(area.Min / Lattice.SquareSize, MidpointRounding.ToNegativeInfinity)
            * Lattice.SquareSize;
        for (var x = first.X; x < area.Max.X; x += Lattice.SquareSize)
        {
            for (var z = first.Z; z < area.Max.Z; z += Lattice.SquareSize)
                yield return new Vector3(x, 0, z);
        }
    }

    IEnumerable<Mesh> GroundMeshes()
    {
        var lattices = terraces.Select((terrace, level) => new Lattice(terrace, Squares(), at => IsSeen(at, level)))
            .ToArray();
        return Squares()
            .Select(square => Meshed(square, far: false).WithFar(Meshed(square, far: true)))
            .Where(ground => ground.TriangleCount > 0)
            .Select(ground => ground.ToMesh("Ground", FarDistance, coarse: false).DrawnOnly());

        Shape Meshed(Vector3 square, bool far) => Shapes.Many(terraces.Length, level =>
        {
            var mesher = new GroundMesher(terraces[level]);
            lattices[level].Triangles(square, far, mesher.Add);
            return mesher.ToShape();
        });
    }

    IEnumerable<Mesh> CliffMeshes() =>
        from level in Enumerable.Range(1, terraces.Length - 1)
        from stretch in new Cliff(terraces[level], point => HeightAt(point, level)).Stretches()
        select stretch.ToMesh("Cliff", FarDistance, coarse: false).DrawnOnly();

    bool IsSeen(Vector3 ground, int level)
    {
        for (var above = level + 1; above < terraces.Length; above++)
        {
            if (terraces[above].Inside(ground) > Buried && terraces[above].Height(ground) > ground.Y + 0.5f)
                return false;
        }
        return ground.Y > -Sea.OpaqueDepth - 0.3f;
    }
}
