namespace Lumora.Content.Modelling;

/// <summary>Sums on flat outlines, which may be concave but do not cross themselves.</summary>
static class Outline
{
    public static Vector2[] Anticlockwise(Vector2[] points)
    {
        var area = points.Select((point, i) => Vector2.Cross(point, points[(i + 1) % points.Length])).Sum();
        return area >= 0 ? points : [.. Enumerable.Reverse(points)];
    }

    /// <summary>Moves every edge of an anticlockwise outline inward.</summary>
    public static Vector2[] Inset(Vector2[] points, float distance) =>
    [
        .. points.Select((point, i) =>
        {
            var before = Inward(points[(i + points.Length - 1) % points.Length], point);
            var after = Inward(point, points[(i + 1) % points.Length]);
            // The limit keeps the tip of a sharp spike from shooting across the outline.
            return point + (before + after) * distance / MathF.Max(1 + Vector2.Dot(before, after), 0.25f);
        }),
    ];

    /// <summary>Cuts an anticlockwise outline into triangles by clipping its ears.</summary>
    public static IEnumerable<(int A, int B, int C)> Triangles(Vector2[] points)
    {
        var left = Enumerable.Range(0, points.Length).ToList();
        while (left.Count >= 3)
        {
            var tip = Enumerable.Range(0, left.Count).FirstOrDefault(i => IsEar(Around(i)));
            yield return Around(tip);
            left.RemoveAt(tip);
        }

        (int, int, int) Around(int i) => (left[(i + left.Count - 1) % left.Count], left[i], left[(i + 1) % left.Count]);

        bool IsEar((int A, int B, int C) ear) => Turn(ear.A, ear.B, ear.C) > 0 && !left.Any(other =>
            other != ear.A && other != ear.B && other != ear.C
            && Turn(ear.A, ear.B, other) >= 0 && Turn(ear.B, ear.C, other) >= 0 && Turn(ear.C, ear.A, other) >= 0);

        float Turn(int a, int b, int c) => Vector2.Cross(points[b] - points[a], points[c] - points[a]);
    }

    static Vector2 Inward(Vector2 from, Vector2 to) => Vector2.Normalize(new Vector2(from.Y - to.Y, to.X - from.X));
}
