/*
 * Holds the shared colours as read-only fields, grouped by what they depict, so that changing one
 * value recolours each place that uses it. The numbers are hexadecimal red, green and blue: Berry,
 * 0xCF4457, is red 207, green 68 and blue 87.
 */
namespace Lumora.Game;

/// <summary>Every colour of the world and the interface. Mix and shade these; write no colour elsewhere.</summary>
public static class Palette
{
    // Sea and sky
    public static readonly Color Foam = Color.Hex(0xF4FBF4);
    /// <summary>
    /// From here to DeepSea the water darkens step by step; red alone falls from 111 through 39 to
    /// 26.
    /// </summary>
    public static readonly Color Shallows = Color.Hex(0x6FE3D2);
    public static readonly Color Lagoon = Color.Hex(0x27B8C4);
    public static readonly Color DeepSea = Color.Hex(0x1A72AE);
    public static readonly Color Sky = Color.Hex(0x58AEEA);
    public static readonly Color Haze = Color.Hex(0xCDEDF3);
    public static readonly Color Twilight = Color.Hex(0x5A5A9E);
    public static readonly Color Midnight = Color.Hex(0x18264F);

    // Land
    public static readonly Color Sand = Color.Hex(0xF1DDB2);
    public static readonly Color WetSand = Color.Hex(0xD9BC86);
    public static readonly Color Earth = Color.Hex(0xB98A5A);
    public static readonly Color Cliff = Color.Hex(0xDDB48C);
    /// <summary>
    /// RewardSlot dims claimed rewards with this colour at an alpha of 0.6, so a change here shows
    /// there too.
    /// </summary>
    public static readonly Color PaleStone = Color.Hex(0xDDD3C3);
    public static readonly Color Stone = Color.Hex(0xA5A09E);
    public static readonly Color Slate = Color.Hex(0x646878);
    public static readonly Color Lime = Color.Hex(0xA9D65C);
    public static readonly Color Grass = Color.Hex(0x72BB4E);
    public static readonly Color Fern = Color.Hex(0x388A52);

    // Made things
    public static readonly Color Straw = Color.Hex(0xF0C86E);
    /// <summary>
    /// The three woods run from light to dark, with red at 221, 176 and 116; keep that order when
    /// changing one.
    /// </summary>
    public static readonly Color PaleWood = Color.Hex(0xDDAE73);
    public static readonly Color Wood = Color.Hex(0xB07645);
    public static readonly Color DarkWood = Color.Hex(0x744A32);
    public static readonly Color Terracotta = Color.Hex(0xD46C47);

    // Accents
    public static readonly Color Coral = Color.Hex(0xF7796B);
    public static readonly Color Berry = Color.Hex(0xCF4457);
    public static readonly Color Blossom = Color.Hex(0xF7A8C0);
    public static readonly Color Mango = Color.Hex(0xF89B3C);
    public static readonly Color Gold = Color.Hex(0xFBC94A);
    public static readonly Color Sunlight = Color.Hex(0xFFF0CC);
    public static readonly Color Teal = Color.Hex(0x23A39B);
    /// <summary>
    /// Also the colour of the "Plan" badge that GenericItemUiSlot puts on blueprints.
    /// </summary>
    public static readonly Color Denim = Color.Hex(0x4479BD);
    public static readonly Color Orchid = Color.Hex(0x9E6BD6);

    // Skin
    public static readonly Color Peach = Color.Hex(0xF9CFAA);
    public static readonly Color Honey = Color.Hex(0xDDA271);
    public static readonly Color Cocoa = Color.Hex(0x94603F);

    // Paper and ink
    public static readonly Color Milk = Color.Hex(0xFFFBF0);
    public static readonly Color Cream = Color.Hex(0xFDF1D8);
    public static readonly Color Parchment = Color.Hex(0xEFDBB6);
    public static readonly Color Taupe = Color.Hex(0x86694F);
    /// <summary>
    /// A dark brown and not black: red 74, green 48, blue 35.
    /// </summary>
    public static readonly Color Ink = Color.Hex(0x4A3023);
}
