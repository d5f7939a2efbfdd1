namespace Lumora.Engine.UI;

// Widths are settled first and heights follow from them, which is what wrapping text needs. Sizes are in canvas units.
public partial class Widget
{
    float? _preferredWidth;
    (float Width, float Height)? _measured;
    bool _isArranged;

    /// <summary>A fixed width, or null for the width that the content or the parent gives.</summary>
    public float? Width { get; set => SetLayout(ref field, value); }
    public float? Height { get; set => SetLayout(ref field, value); }
    public Vector2 MinSize { get; set => SetLayout(ref field, value); }
    public Vector2 MaxSize { get; set => SetLayout(ref field, value); } = Vector2.PositiveInfinity;

    /// <summary>Width over height, or 0 to leave the two apart.</summary>
    public float AspectRatio { get; set => SetLayout(ref field, value); }

    /// <summary>This widget's share of the room that is left in its row or column.</summary>
    public float Grow { get; set => SetLayout(ref field, value); }

    public Insets Padding { get; set => SetLayout(ref field, value); }
    public Insets Margin { get; set => SetLayout(ref field, value); }

    /// <summary>The room between children, where they are laid out side by side.</summary>
    public float Gap { get; set => SetLayout(ref field, value); }

    /// <summary>Where the children sit, unless they have an <see cref="OwnAnchor"/>.</summary>
    public Anchor ChildAnchor { get; set => SetLayout(ref field, value); }
    public Anchor? OwnAnchor { get; set => SetLayout(ref field, value); }

    /// <summary>Takes no room: it is anchored over its parent's whole rectangle, as a badge is.</summary>
    public bool Floats { get; set => SetLayout(ref field, value); }

    /// <summary>The rectangle that layout gave, from the parent widget's top left corner.</summary>
    public Rect Area { get; private set; }

    public Vector2 Size => Area.Size;

    /// <summary>The width that this would take with all the room in the world.</summary>
    public float PreferredWidth => _preferredWidth ??=
        LimitWidth(Width ?? (AspectRatio > 0 ? Height * AspectRatio : null) ?? MeasureWidth() + Padding.Horizontal);

    internal float OuterWidth => PreferredWidth + Margin.Horizontal;

    /// <summary>The widget's own rectangle less its padding.</summary>
    protected Rect Inner => Padding.Inside(LocalArea);

    protected Rect LocalArea => new(Vector2.Zero, Size);

    public float PreferredHeight(float width)
    {
        if (_measured?.Width != width)
        {
            var height = Height ?? (AspectRatio > 0
                ? width / AspectRatio
                : MeasureHeight(Math.Max(0, width - Padding.Horizontal)) + Padding.Vertical);
            _measured = (width, LimitHeight(height));
        }
        return _measured.Value.Height;
    }

    /// <summary>Lays the canvas out now, for code that needs sizes before the frame's end.</summary>
    public void RefreshLayout() => Root.Canvas?.RefreshLayout();

    /// <summary>The height that this needs in a slot of some width, margins included.</summary>
    internal float OuterHeight(float slotWidth, Anchor inherited) =>
        PreferredHeight(WidthIn(slotWidth - Margin.Horizontal, OwnAnchor ?? inherited)) + Margin.Vertical;

    internal void Place(Rect slot, Anchor inherited)
    {
        var anchor = OwnAnchor ?? inherited;
        var room = Margin.Inside(slot);
        var width = WidthIn(room.Width, anchor);
        var height = anchor.Y == null && Height == null ? LimitHeight(room.Height) : PreferredHeight(width);
        if (Yields(Orientation.Vertical))
            height = LimitHeight(Math.Min(height, room.Height));
        if (AspectRatio > 0)
            (width, height) = (Math.Min(width, height * AspectRatio), Math.Min(height, width / AspectRatio));

        var size = new Vector2(width, height);
        _isArranged &= size == Size;
        Area = new Rect(room.Position + (room.Size - size) * new Vector2(anchor.X ?? 0.5f, anchor.Y ?? 0.5f), size);
        if (_isArranged)
            return;

        _isArranged = true;
        Arrange(Inner);
        foreach (var child in Shown)
        {
            if (child.Floats)
                child.Place(LocalArea, Anchor.Fill);
        }
    }

    /// <summary>Whether this can do with less than it prefers, as text can by wrapping and a list by scrolling.</summary>
    internal bool Yields(Orientation axis) => (axis == Orientation.Horizontal ? Width : Height) == null && ContentYields(axis);

    protected virtual bool ContentYields(Orientation axis)
    {
        foreach (var child in Items)
        {
            if (child.Yields(axis))
                return true;
        }
        return false;
    }

    protected virtual float MeasureWidth()
    {
        var widest = 0f;
        foreach (var child in Items)
            widest = Math.Max(widest, child.OuterWidth);
        return widest;
    }

    protected virtual float MeasureHeight(float width)
    {
        var tallest = 0f;
        foreach (var child in Items)
            tallest = Math.Max(tallest, child.OuterHeight(width, ChildAnchor));
        return tallest;
    }

    protected virtual void Arrange(Rect inner)
    {
        foreach (var child in Items)
            child.Place(inner, ChildAnchor);
    }

    protected void SetLayout<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value))
            return;

        setting = value;
        InvalidateLayout();
    }

    protected internal void InvalidateLayout()
    {
        for (var widget = this; widget != null; widget = widget.ParentWidget)
        {
            (widget._preferredWidth, widget._measured) = (null, null);
            (widget._isArranged, widget._isListed) = (false, false);
        }
    }

    float WidthIn(float room, Anchor anchor) => anchor.X == null && Width == null ? LimitWidth(room)
        : Yields(Orientation.Horizontal) ? LimitWidth(Math.Min(PreferredWidth, room))
        : PreferredWidth;

    float LimitWidth(float width) => Math.Max(MinSize.X, Math.Min(width, MaxSize.X));

    float LimitHeight(float height) => Math.Max(MinSize.Y, Math.Min(height, MaxSize.Y));
}
