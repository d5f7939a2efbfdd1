namespace Lumora.Engine.UI;

/// <summary>Fires when something is pressed, and again and again while it is held.</summary>
struct KeyRepeat(float interval)
{
    const float FirstDelay = 0.4f;

    int _held;
    float _untilNext;

    /// <summary>Call once a frame with what is held, as any number but 0.</summary>
    public bool Fires(int held)
    {
        var isNew = held != _held;
        _held = held;
        _untilNext -= Time.RealDelta;
        if (held == 0 || (!isNew && _untilNext > 0))
            return false;

        _untilNext = isNew ? FirstDelay : interval;
        return true;
    }
}
