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
            defaultIconImage = Icon(Icons.Star, 36, Palette.Gold).Floating(Anchor.Center),
            infoImageParent = Icon(Icons.Search, 18, Palette.DarkWood).Floating(Anchor.BottomRight)).Sized(48));
    }

    public void Setup(Item item, bool showDefault)
    {
        Clicked.Clear();
        defaultIconImage.Active = showDefault;
        iconImage.Active = !showDefault;
        infoImageParent.Active = !showDefault;
        iconImage.Texture = item.Icon;
        Style = Theme.Slot(showDefault ? null : Theme.Grades[(int)item.Rarity]);
        Name = item.Title;
        Clicked.Listen(() => SelectedItemViewHandler.ShowItemInfo(item));
    }
}
