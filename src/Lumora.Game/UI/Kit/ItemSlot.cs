using Lumora.Engine.Painting;
using Lumora.Engine.UI;

namespace Lumora.Game.UI;

/// <summary>A square for one stack: its picture and count on the colour of its rarity. It is on while chosen.</summary>
public sealed class ItemSlot : Toggle
{
    public ItemSlot()
    {
        AspectRatio = 1;
        Picture = Add(new Image().Padded(new(7, 5, 7, 9)));
        Count = Add(Kit.Text(style: Theme.Lettering(Palette.Ink, 17) with { ShrinkTo = 9 }))
            .Floating(Anchor.BottomRight, CountMargin);
        Show(null);
    }

    /// <summary>Where the count sits in the slot's bottom right corner.</summary>
    public static Insets CountMargin { get; } = new(6, 0, 8, 7);

    public Image Picture { get; }
    public Label Count { get; }

    /// <summary>With no picture the slot is empty and takes no input. A count of 0 is not written.</summary>
    public void Show(Texture? picture, long count = 0, Color? grade = null)
    {
        (Picture.Texture, Interactable) = (picture, picture != null);
        Count.Text = picture != null && count > 0 ? $"{count}" : "";
        Style = Theme.Slot(picture == null ? null : grade ?? Theme.Grades[0]);
    }

    protected override float MeasureWidth() => Theme.SlotSize;

    protected override void PaintContent(Painter painter)
    {
        painter.PushAlpha(OnAmount);
        painter.Box(LocalArea.Grown(10 - 6 * OnAmount), Theme.SlotFrame);
        painter.Pop();
    }
}
