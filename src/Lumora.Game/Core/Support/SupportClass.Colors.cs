using Lumora.Protocol;

namespace Lumora.Game.GameCore;

public static partial class SupportClass
{
    /// <summary>A rarity's own colour, from the catalogue.</summary>
    public static Color Color(Rarity rarity) => Pick(Catalog.RarityColors, rarity);

    /// <summary>A rarity's colour with less saturation, for backgrounds.</summary>
    public static Color LowSatColor(Rarity rarity) => Pick(Catalog.LowSatRarityColors, rarity);

    /// <summary>A rarity's colour darkened, for frames and shadows.</summary>
    public static Color DarkerColor(Rarity rarity) => Pick(Catalog.DarkerRarityColors, rarity);

    /// <summary>"#RRGGBBAA", for the text renderer's colour tags.</summary>
    public static string ToHex(Color color) => color.ToString();

    static Color Pick(Color[] colors, Rarity rarity) => (int)rarity >= 0 && (int)rarity < colors.Length
        ? colors[(int)rarity]
        : throw new ArgumentOutOfRangeException(nameof(rarity), rarity, null);
}
