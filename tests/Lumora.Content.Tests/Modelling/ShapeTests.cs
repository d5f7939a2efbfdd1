/*
 * Builds shapes into meshes and measures the triangles that come out, near and in the simpler
 * versions linked through Far. Volume and Triangles turn a mesh's index list into figures that can
 * be compared with hand-worked ones. The solids table feeds one theory by name, and the other
 * tests build small scenes whose sizes, colours or triangle counts are known beforehand. No state
 * changes between tests, as the shared table is only read.
 */
using Lumora.Content.Modelling;
using static Lumora.Content.Modelling.Shapes;

namespace Lumora.Content.Tests.Modelling;

public class ShapeTests
{
    /// <summary>
    /// An L of three unit squares: extruded by 1 it has a volume of 3, and its inner corner makes
    /// the outline concave.
    /// </summary>
    static readonly (float, float)[] Elbow = [(0, 0), (0, 2), (1, 2), (1, 1), (2, 1), (2, 0)];

    /// <summary>
    /// Expected volumes follow from the plain solid, less a little for bevels and flat sides: the
    /// ellipsoid is 4/3 π × 2 = 8.38 when smooth and 8.1 on 20 sides. The mirrored box counts 2
    /// because the box of volume 1 is kept beside its reflection.
    /// </summary>
    static readonly Dictionary<string, (Shape Shape, float Volume)> Solids = new()
    {
        ["box"] = (Box(1, 2, 3), 6),
        ["bevelled box"] = (Box(1, 2, 3, bevel: 0.1f), 5.9f),
        ["rounded box"] = (RoundedBox(1, 2, 3, radius: 0.2f), 5.7f),
        ["ellipsoid"] = (Ellipsoid(1, 2, 1, sides: 20), 8.1f),
        ["blob"] = (Blob(1, lumps: 0, detail: 6), 4),
        ["cylinder"] = (Cylinder(1, 2, sides: 20, bevel: 0.1f), 6.1f),
        ["cone"] = (Cone(1, 3, sides: 20), 3.1f),
        ["torus"] = (Torus(2, 0.5f, sides: 24, tubeSides: 16), 9.5f),
        ["tube"] = (Tube(new Spline(new(0, 0, 0), new(2, 2, 0), new(4, 0, 0)), 0.5f, sides: 20, segments: 12), 4.6f),
        ["concave extrusion"] = (Extrusion(Elbow, 1, bevel: 0.05f), 3),
        ["mirrored"] = (Box(1, 1, 1).At(2, 0, 0).Mirrored(), 2),
        ["jittered"] = (Ball(1, sides: 16).Faceted().Jittered(0.02f), 4),
        ["bent and twisted"] = (Tube(new Spline(Vector3.Zero, Vector3.Up * 4), 0.5f, 20, 12).Twisted(20).Bent(90), 3.1f),
    };

    public static TheoryData<string> Names => [.. Solids.Keys];

    [Theory, MemberData(nameof(Names))]
    public void A_solid_is_closed_and_faces_outward_near_far_and_distant(string name)
    {
        var (shape, volume) = Solids[name];
        var mesh = shape.ToMesh(name);
        // The volume is signed, so a solid turned inside out gives a negative figure and fails
        // here as well.
        Assert.InRange(Volume(mesh), volume * 0.96f, volume * 1.04f);

        var versions = new List<Mesh> { mesh };
        // Far leads from one version to the next simpler one and is null at the last, which ends
        // the walk.
        while (versions[^1].Far is { } simpler)
            versions.Add(simpler);
        foreach (var version in versions)
        {
            // Simpler versions cut across curves and so may lose up to 40% of the volume, but may
            // gain only 10%.
            Assert.InRange(Volume(version), volume * 0.6f, volume * 1.1f);
            // Edges are kept with their direction. In a closed surface with consistent winding,
            // the neighbour across an edge runs along it the other way, so an edge without its
            // reverse marks a hole or a flipped triangle.
            var edges = Triangles(version)
                .SelectMany(t => new[] { (Key(t.A), Key(t.B)), (Key(t.B), Key(t.C)), (Key(t.C), Key(t.A)) })
                .ToHashSet();
            Assert.All(edges, edge => Assert.Contains((edge.Item2, edge.Item1), edges));
            Assert.All(Triangles(version), t =>
            {
                Assert.Equal(1, t.A.Normal.Length(), tolerance: 0.001f);
                // A positive dot product means that the corner's normal lies on the side the
                // triangle's winding faces.
                Assert.True(Vector3.Dot(
                    t.A.Normal, Vector3.Cross(t.B.Position - t.A.Position, t.C.Position - t.A.Position)) > 0);
            });
        }

        // Corners at one place may differ in normal or colour, so edges are matched by position
        // alone, rounded to about a thousandth of a unit. Adding zero turns a rounded -0 into 0.
        static Vector3 Key(Vertex corner) => Vector3.Round(corner.Position * 997.3f) + Vector3.Zero;
    }

