using System.Collections.Immutable;
using System.Runtime.CompilerServices;
using Lumora.Engine.Audio;

namespace Lumora.Content.Sound;

/// <summary>
/// Bars of music: <c>Score.Over("C | F G").Play(Marimba, "E5 - G5 . | A5 B5").Play(Bass, "1 5", lowest: "E2")</c>.
/// Bars are parted by <c>|</c>, and the steps of a bar share it evenly. A step is a note, <c>-</c> to hold the last,
/// <c>.</c> to rest, <c>*</c> to strum the chord, <c>1</c>, <c>3</c>, <c>5</c> or <c>8</c> for that note of the chord,
/// or <c>x</c> for a beat without a pitch. Adding scores plays one after the other.
/// </summary>
public sealed record Score
{
    const float StrumSeconds = 0.014f;

    Score(string[][] chords) => Chords = chords;

    string[][] Chords { get; }
    ImmutableList<Note> Played { get; init; } = [];

    /// <summary>Silent bars, as many as the chords fill.</summary>
    public static Score Over(string chords) => new(Bars(chords));

    /// <summary>One bar of notes that lasts some seconds: a jingle.</summary>
    public static Tone Phrase(Instrument instrument, string notes, float seconds) =>
        Over("C").Play(instrument, notes).Perform(seconds);

    public static Score operator +(Score first, Score second) => new([.. first.Chords, .. second.Chords])
    {
        Played = first.Played.AddRange(second.Played.Select(note => note with { Bar = note.Bar + first.Chords.Length })),
    };

    /// <summary>Adds a line, repeated to fill the bars. Chords are voiced from <paramref name="lowest"/> up.</summary>
    public Score Play(Instrument instrument, string line, float volume = 1, float pan = 0, string lowest = "G3")
    {
        var bars = Bars(line);
        if (Chords.Length % bars.Length != 0)
            throw new FormatException($"The {bars.Length} bars of \"{line}\" do not fit into {Chords.Length}.");

        var steps = Chords.SelectMany((chords, bar) => Steps(bars[bar % bars.Length], chords, bar)).ToList();
        var notes = steps.Index().SelectMany(entry =>
        {
            var (index, step) = entry;
            var length = step.Length + steps.Skip(index + 1).TakeWhile(next => next.Text == "-").Sum(next => next.Length);
            return Pitches(step, Notes.Semitone(lowest)).Select((semitone, order) =>
                new Note(instrument, semitone, step.Bar, length, order * StrumSeconds, volume, pan));
        });
        return this with { Played = Played.AddRange(notes) };
    }

    /// <summary>Finishes a looping tune, with four beats to the bar and a little room around it.</summary>
    public AudioClip ToLoop(float beatsPerMinute, float decibels, [CallerMemberName] string name = "")
    {
        var barSeconds = 4 * 60 / beatsPerMinute;
        return Perform(barSeconds).Reverb(0.3f, 1.8f).ToLoop(Chords.Length * barSeconds, decibels, name);
    }

    static string[][] Bars(string line) =>
        [.. line.Split('|').Select(bar => bar.Split([' ', '\n', '\r'], StringSplitOptions.RemoveEmptyEntries))];

    static IEnumerable<Step> Steps(string[] texts, string[] chords, int bar) => texts.Select((text, index) => new Step(
        text, chords[index * chords.Length / texts.Length], bar + (float)index / texts.Length, 1f / texts.Length));

    static int[] Pitches(Step step, int lowest) => step.Text switch
    {
        "-" or "." => [],
        "x" => [lowest],
        "*" => [.. Notes.Chord(step.Chord, lowest).Order()],
        "1" or "3" or "5" => [Notes.Chord(step.Chord, lowest)[(step.Text[0] - '1') / 2]],
        "8" => [Notes.Chord(step.Chord, lowest)[0] + 12],
        _ => [Notes.Semitone(step.Text)],
    };

    /// <summary>Plays the bars once, each lasting some seconds: a jingle of several bars.</summary>
    // Players lean on the beat and are never quite even. Without that a tune sounds like a doorbell.
    public Tone Perform(float barSeconds)
    {
        var hands = new Random(Played.Count);
        var tones = new Dictionary<(Instrument, int, float), Tone>();
        return Tone.Arrange([.. Played.Select(note =>
        {
            var key = (note.Instrument, note.Semitone, note.Length);
            if (!tones.TryGetValue(key, out var tone))
                tones[key] = tone = note.Instrument(Notes.Hertz(note.Semitone), note.Length * barSeconds);

            var stress = (note.Bar % 0.25f == 0 ? 1 : 0.85f) * hands.Range(0.88f, 1);
            var at = note.Bar * barSeconds + note.Late + hands.Range(0, 0.006f);
            return new Placed(tone, at, note.Volume * stress, note.Pan);
        })]);
    }

    readonly record struct Step(string Text, string Chord, float Bar, float Length);

    sealed record Note(Instrument Instrument, int Semitone, float Bar, float Length, float Late, float Volume, float Pan);
}
