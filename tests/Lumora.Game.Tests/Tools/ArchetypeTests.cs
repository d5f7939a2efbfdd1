/*
 * Checks how an ArchetypeAsset turns its rules for each slot, a locked piece or excluded pieces,
 * into outfit hashes, and how the catalogs test a name. The generation tests build an archetype
 * over a small wardrobe, set its rules, call GenerateCustomizationHashes and then read the
 * generated, approved and disapproved lists.
 */
using Lumora.Game.Players;
using Lumora.Game.Tests.Players;
using Lumora.Game.Tools;

namespace Lumora.Game.Tests.Tools;

public class ArchetypeTests
{
    /// <summary>
    /// Locking these leaves only Head with a choice, so two pieces per slot give two outfits.
    /// </summary>
    static readonly CustomizationPieceType[] AllButHead = [.. OutfitHash.Slots.Skip(1)];

    static ArchetypeAsset Archetype(params CustomizationPieceType[] locked)
    {
        var archetype = new ArchetypeAsset { Catalog = Wardrobe.Catalog(perSlot: 2) };
        // PieceSlotInfos is indexed by the slot's enum value, and the lock is the slot's first
        // piece, such as "Hair1".
        foreach (var slot in locked)
            archetype.PieceSlotInfos[(int)slot].LockedPiece = $"{slot}1";
        return archetype;
    }

    [Fact]
    public void Locked_slots_leave_one_outfit_for_each_allowed_piece_the_first_slot_varying_slowest()
    {
        var two = Archetype(AllButHead);
        two.GenerateCustomizationHashes();
        Assert.Equal(["Head1-Hair1", "Head2-Hair1"], two.GeneratedCustomizationHashes.Select(hash => hash[..11]));
        // Ten dashes join eleven pieces, one for each slot.
        Assert.All(two.GeneratedCustomizationHashes, hash => Assert.Equal(10, hash.Count(letter => letter == '-')));

        var open = Archetype();
        open.GenerateCustomizationHashes();
        // Eleven open slots of two pieces give 2^11 = 2048. The second hash already ends in
        // "Mouth2", so the last slot varies fastest.
        Assert.Equal(2048, open.GeneratedCustomizationHashes.Count);
        Assert.EndsWith("Mouth2", open.GeneratedCustomizationHashes[1]);
    }

    [Fact]
    public void A_locked_id_stands_even_if_unknown_and_a_slot_with_everything_left_out_allows_nothing()
    {
        var locked = Archetype(OutfitHash.Slots.ToArray());
        locked.PieceSlotInfos[0].LockedPiece = "Crown9";
        locked.GenerateCustomizationHashes();
        Assert.Equal("Crown9-Hair1", Assert.Single(locked.GeneratedCustomizationHashes)[..12]);

        // One slot without a choice multiplies the number of outfits to zero, although the other
        // ten are locked.
        var empty = Archetype(AllButHead);
        empty.PieceSlotInfos[0].ExcludedPieces.AddRange(["Head1", "Head2"]);
        empty.GenerateCustomizationHashes();
        Assert.Empty(empty.GeneratedCustomizationHashes);
    }

    [Fact]
    public void Regenerating_drops_every_verdict_that_breaks_a_rule_and_keeps_the_rest_in_order()
    {
        var archetype = Archetype();
        // Leaving out Head2 drops three of these five and locking Hair2 drops "Head1-Hair1", so
        // only the first survives in either list.
        string[] verdicts = ["Head1-Hair2", "Head2-Hair2", "Head2-Hair1", "Head1-Hair1", "Head2-Hair2"];
        archetype.ApprovedCustomizationHashes.AddRange(verdicts);
        archetype.DisapprovedCustomizationHashes.AddRange(verdicts);
        archetype.PieceSlotInfos[0].ExcludedPieces.Add("Head2");
        archetype.PieceSlotInfos[1].LockedPiece = "Hair2";

        archetype.GenerateCustomizationHashes();

        Assert.Equal(["Head1-Hair2"], archetype.ApprovedCustomizationHashes);
        Assert.Equal(["Head1-Hair2"], archetype.DisapprovedCustomizationHashes);
    }

    [Fact]
    public void A_name_is_taken_when_empty_or_worn_and_missing_entries_are_dropped_first()
    {
        var catalog = new ArchetypeCatalog { Archetypes = [new() { ArchetypeName = "Sailors" }, null] };

        Assert.True(catalog.CheckExistingAsset(""));
        Assert.True(catalog.CheckExistingAsset("Sailors"));
        // Names are matched by exact case, so "sailors" is still free.
        Assert.False(catalog.CheckExistingAsset("sailors"));
        Assert.Single(catalog.Archetypes);
        Assert.False(new CharacterCatalog { Characters = [null] }.CheckExistingAsset("Guide"));
    }
}
