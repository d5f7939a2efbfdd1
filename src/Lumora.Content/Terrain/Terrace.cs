namespace Lumora.Content.Terrain;

/// <summary>
/// One level of land. With an outline it ends in a cliff; where it sinks to the level below, that is a ramp.
/// </summary>
/// <param name="Height">The height of its bare ground under a point.</param>
public sealed record Terrace(Func<Vector3, float> Height, Cover Cover, Course? Outline = null)
{
    public float Inside(Vector3 point) => Outline?.Inside(point) ?? float.MaxValue;

    /// <summary>The point of its bare ground under another.</summary>
    public Vector3 Ground(Vector3 point) => point with { Y = Height(point) };

    public Vector3 Normal(Vector3 point)
    {
        const float Step = 0.5f;
        return new Vector3(Fall(Vector3.Right), 2 * Step, Fall(Vector3.Forward)).Normalized;

        float Fall(Vector3 along) => Height(point - along * Step) - Height(point + along * Step);
    }

    /// <summary>The height of what covers it, which is what feet stand on.</summary>
    public float Top(Vector3 point)
    {
        var ground = Ground(point);
        return ground.Y + Cover.ThicknessAt(ground);
    }
}
