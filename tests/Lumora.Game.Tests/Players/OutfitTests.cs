/*
 * Covers the outfit hash, a list of piece ids joined by dashes in slot order, and what it makes a
 * model wear. The first tests work on the outfit asset and the catalogue alone. The later ones
 * initialize a customization manager on a model with an outfit and ask the wardrobe helper which
 * meshes are shown. No frame loop is needed, since the slots are filled during the call itself.
 */
using Lumora.Game.Players;

namespace Lumora.Game.Tests.Players;

public class OutfitTests
{
    const string Defaults = "Head1-Hair1-Face1-Torso1-Accessory1-Legs1-Feet1-Skin1-Eyebrow1-Eyes1-Mouth1";

    [Fact]
    public void A_new_outfit_wears_the_first_pieces_and_a_part_changes_only_its_own_place()
    {
        var outfit = new CharacterCustomizationAsset();
        // A new outfit has an empty hash until SetHash writes out the first piece of each slot.
        Assert.Equal("", outfit.Hash);
        outfit.SetHash();
        Assert.Equal(Defaults, outfit.Hash);

        outfit.ChangePart(Wardrobe.Piece("Torso7", CustomizationPieceType.Torso));
        Assert.Equal(Defaults.Replace("Torso1", "Torso7"), outfit.Hash);
    }

    [Fact]
    public void A_short_hash_is_kept_as_given_until_a_part_changes_and_then_has_eleven_places()
    {
        var outfit = new CharacterCustomizationAsset();
        // Setting the parts fills all eleven places, nine of them with empty ids, but leaves the
        // given text alone. The text is rebuilt only when a part changes.
        outfit.SetPartInfosFromHash("Head2-Hair3");

        Assert.Equal(11, outfit.PartInfos.Count);
        Assert.Equal(9, outfit.PartInfos.Count(part => part.Id == ""));
        Assert.Equal("Head2-Hair3", outfit.Hash);

        outfit.ChangePart(Wardrobe.Piece("Mouth2", CustomizationPieceType.Mouth));
        // Eleven places need ten dashes. One stands between Head2 and Hair3, and the eight empty
        // places before Mouth2 account for the other nine.
        Assert.Equal("Head2-Hair3---------Mouth2", outfit.Hash);
    }

    [Fact]
    public void The_catalogue_finds_ids_exactly_in_slot_order_and_knows_only_eleven_slots()
    {
        var catalog = Wardrobe.Catalog();
        // This hair piece has the id of a head. The head slot is searched first, so the lookup
        // must return the head even though the twin stands first in its own list.
        var twin = Wardrobe.Piece("Head1", CustomizationPieceType.Hair);
        catalog.HairSlotItems.Insert(0, twin);

        Assert.Equal(CustomizationPieceType.Head, catalog.GetAssetById("Head1")!.CustomizationPieceType);
        Assert.Null(catalog.GetAssetById("head1"));
        Assert.Same(catalog.HairSlotItems, catalog.GetAssetListByType(CustomizationPieceType.Hair));
        // The slots end before 11, and an unknown type throws instead of giving an empty list.
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => catalog.GetAssetListByType((CustomizationPieceType)11));
        Assert.Equal("type", error.ParamName);
    }

    /// <summary>Unknown, empty, missing and wrongly cased parts fall back to the slot's first piece; extra ones are dropped.</summary>
    [Theory]
    [InlineData("Head2-Hair3", "Head2", "Hair3", "Torso1")]
    [InlineData("head2-hair3-Torso9", "Head1", "Hair1", "Torso1")]
    [InlineData("Head3-Hair2-Face1-Torso2-Accessory1-Legs1-Feet1-Skin1-Eyebrow1-Eyes1-Mouth1-Head2", "Head3", "Hair2", "Torso2")]
    [InlineData("", "Head1", "Hair1", "Torso1")]
    public void A_hash_dresses_each_slot_in_its_piece_or_the_first(string hash, string head, string hair, string torso)
    {
        // Each id is read by its place. In the second case the lower case ids and Torso9 match
        // nothing in the catalogue, so all three slots show their first piece. In the third, the
        // twelfth id is dropped, so the head stays Head3.
        var catalog = Wardrobe.Catalog();
        var model = Wardrobe.Model(catalog);
        var outfit = new CharacterCustomizationAsset { Catalog = catalog, Hash = hash };

        model.Require<CharacterCustomizationManager>().Initialize(false, outfit, "", "");

        Assert.Equal([head], Wardrobe.Shown(model, CustomizationPieceType.Head));
        Assert.Equal([hair], Wardrobe.Shown(model, CustomizationPieceType.Hair));
        Assert.Equal([torso], Wardrobe.Shown(model, CustomizationPieceType.Torso));
    }

    [Fact]
    public void A_pairing_raises_a_blend_shape_while_its_partner_is_worn_anywhere()
    {
        var catalog = Wardrobe.Catalog();
        // The rule belongs to Hair1 and looks for Head2, so the partner may sit in a different
        // slot from the piece that changes shape.
        var pairings = new BlendShapeInfoAsset
        {
            BlendShapeInfos = [new() { PartId = "Hair1", ActivateBlendShapeWhenPairedWithInfo = [new() { PairedId = "Head2" }] }],
        };
        var model = Wardrobe.Model(catalog, pairings);
        var manager = model.Require<CharacterCustomizationManager>();
        var plain = new CharacterCustomizationAsset { Catalog = catalog, Hash = Defaults };
        var hatted = new CharacterCustomizationAsset { Catalog = catalog, Hash = Defaults.Replace("Head1", "Head2") };
        var other = Wardrobe.Model(catalog, pairings);

        manager.Initialize(false, hatted, "", "");
        other.Require<CharacterCustomizationManager>().Initialize(false, plain, "", "");
        // The plus sign marks a raised blend shape. The other model uses the same catalogue and
        // pairings without the hat, so the shape must be kept per model and not on the shared
        // piece.
        Assert.Equal(["Hair1+"], Wardrobe.Shown(model, CustomizationPieceType.Hair));
        Assert.Equal(["Hair1"], Wardrobe.Shown(other, CustomizationPieceType.Hair));

        // Only the head changes, yet the hair has to be checked again so that its shape is
        // lowered.
        manager.ChangePiece(catalog.HeadSlotItems[2]);
        Assert.Equal(["Hair1"], Wardrobe.Shown(model, CustomizationPieceType.Hair));
    }

    [Fact]
    public void A_piece_without_a_mesh_leaves_its_slot_empty()
    {
        var catalog = Wardrobe.Catalog();
        // Bare becomes the first head, but Head1 is still found by its id, so the model starts
        // with a mesh for the change to remove.
        catalog.HeadSlotItems.Insert(0, new CustomizationPieceAsset { Id = "Bare", CustomizationPieceType = CustomizationPieceType.Head });
        var model = Wardrobe.Model(catalog);
        var manager = model.Require<CharacterCustomizationManager>();
        manager.Initialize(false, new CharacterCustomizationAsset { Catalog = catalog, Hash = Defaults }, "", "");
        Assert.Equal(["Head1"], Wardrobe.Shown(model, CustomizationPieceType.Head));

        manager.ChangePiece(catalog.HeadSlotItems[0]);
        Assert.Empty(Wardrobe.Shown(model, CustomizationPieceType.Head));
        // The slot shows nothing, yet the piece counts as worn, so its id is still recorded.
        Assert.Equal("Bare", manager.WornPieceIds[0]);
    }
}
