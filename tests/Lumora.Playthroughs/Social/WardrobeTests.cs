/*
 * Follows a straw hat from the inventory into the wardrobe, onto the character, off again by the
 * reset and on once more, and then opens the same menu from the stand in the port. The outfit is
 * judged by the player's OutfitHash, noted at the start and compared after the reset. The helpers
 * at the end read the open menu's rows and pieces, so they need the wardrobe to be open. Claiming
 * has to come between the first and second opening, since the first shows the wardrobe without the
 * hat.
 */
using Lumora.Content;
using Lumora.Game.Players;
using Lumora.Game.UI;
using Lumora.Playthroughs.Islands;
using Lumora.Playthroughs.StartMenu;

namespace Lumora.Playthroughs.Social;

[Chapter("social")]
public class WardrobeTests
{
    const string CreationTask = "QuestTaskComplete:1457f644-b8a2-484b-ab5f-7fbbc50f4a1e";
    /// <summary>
    /// The item's id in the inventory; once worn, the piece goes by the id StrawHat instead.
    /// </summary>
    const string StrawHat = "d3648446-2045-b552-2375-f568098c97cb";

    [Fact]
    public async Task A_claimed_hat_joins_the_wardrobe_is_worn_with_one_click_and_the_reset_brings_back_the_old_outfit()
    {
        await using var player = await Play.From(() => GameContent.Start(), account: server =>
        {
            // One hat waits in the inventory, not yet claimed for the wardrobe, and the
            // achievement puts character creation behind the account.
            server.PrepareAccount("wardrobe-tester", name: "Marisol", items: [(StrawHat, 1)],
                achievements: [CreationTask, "IntroCutSceneCompleted"]);
            return "wardrobe-tester";
        });
        await player.Resize(1280, 720);
        await StartMenuSteps.AtStartMenu(player);
        await IslandSteps.OntoOwnIsland(player);
        await player.Until(() => !UIManager.Instance!.FullScreenNotificationMessage!.Active, within: 10);
        // Noted before anything is changed, as the reset is later measured against it.
        var opening = await player.Read(() => PlayerManager.Instance!.Player!.OutfitHash!);
        await Together.IslandSteps.TurnCameraTo(player, 180);

        // Without clothing claimed the wardrobe holds the three free pieces, one row each.
        await player.Click("Wardrobe");
        await player.Sees("Torso");
        Assert.Equal(["Head", "Face", "Torso"], await player.Read(RowTitles));
        await player.Click("Close");
        await player.Until(() => !WardrobeMenu.IsOpen);

        await player.Press(Key.I);
        // A notice comes up with the inventory and has to be dismissed before the hat is clicked.
        await player.Click("Got it");
        await player.Click("Straw Hat");
        await player.Click("Item information");
        await player.Click("Add to Wardrobe");
        await player.Sees("Straw Hat was added to your wardrobe.");
        await player.Press(Key.Escape);
        // The inventory counts as closed whether its menu is gone or only inactive.
        await player.Until(() => !Game.Items.InventoryMenu.Instance.Exists() || !Game.Items.InventoryMenu.Instance!.Node.Active);

        await player.Click("Wardrobe");
        await player.Sees("Straw Hat");
        Assert.Equal(["Bare", "Straw Hat"], await player.Read(() => Pieces(CustomizationPieceType.Head)));
        await player.Wait(1);
        await player.Picture("the-wardrobe");

        // The slot's title narrows the click to the hat in the Head row.
        await player.Click("Straw Hat", near: "Head");
        // The hash begins with the head piece, just as WornPieceIds has it at index 0 in the next
        // check.
        await player.Until(() => PlayerManager.Instance!.Player!.OutfitHash!.StartsWith("StrawHat-"), within: 3);
        Assert.Equal("StrawHat", await player.Read(() => CharacterCustomizationManager.ActiveCharacter!.WornPieceIds[0]));
        await player.Wait(1);
        await player.Picture("wearing-the-straw-hat");

        // A filter shows its slot's row alone, and the same filter again shows them all.
        await player.Click("Torso Filter");
        // A filtered row stays in Rows and is only made inactive, which is why ShownRows is asked
        // here and not RowTitles.
        Assert.Equal(["Torso"], await player.Read(ShownRows));
        await player.Click("Torso Filter");
        Assert.Equal(["Head", "Face", "Torso"], await player.Read(ShownRows));

        // The reset dresses the opening's outfit again and marks it, so the hat answers a click once more.
        await player.Click("Reset Outfit");
        await player.Until(() => PlayerManager.Instance!.Player!.OutfitHash == opening, within: 3);
        // The mark must move back too: Bare alone is worn, though the hat stays in the row.
        Assert.Equal(["Bare"], await player.Read(() => Worn(CustomizationPieceType.Head)));
        await player.Click("Straw Hat", near: "Head");
        await player.Until(() => PlayerManager.Instance!.Player!.OutfitHash!.StartsWith("StrawHat-"), within: 3);
        await player.Press(Key.Escape);
        await player.Until(() => !WardrobeMenu.IsOpen);

        // The port's wardrobe opens the same menu, and closing it gives the player the controls back.
        await player.Click("Map");
        await player.Click("Port Verod");
        await TravelSteps.ArrivedIn(player, "PortVerod");
        // The scene can be loaded before its player is there, and walking needs the player.
        await player.Until(() => SceneDirector.FindByTag("Player") != null, within: 20);
        await player.Wait(2);
        await player.WalkTo("Wardrobe Stand");
        await player.Press(Key.E);
        await player.Until(() => WardrobeMenu.IsOpen, within: 2);
        await player.Sees("Straw Hat");
        await player.Wait(1);
        await player.Picture("the-port-wardrobe");
        await player.Click("Close");
        await player.Until(() => !WardrobeMenu.IsOpen);
        var before = await player.Position();
        await player.Hold(0.6f, Key.S);
        // Half a unit of movement proves that the keys reach the character again after the menu
        // has closed.
        Assert.True(Vector3.Distance(before, await player.Position()) > 0.5f);
    }

    static string[] RowTitles() => [.. WardrobeMenu.Instance!.Rows.Select(row => row.title.Text.PlainText)];

    static string[] ShownRows() =>
        [.. WardrobeMenu.Instance!.Rows.Where(row => row.Node.Active).Select(row => row.title.Text.PlainText)];

    /// <summary>
    /// Throws unless exactly one row serves the slot, so a missing or doubled row fails the test
    /// here.
    /// </summary>
    static WardrobeCategoryParent Row(CustomizationPieceType slot) =>
        WardrobeMenu.Instance!.Rows.Single(row => row.CustomizationPieceType == slot);

    static string[] Pieces(CustomizationPieceType slot) => [.. Row(slot).Slots.Select(piece => piece.Piece!.DisplayName)];

    /// <summary>
    /// Returns every marked piece, so two marks in one row would show up in the comparison.
    /// </summary>
    static string[] Worn(CustomizationPieceType slot) =>
        [.. Row(slot).Slots.Where(piece => piece.equippedIndicator.Active).Select(piece => piece.Piece!.DisplayName)];
}
