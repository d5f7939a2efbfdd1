using System.Runtime.CompilerServices;

namespace Lumora.Engine.Painting;

/// <summary>A convex shape that starts as a rectangle and has parts cut off.</summary>
struct Polygon
{
    Corners _corners;

    public Polygon(Rect area)
    {
        _corners[0] = area.Position;
        _corners[1] = new Vector2(area.Right, area.Y);
        _corners[2] = new Vector2(area.Right, area.Bottom);
        _corners[3] = new Vector2(area.X, area.Bottom);
        Count = area.IsEmpty ? 0 : 4;
    }

    public int Count { get; private set; }

    public readonly Vector2 this[int index] => _corners[index];

    /// <summary>Keeps the side of a line through <paramref name="point"/> that the direction points to.</summary>
    public void Keep(Vector2 direction, Vector2 point) => Keep(direction, Vector2.Dot(direction, point));

    /// <summary>Keeps the points whose dot product with the direction is at least <paramref name="least"/>.</summary>
    public void Keep(Vector2 direction, float least)
    {
        var (before, count) = (_corners, Count);
        Count = 0;
        for (var i = 0; i < count; i++)
        {
            var (a, b) = (before[i], before[(i + 1) % count]);
            var (depthA, depthB) = (Vector2.Dot(direction, a) - least, Vector2.Dot(direction, b) - least);
            if (depthA >= 0)
                _corners[Count++] = a;
            if (depthA * depthB < 0)
                _corners[Count++] = Vector2.Lerp(a, b, depthA / (depthA - depthB));
        }
    }

    // Each cut adds one corner at most: two for a fill or a shine, and four for the clip.
    [InlineArray(12)]
    struct Corners
    {
        Vector2 _first;
    }
}
