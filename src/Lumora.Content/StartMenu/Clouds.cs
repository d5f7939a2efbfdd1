using Lumora.Content.Modelling;
using Lumora.Game;
using static Lumora.Content.Modelling.Shapes;

namespace Lumora.Content.StartMenu;

/// <summary>Puffs of cloud that drift round the planet, a little above its hills.</summary>
public static class Clouds
{
    /// <summary>Each puff and its place on the ring; a puff is a model of its own, so that it can stay level.</summary>
    public static IReadOnlyList<(Model Model, Vector3 Place)> Puffs { get; } =
    [
        (Cloud(3, 1), Around(40, 1.2f)),
        (Cloud(4, 2), Around(130, -0.9f)),
        (Cloud(3, 3), Around(215, 0.5f)),
        (Cloud(2, 4), Around(300, -0.2f)),
    ];

    static Model Cloud(int lumps, int seed) => new($"Planet Cloud {seed}", () => Puff(lumps, seed)) { FarDistance = 60 };

    /// <summary>A few round lumps in a row, flat underneath.</summary>
    static Shape Puff(int lumps, int seed) => Many(lumps, i =>
        Blob(0.22f + 0.08f * ((i + seed) % 2), seed * 7 + i, lumps: 0.12f, detail: 2)
            .At(0.26f * (i - (lumps - 1) / 2f), 0.04f * ((i + seed) % 2), 0.05f * Noise.Signed(i, seed)))
        .Warped(point => point with { Y = MathF.Max(point.Y, -0.08f) })
        .Faceted()
        .Painted(Color.Lerp(Palette.Haze, Palette.Milk, 0.4f), Palette.Milk);

    // A place on a tilted ring round the planet, at some angle along it and some height across it.
    static Vector3 Around(float degrees, float tilt)
    {
        var distance = Planet.Radius + 1.25f;
        return new Vector3(distance * Scalar.Cos(degrees), tilt, distance * Scalar.Sin(degrees));
    }
}
