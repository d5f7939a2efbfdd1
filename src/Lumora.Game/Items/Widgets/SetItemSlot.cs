/*
 * Shows a set piece as a tile that is itself the button. Create builds the tile, and Setup can
 * then be called again to show another item.
 */
using Lumora.Engine.UI;
using Lumora.Game.UI;
using static Lumora.Game.UI.Kit;

namespace Lumora.Game.Items;

/// <summary>One piece of an item set: its icon and title; a press opens the piece's information.</summary>
public sealed class SetItemSlot : Component
{
    public Image iconImage { get; init; } = null!;
    public Label titleText { get; init; } = null!;
    public Button button { get; init; } = null!;

    public static SetItemSlot Create()
    {
        Image icon;
        Label title;
        var tile = Tile(Column(icon = Icon(size: 48), title = Text(style: Theme.Caption)).Aligning(Anchor.Center));
        var script = new SetItemSlot { iconImage = icon, titleText = title, button = tile };
        tile.With(script);
        return script;
    }

    public void Setup(Item item)
    {
        iconImage.Texture = item.Icon;
        titleText.Text = item.Title.Trim();
        // Without this, a second Setup would leave the earlier listener in place and one press
        // would open both items.
        button.Clicked.Clear();
        button.Clicked.Listen(WhileAlive, () => ItemInfoMenu.Show(item));
    }
}
