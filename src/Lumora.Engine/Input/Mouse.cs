namespace Lumora.Engine.Input;

/// <summary>The pointer, in screen pixels from the bottom left corner, y up.</summary>
public sealed class Mouse : ButtonDevice<MouseButton>
{
    Vector2? _reportedPosition;
    Vector2 _reportedScroll;
    bool _hasPosition;

    public Vector2 Position { get; private set; }
    public Vector2 Delta { get; private set; }

    /// <summary>Notches of the wheel in this frame; positive y is away from the player.</summary>
    public Vector2 Scroll { get; private set; }

    public void ReportPosition(Vector2 position) => _reportedPosition = position;

    public void ReportScroll(Vector2 notches) => _reportedScroll += notches;

    internal override void BeginFrame()
    {
        base.BeginFrame();
        var position = _reportedPosition ?? Position;
        Delta = _hasPosition ? position - Position : Vector2.Zero;
        _hasPosition = _reportedPosition != null;
        Position = position;
        Scroll = _reportedScroll;
        _reportedScroll = Vector2.Zero;
    }
}
