using Lumora.Game.Players;

namespace Lumora.Content.Characters;

/// <summary>Ready-made islanders: the player's first outfit and the townsfolk's.</summary>
public static class Outfits
{
    /// <summary>What a new player wears: the first piece of every slot.</summary>
    public static CharacterCustomizationAsset Wanderer { get; } = Of("Wanderer", 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1);

    public static CharacterCustomizationAsset Gardener { get; } = Of("Gardener", 2, 2, 1, 2, 5, 2, 1, 2, 1, 2, 2);

    /// <summary>The guide who meets new players at the dock.</summary>
    public static CharacterCustomizationAsset Guide { get; } = Of("Guide", 6, 3, 1, 3, 2, 3, 3, 3, 2, 1, 1);

    public static CharacterCustomizationAsset Trader { get; } = Of("Trader", 3, 4, 4, 4, 4, 4, 2, 4, 3, 3, 4);

    public static CharacterCustomizationAsset Fisher { get; } = Of("Fisher", 4, 1, 3, 3, 1, 1, 3, 5, 4, 4, 3);

    public static IReadOnlyList<CharacterCustomizationAsset> Townsfolk { get; } = [Gardener, Guide, Trader, Fisher];

    /// <summary>An outfit from the number of the piece in each slot, in slot order.</summary>
    internal static CharacterCustomizationAsset Of(string name, params int[] numbers)
    {
        var outfit = new CharacterCustomizationAsset { Name = name, Catalog = Closet.Catalog };
        outfit.SetPartInfosFromHash(string.Join(OutfitHash.Separator,
            OutfitHash.Slots.Select(slot => $"{slot}{numbers[(int)slot]}")));
        return outfit;
    }
}
