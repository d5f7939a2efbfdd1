namespace Lumora.Desktop.Rendering;

/// <summary>A sea's ground as a picture: red is the root of the depth, green the distance from the shore.</summary>
sealed class ShoreMap : IDisposable
{
    const float Deepest = 8;
    const float Inland = 0.6f;
    const float Offshore = 5;
    const float FinestTexel = 0.2f;
    const float MostTexels = 400_000;

    // Near the rim of the area the water deepens, to meet the open sea with no seam.
    const float RimWidth = 7;

    readonly Vector2 _corner;
    readonly float _texel;
    int? _version;

    public ShoreMap(Bounds area)
    {
        _corner = new Vector2(area.Min.X, area.Min.Z);
        _texel = MathF.Max(FinestTexel, MathF.Sqrt(area.Size.X * area.Size.Z / MostTexels));
        Texture = new GpuTexture((int)(area.Size.X / _texel) + 2, (int)(area.Size.Z / _texel) + 2);
    }

    /// <summary>What the shader needs to turn texels back into metres.</summary>
    public static Vector4 Scales => new(Deepest, Inland + Offshore, Inland, 1 / Sea.OpaqueDepth);

    public GpuTexture Texture { get; }

    /// <summary>The corner of the picture in the world, and one over its size.</summary>
    public Vector4 Placement => new(
        _corner.X - _texel / 2, _corner.Y - _texel / 2, 1 / (_texel * Texture.Width), 1 / (_texel * Texture.Height));

    public void Refresh(Sea sea)
    {
        if (_version == sea.Version)
            return;

        _version = sea.Version;
        var (width, height) = (Texture.Width, Texture.Height);
        var depths = new float[width * height];
        for (var i = 0; i < depths.Length; i++)
            depths[i] = sea.DepthAt(_corner.X + i % width * _texel, _corner.Y + i / width * _texel);

        var distances = DistancesFromShore(depths, width);
        var texels = new uint[depths.Length];
        for (var i = 0; i < texels.Length; i++)
        {
            var (y, x) = Math.DivRem(i, width);
            var toRim = Math.Min(Math.Min(x, width - 1 - x), Math.Min(y, height - 1 - y));
            var within = Scalar.SmoothStep(0, RimWidth, toRim * _texel);
            var depth = Scalar.Lerp(1, MathF.Sqrt(Scalar.Clamp01(depths[i] / Deepest)), within);
            var distance = toRim == 0 ? Offshore : MathF.CopySign(distances[i] * _texel, depths[i]);
            texels[i] = new Color(depth, Scalar.InverseLerp(-Inland, Offshore, distance), 0).Packed;
        }
        Texture.Fill<uint>(texels);
    }

    public void Dispose() => Texture.Dispose();

    /// <summary>In texels. Finds where the waterline crosses between neighbours, then hands those points outwards.</summary>
    static float[] DistancesFromShore(float[] depths, int width)
    {
        var toShore = new Vector2[depths.Length];
        Array.Fill(toShore, new Vector2(1e4f));
        var (first, last) = (width + 1, depths.Length - width - 2);
        for (var i = first; i <= last; i++)
        {
            var crosses = false;
            foreach (var step in (ReadOnlySpan<int>)[1, -1, width, -width])
                crosses |= depths[i] > 0 != depths[i + step] > 0;

            var slope = new Vector2(depths[i + 1] - depths[i - 1], depths[i + width] - depths[i - width]) / 2;
            if (crosses && slope != Vector2.Zero && i % width != 0 && i % width != width - 1)
                toShore[i] = Vector2.Clamp(-slope * depths[i] / slope.LengthSquared(), -Vector2.One, Vector2.One);
        }

        foreach (var way in (ReadOnlySpan<int>)[1, -1])
        {
            for (var i = way > 0 ? first : last; i >= first && i <= last; i += way)
            {
                foreach (var (x, y) in (ReadOnlySpan<(int, int)>)[(-way, 0), (-1, -way), (0, -way), (1, -way)])
                {
                    var through = toShore[i + y * width + x] + new Vector2(x, y);
                    if (through.LengthSquared() < toShore[i].LengthSquared())
                        toShore[i] = through;
                }
            }
        }
        return Array.ConvertAll(toShore, offset => offset.Length());
    }
}
