/*
 * Swings one part of a local pose through offsets worked out when the tween is made. Punch and
 * Shake supply the offsets, and Fading scales them down and leaves the first and last at zero. The
 * first Show fixes the rest pose through FindRest, and later ones add the blended offset to it.
 * The pose last shown is remembered, to tell whether something else has moved the node since.
 */
namespace Lumora.Engine.Tweening;

/// <summary>A punch or a shake: swings a part of a node's local pose through some offsets and back to rest.</summary>
sealed class Wobble(Node node, Wobble.Part part, Vector3[] offsets, float seconds) : Tween(node, seconds)
{
    Vector3? _rest;
    Vector3? _shown;

    public enum Part { Position, Scale, Rotation }

    /// <summary>
    /// Lets FindRest ask another wobble for its part, since a primary constructor's parameter can't
    /// be reached from outside its instance.
    /// </summary>
    Part Moves => part;

    Vector3 Value
    {
        get => part switch
        {
            Part.Position => node.LocalPosition,
            Part.Scale => node.LocalScale,
            _ => node.LocalEulerAngles,
        };
        set
        {
            if (part == Part.Position)
                node.LocalPosition = value;
            else if (part == Part.Scale)
                node.LocalScale = value;
            else
                node.LocalEulerAngles = value;
        }
    }

    public static Wobble Punch(Node node, Part part, Vector3 punch, float seconds, int vibrato, float elasticity) =>
        Fading(node, part, seconds, vibrato, swing => swing % 2 == 0 ? punch : -punch * Scalar.Clamp01(elasticity));

    public static Wobble Shake(Node node, Part part, Vector3 strength, float seconds, int vibrato, float randomness)
    {
        var heading = Chance.Source.Direction();
        return Fading(node, part, seconds, vibrato, _ =>
        {
            // Turns the last heading round, then tilts it by up to the randomness, so 0 swings
            // exactly to and fro.
            heading = Quaternion.AngleAxis(Chance.Range(0, randomness), Chance.Source.Direction()) * -heading;
            // An axis without strength stays still: (2, 0, 0) gives 2 or -2 on X and nothing
            // elsewhere.
            return strength * (heading * Vector3.Abs(strength)).Normalized;
        });
    }

    private protected override void Show(int loop, float progress, bool forward)
    {
        var rest = _rest ??= FindRest();
        var along = progress * (offsets.Length - 1);
        // Keeps the next index inside the array when the last offset is reached.
        var swing = Math.Min((int)along, offsets.Length - 2);
        Value = progress < 1 ? rest + Vector3.Lerp(offsets[swing], offsets[swing + 1], Eased(along - swing)) : rest;
        // Reads the value back, so that later comparisons hold even if the node returns it
        // slightly changed.
        _shown = progress < 1 ? Value : null;
    }

    private protected override void ShowBeginning()
    {
        Value = _rest ?? Value;
        (_rest, _shown) = (null, null);
    }

    // Cut short, it must not leave the node bent; but a pose that someone has set since then stands.
    private protected override void OnKilled()
    {
        if (node.IsAlive && _shown == Value)
            ShowBeginning();
    }

    static Wobble Fading(Node node, Part part, float seconds, int vibrato, Func<int, Vector3> offsetOf)
    {
        // Ten a second for 0.5 seconds make 5 swings and 6 offsets; the middle four are scaled by
        // 1, 0.8, 0.6 and 0.4. At least 2 swings leave room for one offset between the zeros.
        var swings = Math.Max((int)(vibrato * seconds), 2);
        var offsets = new Vector3[swings + 1];
        for (var swing = 0; swing < swings - 1; swing++)
            offsets[swing + 1] = offsetOf(swing) * (1 - (float)swing / swings);
        return new Wobble(node, part, offsets, seconds);
    }

    // Hit again in mid-swing, a node must still come back to where it stood before the first hit.
    Vector3 FindRest()
    {
        foreach (var tween in TweenRunner.Current.Tweens)
        {
            // Passes over this tween, whose rest is still null, and any wobble whose pose has been
            // replaced since. If a first punch from 0 now shows 0.3, the second one takes 0 as its
            // rest.
            if (tween is Wobble { _rest: { } rest } other && other.Owner == node && other.Moves == part
                && other._shown == Value)
            {
                return rest;
            }
        }
        return Value;
    }
}
