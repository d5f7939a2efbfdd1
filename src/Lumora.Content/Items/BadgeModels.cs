using Lumora.Content.Modelling;
using Lumora.Game;
using static Lumora.Content.Modelling.Shapes;

namespace Lumora.Content.Items;

/// <summary>The badge that the islands award: a gold medal with a star, on a ribbon of two colours.</summary>
public static class BadgeModels
{
    public static Model Badge { get; } = new("Badge", () => Group(
        // The ribbon, a V of two tails over the medal's top.
        Box(0.09f, 0.3f, 0.02f).Turned(roll: 18).At(-0.05f, 0.3f, 0.01f).Painted(Palette.Teal),
        Box(0.09f, 0.3f, 0.02f).Turned(roll: -18).At(0.05f, 0.3f, 0.01f).Painted(Palette.Coral),
        Cylinder(0.16f, 0.04f, sides: 14, bevel: 0.012f).Turned(pitch: 90).At(0, 0.1f, 0).Painted(Palette.Gold),
        Torus(0.16f, 0.018f, sides: 14, tubeSides: 4).Turned(pitch: 90).At(0, 0.1f, 0).Painted(Palette.Honey),
        Extrusion([(0, 0.09f), (0.025f, 0.03f), (0.085f, 0.028f), (0.04f, -0.012f), (0.055f, -0.075f), (0, -0.04f),
            (-0.055f, -0.075f), (-0.04f, -0.012f), (-0.085f, 0.028f), (-0.025f, 0.03f)], 0.02f)
            .At(0, 0.1f, -0.025f).Painted(Palette.Sunlight)));
}
