using Lumora.Engine.Text;
using Lumora.Engine.UI;
using Lumora.Game.GameCore;
using Lumora.Game.UI;
using static Lumora.Game.UI.Kit;

namespace Lumora.Game.Items;

/// <summary>One piece of a set in the set view: grey unless it is placed and held as an NFT.</summary>
public sealed class SetBonusViewItemSlot : Component
{
    public Box rarityBorderImage = null!, backgroundImage = null!;
    public Image iconImage = null!;
    public Label titleText = null!;
    public Color backgroundDisabledColor { get; set; } = Palette.PaleStone;
    public Color backgroundNormalColor { get; set; } = Palette.Cream;

    /// <summary>Greyed, whatever the material of a platform would do.</summary>
    public bool IsGrey { get; private set; }

    // The pieces of a set share its first word, so a name is given two lines rather than cut after that word.
    static readonly TextStyle PieceName = Theme.Strong with { Size = 15, Wrap = true, Alignment = TextAlignment.Center };

    public static SetBonusViewItemSlot Build()
    {
        var slot = new SetBonusViewItemSlot();
        slot.backgroundImage = new Box(Theme.Well).With(Column(
                slot.iconImage = Icon(null, 52),
                slot.titleText = Text(style: PieceName))
            .Aligning(Anchor.Center).Spaced(2).Padded(new(6, 6, 6, 6)));
        slot.rarityBorderImage = new Box(new(Color.Clear, 18) { BorderWidth = 3, BorderColor = Palette.Grass });
        slot.backgroundImage.Add(slot.rarityBorderImage.Set(it => it.CatchesPointer = false));
        slot.backgroundImage.Wide(124).AtLeast(height: 104).Named("SetPiece").With(slot);
        return slot;
    }

    public void Setup(string itemGuid, SetBonusHandler handler)
    {
        backgroundImage.Color = backgroundNormalColor;
        iconImage.Color = Color.White;
        rarityBorderImage.Active = true;
        IsGrey = false;
        if (MasterCatalogManager.Instance.IfAlive() is { } catalog && catalog.GetItemAsset(out var item, itemGuid))
        {
            iconImage.Texture = item.Icon;
            titleText.Text = Markup.Plain(item.Title);
            rarityBorderImage.Style = rarityBorderImage.Style with { BorderColor = SupportClass.Color(item.Rarity) };
        }
        if (!handler.IsItemPlaced(itemGuid))
            Grey();
        if (InventoryManager.Instance.IfAlive()?.HasNftInInventory(itemGuid) != true)
        {
            backgroundImage.Color = backgroundDisabledColor;
            Grey();
        }
    }

    void Grey()
    {
        IsGrey = true;
        iconImage.Color = Palette.PaleStone.WithAlpha(0.6f);
        rarityBorderImage.Active = false;
    }
}
