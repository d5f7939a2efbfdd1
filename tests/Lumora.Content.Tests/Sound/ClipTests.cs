using System.Reflection;
using Lumora.Content.Sound;
using Lumora.Engine.Audio;

namespace Lumora.Content.Tests.Sound;

public class ClipTests
{
    static readonly Dictionary<string, AudioClip> Clips = typeof(Tunes).Assembly.GetTypes()
        .SelectMany(type => type.GetProperties(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
        .Where(property => property.PropertyType == typeof(AudioClip))
        .ToDictionary(clip => $"{clip.DeclaringType!.Name}.{clip.Name}", clip => (AudioClip)clip.GetValue(null)!);

    public static TheoryData<string> ClipNames => [.. Clips.Keys];

    [Theory]
    [MemberData(nameof(ClipNames))]
    public async Task Every_clip_is_audible_centred_and_free_of_clipping_and_clicks(string name)
    {
        var samples = await Clips[name].Samples;
        Assert.Equal(Clips[name].Seconds, (float)samples.Length / AudioClip.SampleRate, 0.001f);
        Assert.InRange(samples.Max(Stereo.Peak), 0.03f, 0.9f);
        Assert.InRange(samples.Average(sample => sample.X + sample.Y), -0.002f, 0.002f);
        Assert.Empty(Clicks(samples));
    }

    [Fact]
    public void A_note_that_is_cut_off_counts_as_a_click()
    {
        var cutOff = (Synth.Sine(110, 0.102f) * 0.05f + Synth.Sine(500, 0.3f).Swell()).Render();
        Assert.Contains(Clicks(cutOff), seconds => Math.Abs(seconds - 0.102f) < 0.001f);
    }

    // A click is a kink that stands alone: noise is all kinks, and a tone has none. The end is joined to the start,
    // which finds a loop's seam and a clip that does not begin and end in silence.
    static IEnumerable<float> Clicks(Vector2[] samples)
    {
        Vector2 At(int index) => samples[(index + 2 * samples.Length) % samples.Length];
        float Kink(int index) => (At(index + 1) - 2 * At(index) + At(index - 1)).LengthSquared();

        return Enumerable.Range(0, samples.Length)
            .Where(index => Kink(index) > 1e-4f && Kink(index) > 0.3f * Enumerable.Range(index - 48, 97).Sum(Kink))
            .Select(index => (float)index / AudioClip.SampleRate);
    }
}
