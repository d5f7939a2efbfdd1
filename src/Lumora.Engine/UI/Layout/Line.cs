namespace Lumora.Engine.UI;

/// <summary>
/// Children one after another. Those that grow share what the others leave; when room is short, the longest of those
/// that can wrap or scroll give way.
/// </summary>
public abstract class Line(Orientation axis) : Widget
{
    readonly List<float> _lengths = [];

    bool IsRow => axis == Orientation.Horizontal;
    float Gaps => Gap * Math.Max(0, Items.Length - 1);

    protected override float MeasureWidth() => IsRow ? MeasureLength(0) : base.MeasureWidth();

    protected override float MeasureHeight(float width)
    {
        if (!IsRow)
            return MeasureLength(width);

        Share(width, 0);
        var tallest = 0f;
        for (var i = 0; i < Items.Length; i++)
            tallest = Math.Max(tallest, Items[i].OuterHeight(_lengths[i], SlotAnchor));
        return tallest;
    }

    protected override void Arrange(Rect inner)
    {
        var spare = Share(IsRow ? inner.Width : inner.Height, inner.Width);
        var at = Math.Max(0, spare) * ((IsRow ? ChildAnchor.X : ChildAnchor.Y) ?? 0);
        for (var i = 0; i < Items.Length; i++)
        {
            var slot = IsRow
                ? inner with { X = inner.X + at, Width = _lengths[i] }
                : inner with { Y = inner.Y + at, Height = _lengths[i] };
            Items[i].Place(slot, SlotAnchor);
            at += _lengths[i] + Gap;
        }
    }

    Anchor SlotAnchor => IsRow ? ChildAnchor with { X = null } : ChildAnchor with { Y = null };

    float LengthOf(Widget child, float width) => IsRow ? child.OuterWidth : child.OuterHeight(width, SlotAnchor);

    float LeastOf(Widget child) =>
        IsRow ? child.MinSize.X + child.Margin.Horizontal : child.MinSize.Y + child.Margin.Vertical;

    float MeasureLength(float width)
    {
        var (length, shares, largestShare) = (Gaps, 0f, 0f);
        foreach (var child in Items)
        {
            shares += child.Grow;
            if (child.Grow > 0)
                largestShare = Math.Max(largestShare, LengthOf(child, width) / child.Grow);
            else
                length += LengthOf(child, width);
        }
        return length + shares * largestShare;
    }

    /// <summary>Gives each child its length, and answers with the room that is left over.</summary>
    float Share(float room, float width)
    {
        _lengths.Clear();
        var (spare, shares) = (room - Gaps, 0f);
        foreach (var child in Items)
        {
            _lengths.Add(child.Grow > 0 ? LeastOf(child) : LengthOf(child, width));
            spare -= _lengths[^1];
            shares += child.Grow;
        }

        if (spare < 0)
            Shorten(-spare);
        else if (shares > 0)
            Lengthen(spare, shares);
        return shares > 0 ? 0 : spare;
    }

    void Lengthen(float spare, float shares)
    {
        for (var i = 0; i < Items.Length; i++)
            _lengths[i] += spare * Items[i].Grow / shares;
    }

    void Shorten(float excess)
    {
        // Raise a common limit until only the children that are longer than it pay for the excess.
        var limit = 0f;
        for (var pass = 0; pass < Items.Length; pass++)
        {
            var (total, count) = (0f, 0);
            for (var i = 0; i < Items.Length; i++)
            {
                if (GivesWay(i, limit))
                    (total, count) = (total + _lengths[i], count + 1);
            }
            if (count == 0 || (total - excess) / count <= limit)
                break;

            limit = (total - excess) / count;
        }

        for (var i = 0; i < Items.Length; i++)
        {
            if (GivesWay(i, limit))
                _lengths[i] = Math.Max(limit, LeastOf(Items[i]));
        }
    }

    bool GivesWay(int index, float limit) => _lengths[index] > limit && Items[index].Yields(axis);
}

/// <summary>Children from left to right, centred on one line.</summary>
public class Row : Line
{
    public Row() : base(Orientation.Horizontal) => ChildAnchor = Anchor.Left;
}

/// <summary>Children from top to bottom, each as wide as the column.</summary>
public class Column : Line
{
    public Column() : base(Orientation.Vertical) => ChildAnchor = Anchor.TopEdge;
}
