namespace Lumora.Content.Tests.Modelling;

/// <summary>What a simpler step of a mesh keeps of the one before it.</summary>
static class Steps
{
    /// <summary>
    /// Every corner of the step is painted from the colours of the nearer one: a gradient may be met at other points
    /// along it.
    /// </summary>
    public static void AssertPaintedAlike(Mesh nearer, Mesh step)
    {
        var colours = nearer.Vertices.ToArray().Select(corner => corner.Color.Vector).ToList();
        var (least, most) = (colours.Aggregate(Vector4.Min), colours.Aggregate(Vector4.Max));
        Assert.All(step.Vertices.ToArray(), corner => Assert.True(
            corner.Color.Vector == Vector4.Clamp(corner.Color.Vector, least, most), $"{step.Name}: {corner.Color}"));
    }
}
