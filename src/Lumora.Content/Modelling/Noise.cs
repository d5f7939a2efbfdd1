namespace Lumora.Content.Modelling;

/// <summary>Chance that depends only on a place and a seed, so that a model is the same on every machine.</summary>
public static class Noise
{
    /// <summary>From -1 to 1, unrelated from one index to the next.</summary>
    public static float Signed(int index, int seed = 0) => ToSigned(Hash(new Vector3(index, 0, 0), seed));

    /// <summary>Rolling hills from -1 to 1, about one unit wide.</summary>
    public static float Smooth(float x, float z, int seed = 0)
    {
        var (left, back) = (MathF.Floor(x), MathF.Floor(z));
        var (across, along) = (Scalar.SmoothStep(0, 1, x - left), Scalar.SmoothStep(0, 1, z - back));
        return float.Lerp(RowAt(back), RowAt(back + 1), along);

        float RowAt(float row) => float.Lerp(
            ToSigned(Hash(new Vector3(left, 0, row), seed)), ToSigned(Hash(new Vector3(left + 1, 0, row), seed)), across);
    }

    /// <summary>
    /// Hills of a size in metres with smaller ones on them, from -1 to 1. The point's height is ignored.
    /// </summary>
    public static float Hills(Vector3 point, float size, int seed = 0)
    {
        // The small hills lie askew to the large, which hides the lattice of both.
        var (x, z) = (point.X / size, point.Z / size);
        return 0.7f * Smooth(x, z, seed) + 0.3f * Smooth(1.7f * x + 1.3f * z, 1.7f * z - 1.3f * x, seed + 1);
    }

    /// <summary>A vector with each part from -1 to 1, unrelated from one point to the next.</summary>
    public static Vector3 Offset(Vector3 point, int seed = 0)
    {
        var hash = Hash(Snapped(point), seed);
        return new Vector3(ToSigned(hash), ToSigned(hash >> 10), ToSigned(hash >> 20));
    }

    /// <summary>
    /// In whole steps of about a quarter millimetre, so that rounding cannot part two corners that meet.
    /// </summary>
    internal static Vector3 Snapped(Vector3 point) => Vector3.Round(point * 4001.7f);

    internal static uint Hash(Vector3 whole, int seed)
    {
        var hash = (uint)((int)whole.X * 374761393
            + (int)whole.Y * 668265263 + (int)whole.Z * 1440662683 + seed * 1274126177);
        hash = (hash ^ 0x9E3779B9 ^ hash >> 15) * 0x85EBCA6B;
        hash = (hash ^ hash >> 13) * 0xC2B2AE35;
        return hash ^ hash >> 16;
    }

    static float ToSigned(uint hash) => (hash & 1023) / 511.5f - 1;
}
