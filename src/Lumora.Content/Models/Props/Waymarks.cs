/*
 * Pairs each detailed model with a much simpler solid, a block for the fence and an upright pole
 * for the signpost, whose arrows therefore stop no one.
 */
using Lumora.Content.Modelling;
using Lumora.Game;
using static Lumora.Content.Modelling.Shapes;

namespace Lumora.Content.Models;

/// <summary>Fences and signposts.</summary>
public static class Waymarks
{
    const float FenceLength = 2;

    /// <summary>
    /// Posts stand at Z -0.75 and 0.75, in from the ends, while the rails run nearly the full
    /// length, so fences set 2 apart meet without doubling a post.
    /// </summary>
    static readonly Model FenceModel = new("Fence", () => Group(
        Many(2, i => Timber.Post(0.1f, -0.4f, 1 - 0.06f * i, i).At(0, 0, (i - 0.5f) * (FenceLength - 0.5f))),
        Many(2, i => Timber.Plank(0.07f, 0.15f, FenceLength, Palette.PaleWood, i)
            .Turned(pitch: 2 - 5 * i)
            .At(0.1f, 0.38f + 0.36f * i, 0))));

    /// <summary>
    /// The yaw of 196 points the lower arrow 16 degrees off straight opposite.
    /// </summary>
    static readonly Model SignpostModel = new("Signpost", () => Group(
        Timber.Post(0.09f, -0.3f, 1.8f),
        Arrow(Palette.PaleWood).Turned(roll: 5).At(0.1f, 1.48f, 0.11f),
        Arrow(Palette.Teal).Turned(196, roll: -4).At(-0.1f, 1.08f, 0.1f)));

    /// <summary>One length of fence, running from a metre behind its origin to a metre ahead.</summary>
    public static Template Fence { get; } = new("Fence", () =>
        FenceModel.Still().With(Solid.Block(new Vector3(0.24f, 1, FenceLength), new Vector3(0, 0.5f, 0))));

    public static Template Signpost { get; } = new("Signpost", () =>
        SignpostModel.Still().With(Solid.Pole(Vector3.Zero, new Vector3(0, 1.7f, 0), 0.12f)));

    /// <summary>
    /// The tip is at positive X. The strokes are deeper than the board, 0.085 against 0.07, so it
    /// doesn't bury them.
    /// </summary>
    static Shape Arrow(Color color) => Group(
        Extrusion([(-0.5f, -0.15f), (0.36f, -0.16f), (0.58f, 0), (0.36f, 0.16f), (-0.5f, 0.15f), (-0.41f, 0)],
            0.07f, 0.015f)
            .Painted(color),
        Many(3, i => Box(0.17f - 0.05f * (i % 2), 0.045f, 0.085f).At(0.2f * i - 0.18f, 0, 0))
            .Painted(Palette.Ink).NearOnly());
}
