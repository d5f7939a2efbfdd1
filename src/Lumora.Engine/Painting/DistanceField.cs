/*
 * Turns a glyph's outline into a grid of bytes that tell how far each texel lies from the outline
 * and on which side. The constructor flattens the outline into straight edges, and each edge
 * updates two grids: the least squared distance, and the signed row crossings. CopyTo then
 * combines both grids into the final bytes, so it relies on the constructor having visited all
 * edges.
 */
using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Lumora.Engine.Painting;

/// <summary>The distance from each texel around a glyph to its outline.</summary>
sealed class DistanceField
{
    const float LongestChord = 2.5f;

    readonly int _reach;
    readonly bool _isEvenOdd;
    readonly float[] _squaredDistances;

    // Each edge adds its direction at the texel where it crosses a row: the sum from the left is the winding number.
    readonly int[] _crossings;

    public DistanceField(SKPath outline, int reach)
    {
        var bounds = SKRectI.Ceiling(SKRect.Inflate(outline.Bounds, reach, reach), outwards: true);
        (Corner, Width, Height, _reach) = (new Vector2(bounds.Left, bounds.Top), bounds.Width, bounds.Height, reach);
        _crossings = new int[Width * Height];
        _squaredDistances = new float[Width * Height];
        // The reach is the cap: a texel that no edge comes nearer to keeps it and ends up fully
        // inside or outside.
        _squaredDistances.AsSpan().Fill(reach * reach);

        // Strokes may overlap, and an edge inside the letter would show as a crack.
        using var merged = outline.Simplify();
        _isEvenOdd = merged?.FillType == SKPathFillType.EvenOdd;
        using var edges = (merged ?? outline).CreateIterator(forceClose: true);
        var points = new SKPoint[4];
        for (SKPathVerb verb; (verb = edges.Next(points)) != SKPathVerb.Done;)
        {
            if (verb == SKPathVerb.Line)
                AddEdge(InTexels(points[0]), InTexels(points[1]));
            else if (verb == SKPathVerb.Quad)
                AddCurve(InTexels(points[0]), InTexels(points[1]), InTexels(points[2]));
        }
    }

    public Vector2 Corner { get; }
    public int Width { get; }
    public int Height { get; }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void CopyTo(Span<byte> texels, int stride)
    {
        for (var y = 0; y < Height; y++)
        {
            for (int x = 0, winding = 0; x < Width; x++)
            {
                winding += _crossings[y * Width + x];
                var distance = MathF.Sqrt(_squaredDistances[y * Width + x]) / _reach;
                // The lowest bit tells odd from even for negative sums too, as -1 & 1 is 1.
                var isInside = (_isEvenOdd ? winding & 1 : winding) != 0;
                // At full reach this gives 255.5 or 0.5, which the cast cuts to 255 or 0, so the
                // byte never overflows.
                texels[y * stride + x] = (byte)(128 + 127.5f * (isInside ? distance : -distance));
            }
        }
    }

    // Whole coordinates are the middles of texels.
    Vector2 InTexels(SKPoint point) => new Vector2(point.X - 0.5f, point.Y - 0.5f) - Corner;

    void AddCurve(Vector2 from, Vector2 control, Vector2 to)
    {
        // Ends 10 texels apart give 2 + 4 = 6 chords; the least is 2, so even a short curve keeps
        // some bend.
        var chords = 2 + (int)(Vector2.Distance(from, to) / LongestChord);
        var previous = from;
        for (var i = 1; i <= chords; i++)
        {
            var t = (float)i / chords;
            // The last chord ends exactly on the given point, since a rounding gap between edges
            // could lose or double a row's crossing.
            var next = i == chords ? to : Vector2.Lerp(Vector2.Lerp(from, control, t), Vector2.Lerp(control, to, t), t);
            AddEdge(previous, next);
            previous = next;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void AddEdge(Vector2 from, Vector2 to)
    {
        var (dx, dy) = (to.X - from.X, to.Y - from.Y);
        // The floor keeps an edge of no length from dividing by zero; it then acts as a point.
        var perSquaredLength = 1 / MathF.Max(dx * dx + dy * dy, 1e-9f);
        var (least, most) = (Vector2.Min(from, to), Vector2.Max(from, to));
        var (left, right) = (Math.Max((int)least.X - _reach, 0), Math.Min((int)most.X + _reach, Width - 1));
        for (var y = Math.Max((int)least.Y - _reach, 0); y <= Math.Min((int)most.Y + _reach, Height - 1); y++)
        {
            // The lower end is left out, so a vertex shared by two edges counts once, and a level
            // edge never gets to divide by its zero dy. An edge from (2.5, 1) to (2.5, 4) adds 1
            // at column 3 in rows 1 to 3.
            if (y >= least.Y && y < most.Y)
                _crossings[y * Width + (int)MathF.Ceiling(from.X + (y - from.Y) / dy * dx)] += dy > 0 ? 1 : -1;

            for (var x = left; x <= right; x++)
            {
                float awayX = x - from.X, awayY = y - from.Y;
                var along = (awayX * dx + awayY * dy) * perSquaredLength;
                // Beyond either end, the nearest point is the end itself.
                along = along < 0 ? 0 : along > 1 ? 1 : along;
                awayX -= along * dx;
                awayY -= along * dy;
                var squared = awayX * awayX + awayY * awayY;
                if (squared < _squaredDistances[y * Width + x])
                    _squaredDistances[y * Width + x] = squared;
            }
        }
    }
}
