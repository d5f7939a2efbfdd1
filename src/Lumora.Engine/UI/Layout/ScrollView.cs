namespace Lumora.Engine.UI;

/// <summary>A window on content that is too long for it, moved by the wheel, by dragging and by its bar.</summary>
public class ScrollView : Widget
{
    const float WheelStep = 72;
    const float GlideHalfLife = 0.16f;
    const float WheelHalfLife = 0.04f;
    const float RevealClearance = 10;
    const float Rounding = 0.5f;

    readonly Orientation _axis;
    Rect _content;
    float _offset;
    float _velocity;
    float _wheelDebt;
    Vector2 _grip;

    public ScrollView(Orientation axis = Orientation.Vertical)
    {
        (_axis, ClipsChildren) = (axis, true);
        Bar = Add(new ScrollBar(this, axis));
        Pointer.Down.Listen(_ => Stop());
        Pointer.DragStarted.Listen(press => _grip = ScreenToLocal(press.Position));
        Pointer.Dragged.Listen(Pull);
    }

    public ScrollBar Bar { get; }

    /// <summary>The room that the content leaves beside it for the bar, while there is one.</summary>
    public float BarRoom { get; set => SetLayout(ref field, value); }

    /// <summary>How far the content can move, in canvas units.</summary>
    public float Range { get; private set; }

    public bool CanScroll => Range > 0;

    /// <summary>How far the content has moved from its start.</summary>
    public float Offset
    {
        get => _offset;
        set
        {
            RefreshLayout();
            Stop();
            MoveTo(value);
        }
    }

    /// <summary>From 0 at the top or left to 1 at the far end.</summary>
    public float Fraction
    {
        get => CanScroll ? _offset / Range : 0;
        set
        {
            RefreshLayout();
            Offset = value * Range;
        }
    }

    internal Vector2 Direction => _axis == Orientation.Vertical ? Vector2.UnitY : Vector2.UnitX;

    internal override bool TakesDrag => CanScroll;

    /// <summary>Scrolls no further than it takes to show a widget inside this.</summary>
    public void Reveal(Widget widget)
    {
        RefreshLayout();
        var area = widget.AreaIn(this).Grown(RevealClearance);
        var (start, end) = (Along(area.Position), Along(area.Position + area.Size - Size));
        Offset += Math.Min(start, Math.Max(0, end));
    }

    internal void Turn(float notches) => (_velocity, _wheelDebt) = (0, _wheelDebt - notches * WheelStep);

    protected override bool ContentYields(Orientation axis) => axis == _axis || base.ContentYields(axis);

    protected override float MeasureWidth() => base.MeasureWidth() + Along(Vector2.UnitY) * BarRoom;

    protected override float MeasureHeight(float width) => _axis == Orientation.Vertical || MeasureWidth() <= width
        ? base.MeasureHeight(width)
        : base.MeasureHeight(MeasureWidth()) + BarRoom;

    protected override void Arrange(Rect inner)
    {
        var overflows = ContentLength(inner.Width) > Along(inner.Size) + Rounding;
        var room = overflows ? inner.Size - (Vector2.One - Direction) * BarRoom : inner.Size;
        Range = overflows ? Math.Max(0, ContentLength(room.X) - Along(room)) : 0;
        _content = new Rect(inner.Position, room + Direction * Range);
        MoveTo(_offset);
    }

    protected override void Advance(float delta)
    {
        if (Pointer.IsDragging || (Math.Abs(_velocity) < 5 && Math.Abs(_wheelDebt) < 0.1f))
            return;

        var paid = _wheelDebt * Scalar.Damping(WheelHalfLife, delta);
        _wheelDebt -= paid;
        _velocity -= _velocity * Scalar.Damping(GlideHalfLife, delta);
        MoveTo(_offset + paid + _velocity * delta);
    }

    float Along(Vector2 vector) => Vector2.Dot(vector, Direction);

    float ContentLength(float width) => _axis == Orientation.Vertical ? MeasureHeight(width) : MeasureWidth();

    void Stop() => (_velocity, _wheelDebt) = (0, 0);

    void Pull(PointerEvent drag)
    {
        var point = ScreenToLocal(drag.Position);
        var step = Along(_grip - point);
        _grip = point;
        if (Time.RealDelta > 0)
            _velocity = float.Lerp(_velocity, step / Time.RealDelta, Scalar.Damping(0.02f, Time.RealDelta));
        MoveTo(_offset + step);
    }

    // The content keeps its size, so moving it lays nothing out again.
    void MoveTo(float offset)
    {
        _offset = float.IsNaN(offset) ? 0 : Math.Clamp(offset, 0, Range);
        base.Arrange(_content.Moved(-Direction * _offset));
    }
}
