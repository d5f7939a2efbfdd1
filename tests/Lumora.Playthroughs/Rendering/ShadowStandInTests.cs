using Lumora.Desktop.Rendering;

namespace Lumora.Playthroughs.Rendering;

/// <summary>What a figure a few metres off casts into the moving shadows in place of its own corners.</summary>
public class ShadowStandInTests
{
    // A head, a painted face on its own joint, and an arm, each a box of corners in its joint's space.
    static readonly Bounds[] Joints =
    [
        new(new(-0.25f, 0.8f, -0.23f), new(0.25f, 1.25f, 0.23f)),
        new(new(-0.1f, 0.9f, 0.2f), new(0.1f, 1f, 0.24f)),
        new(new(-0.05f, -0.17f, -0.05f), new(0.05f, 0, 0.05f)),
    ];

    [Fact]
    public void Each_joint_that_casts_has_a_closed_post_facing_out_within_its_own_box()
    {
        var figure = Figure();
        var standIn = ShadowStandIns.Of(figure, hidden: 1u << 1);

        Assert.True(standIn.IsJointed);
        Assert.Equal([0, 2], standIn.Joints.ToArray().Distinct().Select(joint => (int)joint));
        foreach (var joint in new[] { 0, 2 })
        {
            var (box, post) = (Joints[joint], standIn.JointBounds[joint]);
            Assert.True(box.Grown(1e-5f).Contains(post.Min) && box.Grown(1e-5f).Contains(post.Max));
            // Blurred, it must throw about as wide a shadow as the joint's own corners would.
            var share = post.Size / box.Size;
            Assert.True(MathF.Min(share.X, MathF.Min(share.Y, share.Z)) > 0.85f, $"joint {joint}: {share}");
        }

        var (corners, indices, joints) = (standIn.Vertices.ToArray(), standIn.Indices.ToArray(), standIn.Joints.ToArray());
        var edges = new Dictionary<(int, int), int>();
        for (var i = 0; i < indices.Length; i += 3)
        {
            var (a, b, c) = (corners[indices[i]].Position, corners[indices[i + 1]].Position, corners[indices[i + 2]].Position);
            var centre = Joints[joints[indices[i]]].Center;
            Assert.True(Vector3.Dot(Vector3.Cross(b - a, c - a), (a + b + c) / 3 - centre) > 0, $"triangle {i / 3} faces in");
            for (var k = 0; k < 3; k++)
            {
                var (from, to) = (indices[i + k], indices[i + (k + 1) % 3]);
                edges[(from, to)] = edges.GetValueOrDefault((from, to)) + 1;
            }
        }
        // Closed: every edge is walked once each way, so no light slips through a post.
        Assert.All(edges, edge => Assert.Equal(1, edges.GetValueOrDefault((edge.Key.Item2, edge.Key.Item1))));
    }

    [Fact]
    public void A_figure_keeps_its_stand_in_until_other_joints_are_folded()
    {
        var figure = Figure();
        var first = ShadowStandIns.Of(figure, hidden: 1u << 1);

        Assert.Same(first, ShadowStandIns.Of(figure, hidden: 1u << 1));
        var unfolded = ShadowStandIns.Of(figure, hidden: 0);
        Assert.NotSame(first, unfolded);
        Assert.Contains((byte)1, unfolded.Joints.ToArray());
    }

    /// <summary>A jointed mesh with two triangles at the corners of each joint's box.</summary>
    static Mesh Figure()
    {
        var (vertices, indices, joints) = (new List<Vertex>(), new List<int>(), new List<byte>());
        for (var joint = 0; joint < Joints.Length; joint++)
        {
            var (min, max) = (Joints[joint].Min, Joints[joint].Max);
            Vector3[] corners = [min, new(max.X, min.Y, min.Z), max, new(min.X, max.Y, max.Z)];
            foreach (var corner in corners)
            {
                vertices.Add(new Vertex(corner, Vector3.UnitY, Color.White));
                joints.Add((byte)joint);
            }
            var first = 4 * joint;
            indices.AddRange([first, first + 1, first + 2, first, first + 2, first + 3]);
        }
        return new Mesh("Figure", [.. vertices], [.. indices], [.. joints]);
    }
}
