using Lumora.Content.Characters;
using Lumora.Game.Players;
using Lumora.Game.Tools;
using static Lumora.Game.Players.CustomizationPieceType;

namespace Lumora.Content.Tools;

/// <summary>
/// The designer's saved archetypes: families of townsfolk that share most of an outfit and differ in a slot or two.
/// Each is locked in most slots, so that its outfits can be reviewed one by one.
/// </summary>
static class DesignerSamples
{
    public static ArchetypeCatalog Archetypes() => new()
    {
        Archetypes =
        [
            Family("Beachcombers", Outfits.Gardener, open: [CustomizationPieceType.Hair, Torso], leftOut: [(Torso, "FlowerShirt")]),
            Family("Harbour Crew", Outfits.Fisher, open: [Head, Legs], leftOut: [(Head, "Head6"), (Head, "StrawHat")]),
            Family("Market Traders", Outfits.Trader, open: [Accessory]),
        ],
    };

    /// <summary>Locked to the outfit in every slot but the open ones, and listed as the designer would have it.</summary>
    static ArchetypeAsset Family(string name, CharacterCustomizationAsset outfit, CustomizationPieceType[] open,
        (CustomizationPieceType Slot, string Id)[]? leftOut = null)
    {
        var archetype = new ArchetypeAsset { Catalog = Closet.Catalog, ArchetypeName = name };
        var ids = OutfitHash.Split(outfit.Hash);
        foreach (var rule in archetype.PieceSlotInfos.Where(rule => !open.Contains(rule.Type)))
            rule.LockedPiece = ids[(int)rule.Type];
        foreach (var (slot, id) in leftOut ?? [])
            archetype.PieceSlotInfos[(int)slot].ExcludedPieces.Add(id);
        archetype.GenerateCustomizationHashes();
        return archetype;
    }
}
