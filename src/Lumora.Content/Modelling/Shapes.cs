namespace Lumora.Content.Modelling;

/// <summary>
/// The shapes that models start from, all white until painted. Boxes and balls are centred on the origin; cylinders,
/// cones and leaves grow up from it. Import it with <c>using static</c>.
/// </summary>
public static partial class Shapes
{
    // Set on a thread while it builds a middle step of a model: see Middle. Nought for the finest, one for the middle
    // step and two for the farther one.
    [ThreadStatic]
    static int _middle;

    /// <summary>
    /// Whether shapes are being built for a middle step of a model's detail, as <see cref="Middle{T}"/> and
    /// <see cref="FartherMiddle{T}"/> build them.
    /// </summary>
    public static bool IsMiddle => _middle > 0;

    /// <summary>Whether shapes are being built for the farther middle step, as <see cref="FartherMiddle{T}"/> builds them.</summary>
    public static bool IsFartherMiddle => _middle > 1;

    /// <summary>
    /// Builds something with about two thirds of the sides, rings and rows that its shapes would have: the step
    /// between a model's finest and its simpler twin, which keeps every part, so that small details such as a collar
    /// or a cuff stay where the twin leaves them out.
    /// </summary>
    public static T Middle<T>(Func<T> build) => Scoped(1, build);

    /// <summary>
    /// Builds something with about half the sides, rings and rows, as few as the simpler twin has, but every part
    /// still there: the step after the middle one, for a figure a few pixels wider than its twin is drawn.
    /// </summary>
    public static T FartherMiddle<T>(Func<T> build) => Scoped(2, build);

    /// <summary>
    /// Builds something at its finest in the middle step too: a pattern painted face by face, such as spots or
    /// stripes, would come out otherwise on fewer faces.
    /// </summary>
    public static T Finest<T>(Func<T> build) => Scoped(0, build);

    static T Scoped<T>(int middle, Func<T> build)
    {
        var was = _middle;
        _middle = middle;
        try
        {
            return build();
        }
        finally
        {
            _middle = was;
        }
    }

    public static Shape Group(params IEnumerable<Shape> parts) => Shape.Combine([.. parts]);

    /// <summary>A part for each number from 0 up to the count.</summary>
    public static Shape Many(int count, Func<int, Shape> part) => Group(Enumerable.Range(0, count).Select(part));

    /// <summary>A box with flat bevels on its edges: 44 triangles, or 12 without them or from afar.</summary>
    public static Shape Box(float width, float height, float depth, float bevel = 0)
    {
        var half = new Vector3(width, height, depth) / 2;
        var plain = Skin([BoxRing(half, -half.Y, 0, 0), BoxRing(half, half.Y, 0, 0)]).Faceted();
        if (bevel <= 0)
            return plain;

        bevel = MathF.Min(bevel, Shortest(half) * 0.98f);
        return Skin(
        [
            BoxRing(half, -half.Y, bevel, 0), BoxRing(half, bevel - half.Y, 0, bevel),
            BoxRing(half, half.Y - bevel, 0, bevel), BoxRing(half, half.Y, bevel, 0),
        ]).Faceted().WithFar(plain);
    }

    /// <summary>A soft box, like a cushion or a bar of soap. Each round edge is made of some steps.</summary>
    public static Shape RoundedBox(float width, float height, float depth, float radius, int steps = 2)
    {
        var half = new Vector3(width, height, depth) / 2;
        radius = MathF.Min(radius, Shortest(half) * 0.98f);
        var core = half - new Vector3(radius);
        return Skin(Rings(steps)).WithFar(Skin(Rings(1))).Select(corner => corner with
        {
            Normal = (corner.Position - Vector3.Clamp(corner.Position, -core, core)).Normalized,
        });

        Vector3[][] Rings(int count) =>
        [
            .. Arcs(2, count).Select(up => Arcs(4, count).Select(round =>
                Quaternion.Euler(90 - up.Angle, round.Angle, 0) * Vector3.Forward * radius
                + core * new Vector3(round.Quarter < 2 ? 1 : -1, up.Quarter * 2 - 1, round.Quarter is 0 or 3 ? 1 : -1))
                .ToArray()),
        ];

        static IEnumerable<(int Quarter, float Angle)> Arcs(int quarters, int count) =>
            from quarter in Enumerable.Range(0, quarters)
            from step in Enumerable.Range(0, count + 1)
            select (quarter, 90f * quarter + 90f * step / count);
    }

