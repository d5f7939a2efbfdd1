using System.Reflection;
using Lumora.Content.Sound;
using Lumora.Engine.Audio;

namespace Lumora.Content.Tests.Sound;

public class ClipTests
{
    const int Tenth = AudioClip.SampleRate / 10;

    // Every clip of the content, whether it stands alone or in a set that the game picks from.
    static readonly Dictionary<string, (string Kin, AudioClip Clip)> Clips = typeof(Tunes).Assembly.GetTypes()
        .SelectMany(type => type.GetProperties(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
        .Where(property => property.PropertyType == typeof(AudioClip) || property.PropertyType == typeof(AudioClip[]))
        .SelectMany(property => (property.GetValue(null) is AudioClip[] set ? set : [(AudioClip)property.GetValue(null)!])
            .Select(clip => (Kin: property.DeclaringType!.Name, Clip: clip)))
        .ToDictionary(each => $"{each.Kin}.{each.Clip.Name}");

    public static TheoryData<string> ClipNames => [.. Clips.Keys];

    /// <summary>The birds of the day sing now and then over the surf, so they may fall silent for a while.</summary>
    public static TheoryData<string> UnbrokenClipNames => [.. Clips.Keys.Where(name => name != "Ambiences.Birds")];

    [Theory]
    [MemberData(nameof(ClipNames))]
    public async Task Every_clip_is_audible_centred_and_free_of_clipping_and_clicks(string name)
    {
        var clip = Clips[name].Clip;
        var samples = (await clip.Samples).ToArray();
        Assert.Equal(clip.Seconds, (float)samples.Length / AudioClip.SampleRate, 0.001f);
        Assert.InRange(samples.Max(Stereo.Peak), 0.03f, 0.9f);
        Assert.InRange(samples.Average(sample => sample.X + sample.Y), -0.002f, 0.002f);
        Assert.Empty(Clicks(samples));
    }

    // An effect answers at once (a creak may swell, but no clip waits in silence), and nothing falls silent in the
    // middle: only the tail may die away.
    [Theory]
    [MemberData(nameof(UnbrokenClipNames))]
    public async Task Every_clip_sounds_from_its_start_and_through_to_its_tail(string name)
    {
        var levels = Levels((await Clips[name].Clip.Samples).ToArray(), AudioClip.SampleRate / 100);
        var heard = levels.Select(level => level > levels.Max() - 40).ToList();
        Assert.InRange(heard.IndexOf(true) / 100f, 0, 0.15f);

        var longestPause = heard.Take(heard.LastIndexOf(true))
            .Aggregate((Run: 0, Longest: 0), (pause, sounds) => sounds
                ? (0, pause.Longest)
                : (pause.Run + 1, Math.Max(pause.Longest, pause.Run + 1))).Longest;
        Assert.InRange(longestPause / 100f, 0, 1);
    }

    [Fact]
    public async Task No_clip_is_far_quieter_than_its_kin()
    {
        var loudest = new Dictionary<string, float>();
        foreach (var (name, (_, clip)) in Clips)
            loudest[name] = Levels((await clip.Samples).ToArray(), Tenth).Max();

        foreach (var kin in Clips.GroupBy(each => each.Value.Kin, each => loudest[each.Key]))
        {
            var middle = kin.Order().ElementAt(kin.Count() / 2);
            var faint = Clips.Where(each => each.Value.Kin == kin.Key && loudest[each.Key] < middle - 12);
            Assert.True(!faint.Any(), $"{string.Join(", ", faint.Select(each => each.Key))} against {middle:F1} dB.");
        }
    }

    [Fact]
    public void A_note_that_is_cut_off_counts_as_a_click()
    {
        // A jump of half a hundredth of full scale, under a tone far louder, is still heard as a tick.
        var cutOff = (Synth.Sine(110, 0.102f) * 0.006f + Synth.Sine(500, 0.3f).Swell() * 0.1f).Render();
        Assert.Contains(Clicks(cutOff), seconds => Math.Abs(seconds - 0.102f) < 0.001f);
    }

    [Fact]
    public void A_gap_in_a_phrase_and_a_late_start_are_found()
    {
        var gap = Levels((Synth.Sine(440, 0.3f).Swell() + Synth.Sine(440, 0.3f).Swell().After(1.6f)).Render(), 480);
        Assert.True(gap.Skip(40).Take(100).All(level => level < gap.Max() - 40));
        var late = Levels(Synth.Sine(440, 0.3f).Swell().After(0.2f).Render(), 480);
        Assert.True(late.Take(15).All(level => level < late.Max() - 40));
    }

    // A click is a kink that stands alone: noise is all kinks, and a tone has none. The end is joined to the start,
    // which finds a loop's seam and a clip that does not begin and end in silence.
    static IEnumerable<float> Clicks(Vector2[] samples)
    {
        Vector2 At(int index) => samples[(index + 2 * samples.Length) % samples.Length];
        float Kink(int index) => (At(index + 1) - 2 * At(index) + At(index - 1)).LengthSquared();

        return Enumerable.Range(0, samples.Length)
            .Where(index => Kink(index) > 1e-5f && Kink(index) > 0.3f * Enumerable.Range(index - 48, 97).Sum(Kink))
            .Select(index => (float)index / AudioClip.SampleRate);
    }

    /// <summary>The level in decibels of each stretch of so many samples.</summary>
    static float[] Levels(Vector2[] samples, int stretch) =>
    [
        .. samples.Chunk(stretch).Select(chunk =>
            10 * MathF.Log10(chunk.Average(sample => sample.LengthSquared() / 2) + 1e-12f)),
    ];
}
