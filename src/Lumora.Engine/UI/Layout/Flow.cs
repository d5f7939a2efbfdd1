/*
 * Breaks children into lines, filling each before starting the next. Wrap does this both for
 * MeasureHeight and for Arrange, so the height asked for matches the lines laid out at that width.
 */
namespace Lumora.Engine.UI;

/// <summary>Children from left to right, wrapping to a new line like words.</summary>
public class Flow : Widget
{
    public Flow() => ChildAnchor = Anchor.Left;

    protected override bool ContentYields(Orientation axis) => axis == Orientation.Horizontal;

    protected override float MeasureWidth()
    {
        var width = 0f;
        foreach (var child in Items)
            width += child.OuterWidth + Gap;
        return Math.Max(0, width - Gap);
    }

    protected override float MeasureHeight(float width) => Wrap(new Rect(0, 0, width, 0), place: false);

    protected override void Arrange(Rect inner) => Wrap(inner, place: true);

    float Wrap(Rect inner, bool place)
    {
        const float Rounding = 0.01f;
        var y = inner.Y;
        for (var rest = Items; !rest.IsEmpty;)
        {
            var (count, used, height) = (0, -Gap, 0f);
            for (; count < rest.Length; count++)
            {
                var width = Math.Min(rest[count].OuterWidth, inner.Width);
                // A line takes its first child regardless, cut to the full width, so the outer
                // loop always advances. With Gap 10 and width 100, children of 40 reach 40, 90 and
                // then 140, so the third wraps.
                if (count > 0 && used + Gap + width > inner.Width + Rounding)
                    break;

                used += Gap + width;
                height = Math.Max(height, rest[count].OuterHeight(width, ChildAnchor));
            }

            var x = inner.X + (inner.Width - used) * (ChildAnchor.X ?? 0);
            foreach (var child in place ? rest[..count] : [])
            {
                var slot = new Rect(x, y, Math.Min(child.OuterWidth, inner.Width), height);
                child.Place(slot, ChildAnchor);
                x = slot.Right + Gap;
            }
            rest = rest[count..];
            y += height + Gap;
        }
        // Drops the gap after the last line; without children that alone would give -Gap.
        return Math.Max(0, y - inner.Y - Gap);
    }
}
