using Lumora.Engine.UI;
using Lumora.Game.UI;
using static Lumora.Game.UI.Kit;

namespace Lumora.Game.Items;

/// <summary>One thing that the shown blueprint may make; a press opens its details.</summary>
public sealed class CraftableItemScript : Button
{
    readonly Image iconImage;
    readonly Image defaultIconImage;
    readonly Widget infoImageParent;

    public CraftableItemScript()
    {
        (Style, Padding) = (Theme.Slot(null), new Insets(5, 4, 5, 7));
        this.With(Stack(
            iconImage = Icon(size: 44).Floating(Anchor.Center),
            defaultIconImage = Icon(Icons.Star, 40, Palette.Gold).Floating(Anchor.Center),
            infoImageParent = Icon(Icons.Search, 18, Palette.DarkWood).Floating(Anchor.BottomRight)).Sized(48));
    }

    /// <summary>
    /// The plain picture of a blueprint's one result is the result itself, on no colour and without the magnifier;
    /// each of several possible results shows its picture on the colour of its rarity.
    /// </summary>
    public void Setup(Item item, bool showDefault)
    {
        Clicked.Clear();
        defaultIconImage.Active = showDefault;
        iconImage.Active = !showDefault;
        infoImageParent.Active = !showDefault;
        iconImage.Texture = item.Icon;
        (defaultIconImage.Texture, defaultIconImage.Color) =
            item.Icon is { } icon ? (icon, Color.White) : (Icons.Star, Palette.Gold);
        Style = Theme.Slot(showDefault ? null : Theme.Grades[(int)item.Rarity]);
        Name = item.Title;
        Clicked.Listen(() => SelectedItemViewHandler.ShowItemInfo(item));
    }
}
