/*
 * Checks the wardrobe menu: which rows and pieces it offers, how the worn piece is marked, and how
 * clicks, reset, filters and the back key behave. The constructor gives the player an opening
 * outfit and records three kinds of event before it shows the menu, so the tests start from a menu
 * that already reflects that outfit. They then click buttons and compare the markers, the rows and
 * the recorded events.
 */
using Lumora.Game.Players;
using Lumora.Game.Tests.UI;
using Lumora.Game.UI;

namespace Lumora.Game.Tests.Players;

public class WardrobeMenuTests : MenuTest
{
    /// <summary>
    /// Piece ids joined by dashes, each a slot name and a number as the test catalogue makes them.
    /// Head and Torso wear number 2 and Face number 1, and the tests rely on that difference.
    /// </summary>
    const string Opening = "Head2-Hair1-Face1-Torso2-Accessory1-Legs1-Feet1-Skin1-Eyebrow1-Eyes1-Mouth1";

    readonly List<(Events Id, object? Payload)> _heard = [];

    public WardrobeMenuTests() : base(MenuTemplate.Of<WardrobeMenu>(menu => menu.clothesCatalog = Wardrobe.Catalog()))
    {
        Spawn(new Node("Players").With(new PlayerManager()));
        // Initialize comes first because the next line writes to the Player it leaves in place.
        PlayerManager.Instance!.Initialize();
        (PlayerManager.Instance.Player!.Id, PlayerManager.Instance.Player.OutfitHash) = ("me", Opening);
        foreach (var id in new[] { Events.CustomizationPieceChanged, Events.CustomizationHashChanged, Events.WardrobeClose })
            EventManager.StartListening(id, payload => _heard.Add((id, payload)));
        WardrobeMenu.Show();
        Step();
    }

    static WardrobeCategoryParent Row(CustomizationPieceType slot) =>
        WardrobeMenu.Instance!.Rows.Single(row => row.CustomizationPieceType == slot);

    /// <summary>
    /// Single also asserts that the row offers exactly one piece; a second free piece in a row
    /// would make this throw.
    /// </summary>
    static WardrobeSlotScript Piece(CustomizationPieceType slot) => Row(slot).Slots.Single();

    [Fact]
    public void Without_clothing_the_rows_hold_the_free_pieces_and_mark_the_one_worn()
    {
        Assert.Equal(["Head", "Face", "Torso"], WardrobeMenu.Instance!.Rows.Select(row => row.title.Text.PlainText));
        // Only Face is marked: the outfit wears Head2 and Torso2, which are not the pieces those
        // rows offer.
        Assert.Equal([false, true, false], new[] { CustomizationPieceType.Head, CustomizationPieceType.Face,
            CustomizationPieceType.Torso }.Select(slot => Piece(slot).equippedIndicator.Active));
    }

    [Fact]
    public void A_piece_worn_is_not_put_on_again_until_a_reset_has_marked_the_opening_outfit_once_more()
    {
        var head = Piece(CustomizationPieceType.Head);
        // The first click puts the piece on and raises the event; the second finds it worn and
        // raises nothing.
        head.button.Clicked.Raise();
        head.button.Clicked.Raise();
        Assert.Single(_heard, heard => heard.Id == Events.CustomizationPieceChanged);

        WardrobeMenu.Instance!.OnResetButtonPressed();
        // Reset announces the whole opening outfit as one hash rather than piece by piece.
        Assert.Contains((Events.CustomizationHashChanged, (object?)Opening), _heard);
        Assert.False(head.equippedIndicator.Active);
        Assert.True(Piece(CustomizationPieceType.Face).equippedIndicator.Active);
        // The reset has taken the mark off this piece, so the same click counts again and brings
        // the total to two.
        head.button.Clicked.Raise();
        Assert.Equal(2, _heard.Count(heard => heard.Id == Events.CustomizationPieceChanged));
    }

    [Fact]
    public void A_filter_shows_its_row_alone_until_pressed_again_and_the_back_key_closes_the_wardrobe()
    {
        // Filters hide the nodes of the other rows and keep the rows themselves, so the list still
        // has three entries to compare.
        var filters = WardrobeMenu.Instance!.filterParent.GetAllInChildren<WardrobeFilterScript>();
        var face = filters.Single(filter => filter.PieceType == CustomizationPieceType.Face);
        face.button.Clicked.Raise();
        Assert.Equal([false, true, false], WardrobeMenu.Instance.Rows.Select(row => row.Node.Active));
        face.button.Clicked.Raise();
        Assert.All(WardrobeMenu.Instance.Rows, row => Assert.True(row.Node.Active));

        Press(Engine.Input.Key.Escape);
        Assert.False(WardrobeMenu.IsOpen);
        Assert.Contains(_heard, heard => heard.Id == Events.WardrobeClose);
    }
}
