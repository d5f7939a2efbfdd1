/*
 * Draws a thumb for the view's position and turns drags on the bar into a new one. The bar keeps
 * no position of its own: dragging sets the view's Fraction, and Paint reads it back.
 */
using Lumora.Engine.Painting;

namespace Lumora.Engine.UI;

/// <summary>The bar along a scroll view's edge. It shows only while there is something to scroll.</summary>
public sealed class ScrollBar : Widget
{
    const float Thickness = 10;
    const float EndClearance = 6;
    const float ShortestThumb = 36;

    readonly ScrollView _view;
    float _grip;

    internal ScrollBar(ScrollView view, Orientation axis)
    {
        _view = view;
        if (axis == Orientation.Vertical)
            this.Floating(Anchor.RightEdge, new(0, EndClearance)).Wide(Thickness);
        else
            this.Floating(Anchor.BottomEdge, new(EndClearance, 0)).Tall(Thickness);

        // Starts the drag in the frame of the press, so pressing the track moves the thumb at
        // once. Grab runs before the first Dragged, which needs _grip.
        Pointer.DragThreshold = 0;
        Pointer.DragStarted.Listen(Grab);
        Pointer.Dragged.Listen(drag => view.Fraction = (Along(ScreenToLocal(drag.Position)) - _grip) / Travel);
    }

    public BoxStyle Track { get; set; }
    public BoxStyle Thumb { get; set; }

    /// <summary>
    /// With bar and view both 200 long and a Range of 600, 200 * 200 / 800 gives a thumb of 50.
    /// </summary>
    float ThumbLength => Math.Max(ShortestThumb, Along(Size) * Along(_view.Size) / (Along(_view.Size) + _view.Range));
    float Travel => Math.Max(1, Along(Size) - ThumbLength);

    protected override bool Covers(Vector2 local) => _view.CanScroll && LocalArea.Grown(4).Contains(local);

    protected override void Paint(Painter painter)
    {
        if (!_view.CanScroll)
            return;

        var thumb = new Rect(_view.Direction * Travel * _view.Fraction, Size - _view.Direction * Travel);
        painter.Box(LocalArea, Track);
        painter.Box(thumb, Pointer.IsOver || Pointer.IsDragging ? Thumb with { Fill = Thumb.Fill.Shaded(0.88f) } : Thumb);
    }

    float Along(Vector2 vector) => Vector2.Dot(vector, _view.Direction);

    void Grab(PointerEvent press)
    {
        _grip = Along(ScreenToLocal(press.Position)) - Travel * _view.Fraction;
        // A press beside the thumb takes it by its middle, so it jumps there.
        if (_grip < 0 || _grip > ThumbLength)
            _grip = ThumbLength / 2;
    }
}
