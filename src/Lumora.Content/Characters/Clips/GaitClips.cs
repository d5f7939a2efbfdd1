/*
 * Tunes one Gait for each pace, from stepping on the spot at speed 0 to a dash at 7, and pairs the
 * clips they make with their speeds, slowest first. A planted foot moves back at its gait's own
 * speed, so change a Speed here and the clip's stride changes with it.
 */
using Lumora.Engine.Animation;

namespace Lumora.Content.Characters;

/// <summary>Walking and running.</summary>
public static class GaitClips
{
    /// <summary>The clip event of a foot coming down.</summary>
    public const string Footstep = "Footstep";

    static readonly Gait Shuffle = new("Shuffle", Speed: 0, Seconds: 0.7f, Contact: 0.52f)
    {
        Legs = (Crouch: 0.009f, Bounce: 0.005f, Lift: 0.025f),
        Body = (Lean: 0, Twist: 1, Roll: 6),
        Arms = (Swing: 6, Spread: 16, Bend: 16),
    };

    /// <summary>
    /// A Contact of 0.52 leaves both feet down for 0.02 of the cycle at each change of step.
    /// </summary>
    static readonly Gait Stroll = new("Stroll", Speed: 0.85f, Seconds: 0.7f, Contact: 0.52f)
    {
        Legs = (Crouch: 0.014f, Bounce: 0.005f, Lift: 0.035f),
        Body = (Lean: 2, Twist: 5, Roll: 24),
        Arms = (Swing: 24, Spread: 17, Bend: 20),
    };

    /// <summary>
    /// With Contact under 0.5 there are moments with neither foot down, here 0.08 of the cycle
    /// after each step.
    /// </summary>
    static readonly Gait Walk = new("Walk", Speed: 1.75f, Seconds: 0.56f, Contact: 0.42f)
    {
        Legs = (Crouch: 0.016f, Bounce: 0.011f, Lift: 0.05f),
        Body = (Lean: 5, Twist: 8, Roll: 36),
        Arms = (Swing: 38, Spread: 18, Bend: 28),
    };

    static readonly Gait Run = new("Run", Speed: 3.5f, Seconds: 0.48f, Contact: 0.25f)
    {
        Legs = (Crouch: 0.016f, Bounce: 0.028f, Lift: 0.14f),
        Body = (Lean: 20, Twist: 11, Roll: 44),
        Arms = (Swing: 62, Spread: 22, Bend: 76),
    };

    /// <summary>
    /// Shares Run's Legs, Body and Arms, so retuning those alters both; Run must stay above, as
    /// static fields initialise in textual order.
    /// </summary>
    static readonly Gait Dash = Run with { Name = "Dash", Speed = 7, Seconds = 0.34f, Contact = 0.18f };

    /// <summary>
    /// Builds the clips anew on every read, so keep the result.
    /// </summary>
    public static (float Speed, AnimationClip Clip)[] BySpeed =>
        [.. new[] { Shuffle, Stroll, Walk, Run, Dash }.Select(gait => (gait.Speed, gait.ToClip()))];
}
