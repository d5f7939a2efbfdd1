/*
 * Writes the game's music as text: a chord chart, then one pattern for each instrument, with bars
 * divided by upright strokes. Each Play adds a voice with its own volume and side, and ToLoop
 * turns the finished score into a clip at a tempo. Melodies name their notes, so a change of chord
 * may call for a change of melody, while the bass uses numbers and one short pattern serves a
 * whole chart. The island tune is the longest, joined from four private scores of 8, 8, 8 and 2
 * bars.
 */
using Lumora.Engine.Audio;
using static Lumora.Content.Sound.Instruments;

namespace Lumora.Content.Sound;

/// <summary>The music.</summary>
public static class Tunes
{
    /// <summary>
    /// The common loudness of the tunes. The launcher and the ruins take 2 off it, which gives -22.
    /// </summary>
    const float Decibels = -20;

    /// <summary>
    /// Four bars of eight steps, ending in a bar line so that four more bars can be appended
    /// directly; without that stroke the next bar would run into the last one. The notes outline
    /// the chords C, F, G and C, so a chart that uses this theme should open with those.
    /// </summary>
    const string IslandTheme =
        "E5 - - G5 - E5 C5 - | A4 - C5 F5 - - . . | D5 - - G5 - D5 B4 - | G4 - C5 E5 - - . . | ";

    /// <summary>An easy calypso in C: a marimba's question, its answer, a flute's song and a breath.</summary>
    public static AudioClip Island { get; } =
        (IslandQuestion + IslandAnswer + IslandSong + IslandBreath).ToLoop(beatsPerMinute: 100, Decibels);

    /// <summary>The start menu: a slow kalimba over soft plucked chords, at rest on the shore.</summary>
    public static AudioClip Launcher { get; } = Score.Over("Fmaj7 | C | Am7 | G | Fmaj7 | C | Dm7 | Gsus G")
        .Play(Kalimba, """
            A5 - C6 - E6 - C6 - | G5 - - E5 - - C5 - | E5 - G5 - C6 - B5 - | D5 - - - . . . . |
            A5 - C6 - F6 - E6 - | G6 - - E6 - - C6 - | F5 - A5 - C6 - D6 - | B5 - - - D6 - - -
            """, 0.8f, pan: 0.15f)
        .Play(Pluck, "* - - - * - - -", 0.22f, pan: -0.4f)
        .Play(Bass, "1 - - - - - - -", 0.45f, lowest: "E2")
        .ToLoop(beatsPerMinute: 76, Decibels - 2);

    /// <summary>A second island tune, brighter: the marimba and a plucked string trade a little dance.</summary>
    public static AudioClip Lagoon { get; } = Calypso("F | C | Dm | Bb | F | C | Gm7 | C7")
        .Play(Marimba, """
            A5 - C6 A5 F5 - G5 A5 | G5 - E5 C5 - - . . | F5 - A5 D6 - C6 A5 - | Bb5 - - D5 - - . . |
            A5 - C6 F6 - E6 C6 - | G5 - C6 E6 - - C6 - | Bb5 - A5 G5 - F5 D5 - | E5 - - G5 - - C5 -
            """)
        .Play(Kalimba, ". | . . . . . C6 E6 G6 | . | . . . . . F6 D6 Bb5", 0.35f, pan: 0.45f)
        .ToLoop(beatsPerMinute: 104, Decibels);

    /// <summary>A DJ table's dance: a steady drum, a walking bass and a marimba riff.</summary>
    public static AudioClip DjTable { get; } = Score.Over("Am | F | C | G")
        .Play(Drum, "C3 x C3 x C3 x C3 x", 0.5f)
        .Play(Shaker, ". x . x . x . x", 0.12f, pan: 0.3f)
        .Play(Bass, "1 . 1 5 . 1 8 5", 0.55f, lowest: "E2")
        .Play(Marimba, "E5 . A5 C6 . A5 E5 G5 | F5 . A5 C6 . A5 F5 E5 | E5 . G5 C6 . G5 E5 D5 | D5 . G5 B5 - - . .",
            0.8f)
        .Play(Pluck, ". * . * . * . *", 0.18f, pan: -0.4f)
        .ToLoop(beatsPerMinute: 122, Decibels);

    /// <summary>The arena: minor and driving, with hand drums under a bold bell line.</summary>
    public static AudioClip Arena { get; } = Score.Over("Dm | Bb | C | A7 | Dm | Bb | Gm | A7")
        .Play(Drum, "C3 C4 x C4 C3 C4 x C4", 0.5f)
        .Play(Bass, "1 - 1 8 1 - 5 -", 0.55f, lowest: "D2")
        .Play(Marimba, """
            D5 - F5 A5 - F5 D5 - | D5 - F5 Bb5 - F5 D5 - | E5 - G5 C6 - G5 E5 - | C#5 - E5 A5 - - . . |
            F5 - A5 D6 - A5 F5 - | F5 - Bb5 D6 - Bb5 F5 - | G5 - Bb5 D6 - C6 Bb5 - | A5 - - C#6 - - E6 -
            """, 0.8f)
        .Play(Bell, "D6 - - - - - - - | . | . | . | A6 - - - - - - - | . | . | . ", 0.3f, pan: 0.3f)
        .ToLoop(beatsPerMinute: 132, Decibels);

