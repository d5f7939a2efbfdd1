using Lumora.Engine.Hosting;

namespace Lumora.Desktop.Rendering;

/// <summary>How the stair steps of edges are hidden.</summary>
enum Smoothing { None, Filter, Multisample }

/// <summary>What one quality level asks of the machine.</summary>
/// <param name="Detail">Multiplies draw distances and the distances at which simpler meshes take over.</param>
/// <param name="StaticShadows">The map of the shadows of scenery.</param>
/// <param name="MovingShadows">The map of all other shadows, which is drawn every frame.</param>
sealed record Quality(Smoothing Smoothing, float Detail, ShadowQuality StaticShadows, ShadowQuality MovingShadows)
{
    /// <summary>
    /// Level 1 is the default, and is made to fit a software renderer. The levels above it smooth edges by sampling
    /// and keep more detail, and even the top one stays within reach of a software renderer: beyond that, more
    /// detail and larger maps cost far more than they show.
    /// </summary>
    static readonly Quality[] Levels =
    [
        new(Smoothing.None, Detail: 0.6f, new(Texels: 768, Reach: 45), new(Texels: 256, Reach: 16, ReadStraight: true)),
        new(Smoothing.Filter, Detail: 1, new(Texels: 1024, Reach: 60), new(Texels: 384, Reach: 28, ReadStraight: true)),
        new(Smoothing.Multisample, Detail: 1, new(Texels: 1024, Reach: 60), new(Texels: 384, Reach: 28)),
        new(Smoothing.Multisample, Detail: 1.1f, new(Texels: 1152, Reach: 64), new(Texels: 448, Reach: 30)),
        new(Smoothing.Multisample, Detail: 1.2f, new(Texels: 1280, Reach: 68), new(Texels: 512, Reach: 32)),
        new(Smoothing.Multisample, Detail: 1.3f, new(Texels: 1280, Reach: 70), new(Texels: 512, Reach: 34)),
    ];

    public static Quality Current => Levels[Host.Current.QualityLevel];
}

/// <summary>The side of a shadow map, and how many metres from the camera things still cast into it.</summary>
/// <param name="ReadStraight">
/// Has the view read the moving shadows straight from what was cast, blurring them as it reads, rather than after a
/// blur pass of their own: that pass is one more picture that the view must wait for. The four looks a pixel that
/// this takes cost more than the pass at the larger maps of the higher levels.
/// </param>
readonly record struct ShadowQuality(int Texels, float Reach, bool ReadStraight = false);
