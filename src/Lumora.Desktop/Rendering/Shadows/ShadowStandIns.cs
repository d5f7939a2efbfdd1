using System.Runtime.CompilerServices;

namespace Lumora.Desktop.Rendering;

/// <summary>
/// What a jointed figure casts into the map of moving shadows once it is a few metres off: in the box of each joint's
/// corners, a rounded six-sided post along its longest side. Blurred as the map is, that throws the shadow of head,
/// body and limbs that the figure's coarsest step throws, on about half of its triangles, and stays in step with every
/// pose, since each post moves with its joint.
/// </summary>
static class ShadowStandIns
{
    const int Sides = 6;

    // Where the post's shoulders stand, as shares of its half length: a limb is a post, a head nearly a ball.
    const float Shoulder = 0.55f;

    static readonly ConditionalWeakTable<Mesh, Made> Cast = [];

    /// <summary>The stand-in for a jointed mesh, without the joints that <paramref name="hidden"/> folds away.</summary>
    public static Mesh Of(Mesh mesh, uint hidden)
    {
        if (Cast.TryGetValue(mesh, out var made) && made.Hidden == hidden)
            return made.Mesh;

        made = new Made(hidden, Build(mesh, hidden));
        Cast.AddOrUpdate(mesh, made);
        return made.Mesh;
    }

    static Mesh Build(Mesh mesh, uint hidden)
    {
        var (vertices, indices, joints) = (new List<Vertex>(), new List<int>(), new List<byte>());
        for (var joint = 0; joint < mesh.JointBounds.Count; joint++)
        {
            var box = mesh.JointBounds[joint];
            if (box.IsEmpty || (hidden & 1u << joint) != 0)
                continue;

            var first = vertices.Count;
            foreach (var corner in Post(box))
            {
                vertices.Add(new Vertex(corner, Vector3.Normalize(corner - box.Center), Color.White));
                joints.Add((byte)joint);
            }
            foreach (var index in PostTriangles)
                indices.Add(first + index);
        }
        return new Mesh($"{mesh.Name} (shadow)", [.. vertices], [.. indices], [.. joints]);
    }

    /// <summary>The foot, two rings of <see cref="Sides"/> corners and the top, along the box's longest side.</summary>
    static IEnumerable<Vector3> Post(Bounds box)
    {
        var half = box.Size / 2;
        // The post's axis, and the two across it, in an order that keeps the triangles facing out.
        var (along, across, other) = half.Y >= half.X && half.Y >= half.Z ? (1, 0, 2)
            : half.X >= half.Z ? (0, 2, 1)
            : (2, 1, 0);
        yield return Place(0, 0, -1);
        foreach (var height in new[] { -Shoulder, Shoulder })
        {
            for (var side = 0; side < Sides; side++)
            {
                var angle = 2 * MathF.PI * side / Sides;
                yield return Place(MathF.Cos(angle), MathF.Sin(angle), height);
            }
        }
        yield return Place(0, 0, 1);

        Vector3 Place(float a, float b, float up)
        {
            var offset = Vector3.Zero;
            offset[across] = a * half[across];
            offset[other] = b * half[other];
            offset[along] = up * half[along];
            return box.Center + offset;
        }
    }

    static readonly int[] PostTriangles = MakeTriangles();

    static int[] MakeTriangles()
    {
        var (triangles, top) = (new List<int>(), 1 + 2 * Sides);
        for (var side = 0; side < Sides; side++)
        {
            var (low, next) = (1 + side, 1 + (side + 1) % Sides);
            var (high, nextHigh) = (low + Sides, next + Sides);
            triangles.AddRange([0, low, next]);
            triangles.AddRange([low, nextHigh, next]);
            triangles.AddRange([low, high, nextHigh]);
            triangles.AddRange([high, top, nextHigh]);
        }
        return [.. triangles];
    }

    sealed record Made(uint Hidden, Mesh Mesh);
}
