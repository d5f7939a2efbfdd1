/*
 * Builds the two keepsake models from simple shapes and offers them as held looks, the pass first.
 * Both cut their emblem from one star outline, so a change to it alters both.
 */
using Lumora.Content.Modelling;
using Lumora.Game;
using static Lumora.Content.Modelling.Shapes;

namespace Lumora.Content.Items;

/// <summary>The season's keepsakes: the pass, a gilded ticket on a cord, and the badge, a star medal on a ribbon.</summary>
static class SeasonModels
{
    /// <summary>
    /// Ten corners, 36 degrees apart, alternate between outer and inner radius to give five points.
    /// Corner 0 is the top, (0, 0.13); corner 1 lies near (0.032, 0.044).
    /// </summary>
    static readonly (float X, float Y)[] Star =
        [.. Enumerable.Range(0, 10).Select(i => (Radius: i % 2 == 0 ? 0.13f : 0.055f, Angle: MathF.PI / 5 * i))
            .Select(point => (point.Radius * MathF.Sin(point.Angle), point.Radius * MathF.Cos(point.Angle)))];

    /// <summary>
    /// The layers deepen from 0.035 to 0.04 to 0.045 so that the card and its bars show in front of
    /// what they lie on. The bars narrow downwards: 0.16, 0.12, 0.08.
    /// </summary>
    static readonly Model Pass = new("Lumora Pass", () => Group(
        RoundedBox(0.5f, 0.32f, 0.035f, 0.05f).Painted(Palette.Teal, Palette.DeepSea),
        RoundedBox(0.44f, 0.26f, 0.04f, 0.04f).Painted(Palette.Cream),
        Extrusion(Star, 0.05f, 0.01f).At(-0.11f, 0, 0).Painted(Palette.Gold),
        Many(3, i => RoundedBox(0.16f - 0.04f * i, 0.025f, 0.045f, 0.01f).At(0.08f, 0.06f - 0.06f * i, 0)
            .Painted(i == 0 ? Palette.Coral : Palette.Taupe)),
        Torus(0.035f, 0.012f, sides: 10, tubeSides: 4).At(0, 0.19f, 0).Painted(Palette.Gold),
        Tube(new Spline(new(0, 0.22f, 0), new(0.05f, 0.32f, 0.02f), new(0.12f, 0.38f, 0)), 0.012f, 5, 3)
            .Painted(Palette.Coral))
        .Turned(pitch: -60).At(0, 0.22f, 0));

    /// <summary>
    /// Ribbon 0 rolls 18 degrees at x -0.05 and ribbon 1 rolls -18 at x 0.05, which makes them
    /// mirror images.
    /// </summary>
    static readonly Model Badge = new("Season Badge", () => Group(
        Many(2, i => RoundedBox(0.09f, 0.26f, 0.02f, 0.01f).Turned(roll: 18 - 36 * i).At(-0.05f + 0.1f * i, 0.26f, -0.02f)
            .Painted(i == 0 ? Palette.Teal : Palette.Coral)),
        Cylinder(0.16f, 0.04f, sides: 14, bevel: 0.012f).Turned(pitch: 90).At(0, 0.05f, 0).Painted(Palette.Gold, Palette.Honey),
        Extrusion(Star, 0.06f, 0.01f).At(0, 0.05f, -0.01f).Painted(Palette.Sunlight))
        .Turned(pitch: -55).At(0, 0.2f, 0));

    public static IEnumerable<ItemLook> Looks => [ItemLook.Held(Pass, 20, 30, 0), ItemLook.Held(Badge, 20, 30, 0)];
}
