/*
 * Builds one shared animator controller for faces, with a layer of looping expressions and a layer
 * for talking. Expression makes each waking face from a few resting values, and Squint, Dip and
 * Lids turn the common Blinks times into keys, so that eye height, brows and the swap between open
 * and shut eyes keep step. Asleep is built apart, as its eyes stay shut. Blinks must stay above
 * Shared, whose initialiser already reads it.
 */
using Lumora.Engine.Animation;
using static Lumora.Engine.Animation.When;

namespace Lumora.Content.Characters;

/// <summary>
/// An islander's expressions. Each blinks, lifts its brows and moves its mouth now and then by itself; a second layer
/// works the mouth while "isTalking" is on.
/// </summary>
public static class FaceController
{
    const float Length = 11;
    const float Closing = 0.05f;
    const float Shut = 0.08f;
    const float Opening = 0.08f;

    /// <summary>
    /// Each blink's keys run from 0.05 before its time to 0.16 after, so two blinks need at least
    /// 0.21 between them, and the last must end within Length. The closest pair here ends at 8.06
    /// and starts again at 8.2.
    /// </summary>
    static readonly float[] Blinks = [1.4f, 4.6f, 7.9f, 8.25f];

    /// <summary>The expressions, which are played by name.</summary>
    public static IReadOnlyList<string> Expressions { get; } =
        ["NeutralIdle", "HappyIdle", "SadIdle", "AngryIdle", "SurprisedIdle", "AnnoyedIdle", "SleepIdle", "UsePower"];

    /// <summary>
    /// A state added here also needs its name in Expressions, from which PlayedByName is made.
    /// </summary>
    public static AnimatorController Shared { get; } = new(
        new AnimatorLayer("Expression",
            Expression("NeutralIdle", brow: 0, eyes: 1, mouth: new(1, 1, 1)),
            Expression("HappyIdle", brow: 0.014f, eyes: 0.6f, mouth: new(1.3f, 1.35f, 1)),
            Expression("SadIdle", brow: -0.012f, eyes: 0.8f, mouth: new(0.75f, 0.5f, 1), droop: -0.016f),
            Expression("AngryIdle", brow: -0.024f, eyes: 0.7f, mouth: new(0.85f, 0.55f, 1)),
            Expression("SurprisedIdle", brow: 0.034f, eyes: 1.3f, mouth: new(0.6f, 1.9f, 1)),
            Expression("AnnoyedIdle", brow: -0.01f, eyes: 0.45f, mouth: new(0.8f, 0.7f, 1)),
            Asleep(),
            Expression("UsePower", brow: 0.016f, eyes: 1.15f, mouth: new(1.25f, 1.3f, 1))),
        new AnimatorLayer("Talk",
            new AnimatorState("Quiet").To("Talking", 0.1f, On("isTalking")),
            new AnimatorState(new AnimationClip("Talking", 0.6f,
                Track.Scale(Rig.Mouth, new(0, 1), new(0.15f, 1.05f, 1.45f, 1), new(0.3f, 1), new(0.42f, 0.95f, 1.25f, 1),
                    new(0.6f, 1)))
            {
                // The first and last keys are both 1, so the mouth loops without a jump.
                Loops = true,
            }).To(null, 0.1f, Off("isTalking"))));

    /// <summary>Whether a state is an expression or its talking, so that nothing is left that no one can reach.</summary>
    public static IReadOnlySet<string> PlayedByName { get; } = Expressions.ToHashSet();

    static AnimatorState Expression(string name, float brow, float eyes, Vector3 mouth, float droop = 0) =>
        new(new AnimationClip(name, Length,
            Track.Scale(Rig.Eyes, [.. Blinks.SelectMany(at => Squint(at, eyes))]),
            Track.Switch(Rig.Eyes, Lids(shown: false)),
            Track.Switch(Rig.ShutEyes, Lids(shown: true)),
            Track.Move(Rig.Brows, [.. Blinks.SelectMany(at => Dip(at, brow)), new(2.6f, 0, brow, 0),
                new(2.9f, 0, brow + 0.008f, 0), new(4.2f, 0, brow, 0)]),
            Track.Move(Rig.Mouth, new Keyframe(0, 0, droop, 0)),
            Track.Scale(Rig.Mouth, new(2.5f, mouth), new(2.9f, mouth * new Vector3(1.12f, 1.1f, 1)), new(4.4f, mouth)))
        {
            Loops = true,
        });

    /// <summary>Eyes shut, brows and mouth slack, a slow breath in the mouth.</summary>
    static AnimatorState Asleep() => new(new AnimationClip("SleepIdle", 4,
        Track.Switch(Rig.Eyes, (0, false)),
        Track.Switch(Rig.ShutEyes, (0, true)),
        Track.Move(Rig.Brows, new Keyframe(0, 0, -0.004f, 0)),
        Track.Scale(Rig.Mouth, new(0, 0.8f, 0.7f, 1), new(2, 0.85f, 0.9f, 1), new(4, 0.8f, 0.7f, 1)))
    {
        Loops = true,
    });

    /// <summary>
    /// Holds the height at 0.35 while the open eyes are switched off, so they vanish and return
    /// narrowed. With open at 1.3 and a blink at 1.4, the height is 1.3 at 1.35, 0.35 from 1.4 to
    /// 1.48, and 1.3 again at 1.56.
    /// </summary>
    static Keyframe[] Squint(float at, float open) =>
    [
        new(at - Closing, 1, open, 1), new(at, 1, 0.35f, 1), new(at + Shut, 1, 0.35f, 1),
        new(at + Shut + Opening, 1, open, 1),
    ];

    /// <summary>
    /// Has no hold, unlike Squint: the brows start back up as soon as the eyes shut.
    /// </summary>
    static Keyframe[] Dip(float at, float brow) =>
        [new(at - Closing, 0, brow, 0), new(at, 0, brow - 0.005f, 0.002f), new(at + Shut + Opening, 0, brow, 0)];

    /// <summary>
    /// The flag is the state during a blink, and its opposite holds the rest of the time. With
    /// shown false, the open eyes are on at 0, off at 1.4 and on again at 1.48.
    /// </summary>
    static (float, bool)[] Lids(bool shown) =>
        [(0, !shown), .. Blinks.SelectMany(at => new[] { (at, shown), (at + Shut, !shown) })];
}