    /// <summary>A box whose length runs from one point to another: a rail, a brace, a rafter.</summary>
    public static Shape Beam(Vector3 from, Vector3 to, float width, float height, float bevel = 0) =>
        Box(width, height, Vector3.Distance(from, to), bevel)
            .Turned(Quaternion.LookRotation(to - from))
            .At((from + to) / 2);

    /// <summary>A flat outline in x and y, which may be concave, given a depth along z.</summary>
    public static Shape Extrusion(IEnumerable<(float X, float Y)> outline, float depth, float bevel = 0)
    {
        var edge = Outline.Anticlockwise([.. outline.Select(point => new Vector2(point.X, point.Y))]);
        var plain = Layers((edge, -depth / 2), (edge, depth / 2));
        if (bevel <= 0)
            return plain;

        var face = Outline.Inset(edge, bevel);
        var shoulder = MathF.Max(depth / 2 - bevel, 0);
        return Layers((face, -depth / 2), (edge, -shoulder), (edge, shoulder), (face, depth / 2)).WithFar(plain);

        static Shape Layers(params (Vector2[] Points, float Z)[] layers)
        {
            var rings = layers.Select(layer => layer.Points.Select(point => new Vector3(point, layer.Z)).ToArray())
                .ToArray();
            var builder = new ShapeBuilder();
            builder.Grid(rings, closed: true);
            foreach (var (a, b, c) in Outline.Triangles(layers[0].Points))
            {
                builder.Triangle(rings[0][c], rings[0][b], rings[0][a]);
                builder.Triangle(rings[^1][a], rings[^1][b], rings[^1][c]);
            }
            return builder.ToShape().Faceted();
        }
    }

    /// <summary>
    /// A closed solid over rings of equally many points, such as a hull. Seen from beyond the last ring, each runs
    /// clockwise; the first and the last must be convex.
    /// </summary>
    public static Shape Loft(IEnumerable<Vector3[]> rings, float crease = 50) => Skin([.. rings]).Smooth(crease);

    static Shape Skin(Vector3[][] rings)
    {
        var builder = new ShapeBuilder();
        builder.Grid(rings, closed: true);
        builder.Fan([.. Enumerable.Reverse(rings[0])]);
        builder.Fan(rings[^1]);
        return builder.ToShape();
    }

    static Vector3[] BoxRing(Vector3 half, float y, float inset, float cut)
    {
        var (x, z) = (half.X - inset, half.Z - inset);
        return
        [
            new(x - cut, y, z), new(x, y, z - cut), new(x, y, cut - z), new(x - cut, y, -z),
            new(cut - x, y, -z), new(-x, y, cut - z), new(-x, y, z - cut), new(cut - x, y, z),
        ];
    }

    /// <summary>
    /// A count of sides or rows as the middle step has it, never below the least that keeps the form. The farther one
    /// keeps a count of ten or more alike in fours, so that a wide round thing such as a brim or a body keeps its
    /// corners where they were and reaches as far to each side.
    /// </summary>
    static int Middling(int count, int least)
    {
        if (_middle < 2)
            return _middle == 0 ? count : Math.Min(count, Math.Max(least, (2 * count + 2) / 3));
        var half = Math.Max(least, (count + 1) / 2);
        while (count >= 10 && half % 4 != count % 4)
            half++;
        return Math.Min(count, half);
    }

    static float Shortest(Vector3 size) => MathF.Min(size.X, MathF.Min(size.Y, size.Z));
}
