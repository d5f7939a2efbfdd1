namespace Lumora.Desktop.Rendering;

/// <summary>A tile of water. Red and green are its slope, blue is a net of light on the bed, and alpha is broad noise.</summary>
static class RipplePicture
{
    const int Side = 256;
    const int NetCells = 13;

    /// <summary>Its texels, worked out on the processor. It may run on any thread.</summary>
    public static uint[] Paint()
    {
        var random = new Random(5);
        var (fine, broad) = (Waves(random, 4, 15), Waves(random, 1.5f, 6));
        var knots = new Vector2[NetCells * NetCells];
        foreach (ref var knot in knots.AsSpan())
            knot = new Vector2(random.Range(0.1f, 0.9f), random.Range(0.1f, 0.9f));

        var texels = new uint[Side * Side];
        for (var i = 0; i < texels.Length; i++)
        {
            var point = new Vector2(i % Side, i / Side) / Side;
            var slope = Sum(fine, point).AsVector2();
            var net = Net(knots, point * NetCells + slope * 0.3f);
            var noise = 0.5f + Sum(broad, point).Z * 0.45f;
            texels[i] = new Color(0.5f + slope.X * 0.6f, 0.5f + slope.Y * 0.6f, net, noise).Packed;
        }
        return texels;
    }

    public static GpuTexture Make(uint[] texels) => new GpuTexture(Side, Side, wrap: Gl.Repeat).Fill<uint>(texels);

    /// <summary>Each has a whole number of crests along x and along y, so that it tiles, and a phase.</summary>
    static Vector3[] Waves(Random random, float fewest, float most)
    {
        var waves = new Vector3[24];
        for (var i = 0; i < waves.Length; i++)
        {
            var heading = i * 180f / waves.Length;
            var crests = new Vector2(Scalar.Cos(heading), Scalar.Sin(heading)) * random.Range(fewest, most);
            waves[i] = new Vector3(Vector2.Round(crests), random.NextSingle());
        }
        return waves;
    }

    /// <summary>The slope and the height, each mostly within 1.</summary>
    static Vector3 Sum(Vector3[] waves, Vector2 point)
    {
        var sum = Vector3.Zero;
        foreach (var wave in waves)
        {
            var (sin, cos) = MathF.SinCos(MathF.Tau * (Vector2.Dot(wave.AsVector2(), point) + wave.Z));
            sum += new Vector3(Vector2.Normalize(wave.AsVector2()) * cos, sin);
        }
        return sum / 8;
    }

    /// <summary>1 midway between two knots, falling to 0 towards either.</summary>
    static float Net(Vector2[] knots, Vector2 point)
    {
        var (nearest, second) = (9f, 9f);
        for (var i = 0; i < 9; i++)
        {
            var (x, y) = ((int)MathF.Floor(point.X) + i % 3 - 1, (int)MathF.Floor(point.Y) + i / 3 - 1);
            var knot = knots[(y + NetCells) % NetCells * NetCells + (x + NetCells) % NetCells];
            var distance = Vector2.Distance(point, new Vector2(x, y) + knot);
            (nearest, second) = (MathF.Min(nearest, distance), MathF.Min(second, MathF.Max(nearest, distance)));
        }
        return MathF.Pow(nearest / second, 3);
    }
}
