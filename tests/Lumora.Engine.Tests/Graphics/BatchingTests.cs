/*
 * Checks when static scenery is joined into one mesh per place and when it is drawn member by
 * member. The tests spawn triangles before a camera at the origin and read the visible meshes
 * through Seen, while Settled looks often enough for joining to happen first. Looking is therefore
 * part of the setup: the same scene gives separate meshes at first and joined ones later.
 */
namespace Lumora.Engine.Tests.Graphics;

public class BatchingTests : LoopTest
{
    /// <summary>
    /// The tests rely on an unchanged place being joined after this many looks.
    /// </summary>
    const int QuietLooks = 30;

    static readonly Mesh Simple = Triangle("Simple");
    /// <summary>
    /// Static fields are initialised in the order they are written, so Simple must stay above Fine,
    /// or Fine would get a null far mesh.
    /// </summary>
    static readonly Mesh Fine = Triangle("Fine", Simple);

    readonly Camera _camera = new();

    public BatchingTests() => Spawn(new Node().With(_camera));

    [Fact]
    public void Scenery_that_stays_put_is_drawn_as_one_mesh_a_place_in_the_world_where_it_stands()
    {
        var trees = Enumerable.Range(0, 3).Select(i => Scenery(i * 1.5f, 0, 10, turned: 90 * i)).ToList();
        Spawn(new Node().At(0, 0, 12).With(new MeshRenderer(Fine)));

        // On the first look the three trees and the non-static triangle are separate; once
        // settled, the trees are one mesh and the other still stands alone.
        Assert.Equal(4, Seen().Count);
        var seen = Settled();

        Assert.Equal(2, seen.Count);
        var batch = Assert.Single(seen, mesh => mesh.Mesh.TriangleCount == 3).Mesh;
        // Joined corners are in world space, with each tree's place and turn worked in. Zip pairs
        // them by position, so the members must be joined in the order they were spawned.
        var expected = trees.SelectMany(tree => Fine.Vertices.ToArray().Select(vertex => new Vertex(
            tree.TransformPoint(vertex.Position), Vector3.Transform(vertex.Normal, tree.Rotation), vertex.Color)));
        Assert.All(expected.Zip(batch.Vertices.ToArray()), pair =>
        {
            AssertNear(pair.First.Position, pair.Second.Position);
            AssertNear(pair.First.Normal, pair.Second.Normal);
        });
    }

    [Fact]
    public void A_removal_sorts_only_its_own_place_again()
    {
        var here = Enumerable.Range(0, 3).Select(i => Scenery(i, 0, 10)).ToList();
        Scenery(20, 0, 40);
        Scenery(21, 0, 40);
        var before = Settled();
        var there = Assert.Single(before, mesh => mesh.Bounds.Center.X > 10).Mesh;

        here[0].Destroy();
        Step();
        var after = Seen();
        // The same mesh object shows that the far place was not rebuilt, while the two members
        // left here fall back to single drawing until they settle again.
        Assert.Same(there, Assert.Single(after, mesh => mesh.Bounds.Center.X > 10).Mesh);
        Assert.Equal(["Fine", "Fine"], after.Where(mesh => mesh.Bounds.Center.X < 10).Select(mesh => mesh.Mesh.Name));

        var again = Settled();
        Assert.Equal(2, Assert.Single(again, mesh => mesh.Bounds.Center.X < 10).Mesh.TriangleCount);
    }

    [Fact]
    public void Members_that_would_be_drawn_with_different_steps_are_drawn_on_their_own()
    {
        Scenery(0, 0, 29);
        Scenery(0, 8, 29);

        // The members lie about 29 and 30 from the camera, on either side of the switch to the far
        // mesh, and one joined mesh could not show both.
        Assert.Equal(["Fine", "Simple"], Settled().Select(mesh => mesh.Mesh.Name).Order());
    }

    [Fact]
    public void A_place_partly_in_view_is_drawn_member_by_member()
    {
        Scenery(0, 0, 20);
        Scenery(0, 12, 20);

        // The upper triangle is out of view, and a joined mesh would have drawn it as well; the
        // name shows that the member itself was drawn.
        Assert.Equal("Fine", Assert.Single(Settled()).Mesh.Name);
    }

