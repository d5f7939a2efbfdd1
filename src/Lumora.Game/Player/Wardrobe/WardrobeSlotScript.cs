/*
 * Shows one wardrobe piece and turns a click on it into a CustomizationPieceChanged event:
 * SetupItem fills the widgets and hooks the button, ButtonClicked raises the event and then tells
 * the row, and equippedIndicator holds the worn state that both the player and the code read.
 */
using Lumora.Engine.Text;
using Lumora.Engine.UI;
using Lumora.Game.GameCore;

namespace Lumora.Game.Players;

/// <summary>One piece of a wardrobe row. A click puts it on, unless it is worn already.</summary>
public sealed class WardrobeSlotScript : Component
{
    public Widget itemParent = null!;
    public Widget equippedIndicator = null!;
    public Image itemIcon = null!;
    public Button button = null!;
    public Label apparelNameText = null!;

    WardrobeCategoryParent? _controller;
    CustomizationPieceAsset? _myItem;

    public CustomizationPieceAsset? Piece => _myItem;

    public void SetupItem(CustomizationPieceAsset? piece, WardrobeCategoryParent row, bool worn)
    {
        if (piece == null)
        {
            itemParent.Active = false;
            return;
        }
        (_controller, _myItem) = (row, piece);
        WardrobeMenu.ShowIcon(itemIcon, piece);
        apparelNameText.Text = Markup.Plain(piece.DisplayName);
        itemParent.Active = true;
        // A slot can be set up more than once; clearing first keeps one click from calling
        // ButtonClicked twice.
        button.Clicked.Clear();
        button.Clicked.Listen(ButtonClicked);
        equippedIndicator.Active = worn;
    }

    public void ButtonClicked()
    {
        // A lit indicator makes the click do nothing, so a worn piece answers again only after
        // UnequipItem or a SetupItem with worn false.
        if (equippedIndicator.Active || _myItem == null)
            return;
        var player = PlayerManager.Instance.IfAlive()?.Player?.Id ?? "";
        EventManager.TriggerEvent(Events.CustomizationPieceChanged, new CustomizationPieceChangeEvent(_myItem, player));
        equippedIndicator.Active = true;
        _controller?.ChangeEquippedHighlight(this);
    }

    public void UnequipItem() => equippedIndicator.Active = false;

    protected override void OnDestroy() => button.Clicked.Clear();
}
