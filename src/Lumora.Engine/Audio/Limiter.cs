namespace Lumora.Engine.Audio;

/// <summary>Turns the mix down smoothly just before it would clip, by hearing it a few milliseconds ahead.</summary>
sealed class Limiter
{
    const float Ceiling = 0.9f;
    const float Attack = 0.04f;
    const float Recovery = 1 - 1 / (0.25f * AudioClip.SampleRate);

    readonly Vector2[] _ahead = new Vector2[192];
    int _next;
    float _peak;
    float _gain = 1;

    public void Apply(Span<Vector2> buffer)
    {
        foreach (ref var sample in buffer)
        {
            // One bad sample would stay in the gain, and silence the game for good.
            if (!float.IsFinite(sample.X + sample.Y))
                sample = Vector2.Zero;
            _peak = MathF.Max(MathF.Max(Stereo.Peak(sample), _peak * Recovery), Ceiling);
            _gain += (Ceiling / _peak - _gain) * Attack;
            (sample, _ahead[_next]) = (_ahead[_next] * _gain, sample);
            _next = (_next + 1) % _ahead.Length;
        }
    }
}
