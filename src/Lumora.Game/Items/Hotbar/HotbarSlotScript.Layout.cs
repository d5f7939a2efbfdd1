using Lumora.Engine.Painting;
using Lumora.Engine.UI;
using Lumora.Game.UI;
using static Lumora.Game.UI.Kit;

namespace Lumora.Game.Items;

public sealed partial class HotbarSlotScript
{
    /// <summary>A slot: the rarity-coloured square with its picture, number, count, wear, cooldown shade and hints.</summary>
    public static HotbarSlotScript Build()
    {
        var slot = new HotbarSlotScript();
        var square = new Button { Style = Theme.Slot(null), AspectRatio = 1 }.Sized(Theme.SlotSize).Named("HotbarSlot");
        slot.button = square;
        slot.durabilityBar = DurabilityBar.Build();
        square.With(
            slot.itemImage = new Image().Padded(new(9, 7, 9, 13)),
            // The shade is what is left of the cooldown: it wipes away clockwise from the top.
            slot.cooldownImage = new ProgressBar
            {
                ShowsRest = true,
                Track = new BoxStyle(Color.Clear, 14),
                Filling = new BoxStyle(Palette.Ink.WithAlpha(0.6f), 14),
                FillDirection = FillDirection.Anticlockwise,
                CatchesPointer = false,
            }.Set(it => it.Alpha = 0),
            slot.selectionImage = new Box(Theme.SlotFrame).Set(it => it.CatchesPointer = false).Inactive(),
            slot.slotIndexText = Text(style: Theme.Lettering(Palette.Ink, 16) with { Wrap = false })
                .Floating(Anchor.TopLeft, new(7, 3, 0, 0)),
            slot.itemCountText = Text(style: Theme.Lettering(Palette.Ink, 17) with { Wrap = false })
                .Floating(Anchor.BottomRight, new(0, 0, 8, 9)),
            slot.durabilityBar.durabilityBar.Floating(Anchor.BottomEdge, new(8, 0, 8, 4)),
            slot.buttonIcon = KeyCap("F").Floating(Anchor.Top, new(0, -18, 0, 0)).Inactive(),
            slot.addParent = (slot.addButton = AddBadge()).Floating(Anchor.Top, new(0, -14, 0, 0)).Inactive());
        square.With(slot);
        return slot;
    }

    // The "+" sits on the slot's top edge, where the key hint goes, so that a tool already in the slot stays in sight
    // while another stack is put there; on a corner it would lie over the next slot's number.
    const float AddSize = 30;

    static TextButton AddBadge()
    {
        var kind = Theme.Coloured(Palette.Teal);
        var round = kind.Style with { Box = kind.Style.Box with { Radius = BoxStyle.Round } };
        var add = Button("+", kind: kind with { Style = round });
        (add.MinSize, add.Padding) = (new(AddSize), new(0, 0, 0, 3));
        return add.Sized(AddSize, AddSize + 3);
    }
}
