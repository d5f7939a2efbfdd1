using Lumora.Engine.Audio;
using static Lumora.Content.Sound.Instruments;

namespace Lumora.Content.Sound;

/// <summary>The music.</summary>
public static class Tunes
{
    const float Decibels = -20;

    const string IslandTheme =
        "E5 - - G5 - E5 C5 - | A4 - C5 F5 - - . . | D5 - - G5 - D5 B4 - | G4 - C5 E5 - - . . | ";

    /// <summary>An easy calypso in C: a marimba's question, its answer, a flute's song and a breath.</summary>
    public static AudioClip Island { get; } =
        (IslandQuestion + IslandAnswer + IslandSong + IslandBreath).ToLoop(beatsPerMinute: 100, Decibels);

    static Score IslandQuestion => Calypso("C | F | G | C | Am | F | Dm7 | G")
        .Play(Marimba, IslandTheme +
            "E5 - - A5 - G5 E5 - | F5 - E5 C5 - - A4 C5 | D5 - - F5 - E5 D5 C5 | D5 - - - . . C5 D5");

    static Score IslandAnswer => Calypso("C | F | G | C | Am | F | Dm7 G | C")
        .Play(Marimba, IslandTheme +
            "E5 - - A5 - C6 B5 A5 | A5 - G5 F5 - - E5 F5 | A5 - F5 D5 G5 - B4 D5 | C5 - - - . . . .")
        .Play(Kalimba, ". | . . . . . C6 A5 F5 | . | . . . . . E6 C6 G5 | . | . | . | . . G5 C6 E6 - . .",
            0.4f, pan: 0.45f)
        .Play(Drum, "G3 . . C4 . . G3 . | G3 . . C4 . C4 G3 .", 0.25f, pan: -0.2f);

    static Score IslandSong => Score.Over("Fmaj7 | G | Em7 | Am | Dm7 | Em7 | F | Gsus G")
        .Play(Flute, """
            A5 - - - - G5 A5 C6 | B5 - - G5 - - D5 - | G5 - - - - E5 G5 B5 | A5 - - E5 - - C5 - |
            F5 - - - - E5 F5 A5 | G5 - - E5 - - G5 - | A5 - - C6 - - A5 -  | G5 - - - - - . .
            """, 0.7f)
        .Play(Pluck, "* - - - . . * -", 0.2f, pan: -0.4f)
        .Play(Marimba, ". 5 1 3 . 5 3 1", 0.3f, pan: 0.4f, lowest: "C4")
        .Play(Bass, "1 - - - - - 5 -", 0.5f, lowest: "E2")
        .Play(Shaker, ". x . x", 0.11f, pan: 0.3f);

    static Score IslandBreath => Score.Over("C | Dm7 G")
        .Play(Kalimba, "E5 G5 C6 G5 E6 - C6 G5 | F5 A5 D6 A5 B5 - G5 D5", 0.5f, pan: 0.2f)
        .Play(Pluck, "* *", 0.22f, pan: -0.4f)
        .Play(Bass, "1 | 1 1", 0.45f, lowest: "E2");

    static Score Calypso(string chords) => Score.Over(chords)
        .Play(Pluck, ". . * . . * . *", 0.2f, pan: -0.4f)
        .Play(Bass, "1 - - 5 - - 1 .", 0.5f, lowest: "E2")
        .Play(Shaker, "x x x x x x x x", 0.05f, pan: 0.3f)
        .Play(Shaker, ". x . x", 0.08f, pan: 0.3f);
}
