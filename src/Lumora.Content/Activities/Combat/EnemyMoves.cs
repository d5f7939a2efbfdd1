using Lumora.Engine.Animation;
using Lumora.Engine.Tweening;
using static Lumora.Content.Quests.AnimalMoves;

namespace Lumora.Content.Activities.Combat;

/// <summary>
/// The enemies' moves: a rest and a chase, the warning pose before an attack, the attack itself, a flinch at every
/// hit and a fall at death. Each kind gives its own clips; the ways between them are the same for all.
/// </summary>
static class EnemyMoves
{
    public const string LeftArm = "Left Arm";
    public const string RightArm = "Right Arm";

    /// <summary>The clips of one kind of enemy.</summary>
    public sealed record Set(AnimationClip Chase, AnimationClip WindUp, AnimationClip Attack, string AttackTrigger,
        AnimationClip Death);

    public static AnimatorController Controller(Set set) => new(
        new AnimatorState("Idle", Breathe).To("Chase", 0.15f, When.On("isChasing")),
        new AnimatorState("Chase", set.Chase).To("Idle", 0.2f, When.Off("isChasing"))
            .To("Wind Up", 0.12f, When.On("isWindingUp")),
        new AnimatorState("Wind Up", set.WindUp).To("Chase", 0.1f, When.Off("isWindingUp")),
        AnimatorState.OneShot(set.AttackTrigger, set.Attack, 0.05f),
        AnimatorState.OneShot("TakeDamage", Flinch, 0.03f),
        new AnimatorState(set.Death).FromAny(0.1f, When.Trigger("Die")));

    static AnimationClip Flinch { get; } = new("Flinch", 0.3f, [
        Track.Scale(Body, new Keyframe(0, 1), new Keyframe(0.06f, 1.18f, 0.8f, 1.18f), new Keyframe(0.3f, 1)),
        Track.Turn(Body, new Keyframe(0, 0, 0, 0), new Keyframe(0.06f, -14, 0, 0), new Keyframe(0.3f, 0, 0, 0))]);

    /// <summary>A scuttle of the body with the arms held out, for a crab.</summary>
    public static Set Crab { get; } = new(
        Loop("Scuttle", 0.32f,
            Track.Move(Body, new Keyframe(0, 0, 0, 0), new Keyframe(0.08f, 0, 0.04f, 0), new Keyframe(0.16f, 0, 0, 0),
                new Keyframe(0.24f, 0, 0.04f, 0), new Keyframe(0.32f, 0, 0, 0)),
            Track.Turn(Body, new Keyframe(0, 0, 0, 5), new Keyframe(0.16f, 0, 0, -5), new Keyframe(0.32f, 0, 0, 5))),
        // Both claws rear up and open wide: the strike is coming.
        Loop("Rear Up", 0.4f,
            Track.Turn(Body, new Keyframe(0, -18, 0, 0), new Keyframe(0.2f, -22, 0, 0), new Keyframe(0.4f, -18, 0, 0)),
            Track.Turn(LeftArm, new Keyframe(0, -55, -25, 0), new Keyframe(0.2f, -65, -30, 0), new Keyframe(0.4f, -55, -25, 0)),
            Track.Turn(RightArm, new Keyframe(0, -55, 25, 0), new Keyframe(0.2f, -65, 30, 0), new Keyframe(0.4f, -55, 25, 0))),
        new AnimationClip("Snap", 0.35f, [
            Track.Turn(Body, new Keyframe(0, -18, 0, 0), new Keyframe(0.07f, 16, 0, 0), new Keyframe(0.35f, 0, 0, 0)),
            Track.Move(Body, new Keyframe(0, 0, 0, 0), new Keyframe(0.07f, 0, 0, 0.25f), new Keyframe(0.35f, 0, 0, 0)),
            Track.Turn(LeftArm, new Keyframe(0, -60, -25, 0), new Keyframe(0.07f, 25, 20, 0), new Keyframe(0.35f, 0, 0, 0)),
            Track.Turn(RightArm, new Keyframe(0, -60, 25, 0), new Keyframe(0.07f, 25, -20, 0), new Keyframe(0.35f, 0, 0, 0))]),
        "Strike",
        Fall("Flip", roll: 180, drop: 0.1f));

    /// <summary>A stationary urchin: it bristles while it draws breath, then spits.</summary>
    public static Set Urchin { get; } = new(
        Loop("Bristle", 0.8f,
            Track.Scale(Body, new Keyframe(0, 1), new Keyframe(0.4f, 1.06f, 0.94f, 1.06f), new Keyframe(0.8f, 1))),
        Loop("Swell", 0.5f, Track.Scale(Body, new Keyframe(0, 1.1f), new Keyframe(0.25f, 1.2f), new Keyframe(0.5f, 1.1f))),
        new AnimationClip("Spit", 1.3f, [
            Track.Scale(Body, new Keyframe(0, 1), new Keyframe(0.9f, 1.28f, 1.22f, 1.28f, Ease.InQuad),
                new Keyframe(1.02f, 0.85f, 1.1f, 0.85f), new Keyframe(1.3f, 1)),
            Track.Turn(Body, new Keyframe(0, 0, 0, 0), new Keyframe(0.9f, -12, 0, 0), new Keyframe(1.02f, 10, 0, 0),
                new Keyframe(1.3f, 0, 0, 0))]),
        "Shoot",
        Fall("Deflate", roll: 0, drop: 0.25f));

    /// <summary>A shaman who raises the staff high while the ring grows, and brings it down as it strikes.</summary>
    public static Set Shaman { get; } = new(
        Gait("Stride", 0.6f, 0.05f, 4),
        Loop("Chant", 0.6f, Track.Turn(RightArm, new Keyframe(0, -150, 0, 0), new Keyframe(0.3f, -160, 0, 0),
            new Keyframe(0.6f, -150, 0, 0))),
        new AnimationClip("Call Down", 1.6f, [
            Track.Turn(RightArm, new Keyframe(0, 0, 0, 0), new Keyframe(0.3f, -160, 0, 0), new Keyframe(1.3f, -165, 0, 0),
                new Keyframe(1.45f, -20, 0, 0), new Keyframe(1.6f, 0, 0, 0)),
            Track.Turn(LeftArm, new Keyframe(0, 0, 0, 0), new Keyframe(0.3f, -40, 0, -30), new Keyframe(1.6f, 0, 0, 0)),
            Track.Move(Body, new Keyframe(0, 0, 0, 0), new Keyframe(0.3f, 0, 0.12f, 0), new Keyframe(1.3f, 0, 0.16f, 0),
                new Keyframe(1.45f, 0, -0.05f, 0), new Keyframe(1.6f, 0, 0, 0))]),
        "Charge",
        Fall("Topple", roll: 0, drop: 0, pitch: -85));

    static AnimationClip Fall(string name, float roll, float drop, float pitch = 0) => new(name, 0.7f, [
        Track.Turn(Body, new Keyframe(0, 0, 0, 0), new Keyframe(0.15f, pitch * 0.2f, 0, roll * 0.2f),
            new Keyframe(0.6f, pitch, 0, roll, Ease.OutBounce), new Keyframe(0.7f, pitch, 0, roll)),
        Track.Move(Body, new Keyframe(0, 0, 0, 0), new Keyframe(0.15f, 0, 0.25f, 0), new Keyframe(0.6f, 0, drop, 0),
            new Keyframe(0.7f, 0, drop, 0)),
        Track.Scale(Body, new Keyframe(0, 1), new Keyframe(0.7f, 1, 0.75f, 1))]);
}
