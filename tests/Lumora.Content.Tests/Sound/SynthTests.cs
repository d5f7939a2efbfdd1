/*
 * Tests the synthesiser's tuning by rendering notes and measuring their frequencies, and the score
 * notation by listening to what it asks an instrument to play. Played passes its own instrument to
 * a score and collects the pitch and length of each request, so the notation tests need not
 * analyse sound.
 */
using Lumora.Content.Sound;

namespace Lumora.Content.Tests.Sound;

public class SynthTests
{
    [Theory]
    [InlineData("A2", 110)]
    [InlineData("C#4", 277.18f)]
    [InlineData("Bb5", 932.33f)]
    public void Instruments_and_oscillators_are_in_tune(string note, float hertz)
    {
        Instrument[] band =
        [
            Instruments.Marimba, Instruments.Kalimba, Instruments.Bell, Instruments.Pluck, Instruments.Flute,
            Instruments.Bass, (pitch, seconds) => Synth.Triangle(pitch, seconds),
            (pitch, seconds) => Synth.Saw(pitch, seconds), (pitch, seconds) => Synth.Square(pitch, seconds),
        ];
        foreach (var instrument in band)
        {
            var samples = Score.Phrase(instrument, note, 0.6f).Render();
            int[] detunings = [-1200, -100, -8, 0, 8, 100, 1200];
            // The rendered note must be strongest at its exact pitch, not a few cents, a semitone
            // or an octave away. For 110 Hz, -1200 cents tries 55 Hz and 8 cents about 110.5 Hz.
            Assert.Equal(0, detunings.MaxBy(cents => Strength(samples, hertz * Math.Pow(2, cents / 1200d))));
        }
    }

    [Fact]
    public void A_score_holds_notes_across_bars_and_repeats_a_line_over_its_chords()
    {
        // Four signs share a bar, a quarter each. G5 takes two quarters and is held for two more
        // across the bar line, which makes a whole bar.
        Assert.Equal([(76, 0.5f), (79, 1), (72, 0.25f)], Played("C | C", "E5 - G5 - | - - . C5"));
        // The one-bar line repeats in the second bar, whose halves belong to F and G: the root F
        // is 65 and the fifth of G is 62.
        Assert.Equal([(57, 0.5f), (64, 0.5f), (65, 0.5f), (62, 0.5f)], Played("Am | F G", "1 5"));
        Assert.Equal([(57, 1), (60, 1), (62, 1), (65, 1)], Played("Dm7", "*"));
    }

    [Theory]
    [InlineData("C", "H4")]
    [InlineData("C", "C")]
    [InlineData("Cfoo", "1")]
    [InlineData("C | F | G", "1 | 5")]
    public void A_misspelt_score_is_refused(string chords, string line) =>
        Assert.Throws<FormatException>(() => Played(chords, line));

    /// <summary>The semitone and the length in bars of each different note.</summary>
    static List<(int, float)> Played(string chords, string line)
    {
        var played = new List<(int, float)>();
        Tone Listen(float hertz, float seconds)
        {
            // 440 Hz gives 69, and each doubling adds 12. At 240 beats a minute, a bar of four
            // beats lasts one second, so seconds can be read as bars.
            played.Add(((int)Math.Round(69 + 12 * Math.Log2(hertz / 440)), seconds));
            return Synth.Sine(hertz, seconds);
        }

        Score.Over(chords).Play(Listen, line).ToLoop(beatsPerMinute: 240, decibels: -20);
        return played;
    }

    /// <summary>
    /// Correlates the left channel with a wave turning at the given frequency: matching parts add
    /// up, others largely cancel out.
    /// </summary>
    static double Strength(Vector2[] samples, double hertz) => samples
        .Select((sample, index) => Complex.FromPolarCoordinates(sample.X, Math.Tau * hertz * index / Tone.Rate))
        .Aggregate(Complex.Add).Magnitude;
}
