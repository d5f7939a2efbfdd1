using System.Globalization;
using Lumora.Engine.UI;
using Lumora.Game.GameCore;
using Lumora.Game.Items;
using Lumora.Game.UI;

namespace Lumora.Game.LiveEvents;

/// <summary>A tile of a donate list: the wanted item on the colour of its rarity, with its points per unit.</summary>
public sealed class DonateItemScript : Component
{
    public Button button = null!;
    public Label tierText = null!;
    public Widget genericItemSlotParent = null!;
    public Engine.UI.Box backgroundImage = null!;
    public ItemSlot? _genericItemSlot;

    /// <summary>The slot that shows the item, kept with the tile.</summary>
    public ItemSlot slot = null!;

    public DonateData? Shown { get; private set; }

    public void Setup(DonateData donateData, Action<DonateData> onClick)
    {
        button.Clicked.Clear();
        button.Clicked.Listen(WhileAlive, () => onClick(donateData));
        Draw(donateData);
    }

    public void SetupTomorrowDonate(DonateData donateData)
    {
        button.Clicked.Clear();
        button.Clicked.Listen(WhileAlive, () =>
        {
            if (donateData.item != null)
                ItemInfoMenu.Show(donateData.item);
        });
        Draw(donateData);
    }

    void Draw(DonateData donateData)
    {
        Shown = donateData;
        var item = donateData.item;
        if (item == null)
            MasterCatalogManager.Instance.IfAlive()?.GetItemAsset(out item, donateData.assetId ?? "");
        backgroundImage.Style = backgroundImage.Style with
        {
            Fill = item != null ? SupportClass.LowSatColor(item.Rarity) : Palette.Parchment,
        };
        slot.Show(item?.Icon, 0, item == null ? null : Theme.Grades[(int)item.Rarity]);
        slot.Interactable = false;
        _genericItemSlot = slot;
        tierText.Text = donateData.pointsPerItem.ToString(CultureInfo.InvariantCulture);
        Node.Named(item?.Title ?? "Donate Item");
    }

    /// <summary>Empties the slot and lets go of it, so that a second return finds nothing to give back.</summary>
    public void ReturnToPool()
    {
        _genericItemSlot?.Show(null);
        _genericItemSlot = null;
        Shown = null;
        button.Clicked.Clear();
    }
}
