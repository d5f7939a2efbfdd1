using System.Diagnostics;

namespace Lumora.Desktop.Windowing;

/// <summary>Holds a frame rate by sleeping, and measures each frame.</summary>
sealed class FramePacer
{
    // After a stall the game goes on from where it was, rather than leap.
    const double LongestFrame = 0.25;

    readonly Stopwatch _watch = Stopwatch.StartNew();
    double _lastFrame;
    double _due;

    double Now => _watch.Elapsed.TotalSeconds;

    /// <summary>Waits for the next frame, unless the rate is 0, and gives the seconds since the last.</summary>
    public float AwaitFrame(int framesPerSecond)
    {
        // Counted from the last beat and not from now, so that one sleep's error is made good by the next.
        _due = Math.Max(_due + (framesPerSecond > 0 ? 1.0 / framesPerSecond : 0), Now);
        var milliseconds = (int)Math.Round((_due - Now) * 1000);
        if (milliseconds > 0)
            Thread.Sleep(milliseconds);

        var previous = _lastFrame;
        _lastFrame = Now;
        return (float)Math.Min(_lastFrame - previous, LongestFrame);
    }
}