    [Fact]
    public void While_one_member_is_faded_the_place_is_drawn_one_by_one()
    {
        var faded = Scenery(0, 0, 10).Get<MeshRenderer>()!;
        Scenery(1, 0, 10);
        Assert.Single(Settled());

        faded.Tint = Color.White with { A = 0.5f };
        Assert.Equal(2, Seen().Count);

        faded.Tint = Color.White;
        // One look is enough here, with no new run of quiet looks after the fade.
        Assert.Single(Seen());
    }

    [Fact]
    public void A_mirrored_member_keeps_the_faces_that_it_shows()
    {
        Scenery(0, 0, 10);
        var mirrored = Scenery(1, 0, 10);
        // Mirroring in x reverses a triangle's winding. Left, Up, Right has a cross product with z
        // = -2, facing the camera; mirrored it would be +2, so the join must also swap the corner
        // order.
        mirrored.LocalScale = new Vector3(-1, 1, 1);

        var mesh = Assert.Single(Settled()).Mesh;
        var corners = mesh.Vertices.ToArray();
        var indices = mesh.Indices.ToArray();
        foreach (var first in new[] { 0, 3 })
        {
            var (a, b, c) = (corners[indices[first]].Position, corners[indices[first + 1]].Position,
                corners[indices[first + 2]].Position);
            Assert.True(Vector3.Cross(b - a, c - a).Z < 0, "each triangle still faces the camera");
            Assert.True(corners[indices[first]].Normal.Z < 0, "and so does its normal");
        }
    }

    [Fact]
    public void A_joined_place_lets_its_corners_go_once_drawn_and_keeps_what_drawing_it_reads()
    {
        Scenery(0, 0, 10);
        Scenery(1, 0, 10);
        var joined = Assert.Single(Settled()).Mesh;
        var (triangles, bounds) = (joined.TriangleCount, joined.Bounds);

        joined.LetGoOfCorners();
        Fine.LetGoOfCorners();

        Assert.False(joined.HasCorners);
        Assert.Throws<InvalidOperationException>(() => joined.Vertices.Length);
        Assert.Equal((triangles, bounds, false), (joined.TriangleCount, joined.Bounds, joined.IsJointed));
        // Many more looks must neither rebuild the joined mesh nor need its corners.
        Assert.Same(joined, Assert.Single(Settled()).Mesh);
        // A model's mesh is read again by joins, icons and drapes, so it keeps its corners.
        Assert.Equal(3, Fine.Vertices.Length);
    }

    [Fact]
    public void Scenery_that_lets_its_corners_go_is_never_joined_into_a_place()
    {
        var ground = Triangle("Ground").DrawnOnly();
        foreach (var x in new[] { 0f, 1f })
            Spawn(new Node().At(x, 0, 10).With(new MeshRenderer(ground) { IsStatic = true }));

        // A join copies its members' corners, so a mesh that may give them up has to stay out of
        // joins, however long the place is quiet.
        ground.LetGoOfCorners();

        Assert.Equal(["Ground", "Ground"], Settled().Select(mesh => mesh.Mesh.Name));
    }

    static Node Scenery(float x, float y, float z, float turned = 0) =>
        Spawn(new Node().At(x, y, z).Turned(turned).With(new MeshRenderer(Fine) { IsStatic = true }));

    /// <summary>
    /// The corner order and the Back normals both face a camera that looks along +z from the
    /// origin, which the mirroring test relies on.
    /// </summary>
    static Mesh Triangle(string name, Mesh? far = null) => new(
        name,
        [.. new[] { Vector3.Left, Vector3.Up, Vector3.Right }.Select(at => new Vertex(at, Vector3.Back, Color.White))],
        [0, 1, 2])
    {
        Far = far,
    };

    List<VisibleMesh> Settled()
    {
        for (var look = 0; look < QuietLooks; look++)
            Seen();
        return Seen();
    }

    /// <summary>
    /// Each call counts as a look at the static index, so an extra call in a test can bring joining
    /// nearer.
    /// </summary>
    List<VisibleMesh> Seen()
    {
        var seen = new List<VisibleMesh>();
        MeshIndex.Static.Collect(Viewpoint.Of(_camera), seen);
        MeshIndex.Moving.Collect(Viewpoint.Of(_camera), seen);
        return seen;
    }
}
