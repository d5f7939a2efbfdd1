namespace Lumora.Engine.Tests.Graphics;

public class JointedMeshTests : LoopTest
{
    readonly Camera _camera = new();

    public JointedMeshTests() => Spawn(new Node().With(_camera));

    [Fact]
    public void A_joined_figure_shows_each_part_at_the_step_that_it_would_have_alone()
    {
        // One simpler at 12 m and coarse at 24; one coarse at 24 only; one with no simpler step.
        var sleeve = Strip("Sleeve", 4, Strip("Sleeve (far)", 2, Strip("Sleeve (coarse)", 1), 24), 12);
        var boot = Strip("Boot", 3, Strip("Boot (coarse)", 1), 24);
        var button = Strip("Button", 1);

        var near = MeshJoin.OnJoints("Figure", [(sleeve, 0), (boot, 1), (button, 1)]);

        var steps = new List<Mesh>();
        for (var step = near; step != null; step = step.Far)
            steps.Add(step);
        Assert.Equal([12f, 24f], steps.SkipLast(1).Select(step => step.FarDistance));
        Assert.Equal([4 + 3 + 1, 2 + 3 + 1, 1 + 1 + 1], steps.Select(step => step.TriangleCount));
        Assert.All(steps, step =>
        {
            var joints = step.Joints.ToArray();
            Assert.Equal(step.Vertices.Length, joints.Length);
            // Every triangle keeps to the corners of its own part.
            Assert.All(step.Indices.ToArray().Chunk(3),
                triangle => Assert.Single(triangle.Select(index => joints[index]).Distinct()));
            // The sleeve's corners come first and move with joint 0; the rest with joint 1.
            Assert.Equal(joints.Order(), joints);
            Assert.Equal(2, step.JointBounds.Count);
            // The simpler steps are put together when first drawn, but were found as large before.
            var made = new Mesh(step.Name, [.. step.Vertices], [.. step.Indices], joints);
            Assert.Equal(made.Bounds, step.Bounds);
            Assert.Equal(made.JointBounds, step.JointBounds);
        });
    }

    [Fact]
    public void A_figure_is_found_where_its_joints_have_moved_it_and_a_switched_off_joint_shows_nothing()
    {
        var model = Spawn(new Node().At(0, 0, 10));
        var (arm, hand) = (model.Add(new Node("Arm")), model.Add(new Node("Hand").At(1, 0, 0)));
        var mesh = MeshJoin.OnJoints("Figure", [(Strip("Arm", 1), 0), (Strip("Hand", 1), 1)]);
        var figure = model.Add(new Node()).Add(new MeshRenderer(mesh) { Joints = [arm, hand] });

        AssertNear(new Vector3(2, 1, 10), Seen().Bounds.Max);

        // Only the hand moves, out of view to the side; the figure is still in view by its arm.
        hand.LocalPosition = new Vector3(40, 0, 0);
        Assert.Equal(41, Seen().Bounds.Max.X, 0.001f);
        Assert.Same(arm, figure.NodeOf(figure.Mesh!, 0));
        Assert.Same(hand, figure.NodeOf(figure.Mesh!, figure.Mesh!.Vertices.Length - 1));

        hand.Active = false;
        AssertNear(new Vector3(1, 1, 10), Seen().Bounds.Max);
        Assert.False(figure.Shows(1));

        arm.LocalPosition = new Vector3(0, 0, -30);
        Assert.Empty(Collect());
    }

    [Fact]
    public void A_renderer_takes_no_more_joints_than_a_shader_holds()
    {
        var joints = Enumerable.Range(0, MeshRenderer.MostJoints + 1).Select(_ => new Node()).ToList();
        Assert.Throws<ArgumentException>(() => new MeshRenderer(null) { Joints = joints });
        Assert.Throws<ArgumentException>(() => new Mesh("Odd", [default, default], [0, 1, 1], [0]));
    }

    VisibleMesh Seen() => Assert.Single(Collect());

    List<VisibleMesh> Collect()
    {
        var seen = new List<VisibleMesh>();
        MeshIndex.Moving.Collect(Viewpoint.Of(_camera), seen);
        return seen;
    }

    /// <summary>Triangles side by side along x from the joint, a metre wide and high in all.</summary>
    static Mesh Strip(string name, int triangles, Mesh? far = null, float farDistance = 30)
    {
        var corners = Enumerable.Range(0, triangles).SelectMany(i => new[]
        {
            new Vertex(new Vector3((float)i / triangles, 0, 0), Vector3.Back, Color.White),
            new Vertex(new Vector3((i + 1f) / triangles, 0, 0), Vector3.Back, Color.White),
            new Vertex(new Vector3((float)i / triangles, 1, 0), Vector3.Back, Color.White),
        });
        return new Mesh(name, [.. corners], [.. Enumerable.Range(0, 3 * triangles)]) { Far = far, FarDistance = farDistance };
    }
}
