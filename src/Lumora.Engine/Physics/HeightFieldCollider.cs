namespace Lumora.Engine.Physics;

/// <summary>
/// Ground from a grid of heights, solid beneath. Each cell is two triangles that meet on the diagonal from its least x
/// and z to its greatest. Its node may be moved, scaled and turned about the vertical.
/// </summary>
/// <param name="heights">By x, then z. Around a height that is not a number there is no ground.</param>
/// <param name="corner">The x and z of the first height.</param>
public sealed class HeightFieldCollider(float[,] heights, Vector2 corner, float cellSize) : Collider
{
    /// <summary>How far below its lowest point the ground still pushes things back up.</summary>
    const float Bedrock = 2;

    readonly int _columns = heights.GetLength(0) - 1;
    readonly int _rows = heights.GetLength(1) - 1;
    readonly (float Lowest, float Highest) _range = RangeOf(heights);
    Matrix4x4 _gridToWorld;
    Matrix4x4 _worldToGrid;

    /// <summary>Samples a function of x and z from one corner to the other.</summary>
    public HeightFieldCollider(Func<float, float, float> height, Vector2 min, Vector2 max, float cellSize)
        : this(Sample(height, min, max, cellSize), min, cellSize) { }

    internal override Gap GapTo(in Shape shape, float reach)
    {
        Refresh();
        var least = shape.IsRound ? GapIfBuried(shape) : GapToCorners(shape);
        if (shape.IsRound && least.Distance < 0)
            return least;

        var cells = CellsUnder(shape.Bounds.Grown(reach));
        for (var i = 0; i < cells.Facets; i++)
        {
            if (!TryFacet(cells, i, out var facet))
                continue;

            // A peak can poke into a box between its corners.
            least = Gap.Least(least, shape.IsRound ? Convex.GapToRound(facet, shape) : shape.GapTo(facet.A).Reversed);
        }
        return least;
    }

    internal override Gap Cast(Ray ray, float radius, float length)
    {
        var nearest = Gap.None;
        if (!ray.Crosses(Bounds.Grown(radius + 0.01f), length, out var enter, out var leave))
            return nearest;

        var stride = MathF.Max(2 * cellSize * MathF.Abs(Node.WorldScale.X), 0.1f);
        for (var from = enter; from <= MathF.Min(leave, nearest.Distance); from += stride)
        {
            var cells = CellsUnder(ray.Between(from, MathF.Min(from + stride, leave)).Grown(radius + 0.01f));
            for (var i = 0; i < cells.Facets; i++)
            {
                if (!TryFacet(cells, i, out var facet) || Vector3.Dot(facet.Normal, ray.Direction) >= 0)
                    continue;

                var hit = Convex.Cast(facet, ray, radius, length);
                nearest = Gap.Least(nearest, radius > 0 ? hit : hit with { Normal = facet.Normal });
            }
        }
        return nearest;
    }

    private protected override Bounds Place()
    {
        _gridToWorld = Matrix4x4.CreateScale(cellSize, 1, cellSize)
            * Matrix4x4.CreateTranslation(Center + new Vector3(corner.X, 0, corner.Y)) * Node.LocalToWorld;
        Matrix4x4.Invert(_gridToWorld, out _worldToGrid);
        var grid = new Bounds(new(0, _range.Lowest - Bedrock, 0), new(_columns, _range.Highest, _rows));
        return grid.Transformed(_gridToWorld);
    }

    static (float Lowest, float Highest) RangeOf(float[,] heights)
    {
        var (lowest, highest) = (float.MaxValue, float.MinValue);
        foreach (var height in heights)
            (lowest, highest) = (float.MinNumber(lowest, height), float.MaxNumber(highest, height));
        return (lowest, highest);
    }

    static float[,] Sample(Func<float, float, float> height, Vector2 min, Vector2 max, float cellSize)
    {
        var cells = (max - min) / cellSize;
        var samples = new float[(int)MathF.Ceiling(cells.X) + 1, (int)MathF.Ceiling(cells.Y) + 1];
        for (var x = 0; x < samples.GetLength(0); x++)
        {
            for (var z = 0; z < samples.GetLength(1); z++)
                samples[x, z] = height(min.X + x * cellSize, min.Y + z * cellSize);
        }
        return samples;
    }

    Gap GapIfBuried(in Shape round)
    {
        var foot = round.Axis.Y < 0 ? round.Center + round.Axis : round.Center - round.Axis;
        var gap = GapAbove(foot);
        return gap.Distance < 0
            ? new Gap(gap.Point, Vector3.Up, foot.Y - gap.Point.Y - round.Radius)
            : Gap.None;
    }

    Gap GapToCorners(in Shape box)
    {
        var least = Gap.None;
        for (var i = 0; i < 8; i++)
            least = Gap.Least(least, GapAbove(box.Corner(i)));
        return least;
    }

    /// <summary>The gap to a point from the plane of the facet straight under or over it.</summary>
    Gap GapAbove(Vector3 point)
    {
        var grid = Vector3.Transform(point, _worldToGrid);
        if (!(grid.X >= 0 && grid.Z >= 0 && grid.X < _columns && grid.Z < _rows))
            return Gap.None;

        var facet = Facet((int)grid.X, (int)grid.Z, grid.X % 1 > grid.Z % 1);
        var distance = Vector3.Dot(point - facet.A, facet.Normal);
        return new Gap(point - Vector3.Up * distance / facet.Normal.Y, facet.Normal, distance);
    }

    Cells CellsUnder(Bounds bounds)
    {
        var (min, max) = bounds.Transformed(_worldToGrid);
        var (x, z) = ((int)Math.Clamp(min.X, 0, _columns), (int)Math.Clamp(min.Z, 0, _rows));
        var (endX, endZ) = ((int)Math.Clamp(max.X + 1, 0, _columns), (int)Math.Clamp(max.Z + 1, 0, _rows));
        return new Cells(x, z, endX - x, 2 * (endX - x) * (endZ - z), min.Y);
    }

    bool TryFacet(Cells cells, int index, out Triangle facet)
    {
        var (x, z) = (cells.X + index / 2 % cells.Width, cells.Z + index / 2 / cells.Width);
        var isRight = index % 2 == 0;
        var third = isRight ? heights[x + 1, z] : heights[x, z + 1];
        var isInReach = MathF.Max(third, MathF.Max(heights[x, z], heights[x + 1, z + 1])) >= cells.Floor;
        facet = isInReach ? Facet(x, z, isRight) : default;
        return isInReach;
    }

    Triangle Facet(int x, int z, bool isRight) => isRight
        ? new Triangle(Point(x, z), Point(x + 1, z + 1), Point(x + 1, z))
        : new Triangle(Point(x, z), Point(x, z + 1), Point(x + 1, z + 1));

    Vector3 Point(int x, int z) => Vector3.Transform(new Vector3(x, heights[x, z], z), _gridToWorld);

    /// <summary>A block of cells, of whose facets only those that rise to <paramref name="Floor"/> matter.</summary>
    readonly record struct Cells(int X, int Z, int Width, int Facets, float Floor);
}
