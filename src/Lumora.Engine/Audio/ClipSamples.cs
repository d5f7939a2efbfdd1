namespace Lumora.Engine.Audio;

/// <summary>
/// The samples of a clip, left and right, kept at 16 bits each as a sound device plays them: half the room of floats,
/// with a rounding far below what the ear hears. A long tune or ambience takes megabytes even so.
/// </summary>
public sealed class ClipSamples
{
    const float Full = short.MaxValue;

    // Left and right by turns.
    readonly short[] _sides;

    /// <param name="samples">Left and right from -1 to 1; beyond that, they are held at the ends.</param>
    public ClipSamples(ReadOnlySpan<Vector2> samples)
    {
        _sides = new short[2 * samples.Length];
        for (var i = 0; i < samples.Length; i++)
        {
            var sample = Vector2.Clamp(samples[i], -Vector2.One, Vector2.One) * Full;
            (_sides[2 * i], _sides[2 * i + 1]) = ((short)MathF.Round(sample.X), (short)MathF.Round(sample.Y));
        }
    }

    public int Length => _sides.Length / 2;

    public Vector2 this[int index] => new Vector2(_sides[2 * index], _sides[2 * index + 1]) / Full;

    public Vector2[] ToArray() => [.. Enumerable.Range(0, Length).Select(index => this[index])];
}
