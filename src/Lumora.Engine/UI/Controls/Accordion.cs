namespace Lumora.Engine.UI;

/// <summary>A section that unfolds below its header. Headers that share a toggle group open one at a time.</summary>
public class Accordion : Column
{
    public Accordion(Toggle header, Widget body)
    {
        Header = Add(header);
        Add(new Fold(header) { ClipsChildren = true, Alpha = header.OnAmount }).With(body);
    }

    public Toggle Header { get; }

    /// <summary>Shows as much of the body as the header has swung open.</summary>
    sealed class Fold(Toggle header) : Widget
    {
        float _openness;

        protected override void Advance(float delta) => SetLayout(ref _openness, Alpha = header.OnAmount);

        protected override bool ContentYields(Orientation axis) =>
            axis == Orientation.Horizontal && base.ContentYields(axis);

        protected override float MeasureHeight(float width) => base.MeasureHeight(width) * _openness;

        protected override void Arrange(Rect inner) =>
            base.Arrange(inner with { Height = base.MeasureHeight(inner.Width) });
    }
}
