namespace Lumora.Desktop.Rendering;

/// <summary>
/// A band of heaped clouds that goes twice round the sky, with the horizon at row 0. Red and green are which way the
/// surface faces, blue is how high in its cloud a texel lies, and alpha is the distance to the outline, which is at half.
/// </summary>
static class CloudPicture
{
    const int Width = 2048;
    const int Height = 512;
    const float OutlineReach = 8;

    /// <summary>From the far, small clouds on the horizon to the near ones overhead, in texels.</summary>
    static readonly (int Count, float Lowest, float Highest, float Size)[] Rows =
        [(9, 6, 22, 21), (6, 52, 100, 33), (4, 150, 230, 46), (3, 290, 380, 54)];

    /// <summary>Its texels, worked out on the processor, which takes a while. It may run on any thread.</summary>
    public static uint[] Paint()
    {
        var texels = new Vector4[Width * Height];
        Array.Fill(texels, new Vector4(0.5f, 0.5f, 0.5f, 0));
        var random = new Random(11);
        foreach (var (count, lowest, highest, size) in Rows)
        {
            for (var i = 0; i < count; i++)
            {
                var foot = new Vector2((i + random.Range(0.1f, 0.9f)) * Width / count, random.Range(lowest, highest));
                Paint(texels, foot, Heap(random, size * random.Range(0.6f, 1.25f)));
            }
        }
        return Array.ConvertAll(texels, texel => Color.From(texel).Packed);
    }

    public static GpuTexture Make(uint[] texels) => new GpuTexture(Width, Height, wrap: Gl.Repeat).Fill<uint>(texels);

    /// <summary>Balls as x, y and radius: a row that is tallest near its middle, with smaller ones in front.</summary>
    static List<Vector3> Heap(Random random, float size)
    {
        var puffs = new List<Vector3>();
        var (length, crest) = (size * random.Range(2, 3.2f), random.Range(-0.3f, 0.3f));
        for (var x = -length; x < length; x += puffs[^1].Z * random.Range(0.9f, 1.25f))
        {
            var swell = MathF.Exp(-3.2f * MathF.Pow(x / length - crest, 2));
            var radius = size * (0.28f + 0.56f * swell) * random.Range(0.8f, 1.15f);
            puffs.Add(new Vector3(x * 0.8f + size * 0.3f, radius * 0.2f, radius * 0.7f));
            puffs.Add(new Vector3(x, radius * random.Range(0.3f, 0.5f + 0.6f * swell), radius));
        }
        return puffs;
    }

    static void Paint(Vector4[] texels, Vector2 foot, List<Vector3> puffs)
    {
        var reach = puffs.Max(puff => MathF.Abs(puff.X) + puff.Z) + 2 * OutlineReach;
        var top = puffs.Max(puff => puff.Y + puff.Z);
        var lastRow = MathF.Min(foot.Y + top + 2 * OutlineReach, Height - 1);
        for (var y = (int)MathF.Max(foot.Y - OutlineReach, 1); y < lastRow; y++)
        {
            for (var x = (int)(foot.X - reach); x < foot.X + reach; x++)
            {
                var point = new Vector2(x, y) - foot;
                var (inside, facing) = Surface(puffs, point, softness: top * 0.085f);
                // The foot is cut level, with its corners rounded.
                inside = -MathF.Log(MathF.Exp(-inside / 3) + MathF.Exp(-point.Y / 3)) * 3;

                ref var texel = ref texels[y * Width + (x + Width) % Width];
                var cover = 0.5f + inside / OutlineReach / 2;
                var share = cover > texel.W ? 1 : Scalar.SmoothStep(-1, 1, inside);
                var own = new Vector4(facing / 2 + new Vector2(0.5f), point.Y / top, 0);
                texel = Vector4.Lerp(texel, own, share) with { W = MathF.Max(cover, texel.W) };
            }
        }
    }

    static (float Inside, Vector2 Facing) Surface(List<Vector3> puffs, Vector2 point, float softness)
    {
        var (inside, facing, total) = (float.MinValue, Vector2.Zero, 1e-30f);
        foreach (var puff in puffs)
        {
            var offset = point - puff.AsVector2();
            var depth = puff.Z - offset.Length();
            var weight = MathF.Exp(depth / softness);
            (inside, facing, total) = (MathF.Max(inside, depth), facing + offset / puff.Z * weight, total + weight);
        }
        return (inside, facing / total);
    }
}
