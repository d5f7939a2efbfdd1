using Lumora.Game;

namespace Lumora.Content.Look;

/// <summary>The sky and the sea that every outdoor scene shares.</summary>
public static class Outdoors
{
    static readonly SeaColors Water = new(Palette.Foam, Palette.Shallows, Palette.Lagoon, Palette.DeepSea);

    /// <summary>Beach sand above the waterline, as the islands' ground has it on the whole.</summary>
    public static readonly Color DrySand = Color.Lerp(Palette.Sand, Palette.WetSand, 0.32f);

    /// <summary>Sun, moon, clouds, light and haze, running from the given hour. Turn the node to move the sunset.</summary>
    public static Node Sky(float hour = 10) => new Node("Sky").With(new Sky(DayColors.Keys) { Hour = hour });

    /// <summary>The sea around ground whose height at x and z is known within an area.</summary>
    public static Node Sea(Func<float, float, float> groundHeight, Bounds area) =>
        new Node("Sea").With(new Sea(Water, groundHeight, area)).With(Activities.FishingSpots.SeaWater(area));
}
