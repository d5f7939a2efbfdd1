/*
 * Shows one piece on a filter tile and passes clicks to the wardrobe menu. SetupItem must run
 * first, since it supplies the menu and the listener; the filter itself follows PieceType, fixed
 * at construction, and not the piece shown.
 */
using Lumora.Engine.Text;
using Lumora.Engine.UI;

namespace Lumora.Game.Players;

/// <summary>A button that narrows the wardrobe to one slot, showing the piece of that slot worn at the opening.</summary>
public sealed class WardrobeFilterScript : Component
{
    public Image itemIcon = null!;
    public Button button = null!;
    public Label name = null!;
    public CustomizationPieceType PieceType { get; init; }

    WardrobeMenu? _controller;
    CustomizationPieceAsset? _myItem;

    public CustomizationPieceAsset? Piece => _myItem;

    public void SetupItem(CustomizationPieceAsset? piece, WardrobeMenu menu)
    {
        if (piece == null)
        {
            Node.Active = false;
            return;
        }
        _myItem = piece;
        WardrobeMenu.ShowIcon(itemIcon, piece);
        name.Text = Markup.Plain(piece.DisplayName);
        _controller = menu;
        Node.Active = true;
        // Without this, a second SetupItem would add a second listener and one click would filter
        // twice.
        button.Clicked.Clear();
        button.Clicked.Listen(ButtonClicked);
    }

    public void ButtonClicked() => _controller?.FilterItems(PieceType);

    protected override void OnDestroy() => button.Clicked.Clear();
}