    /// <summary>The ancient ruins: slow bells and a breathy flute in A minor, with much room around them.</summary>
    public static AudioClip AncientRuins { get; } = Score.Over("Am | Em | F | E | Am | Em | Dm | E")
        .Play(Flute, """
            E5 - - - - - C5 D5 | B4 - - - - - . . | A4 - - C5 - - F5 - | G#4 - - - - - . . |
            E5 - - - A5 - - - | G5 - - - B4 - - - | A4 - - F5 - - D5 - | E5 - - - - - - -
            """, 0.6f)
        .Play(Bell, "* - - - - - - -", 0.25f, pan: 0.35f)
        .Play(Bass, "1 - - - - - - -", 0.4f, lowest: "E2")
        .ToLoop(beatsPerMinute: 64, Decibels - 2);

    /// <summary>
    /// The last bar stays on G instead of returning to C, and its closing C5 D5 climbs into the E5
    /// that opens the answer. Changing either end breaks that join.
    /// </summary>
    static Score IslandQuestion => Calypso("C | F | G | C | Am | F | Dm7 | G")
        .Play(Marimba, IslandTheme +
            "E5 - - A5 - G5 E5 - | F5 - E5 C5 - - A4 C5 | D5 - - F5 - E5 D5 C5 | D5 - - - . . C5 D5");

    /// <summary>
    /// Dm7 and G share the seventh bar, four steps each, so that the eighth can land on C. The
    /// marimba follows the split: A5 F5 D5, then G5 B4 D5. The kalimba enters only where the
    /// marimba holds or rests, in bars 2, 4 and 8, and a single dot stands for an empty bar.
    /// </summary>
    static Score IslandAnswer => Calypso("C | F | G | C | Am | F | Dm7 G | C")
        .Play(Marimba, IslandTheme +
            "E5 - - A5 - C6 B5 A5 | A5 - G5 F5 - - E5 F5 | A5 - F5 D5 G5 - B4 D5 | C5 - - - . . . .")
        .Play(Kalimba, ". | . . . . . C6 A5 F5 | . | . . . . . E6 C6 G5 | . | . | . | . . G5 C6 E6 - . .",
            0.4f, pan: 0.45f)
        .Play(Drum, "G3 . . C4 . . G3 . | G3 . . C4 . C4 G3 .", 0.25f, pan: -0.2f);

    /// <summary>
    /// Starts from a bare chart instead of Calypso, so it must supply its own accompaniment. The
    /// marimba moves from the tune to a quiet numbered figure kept at C4 or above, leaving the
    /// flute in front. The closing G5 belongs to both Gsus and G, so it can sound across the
    /// change.
    /// </summary>
    static Score IslandSong => Score.Over("Fmaj7 | G | Em7 | Am | Dm7 | Em7 | F | Gsus G")
        .Play(Flute, """
            A5 - - - - G5 A5 C6 | B5 - - G5 - - D5 - | G5 - - - - E5 G5 B5 | A5 - - E5 - - C5 - |
            F5 - - - - E5 F5 A5 | G5 - - E5 - - G5 - | A5 - - C6 - - A5 -  | G5 - - - - - . .
            """, 0.7f)
        .Play(Pluck, "* - - - . . * -", 0.2f, pan: -0.4f)
        .Play(Marimba, ". 5 1 3 . 5 3 1", 0.3f, pan: 0.4f, lowest: "C4")
        .Play(Bass, "1 - - - - - 5 -", 0.5f, lowest: "E2")
        .Play(Shaker, ". x . x", 0.11f, pan: 0.3f);

    /// <summary>
    /// Ends on G, which leads back to the C that starts the loop. The bass plays once under C and
    /// once for each of the two chords in the second bar.
    /// </summary>
    static Score IslandBreath => Score.Over("C | Dm7 G")
        .Play(Kalimba, "E5 G5 C6 G5 E6 - C6 G5 | F5 A5 D6 A5 B5 - G5 D5", 0.5f, pan: 0.2f)
        .Play(Pluck, "* *", 0.22f, pan: -0.4f)
        .Play(Bass, "1 | 1 1", 0.45f, lowest: "E2");

    /// <summary>
    /// The backing shared by both marimba sections and Lagoon, returned as a score so that callers
    /// can add their melodies. Bass notes fall on steps 1, 4 and 7 and plucks on 3, 6 and 8, so the
    /// two never strike together. The second shaker pattern has four steps to the bar, and accents
    /// the even one.
    /// </summary>
    static Score Calypso(string chords) => Score.Over(chords)
        .Play(Pluck, ". . * . . * . *", 0.2f, pan: -0.4f)
        .Play(Bass, "1 - - 5 - - 1 .", 0.5f, lowest: "E2")
        .Play(Shaker, "x x x x x x x x", 0.05f, pan: 0.3f)
        .Play(Shaker, ". x . x", 0.08f, pan: 0.3f);
}
