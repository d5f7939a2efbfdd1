/*
 * Builds the wheel's widgets: a backdrop, a badge in the middle and eight empty anchors spaced
 * evenly round it. Build hands the anchors and the slot template to a new EmoteWheelScript, whose
 * Load later puts the slots into them. One root widget is both faded and switched on or off.
 */
using Lumora.Engine.UI;
using Lumora.Game.UI;
using static Lumora.Game.UI.Kit;

namespace Lumora.Game.Players;

public sealed partial class EmoteWheelScript
{
    const float WheelSize = 420;
    const float SlotSize = 104;
    const float RingRadius = 148;

    /// <summary>The wheel's visuals, hidden, with its eight anchors round a ring; the slot template fills them.</summary>
    public static Widget Build(IReadOnlyList<Emote> emotes)
    {
        // Made into an array at once, because the same widgets go into the tree and to the script;
        // a lazy query would create a second set.
        var anchors = Enumerable.Range(0, SlotCount).Select(AnchorAt).ToArray();
        var ring = new Box(Theme.Glossy(Palette.Cream) with { BorderWidth = 4, BorderColor = Palette.Sand })
            .Sized(WheelSize);
        var visual = Stack([
                ring,
                new Box(Theme.Glossy(Palette.Teal) with { BorderWidth = 3, BorderColor = Palette.Milk })
                    .Sized(120).Floating(Anchor.Center)
                    .With(Column(Icon(Icons.Emote, 34, Palette.Milk), Text("Emotes", Theme.Caption with { Color = Palette.Milk }))
                        .Spaced(2).Aligning(Anchor.Center).Anchored(Anchor.Center)),
                .. anchors])
            .Sized(WheelSize).Named("Emote Wheel");
        var wheel = new EmoteWheelScript
        {
            emoteTemplate = new Template("Emote Slot", Slot),
            emoteTransforms = anchors,
            canvasGroup = visual,
            visualParent = visual,
            emotes = emotes,
        };
        visual.Active = false;
        return visual.With(wheel);
    }

    // Slot 0 at the top, the rest clockwise. A floating widget sits at the same share of its room as its anchor says.
    static Widget AnchorAt(int slot)
    {
        var angle = MathF.Tau * slot / SlotCount;
        // The free room is 420 - 104 = 316. Slot 0 has the vertical offset -148, so its share is
        // (210 - 148 - 52) / 316, about 0.03 and near the top; offset 0 gives 158 / 316 = 0.5, the
        // middle.
        float Share(float offset) => (WheelSize / 2 + offset - SlotSize / 2) / (WheelSize - SlotSize);
        return new Widget().Sized(SlotSize).Named($"Emote Anchor {slot + 1}")
            .Floating(new Anchor(Share(RingRadius * MathF.Sin(angle)), Share(-RingRadius * MathF.Cos(angle))));
    }

    static Node Slot()
    {
        Label name;
        Image picture;
        var tile = Tile(Column(picture = Icon(null, 40), name = Text(style: Theme.Caption with { Size = 16 }))
                .Spaced(2).Aligning(Anchor.Center))
            .Sized(SlotSize);
        tile.Add(new EmoteScript { text = name, icon = picture, rectTransform = tile, button = tile });
        return tile;
    }
}
