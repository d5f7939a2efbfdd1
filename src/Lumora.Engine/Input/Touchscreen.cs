namespace Lumora.Engine.Input;

/// <summary>Two fingers on the screen. On a mobile host the mouse's left button is the first of them.</summary>
public sealed class Touchscreen : ButtonDevice<Finger>
{
    readonly Vector2[] _reported = new Vector2[2];
    readonly Vector2[] _positions = new Vector2[2];
    readonly Vector2[] _deltas = new Vector2[2];

    /// <summary>Where the finger is, or where it was lifted.</summary>
    public Vector2 PositionOf(Finger finger) => _positions[(int)finger];

    public Vector2 DeltaOf(Finger finger) => _deltas[(int)finger];

    public void ReportPosition(Finger finger, Vector2 position) => _reported[(int)finger] = position;

    internal void Follow(Mouse mouse)
    {
        Report(Finger.First, mouse.IsDown(MouseButton.Left));
        if (mouse.IsDown(MouseButton.Left))
            ReportPosition(Finger.First, mouse.Position);
    }

    internal override void BeginFrame()
    {
        base.BeginFrame();
        for (var i = 0; i < _deltas.Length; i++)
            _deltas[i] = WasPressed((Finger)i) ? Vector2.Zero : _reported[i] - _positions[i];
        _reported.CopyTo(_positions, 0);
    }
}
