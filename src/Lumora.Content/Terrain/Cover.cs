namespace Lumora.Content.Terrain;

/// <summary>
/// What lies on a stretch of ground: sand, turf, a patch of clover. Its edge is cut crisply into the mesh.
/// </summary>
/// <param name="Paint">Its colour at a point of the ground.</param>
public sealed record Cover(Func<Vector3, Color> Paint)
{
    /// <summary>Roughly how many metres inside it a point of the ground lies; negative outside.</summary>
    public Func<Vector3, float> Inside { get; init; } = _ => 1;

    /// <summary>How far it stands proud of what it lies on.</summary>
    public float Thickness { get; init; }

    /// <summary>The longest straight piece of its edge, in metres.</summary>
    public float Detail { get; init; } = 1;

    /// <summary>What lies on this in turn. Where two overlap, the first shows.</summary>
    public Cover[] Patches { get; init; } = [];

    internal float ThicknessAt(Vector3 point)
    {
        foreach (var patch in Patches)
        {
            if (patch.Thickness > 0 && patch.Inside(point) > 0)
                return Thickness + patch.ThicknessAt(point);
        }
        return Thickness;
    }

    /// <summary>Whether the edge of a patch runs between two points that are too far apart to follow it.</summary>
    internal bool NeedsDetail(Vector3 a, Vector3 middle, Vector3 b, float length)
    {
        foreach (var patch in Patches)
        {
            var inside = patch.Inside(middle) > 0;
            if (patch.Inside(a) > 0 != inside || patch.Inside(b) > 0 != inside)
                return length > patch.Detail;
            if (inside)
                return patch.NeedsDetail(a, middle, b, length);
        }
        return false;
    }
}
