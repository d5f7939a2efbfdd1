/*
 * Defines five sky palettes, mixed from the shared game colours, and places them on a 24-hour
 * clock. Outdoors.Sky hands the keys to the sky together with a starting hour. Night and the
 * gloaming serve both morning and evening, so a change to either shows at both ends of the day.
 */
using Lumora.Game;
using static Lumora.Game.Palette;

namespace Lumora.Content.Look;

/// <summary>The colours of the sky and its light around the clock.</summary>
static class DayColors
{
    /// <summary>
    /// Night is the first and the last key, so the colours agree across midnight.
    /// </summary>
    static readonly SkyColors Night = new()
    {
        Zenith = Midnight,
        Horizon = Mix(Midnight, Denim, 0.62f),
        Halo = Mix(Denim, Haze, 0.15f),
        Cloud = Mix(Denim, Haze, 0.2f).Shaded(0.8f),
        CloudShade = Mix(Midnight, Denim, 0.4f),
        Light = Mix(Haze, Palette.Sky, 0.7f).Shaded(0.3f),
        SkyLight = Mix(Denim, Twilight, 0.35f).Shaded(0.9f),
        GroundLight = Mix(Denim, Twilight, 0.6f).Shaded(0.75f),
        Darkness = 1,
    };

    /// <summary>
    /// Used at 5.1 and again at 19.3, between night and dawn and between dusk and night.
    /// </summary>
    static readonly SkyColors Gloaming = new()
    {
        Zenith = Mix(Midnight, Twilight, 0.45f),
        Horizon = Mix(Twilight, Blossom, 0.3f),
        Halo = Mix(Coral, Twilight, 0.25f),
        Cloud = Mix(Twilight, Coral, 0.5f),
        CloudShade = Twilight.Shaded(0.85f),
        Light = Coral.Shaded(0.3f),
        SkyLight = Mix(Twilight, Blossom, 0.2f),
        GroundLight = Twilight.Shaded(0.8f),
        Darkness = 0.85f,
    };

    /// <summary>
    /// The nested mix in SkyLight comes to 55% Twilight and 22.5% each of Haze and Blossom.
    /// </summary>
    static readonly SkyColors Dawn = new()
    {
        Zenith = Mix(Palette.Sky, Twilight, 0.35f),
        Horizon = Mix(Blossom, Sunlight, 0.5f),
        Halo = Mix(Sunlight, Gold, 0.35f),
        Cloud = Mix(Milk, Peach, 0.45f),
        CloudShade = Mix(Blossom, Twilight, 0.25f),
        Light = Mix(Peach, Gold, 0.55f).Shaded(0.56f),
        SkyLight = Mix(Mix(Haze, Blossom, 0.5f), Twilight, 0.55f),
        GroundLight = Mix(Peach, Twilight, 0.45f).Shaded(0.9f),
        Darkness = 0.15f,
    };

    /// <summary>
    /// Darkness is not set here, so it keeps the default of SkyColors.
    /// </summary>
    static readonly SkyColors Day = new()
    {
        Zenith = Mix(Palette.Sky, Denim, 0.2f),
        Horizon = Haze,
        Halo = Mix(Haze, Milk, 0.6f),
        Cloud = Milk,
        CloudShade = Mix(Haze, Denim, 0.16f),
        Light = Mix(Sunlight, Gold, 0.7f).Shaded(0.42f),
        SkyLight = Mix(Haze, Twilight, 0.5f).Shaded(1.12f),
        GroundLight = Mix(Sand, Twilight, 0.3f).Shaded(0.94f),
    };

    /// <summary>
    /// SkyLight comes to 72% Twilight and 14% each of Blossom and Haze.
    /// </summary>
    static readonly SkyColors Dusk = new()
    {
        Zenith = Mix(Twilight, Denim, 0.5f),
        Horizon = Mix(Coral, Peach, 0.5f),
        Halo = Mix(Gold, Mango, 0.35f),
        Cloud = Mix(Peach, Mango, 0.35f),
        CloudShade = Mix(Twilight, Coral, 0.45f),
        Light = Mix(Mango, Gold, 0.4f).Shaded(0.72f),
        SkyLight = Mix(Twilight, Mix(Blossom, Haze, 0.5f), 0.28f),
        GroundLight = Mix(Twilight, Peach, 0.3f).Shaded(0.85f),
        Darkness = 0.5f,
    };

    /// <summary>
    /// Hours are decimal, so 4.2 is 4:12, and they must rise through the list. Dawn, Day and Dusk
    /// appear twice in a row to mark stretches that begin and end on the same colours, as Day does
    /// from 8.5 to 15.8.
    /// </summary>
    public static (float Hour, SkyColors Colors)[] Keys =>
    [
        (4.2f, Night), (5.1f, Gloaming), (5.9f, Dawn), (6.7f, Dawn), (8.5f, Day),
        (15.8f, Day), (17.8f, Dusk), (18.5f, Dusk), (19.3f, Gloaming), (20.3f, Night),
    ];

    /// <summary>
    /// The share belongs to the second colour: 0.62 gives 38% of a and 62% of b.
    /// </summary>
    static Color Mix(Color a, Color b, float share) => Color.Lerp(a, b, share);
}
