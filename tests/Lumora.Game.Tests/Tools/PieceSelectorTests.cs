/*
 * Works the creation scene through its rows and checks that each row follows the scene's state.
 * The scene controller holds the active archetype or character, a PieceSelectorUI shows one slot
 * of it, and CustomizationPieceCycler knows the pieces being worn and takes the verdicts. Tests
 * first bring the scene into a state by creating or loading an asset, then press row buttons or
 * give verdicts and read labels, colours and the archetype's lists.
 */
using Lumora.Game.Players;
using Lumora.Game.Tests.Players;
using Lumora.Game.Tests.Startup;
using Lumora.Game.Tools;

namespace Lumora.Game.Tests.Tools;

/// <summary>The rows of the creation scene, as the designer uses them.</summary>
public class PieceSelectorTests : StartUpTest
{
    static readonly Color Red = new(1, 0, 0, 1);
    static readonly Color Green = new(0, 1, 0, 1);

    public PieceSelectorTests()
    {
        Spawn(new Node("Character Creation").With(new CharacterCustomizationSceneController { ClothesCatalog = Wardrobe.Catalog() }));
        Step();
    }

    static CharacterCustomizationSceneController Scene => CharacterCustomizationSceneController.Instance!;

    /// <summary>
    /// Single makes the lookup fail if a slot has no row or more than one.
    /// </summary>
    static PieceSelectorUI Row(CustomizationPieceType slot) =>
        Scene.Node.GetAllInChildren<PieceSelectorUI>().Single(row => row.CustomizationPieceType == slot);

    [Fact]
    public void Locking_turns_the_row_green_again_clears_it_and_leaving_out_turns_it_red()
    {
        Loop.Invoke(Scene.CreateNewArchetypeAsset);
        var row = Row(CustomizationPieceType.Hair);
        // Taken before the lock, so that unlocking can be shown to restore this very colour.
        var plain = row.PieceNameLabel.Color;

        Loop.Invoke(row.ButtonLockPiece);
        Step();
        Assert.Equal((Green, Green), (row.PieceNameLabel.Color, row.LockButtonImage.Color));
        // Index 1 is the Hair slot, and the lock takes the piece the row is showing.
        Assert.Equal("Hair1", Scene.ActiveArchetypeAsset!.PieceSlotInfos[1].LockedPiece);

        Loop.Invoke(row.ButtonLockPiece);
        Assert.Equal(plain, row.PieceNameLabel.Color);

        Loop.Invoke(row.ButtonExcludePiece);
        Step();
        Assert.Equal((Red, Red), (row.PieceTypeLabel.Color, row.ExcludeButtonImage.Color));
    }

    [Fact]
    public void The_rows_show_their_arrows_and_options_by_the_state()
    {
        var row = Row(CustomizationPieceType.Torso);
        Assert.Equal(("Torso", "Torso1"), (row.PieceTypeLabel.Text.PlainText, row.PieceNameLabel.Text.PlainText));

        Loop.Invoke(Scene.CreateNewArchetypeAsset);
        Assert.Equal((true, true), (row.LeftButton.Active, row.ArchetypeOptionsParent.Active));

        var archetype = Scene.ActiveArchetypeAsset!;
        // Locks all but the first two slots, so generation leaves a small set of outfits to
        // review. Loading an archetype with such outfits hides the arrows and the options.
        foreach (var rule in archetype.PieceSlotInfos.Skip(2))
            rule.LockedPiece = $"{rule.Type}1";
        archetype.GenerateCustomizationHashes();
        Loop.Invoke(() => Scene.LoadActiveArchetypeAsset(archetype));
        Assert.Equal((false, false), (row.LeftButton.Active, row.ArchetypeOptionsParent.Active));

        Loop.Invoke(Scene.CreateNewCharacterAsset);
        // Moves one piece on from "Torso1", which shows that rows can change pieces again for a
        // character.
        Loop.Invoke(() => row.ChangePart(1));
        Assert.Equal("Torso2", row.PieceNameLabel.Text.PlainText);
    }

    [Fact]
    public void The_review_moves_each_judged_outfit_to_its_list_and_shows_the_next()
    {
        Loop.Invoke(Scene.CreateNewArchetypeAsset);
        var archetype = Scene.ActiveArchetypeAsset!;
        // Only Head stays open, so the outfits differ just in their first piece and the review
        // begins at Head1.
        foreach (var rule in archetype.PieceSlotInfos.Skip(1))
            rule.LockedPiece = $"{rule.Type}2";
        archetype.GenerateCustomizationHashes();
        Loop.Invoke(() => Scene.LoadActiveArchetypeAsset(archetype));

        Loop.Invoke(CustomizationPieceCycler.Instance!.ApproveCustomization);

        Assert.Equal("Head2", CustomizationPieceCycler.Instance.GetActivePieceId(CustomizationPieceType.Head));
        Assert.Single(archetype.ApprovedCustomizationHashes, hash => hash.StartsWith("Head1-Hair2", StringComparison.Ordinal));
        // A judged outfit leaves the generated list, so two of the three are still waiting.
        Assert.Equal(2, archetype.GeneratedCustomizationHashes.Count);

        // Once every outfit is judged, a further verdict has nothing to judge.
        var cycler = CustomizationPieceCycler.Instance;
        // The two disapprovals use up the remaining outfits, so the approval after them must leave
        // the counts at 1 and 2.
        Loop.Invoke(cycler.DisapproveCustomization);
        Loop.Invoke(cycler.DisapproveCustomization);
        Loop.Invoke(cycler.ApproveCustomization);
        Assert.Equal((1, 2), (archetype.ApprovedCustomizationHashes.Count, archetype.DisapprovedCustomizationHashes.Count));
        Assert.Equal("", cycler.CurrentHash);
        Assert.EndsWith("0", cycler.RemainingCounterLabel!.Text.PlainText);
    }
}
