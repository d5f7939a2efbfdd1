using Lumora.Content.Modelling;

namespace Lumora.Content.Terrain;

/// <summary>Stands things on a land, by hand or by chance, and keeps them out of each other's way.</summary>
public sealed class Planting(Land land, int seed)
{
    const int TriesEach = 12;

    readonly Random _random = new(seed);
    readonly List<(Vector3 At, float Radius)> _taken = [];
    readonly List<Node> _placed = [];
    readonly Scatter _small = new(detailDistance: 8, drawDistance: 28);

    /// <summary>Keeps what is sown later out of a circle.</summary>
    public void Reserve(float x, float z, float radius) => _taken.Add((new Vector3(x, 0, z), radius));

    /// <summary>Stands a copy on the ground and reserves the room around it.</summary>
    public void Put(Template template, float x, float z, float yaw = 0, float scale = 1, float room = 0.6f)
    {
        Reserve(x, z, room * scale);
        _placed.Add(template.Build().At(x, land.HeightAt(x, z), z).Turned(yaw).Scaled(scale));
    }

    /// <summary>Free spots of ground anywhere on the land that pass a test; fewer if they are hard to find.</summary>
    public Vector3[] Spots(int count, Func<Vector3, bool> suits) =>
        [.. Search(count * 30, room: 0, suits, Anywhere).Take(count)];

    /// <summary>Lays bushes or stones on the slope around a point, turned and sized by chance, each with room.</summary>
    public void Sow(
        Template template, int count, Vector3 centre, float radius, Func<Vector3, bool> suits, float room = 0.8f)
    {
        foreach (var spot in Search(count * TriesEach, room / 2, suits, () => Near(centre, radius)).Take(count))
        {
            Put(template, spot.X, spot.Z, scale: _random.Range(0.75f, 1.25f), room: room);
            _placed[^1].LocalRotation = Lying(spot);
        }
    }

    /// <summary>Strews small things around a point, thickest and largest in the middle, lying with the slope.</summary>
    public void Strew(Model model, int count, Vector3 centre, float radius, Func<Vector3, bool> suits)
    {
        foreach (var spot in Search(count * 2, 0, suits, () => Near(centre, radius)).Take(count))
        {
            var size = _random.Range(1, 1.35f) - 0.3f * (spot - centre).Level.Length() / radius;
            _small.Add(model, spot, Lying(spot), size);
        }
    }

    public Node Build() => new Node("Planting").With(_placed).With(new Node("Small things").With(_small.Build()));

    Quaternion Lying(Vector3 spot) =>
        Quaternion.FromTo(Vector3.Up, land.NormalAt(spot)) * Quaternion.Euler(0, _random.Range(0, 360), 0);

    Vector3 Anywhere() => land.Area.Min + land.Area.Size * new Vector3(_random.NextSingle(), 0, _random.NextSingle());

    Vector3 Near(Vector3 centre, float radius) =>
        centre + Quaternion.Euler(0, _random.Range(0, 360), 0)
            * Vector3.Forward * radius * MathF.Pow(_random.NextSingle(), 0.6f);

    IEnumerable<Vector3> Search(int tries, float room, Func<Vector3, bool> suits, Func<Vector3> guess)
    {
        for (var i = 0; i < tries; i++)
        {
            var spot = land.Ground(guess());
            if (suits(spot) && land.DistanceToCliff(spot) > 0.6f + room && IsFree(spot.Level, room))
                yield return spot;
        }
    }

    bool IsFree(Vector3 spot, float room)
    {
        foreach (var (at, radius) in _taken)
        {
            if (Vector3.DistanceSquared(at, spot) < (radius + room) * (radius + room))
                return false;
        }
        return true;
    }
}
