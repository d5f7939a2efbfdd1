using Lumora.Game;

namespace Lumora.Content.Characters;

/// <summary>Ready-made islanders.</summary>
public static class Outfits
{
    public static Outfit Wanderer { get; } = new(
        Skins.Of(Palette.Peach),
        Hairstyles.Tousled(Color.Lerp(Palette.DarkWood, Palette.Terracotta, 0.3f)),
        Features.SoftBrows(Palette.DarkWood),
        Features.RoundEyes(Palette.Wood),
        Features.Grin,
        Features.Freckles,
        Tops.CampShirt(Palette.Coral, Palette.Milk),
        Bottoms.Shorts(Palette.Denim),
        Footwear.Boots(Palette.Wood),
        Accessories.Knapsack(Palette.Straw, Palette.Teal));

    public static Outfit Gardener { get; } = new(
        Skins.Of(Color.Lerp(Palette.Cocoa, Palette.Honey, 0.45f)),
        Hairstyles.Bob(Color.Lerp(Palette.Ink, Palette.Twilight, 0.22f)),
        Features.SoftBrows(Palette.Ink),
        Features.RoundEyes(Palette.Teal, lashes: true),
        Features.Smile,
        Accessories.SunHat(Palette.Coral),
        Tops.StripedTop(Palette.Milk, Palette.Teal),
        Bottoms.Skirt(Palette.Gold),
        Footwear.Boots(Palette.Berry));
}
