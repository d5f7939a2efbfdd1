/*
 * Splits the flag into a model for its looks and a template that sets the still model together
 * with a plain solid.
 */
using Lumora.Content.Modelling;
using Lumora.Game;
using static Lumora.Content.Modelling.Shapes;

namespace Lumora.Content.Models;

/// <summary>A tall pole with a swallow-tailed flag, which marks where boats leave from.</summary>
public static class Pennants
{
    /// <summary>
    /// The ripple is a sine of X, zero at X = 0, so the flag's inner edge stays at the pole.
    /// </summary>
    static readonly Model PennantModel = new("Pennant", () => Group(
        Timber.Post(0.05f, -0.2f, 2.3f),
        Ball(0.07f, sides: 6).At(0, 2.34f, 0).Painted(Palette.Gold),
        Extrusion([(0, 0), (0.8f, 0.05f), (0.6f, -0.2f), (0.8f, -0.45f), (0, -0.4f)], 0.02f)
            .Warped(point => point with { Z = point.Z + 0.08f * Scalar.Sin(point.X * 300) })
            .TwoSided().At(0.04f, 2.25f, 0).Painted(Palette.Coral, Palette.Mango)));

    /// <summary>
    /// Only the pole is solid; the flag hangs outside it.
    /// </summary>
    public static Template Pennant { get; } = new("Pennant", () => PennantModel.Still().With(
        Solid.Pole(Vector3.Zero, new Vector3(0, 2.3f, 0), 0.08f)));
}
