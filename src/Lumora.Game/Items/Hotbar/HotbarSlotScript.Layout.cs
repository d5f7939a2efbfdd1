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
            slot.addParent = (slot.addButton = PutHere()).Floating(Anchor.Fill).Inactive());
        square.With(slot);
        return slot;
    }

    /// <summary>
    /// The put-here overlay: the whole slot becomes the button, lit in teal, so that a player who clicks the slot
    /// that they mean to fill fills it. The tint is light, so that a tool already in the slot stays in sight, and the
    /// "+" sits on the top edge, where the key hint goes.
    /// </summary>
    static Button PutHere()
    {
        var lit = new BoxStyle(Palette.Teal.WithAlpha(0.22f), 16) { BorderWidth = 3, BorderColor = Palette.Teal };
        var button = new Button { Style = Theme.Bare with { Box = lit, HoverTint = Palette.Teal.WithAlpha(0.25f) } };
        button.Add(Badge("+", Palette.Teal).Floating(Anchor.Top, new(0, -16, 0, 0)));
        return button.Named("Put on the hotbar");
    }
}
