namespace Lumora.Engine.UI;

/// <summary>Where the pointer is and how far it just moved, in screen pixels, and the widget that it landed on.</summary>
public readonly record struct PointerEvent(Vector2 Position, Vector2 Delta, Widget Origin);

/// <summary>
/// What the pointer does on a widget or on anything in it. A press is heard up to the nearest control, and a drag by
/// the nearest widget that listens for one. Every press, drag and entry is ended, whatever becomes of the widget.
/// </summary>
public sealed class PointerSignals
{
    public Signal<PointerEvent> Entered { get; } = new();
    public Signal<PointerEvent> Exited { get; } = new();
    public Signal<PointerEvent> Down { get; } = new();
    public Signal<PointerEvent> Up { get; } = new();

    /// <summary>Pressed and released here, with no drag between.</summary>
    public Signal<PointerEvent> Clicked { get; } = new();

    public Signal<PointerEvent> DragStarted { get; } = new();

    /// <summary>Every frame of a drag, whether or not the pointer moved.</summary>
    public Signal<PointerEvent> Dragged { get; } = new();

    public Signal<PointerEvent> DragEnded { get; } = new();

    /// <summary>The canvas units that a press must travel to become a drag; 0 drags from the first moment.</summary>
    public float DragThreshold { get; set; } = 8;

    public bool IsOver { get; internal set; }
    public bool IsDown { get; internal set; }
    public bool IsDragging { get; internal set; }

    /// <summary>Over once the widget has been switched off since it was pressed, if only to be reused at once.</summary>
    internal Lifetime PressableWhile { get; set; } = Lifetime.Over;

    internal bool WantsDrag => Dragged.Count > 0 || DragStarted.Count > 0;
}
