/*
 * Builds its clips once, when the class is first used, mixing short phrases from Score with
 * scattered rings, knocks and creaks. Score gives each step of a phrase an equal share of its
 * seconds, then After lines up the other layers with the notes. Bell, Kalimba and Marimba ring for
 * a time of their own whatever length they are given, so a trailing "-" doesn't lengthen their
 * sound: it leaves room in the bar and brings the notes before it closer together.
 */
using Lumora.Engine.Audio;
using static Lumora.Content.Sound.Instruments;
using static Lumora.Content.Sound.Synth;

namespace Lumora.Content.Sound;

/// <summary>What comes to the player: pickups, chests, purchases, checkpoints and finished work.</summary>
public static class RewardSounds
{
    /// <summary>
    /// Four steps of 0.09 s put the notes at about 0, 0.09 and 0.18 s; without the hold they would
    /// be 0.12 s apart.
    /// </summary>
    public static AudioClip ResourceCollect { get; } = Score.Phrase(Kalimba, "C5 E5 G5 -", 0.36f).ToClip(-20);

    public static AudioClip DebrisCollect { get; } = Scatter(5, 0.22f, random =>
            GatheringSounds.Knock(random.Range(300, 520)) * random.Range(0.5f, 1))
        .ToClip(-21);

    public static AudioClip UpgradeUnassign { get; } = Score.Phrase(Marimba, "G5 - C5 -", 0.3f).ToClip(-22);

    public static AudioClip ExtraResourceReceived { get; } =
        (Score.Phrase(Kalimba, "G5 C6 E6 G6", 0.3f) + Sparkle(0.5f).After(0.12f)).ToClip(-20);

    /// <summary>
    /// The knock comes at 0.42 s, just before the 0.45 s creak is over, so no gap parts hinge and
    /// lid.
    /// </summary>
    public static AudioClip ChestOpen { get; } =
        (Creak(170, 0.45f) + GatheringSounds.Knock(150).After(0.42f)).Reverb(0.12f, 0.5f).ToClip(-19);

    public static AudioClip ChestReward { get; } =
        (Score.Phrase(Bell, "C6 E6 G6 C7 - - - -", 0.8f) + Sparkle(1.1f).After(0.2f)).Reverb(0.25f).ToClip(-19);

    /// <summary>
    /// The * strums the chord of C from G3 up: G3, C4 and E4, each 14 ms after the last.
    /// </summary>
    public static AudioClip ChestOpenAncient { get; } =
        (Creak(95, 0.8f) + Score.Phrase(Bell, "* - - -", 1.2f).After(0.6f) * 0.6f + Sparkle(1).After(0.7f))
        .Reverb(0.4f, 2).ToClip(-19);

    public static AudioClip TraderPurchase { get; } =
        (Coins(0.35f) + Score.Phrase(Marimba, "E5 A5", 0.2f).After(0.18f) * 0.7f).ToClip(-20);

    public static AudioClip CollectCheckpoint { get; } = Score.Phrase(Bell, "G5 D6 - -", 0.34f).ToClip(-20);

    /// <summary>
    /// All three instruments reach their C on the fourth of eight steps, at about 0.41 s, and the
    /// sparkle comes in with them at 0.4 s.
    /// </summary>
    public static AudioClip FinishLine { get; } =
        (Score.Over("C").Play(Marimba, "C5 E5 G5 C6 - - - -").Play(Bell, ". . . C6 - - - -", 0.5f)
            .Play(Drum, "G3 G3 G3 C4 . . . .", 0.5f).Perform(1.1f) + Sparkle(0.9f).After(0.4f))
        .Reverb(0.25f).ToClip(-17);

    public static AudioClip BuildStepComplete { get; } =
        (GatheringSounds.Knock(230) + Score.Phrase(Kalimba, "E5 G5 C6 -", 0.4f).After(0.1f)).ToClip(-20);

    /// <summary>
    /// Bars last 0.9 s, so the high bell on the third step of bar two falls at about 1.35 s, just
    /// after the sparkle starts. The second bar's chords split it in half, which moves the bass
    /// from G2 to C3.
    /// </summary>
    public static AudioClip QuestCompleted { get; } =
        (Score.Over("C | G C").Play(Marimba, "E5 G5 C6 - | B5 D6 C6 -").Play(Bass, "1 | 1 1", 0.5f, lowest: "E2")
            .Play(Bell, ". . . . | . . C7 -", 0.4f).Perform(0.9f) + Sparkle(1).After(1.3f))
        .Reverb(0.3f).ToClip(-17);

    /// <summary>
    /// The shaker's single bar is repeated under both bars of bells. Play throws if a line's bars
    /// don't divide evenly into the score's.
    /// </summary>
    public static AudioClip ChristmasJingle { get; } =
        (Score.Over("G | C").Play(Bell, "E6 E6 E6 - | E6 E6 E6 -").Play(Shaker, "x x x x x x x x", 0.3f)
            .Perform(0.9f))
        .Reverb(0.2f).ToClip(-20);

    /// <summary>Tiny bells that twinkle and fade: the glitter on a reward.</summary>
    internal static Tone Sparkle(float seconds) => Scatter(9, seconds, random =>
        Ring(random.Range(3000, 5200), 0.25f, (1, 1, 1), (2.76f, 0.2f, 0.4f)).Fade(0.001f, 0.05f) * 0.25f,
        width: 0.7f).Fade(0, seconds / 2);

    /// <summary>
    /// Partials at 1.41 and 2.33 times the base are no whole multiples, which makes the rings sound
    /// like metal rather than notes.
    /// </summary>
    static Tone Coins(float seconds) => Scatter(6, seconds, random =>
        Ring(random.Range(2600, 3600), 0.3f, (1, 1, 1), (1.41f, 0.6f, 0.7f), (2.33f, 0.4f, 0.4f)).Fade(0.001f, 0.03f));

    // A stiff hinge: a buzz whose pitch wanders as the lid goes up.
    static Tone Creak(float hertz, float seconds) =>
        Saw((hertz, 1.3f * hertz, 0.9f * hertz), seconds, new Vibrato(19, 0.05f)).BandPass(900, 3).LowPass(2500)
            .Swell(0.6f) * 0.7f;
}
