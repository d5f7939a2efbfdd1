/*
 * Shows one vendor offer as a pressable tile and passes a press back to the page's owner. Build
 * creates the tile with empty pictures and texts and adds it to a grid; SetupItem must follow to
 * fill it and attach the callback. TraderMenu makes one slot per offer, reads Offer back for its
 * own list, and destroys the slots before each reload.
 */
using Lumora.Engine.UI;
using Lumora.Game.Items;
using Lumora.Game.UI;
using static Lumora.Game.UI.Kit;

namespace Lumora.Game.Economy;

/// <summary>
/// One offer on a trader's page: the goods on the colour of their rarity with how many one purchase gives, their
/// title, the price with its item's picture, how many purchases are left, and a sold-out cover when none are.
/// </summary>
public sealed class TraderItemScript : Component
{
    public Image costIconImage = null!, commodityIconImage = null!, blueprintIconImage = null!;
    public Label costAmountText = null!, goodAmountText = null!, stackAmountText = null!, itemTitleText = null!;
    public Button button = null!;
    /// <summary>
    /// The frame must be an Engine.UI.Box although its field is a Widget: SetupItem casts it to
    /// recolour it by rarity, and another type would throw.
    /// </summary>
    public Widget soldOutParent = null!, commodityFrame = null!;

    public VendorItem Offer { get; private set; } = new();

    /// <summary>A slot under the page's grid.</summary>
    public static TraderItemScript Build(Widget parent)
    {
        var slot = new TraderItemScript();
        var tile = Tile(Stack(
            Column(
                slot.commodityFrame = new Engine.UI.Box(Theme.Slot(null).Box).With(
                    (slot.commodityIconImage = Icon(null, 64)).Floating(Anchor.Center),
                    (slot.blueprintIconImage = Icon(Icons.Book, 26, Palette.Denim)).Floating(Anchor.TopLeft, 6),
                    (slot.goodAmountText = Text(style: Theme.Lettering(Palette.Ink, 17)))
                        .Floating(Anchor.BottomRight, new(0, 0, 8, 6))).Sized(88, 88),
                slot.itemTitleText = Text(style: Theme.Caption with { Alignment = Engine.Text.TextAlignment.Center }),
                Row(
                    Well(Row(slot.costIconImage = Icon(null, 26), slot.costAmountText = Text(style: Theme.Strong))
                        .Spaced(4).Aligning(Anchor.Center)),
                    Spacer(),
                    slot.stackAmountText = Text(style: Theme.Hint)).Aligning(Anchor.Center))
                .Spaced(6).Aligning(Anchor.Center),
            slot.soldOutParent = new Engine.UI.Box(Theme.Card with { Fill = Palette.Cream.WithAlpha(0.78f) })
                .With(Badge("Sold out", Palette.Coral).Floating(Anchor.Center))
                .Floating(Anchor.Fill, -4).Inactive())).Wide(176);
        // The whole tile is the button, so a press anywhere on it counts as choosing the offer.
        slot.button = tile;
        parent.Add(tile.With(slot));
        return slot;
    }

    /// <summary>
    /// Both items must be non-null; TraderMenu drops offers whose goods or price it can't find in
    /// the catalog.
    /// </summary>
    public void SetupItem(VendorItem offer, Item sold, Item price, Action<VendorItem> callback)
    {
        Offer = offer;
        costIconImage.Texture = price.Icon;
        costAmountText.Text = $"{offer.priceAmount}";
        commodityIconImage.Texture = sold.Icon;
        ((Engine.UI.Box)commodityFrame).Style = Theme.Slot(Theme.Grades[Math.Clamp((int)sold.Rarity, 0, Theme.Grades.Count - 1)]).Box;
        goodAmountText.Text = $"x{offer.amount}";
        // The match is exact and case-sensitive: "blueprints" would leave the book hidden.
        blueprintIconImage.Active = offer.merchandiseType == "Blueprints";
        // Clearing first keeps a slot that is set up again from also calling back with its earlier
        // offer.
        button.Clicked.Clear();
        button.Clicked.Listen(WhileAlive, () => callback(offer));
        stackAmountText.Text = $"x{offer.stackAmount}";
        itemTitleText.Text = sold.Title;
        // The cover doesn't detach the press; TraderMenu.SlotPressed ignores offers by this same
        // test.
        soldOutParent.Active = offer.stackAmount <= 0;
        Node.Name = sold.Title;
    }
}
