using Lumora.Content.Modelling;
using Lumora.Game;

namespace Lumora.Content.Look;

/// <summary>The sky and the sea that every outdoor scene shares.</summary>
public static class Outdoors
{
    static readonly SeaColors Water = new(Palette.Foam, Palette.Shallows, Palette.Lagoon, Palette.DeepSea);

    /// <summary>A beach's sand at a point: dry in soft patches above the waterline, darker where the sea wets it.</summary>
    public static Color Sand(Vector3 point)
    {
        var wet = Scalar.SmoothStep(0.32f, 0.14f, point.Y) * Scalar.SmoothStep(-0.9f, 0, point.Y);
        return Color.Lerp(DrySand(point), Palette.WetSand, wet);
    }

    /// <summary>A low islet's sand, whose top lies a hand above the water: dry all over the top, wet down its sides.</summary>
    public static Color IsletSand(Vector3 point) =>
        Color.Lerp(Palette.WetSand, DrySand(point), Scalar.InverseLerp(-0.4f, 0.1f, point.Y));

    static Color DrySand(Vector3 point) =>
        Color.Lerp(Palette.Sand, Palette.WetSand, 0.22f + 0.26f * Noise.Hills(point, 4, seed: 11));

    /// <summary>Sun, moon, clouds, light and haze, running from the given hour. Turn the node to move the sunset.</summary>
    public static Node Sky(float hour = 10) => new Node("Sky").With(new Sky(DayColors.Keys) { Hour = hour });

    /// <summary>The sea around ground whose height at x and z is known within an area.</summary>
    public static Node Sea(Func<float, float, float> groundHeight, Bounds area) =>
        new Node("Sea").With(new Sea(Water, groundHeight, area)).With(Activities.FishingSpots.SeaWater(area));
}
