using Lumora.Engine.Animation;

namespace Lumora.Content.Characters;

/// <summary>Walking and running.</summary>
public static class GaitClips
{
    /// <summary>The clip event of a foot coming down.</summary>
    public const string Footstep = "Footstep";

    // Stepping on the spot keeps the walk's time, so that a slow walk is the same walk with shorter steps.
    static readonly Gait Shuffle = new("Shuffle", Speed: 0, Seconds: 0.56f, Contact: 0.42f)
    {
        Legs = (Crouch: 0.012f, Bounce: 0.005f, Lift: 0.025f),
        Body = (Lean: 0, Twist: 1, Roll: 6),
        Arms = (Swing: 6, Spread: 16, Bend: 16),
    };

    static readonly Gait Walk = Shuffle with
    {
        Name = "Walk",
        Speed = 1.75f,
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

    static readonly Gait Dash = Run with { Name = "Dash", Speed = 7, Seconds = 0.34f, Contact = 0.18f };

    public static (float Speed, AnimationClip Clip)[] BySpeed =>
        [.. new[] { Shuffle, Walk, Run, Dash }.Select(gait => (gait.Speed, gait.ToClip()))];
}
