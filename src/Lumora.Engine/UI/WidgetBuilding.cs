namespace Lumora.Engine.UI;

/// <summary>Lets a layout be written as one expression.</summary>
public static class WidgetBuilding
{
    extension<T>(T widget) where T : Widget
    {
        public T Sized(float width, float height) => widget.Wide(width).Tall(height);

        public T Sized(float side) => widget.Sized(side, side);

        public T Wide(float width) => widget.Set(it => it.Width = width);

        public T Tall(float height) => widget.Set(it => it.Height = height);

        public T AtLeast(float width = 0, float height = 0) => widget.Set(it => it.MinSize = new(width, height));

        public T AtMost(float width = float.PositiveInfinity, float height = float.PositiveInfinity) =>
            widget.Set(it => it.MaxSize = new(width, height));

        public T Growing(float share = 1) => widget.Set(it => it.Grow = share);

        public T Padded(Insets padding) => widget.Set(it => it.Padding = padding);

        public T Spaced(float gap) => widget.Set(it => it.Gap = gap);

        /// <summary>Says where the children sit.</summary>
        public T Aligning(Anchor children) => widget.Set(it => it.ChildAnchor = children);

        public T Anchored(Anchor anchor, Insets margin = default) =>
            widget.Set(it => (it.OwnAnchor, it.Margin) = (anchor, margin));

        /// <summary>Anchors this over its parent without taking room. A negative margin lets it overhang.</summary>
        public T Floating(Anchor anchor, Insets margin = default) =>
            widget.Anchored(anchor, margin).Set(it => it.Floats = true);

        public T Disabled() => widget.Set(it => it.Interactable = false);

        /// <summary>Changes anything else without breaking the expression.</summary>
        public T Set(Action<T> change)
        {
            change(widget);
            return widget;
        }
    }
}
