using Lumora.Content.Posing;
using Lumora.Engine.Animation;
using static Lumora.Content.Posing.Clip;

namespace Lumora.Content.Characters;

/// <summary>A way of going on two feet. A planted foot moves back at the gait's speed, so it does not slide.</summary>
/// <param name="Seconds">The time of two steps.</param>
/// <param name="Contact">The share of that time for which each foot is down.</param>
sealed record Gait(string Name, float Speed, float Seconds, float Contact)
{
    // Every gait has the right foot under the body at this phase, and sounds its steps together, so that they blend.
    const float MidStance = 0.2f;
    const float Footfall = 0.04f;

    /// <summary>Metres: how low the hips ride, how far they bounce, and how high a foot is picked up.</summary>
    public required (float Crouch, float Bounce, float Lift) Legs { get; init; }

    /// <summary>Degrees: the forward lean, the twist of the shoulders, and the roll from heel to toe.</summary>
    public required (float Lean, float Twist, float Roll) Body { get; init; }

    public required (float Swing, float Spread, float Bend) Arms { get; init; }

    public AnimationClip ToClip() => Cycle(Name, Seconds, PoseAt, keys: 40) with
    {
        Events = [new(Footfall * Seconds, GaitClips.Footstep), new((Footfall + 0.5f) * Seconds, GaitClips.Footstep)],
    };

    Pose PoseAt(float phase)
    {
        var sinceMid = phase - MidStance;
        var rightBack = Swing(sinceMid, 0.25f);
        var onRight = Swing(sinceMid);

        // The head and the hair each follow the bounce a little later than what carries them.
        float Bounce(float lag) => -Swing(2 * sinceMid, lag - 0.08f);
        var (nod, lean, twist) = (Legs.Bounce * 75, Body.Lean, Body.Twist * rightBack);
        var pose = Pose.Rest
            .Move(Rig.Hips, 0.008f * onRight, Legs.Bounce * Bounce(0) - Legs.Crouch)
            .Turn(Rig.Hips, lean * 0.5f, twist * 0.7f, 2.5f * onRight)
            .Turn(Rig.Chest, lean * 0.5f - nod * Bounce(0.1f), -twist * 1.7f, -4 * onRight)
            .Turn(Rig.Head, -lean * 0.85f - nod * Bounce(0.22f), twist * 0.8f, 2.5f * onRight)
            .Turn(Rig.Tuft, -lean + 7 * nod * Bounce(0.3f), 0, 5 * rightBack);
        return Limbs(Limbs(pose, Side.Right, sinceMid), Side.Left, sinceMid + 0.5f);
    }

    Pose Limbs(Pose pose, Side side, float sinceMid)
    {
        var (swing, lagging) = (Swing(sinceMid, 0.25f), Swing(sinceMid, 0.34f));
        var elbow = Arms.Bend + 0.35f * Arms.Swing * lagging;
        pose = pose.Arm(side, Arms.Swing * (swing - 0.15f), Arms.Spread, elbow, wrist: 8);

        var stride = Speed * Seconds;
        var sinceLanding = Scalar.Repeat(sinceMid + Contact / 2, 1);
        var (front, back) = (stride * Contact * 0.44f, -stride * Contact * 0.56f);
        if (sinceLanding < Contact)
        {
            var roll = new Curve((0, -0.5f), (0.25f, 0), (0.5f, 0), (1, 1)).Evaluate(sinceLanding / Contact);
            return pose.Foot(side, front - stride * sinceLanding, roll: Body.Roll * roll, splay: 4);
        }

        // The foot trails after it leaves the ground, and is already drawing back when it lands.
        var air = (sinceLanding - Contact) / (1 - Contact);
        var overshoot = (front - back) * 0.07f;
        return pose.Foot(side,
            new Curve((0, back), (0.1f, back - overshoot), (0.88f, front + overshoot), (1, front)).Evaluate(air),
            Legs.Lift * new Curve((0, 0), (0.3f, 1), (0.75f, 0.7f), (1, 0)).Evaluate(air),
            Body.Roll * new Curve((0, 1), (0.2f, 1.5f), (0.85f, -0.6f), (1, -0.5f)).Evaluate(air),
            splay: 4);
    }
}