    [Fact]
    public void The_distant_version_follows_every_operator_and_drops_the_details()
    {
        // Left in the distant version, the nail at height 9 would stretch the bounds checked
        // below.
        var nail = Ball(0.1f).At(0, 9, 0).NearOnly();
        var mesh = (Box(1, 1, 1, bevel: 0.1f) + nail).At(5, 0, 0).Painted(Color.Hex(0x336699)).ToMesh("Crate");

        // Twelve triangles are six faces of two each: the bevel is gone along with the nail.
        Assert.Equal(12, mesh.Far!.TriangleCount);
        Assert.Equal(Bounds.Around(new Vector3(5, 0, 0), new Vector3(0.5f)), mesh.Far.Bounds);
        Assert.Equal(AsKept(Color.Hex(0x336699)), mesh.Far.Vertices[0].Color);
    }

    [Fact]
    public void A_detailed_shape_ends_in_a_coarse_version_of_the_same_size_and_colours_at_twice_the_distance()
    {
        var (sand, coral) = (Color.Hex(0xE8D9A8), Color.Hex(0xE07A5F));
        var shape = Ellipsoid(1, 2, 1, sides: 20).Painted(sand) + Cylinder(0.3f, 1, sides: 16).At(0, 2, 0).Painted(coral);
        var mesh = shape.ToMesh("Buoy", farDistance: 25);

        var (far, distant) = (mesh.Far!, mesh.Far!.Far!);
        Assert.Equal(25, mesh.FarDistance);
        Assert.Equal(50, far.FarDistance);
        // The coarse version must save at least a fifth of the triangles, while the bounds below
        // may shrink a little but hardly grow.
        Assert.True(distant.TriangleCount <= far.TriangleCount * 0.8f, $"{distant.TriangleCount} of {far.TriangleCount}");
        Assert.InRange(distant.Bounds.Size.Y, mesh.Bounds.Size.Y * 0.9f, mesh.Bounds.Size.Y * 1.01f);
        Assert.InRange(distant.Bounds.Size.X, mesh.Bounds.Size.X * 0.8f, mesh.Bounds.Size.X * 1.01f);
        var colours = distant.Vertices.ToArray().Select(corner => corner.Color).ToHashSet();
        Assert.Equal(new HashSet<Color> { AsKept(sand), AsKept(coral) }, colours);
    }

    [Fact]
    public void Unburied_leaves_out_what_lies_wholly_under_the_ground_and_nothing_else_near_and_far()
    {
        // A ball of radius 1 centred at 0.3 reaches down to about -0.7, so some of its triangles
        // lie wholly below the ground and others cross it.
        var mound = Ball(1, sides: 12).At(0, 0.3f, 0);
        var (whole, kept) = (mound.ToMesh("Mound"), mound.Unburied().ToMesh("Mound"));

        foreach (var (all, left) in new[] { (whole, kept), (whole.Far!, kept.Far!) })
        {
            Assert.Equal(ReachingAboveGround(all), left.TriangleCount);
            Assert.InRange(left.TriangleCount, all.TriangleCount / 2, all.TriangleCount - 1);
            Assert.Equal(all.Bounds.Max, left.Bounds.Max);
        }

        static int ReachingAboveGround(Mesh mesh)
        {
            var corners = mesh.Vertices;
            var indices = mesh.Indices;
            var count = 0;
            for (var i = 0; i < indices.Length; i += 3)
            {
                // One corner above 5 mm is enough to keep a triangle, so those that cross the
                // ground count as well.
                if (corners[indices[i]].Position.Y > 0.005f || corners[indices[i + 1]].Position.Y > 0.005f
                    || corners[indices[i + 2]].Position.Y > 0.005f)
                    count++;
            }
            return count;
        }
    }

    [Fact]
    public void A_simple_shape_has_no_coarse_version() =>
        Assert.Null(Box(1, 1, 1, bevel: 0.1f).ToMesh("Crate").Far!.Far);

    [Fact]
    public void Creases_are_darkened_and_open_faces_are_not()
    {
        // With u and v from 0 to 1 the sheet spans -2 to 2 each way in steps of 0.5, so the points
        // looked up below are corners of its grid: u = 3/8 gives x = 0.5.
        var floor = Sheet(8, 8, (u, v) => new Vector3(2 - 4 * u, 0, 4 * v - 2));
        var corners = (floor + Box(0.8f, 2, 0.8f)).DarkCreases(reach: 0.6f).ToMesh("Post").Vertices.ToArray();

        // The post's side is at x = 0.4: this corner is 0.1 from it, within the reach of 0.6,
        // while the one at 1.5 is 1.1 away and stays white.
        Assert.True(corners.First(corner => corner.Position == new Vector3(0.5f, 0, 0)).Color.R < 0.95f);
        Assert.Equal(Color.White, corners.First(corner => corner.Position == new Vector3(1.5f, 0, 0)).Color);
    }

    /// <summary>A colour as a corner keeps it, at half precision.</summary>
    static Color AsKept(Color color) => new Vertex(default, default, color).Color;

    /// <summary>
    /// Sums the signed volumes of the tetrahedra between the origin and each triangle. The result
    /// is the enclosed volume only for a closed mesh, wherever it stands.
    /// </summary>
    static float Volume(Mesh mesh) =>
        Triangles(mesh).Sum(t => Vector3.Dot(t.A.Position, Vector3.Cross(t.B.Position, t.C.Position))) / 6;

    static IEnumerable<(Vertex A, Vertex B, Vertex C)> Triangles(Mesh mesh) => mesh.Indices.ToArray().Chunk(3)
        .Select(corners => (mesh.Vertices[corners[0]], mesh.Vertices[corners[1]], mesh.Vertices[corners[2]]));
}
