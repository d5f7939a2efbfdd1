using Lumora.Content.Tools;

namespace Lumora.Content.Tests.Tools;

/// <summary>
/// The sand that a tool scene stands on shows its top to the sky. Wound the other way it is culled from above, and the
/// sea's foam shows through where the sand should be.
/// </summary>
public class StageGroundTests : LoopTest
{
    // Each with a spot of bare sand, between the things that stand on it and the water's edge.
    static readonly Dictionary<string, (Func<IEnumerable<Node>> Build, string Ground, Vector2 Sand)> Stages = new()
    {
        ["construction editor"] = (ConstructionEditorScene.Build, "Islet", new(0, -7)),
        ["land tile editor"] = (LandTileEditorScene.Build, "Islet", new(0, -7)),
        ["course visuals"] = (CourseVisualsScene.Build, "Plaza", new(0, -10)),
    };

    public static TheoryData<string> Names => [.. Stages.Keys];

    [Theory, MemberData(nameof(Names))]
    public void The_sand_faces_the_sky(string stage)
    {
        var (build, ground, sand) = Stages[stage];
        var mesh = build().Single(node => node.Name == ground).Require<MeshRenderer>().Mesh!;

        // The topmost triangle over the spot is the one that the camera sees from above.
        var top = mesh.Indices.ToArray().Chunk(3)
            .Select(corners => corners.Select(corner => mesh.Vertices[corner].Position).ToArray())
            .Select(corners => (Corners: corners, Height: HeightOver(corners, sand)))
            .Where(triangle => triangle.Height != null)
            .MaxBy(triangle => triangle.Height);
        Assert.NotNull(top.Corners);
        var (a, b, c) = (top.Corners[0], top.Corners[1], top.Corners[2]);
        Assert.True(Vector3.Cross(b - a, c - a).Y > 0, $"The sand of the {stage} faces down.");
    }

    /// <summary>The height of a triangle straight over a point, or null if the point lies beside it.</summary>
    static float? HeightOver(Vector3[] corners, Vector2 point)
    {
        var (a, b, c) = (corners[0], corners[1], corners[2]);
        var area = (b.X - a.X) * (c.Z - a.Z) - (c.X - a.X) * (b.Z - a.Z);
        if (MathF.Abs(area) < 1e-6f)
            return null;
        var u = ((b.X - point.X) * (c.Z - point.Y) - (c.X - point.X) * (b.Z - point.Y)) / area;
        var v = ((c.X - point.X) * (a.Z - point.Y) - (a.X - point.X) * (c.Z - point.Y)) / area;
        var w = 1 - u - v;
        return u >= 0 && v >= 0 && w >= 0 ? u * a.Y + v * b.Y + w * c.Y : null;
    }
}
