using Lumora.Content.Models;
using Lumora.Content.Tests.Modelling;

namespace Lumora.Content.Tests.Models;

/// <summary>A palm reads as one by the bare trunk under its crown: fronds that hang low and wide make it a mound.</summary>
public class PalmTests
{
    static readonly Dictionary<string, (Template Palm, float Height, float Lean)> Kinds = new()
    {
        ["tall"] = (Palms.Tall, 6.6f, 1.3f),
        ["leaning"] = (Palms.Leaning, 4.9f, 2.7f),
        ["young"] = (Palms.Young, 3.5f, 0.6f),
    };

    public static TheoryData<string> Names => [.. Kinds.Keys];

    [Theory, MemberData(nameof(Names))]
    public void The_crown_hangs_no_lower_than_the_top_third_and_no_wider_than_the_bare_trunk_is_tall(string kind)
    {
        var (palm, height, lean) = Kinds[kind];
        var mesh = palm.Prototype.GetAllInChildren<MeshRenderer>().Single().Mesh!;

        // Whatever stands a metre or more off the line from the foot to the crown is frond.
        var top = new Vector3(0, height, lean);
        var fronds = mesh.Vertices.ToArray().Select(corner => corner.Position)
            .Where(at => Vector3.Distance(at, top * Math.Clamp(Vector3.Dot(at, top) / top.LengthSquared(), 0, 1)) > 1)
            .ToList();
        var lowest = fronds.Min(at => at.Y);
        var reach = fronds.Max(at => Vector2.Distance(new Vector2(at.X, at.Z), new Vector2(0, lean)));

        Assert.InRange(lowest, height * 2 / 3, height);
        Assert.InRange(reach, 0, lowest);
    }

    // A few metres off, the rings and fronds are drawn on fewer sides and leaflets, in the same outline and colours.
    [Theory, MemberData(nameof(Names))]
    public void A_few_metres_off_a_palm_keeps_its_outline_and_colours_on_three_quarters_of_its_triangles(string kind)
    {
        var mesh = Kinds[kind].Palm.Prototype.GetAllInChildren<MeshRenderer>().Single().Mesh!;
        var middle = mesh.Far!;

        Assert.Equal(($"{mesh.Name} (middle)", 10f), (middle.Name, mesh.FarDistance));
        Assert.InRange(middle.TriangleCount, middle.Far!.TriangleCount + 1, mesh.TriangleCount * 0.8f);
        Assert.True(Vector3.Distance(mesh.Bounds.Min, middle.Bounds.Min) < 0.1f, $"{middle.Bounds.Min}");
        Assert.True(Vector3.Distance(mesh.Bounds.Max, middle.Bounds.Max) < 0.1f, $"{middle.Bounds.Max}");
        Steps.AssertPaintedAlike(mesh, middle);
    }

    [Theory, MemberData(nameof(Names))]
    public void From_afar_a_palm_keeps_the_outline_of_its_simpler_form_on_fewer_than_half_its_triangles(string kind)
    {
        var mesh = Kinds[kind].Palm.Prototype.GetAllInChildren<MeshRenderer>().Single().Mesh!;
        var far = mesh.Far!.Far!;
        var distant = far.Far!;

        Assert.InRange(distant.TriangleCount, 1, far.TriangleCount / 2);
        Assert.True(Vector3.Distance(far.Bounds.Min, distant.Bounds.Min) < 0.3f);
        Assert.True(Vector3.Distance(far.Bounds.Max, distant.Bounds.Max) < 0.3f);
    }
}
