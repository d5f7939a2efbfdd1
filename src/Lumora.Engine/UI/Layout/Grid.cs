/*
 * Sets children out in equal columns. Fill both measures the height and places the children, so
 * the two agree for a given width. The base class's measured width serves as the wanted column
 * width.
 */
namespace Lumora.Engine.UI;

/// <summary>Children in columns of equal width, row by row. A row is as tall as its tallest child.</summary>
public class Grid : Widget
{
    /// <summary>The number of columns, or 0 for as many as fit.</summary>
    public int Columns { get; set => SetLayout(ref field, value); }

    protected override bool ContentYields(Orientation axis) =>
        axis == Orientation.Horizontal && (Columns <= 0 || base.ContentYields(axis));

    protected override float MeasureWidth() =>
        Math.Max(0, (Columns > 0 ? Columns : Items.Length) * (base.MeasureWidth() + Gap) - Gap);

    protected override float MeasureHeight(float width) => Fill(new Rect(0, 0, width, 0), place: false);

    protected override void Arrange(Rect inner) => Fill(inner, place: true);

    float Fill(Rect inner, bool place)
    {
        const float Rounding = 0.01f;
        // The last column needs no gap after it, so one Gap is added to the room. With columns of
        // 50, Gap 10 and a width of 200, 210 / 60 gives 3, each then widened to 60.
        var fitting = (int)((inner.Width + Gap + Rounding) / Math.Max(1, base.MeasureWidth() + Gap));
        var columns = Columns > 0 ? Columns : Math.Max(1, fitting);
        var width = Math.Max(0, (inner.Width + Gap) / columns - Gap);
        var y = inner.Y;
        for (var first = 0; first < Items.Length; first += columns)
        {
            var row = Items.Slice(first, Math.Min(columns, Items.Length - first));
            var height = 0f;
            foreach (var child in row)
                height = Math.Max(height, child.OuterHeight(width, ChildAnchor));
            // Waits for the loop above, since the tallest child sets the height of every slot in
            // the row.
            for (var i = 0; place && i < row.Length; i++)
                row[i].Place(new Rect(inner.X + i * (width + Gap), y, width, height), ChildAnchor);
            y += height + Gap;
        }
        return Math.Max(0, y - inner.Y - Gap);
    }
}
