/*
 * Checks which meshes a camera is given to draw, how soon changes to a renderer show, and how
 * little the static index weighs. Each test spawns nodes beside the one camera, then calls Seen,
 * which gathers from the static and the moving index into one list. Seen runs no frame itself, so
 * its answer must already reflect changes made a moment before.
 */
namespace Lumora.Engine.Tests.Graphics;

public class CullingTests : LoopTest
{
    static readonly Mesh Simple = Triangle("Simple");
    /// <summary>
    /// Static fields are set in textual order, so Simple has to stand above this line, or Fine
    /// would get a null Far.
    /// </summary>
    static readonly Mesh Fine = Triangle("Fine", Simple);

    readonly Camera _camera = new();

    public CullingTests() => Spawn(new Node().With(_camera));

    [Theory]
    [InlineData(0, 10, 1, "Fine")]
    [InlineData(0, 40, 1, "Simple")]
    [InlineData(0, 40, 2, "Fine")]
    [InlineData(0, 60, 1, null)]
    [InlineData(0, 60, 2, "Simple")]
    [InlineData(0, -10, 1, null)]
    [InlineData(7.5f, 10, 1, "Fine")]
    [InlineData(12, 10, 1, null)]
    public void Place_and_detail_decide_which_mesh_is_drawn(float x, float z, float detail, string? drawn)
    {
        // The rows show that detail stretches distances: at z 60 the draw distance of 50 hides the
        // mesh at detail 1, while at detail 2 it is drawn, in its simpler form.
        Spawn(new Node().At(x, 0, z).With(new MeshRenderer(Fine) { DrawDistance = 50 }));
        // An empty list gives a default entry with a null Mesh, which matches the rows that expect
        // null; two entries would throw.
        Assert.Equal(drawn, Seen(detail).SingleOrDefault().Mesh?.Name);
    }

    [Fact]
    public void Every_change_to_a_renderer_shows_in_the_same_frame()
    {
        var parent = Spawn(new Node().At(500, 0, 0));
        var renderer = parent.Add(new Node().At(0, 0, 10)).Add(new MeshRenderer(Fine));
        (Action Change, int Seen)[] steps =
        [
            (() => { }, 0),
            (() => parent.Position = Vector3.Zero, 1),
            (() => renderer.Mesh = null, 0),
            (() => renderer.Mesh = Fine, 1),
            (() => parent.Active = false, 0),
            (() => parent.Active = true, 1),
            (() => _camera.CullingMask = new Layer(3), 0),
            (() => renderer.Node.Layer = new Layer(3), 1),
            (parent.Destroy, 0),
        ];
        // Steps run in order and build on each other: the mask of layer 3 hides the renderer until
        // the next step moves its node to that layer.
        Assert.All(steps, step =>
        {
            step.Change();
            Assert.Equal(step.Seen, Seen().Count);
        });
    }

    [Fact]
    public void What_stands_far_out_of_view_is_not_weighed_wherever_it_is()
    {
        Spawn(new Node().At(0, 0, 10).With(new MeshRenderer(Fine) { IsStatic = true }));
        // Whole numbers of cells and regions away from the one in view, on every side, and well beyond the horizon.
        (float X, float Z)[] far = [(384, 10), (-384, 10), (768, -374), (3000, 3000), (-3000, -3000)];
        foreach (var (x, z) in far)
        {
            // Twenty renderers in a grid of 5 by 4 at each place, so 100 stand far away and one
            // near.
            for (var i = 0; i < 20; i++)
                Spawn(new Node().At(x + i % 5, 0, z + i / 5).With(new MeshRenderer(Fine) { IsStatic = true }));
        }

        Assert.Single(Seen());
        Assert.Equal(1, MeshIndex.Static.Weighed);

        Assert.All(far, place =>
        {
            // Standing 10 short of each grid brings all 20 into view, which proves they were
            // passed over for their place and not lost.
            _camera.Node.Position = new Vector3(place.X, 0, place.Z - 10);
            Assert.Equal(20, Seen().Count);
        });
    }

    [Fact]
    public void Only_scenery_calls_for_new_static_shadows()
    {
        var tree = Spawn(new Node().With(new MeshRenderer(Fine) { IsStatic = true }));
        var walker = Spawn(new Node().With(new MeshRenderer(Fine)));
        // Collecting first lets the index take in both spawns before its version is noted.
        Seen();
        var version = MeshIndex.Static.Version;

        walker.Position = Vector3.One;
        Seen();
        Assert.Equal(version, MeshIndex.Static.Version);

        tree.Destroy();
        Step();
        Assert.NotEqual(version, MeshIndex.Static.Version);
    }

    static Mesh Triangle(string name, Mesh? far = null) => new(
        name,
        [.. new[] { Vector3.Left, Vector3.Up, Vector3.Right }.Select(at => new Vertex(at, Vector3.Back, Color.White))],
        [0, 1, 2])
    {
        Far = far,
    };

    List<VisibleMesh> Seen(float detail = 1)
    {
        var seen = new List<VisibleMesh>();
        MeshIndex.Static.Collect(Viewpoint.Of(_camera, detail), seen);
        MeshIndex.Moving.Collect(Viewpoint.Of(_camera, detail), seen);
        return seen;
    }
}
