using System.Runtime.CompilerServices;
using Lumora.Engine.Audio;

namespace Lumora.Content.Sound;

/// <summary>
/// A recipe for a sound. Start with <see cref="Synth"/>, shape it, add others to it and finish with
/// <see cref="ToClip"/>. Nothing is computed until the clip is first heard.
/// </summary>
public sealed class Tone(float seconds, Func<Vector2[]> render)
{
    public const int Rate = AudioClip.SampleRate;

    public float Seconds => seconds;

    public static Tone operator +(Tone a, Tone b) => Arrange([new(a), new(b)]);

    public static Tone operator *(Tone tone, float volume) => Arrange([new(tone, Volume: volume)]);

    /// <summary>Mixes tones at their times. One that is placed many times is computed once.</summary>
    public static Tone Arrange(IReadOnlyList<Placed> parts)
    {
        var seconds = parts.Max(part => part.At + part.Tone.Seconds);
        return new Tone(seconds, () =>
        {
            var mix = new Vector2[SamplesIn(seconds)];
            foreach (var uses in parts.GroupBy(part => part.Tone))
            {
                var samples = uses.Key.Render();
                foreach (var use in uses)
                    Add(samples, mix.AsSpan(SamplesIn(use.At)), use.Volume * Stereo.Pan(use.Pan));
            }
            return mix;
        });
    }

    public static int SamplesIn(float seconds) => (int)Math.Round((double)seconds * Rate);

    /// <summary>Fresh samples, which the caller may change.</summary>
    public Vector2[] Render() => render();

    public Tone After(float delay) => Arrange([new(this, delay)]);

    public Tone Repeated(int count, float every) =>
        Arrange([.. Enumerable.Range(0, count).Select(index => new Placed(this, index * every))]);

    /// <summary>Finishes a sound that begins and ends in silence.</summary>
    /// <param name="decibels">The level of its loudest tenth of a second: -30 is faint and -14 bold.</param>
    public AudioClip ToClip(float decibels, [CallerMemberName] string name = "") =>
        new(name, seconds, () => Mastering.Level(Mastering.Clean(this).Render(), decibels));

    /// <summary>Finishes a seamless loop: whatever sounds past <paramref name="loopSeconds"/> joins its start.</summary>
    public AudioClip ToLoop(float loopSeconds, float decibels, [CallerMemberName] string name = "") =>
        new(name, loopSeconds, () =>
        {
            var loop = new Vector2[SamplesIn(loopSeconds)];
            var samples = Mastering.Clean(this).Render();
            for (var start = 0; start < samples.Length; start += loop.Length)
                Add(samples.AsSpan(start), loop, Vector2.One);
            return Mastering.Level(loop, decibels);
        });

    /// <summary>The tone after an effect has changed its samples in place.</summary>
    internal Tone Through(Action<Vector2[]> effect) => new(seconds, () =>
    {
        var samples = render();
        effect(samples);
        return samples;
    });

    static void Add(ReadOnlySpan<Vector2> samples, Span<Vector2> mix, Vector2 gain)
    {
        var count = Math.Min(samples.Length, mix.Length);
        for (var i = 0; i < count; i++)
            mix[i] += samples[i] * gain;
    }
}

/// <summary>A tone in a mix: when it starts, how loud it is, and where it stands from -1, left, to 1.</summary>
public readonly record struct Placed(Tone Tone, float At = 0, float Volume = 1, float Pan = 0);
