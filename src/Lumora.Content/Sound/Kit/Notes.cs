namespace Lumora.Content.Sound;

/// <summary>Reads notes such as "F#5" and "Bb3" as semitones, 60 being middle C, and chords such as "Am7".</summary>
public static class Notes
{
    const string Letters = "C.D.EF.G.A.B";

    static readonly Dictionary<string, int[]> Chords = new()
    {
        [""] = [0, 4, 7],
        ["m"] = [0, 3, 7],
        ["sus"] = [0, 5, 7],
        ["dim"] = [0, 3, 6],
        ["7"] = [0, 4, 7, 10],
        ["m7"] = [0, 3, 7, 10],
        ["maj7"] = [0, 4, 7, 11],
    };

    public static float Hertz(int semitone) => 440 * MathF.Pow(2, (semitone - 69) / 12f);

    public static int Semitone(string note) => Split(note) is (var letter, [>= '0' and <= '9' and var octave])
        ? letter + 12 * (octave - '0' + 1)
        : throw new FormatException($"\"{note}\" is not a note.");

    /// <summary>Root, third, fifth and any seventh, all in the octave above a note, so chords join smoothly.</summary>
    public static int[] Chord(string symbol, int lowest)
    {
        var (root, kind) = Split(symbol);
        return Chords.TryGetValue(kind, out var intervals)
            ? Array.ConvertAll(intervals, interval => lowest + (int)Scalar.Repeat(root + interval - lowest, 12))
            : throw new FormatException($"\"{symbol}\" is not a chord.");
    }

    static (int Semitone, string Suffix) Split(string name)
    {
        if (name is not [>= 'A' and <= 'G' and var letter, .. var rest])
            throw new FormatException($"\"{name}\" does not begin with a note's letter.");

        var shift = rest.StartsWith('#') ? 1 : rest.StartsWith('b') ? -1 : 0;
        return (Letters.IndexOf(letter) + shift, rest[Math.Abs(shift)..]);
    }
}
