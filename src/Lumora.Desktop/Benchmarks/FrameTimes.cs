using System.Diagnostics;
using Lumora.Desktop.Windowing;

namespace Lumora.Desktop.Benchmarks;

/// <summary>What a run of frames took: medians, the slow tail, the part spent drawing, and what they allocated.</summary>
readonly record struct FrameFigures(double Reference, double Game, double Slow, double P99, double Logic, double Bytes);

/// <summary>
/// Times game frames against the reference frame, the two taking turns frame by frame so that whatever else the
/// machine does slows both alike. Drawing is what runs from the end of layout to the end of the draw phase.
/// </summary>
sealed class FrameTimes
{
    const float FrameTime = 1f / 60;

    readonly GameWindow _window;
    long _drawStart;
    double _drawn;

    public FrameTimes(GameWindow window) => _window = window;

    /// <summary>
    /// The most memory that the process held after any counted frame of a run that counts it, in bytes: a reading at
    /// the end alone would miss, or catch, the scenery's shadows being made again, which hold several pictures more.
    /// </summary>
    public long MostMemory { get; private set; }

    /// <summary>Off while the bench loads the game with more than play would.</summary>
    public bool CountsMemory { get; set; } = true;

    /// <summary>
    /// As many frames go first, uncounted, to settle. <paramref name="between"/> runs before each frame. With no
    /// reference frame, only the game's frames are drawn, and the reference's times are 0.
    /// </summary>
    public FrameFigures Compare(ReferenceFrame? reference, int frames, Action? between = null)
    {
        // Joined anew each time, after every listener that the place has added since: the last pair writes last, so
        // that the whole of the window's drawing, and nothing of the layout, falls between the two marks.
        _window.Loop.On(Phase.Layout, () => _drawStart = Stopwatch.GetTimestamp());
        _window.Loop.On(Phase.Draw, () => _drawn = Stopwatch.GetElapsedTime(_drawStart).TotalMilliseconds);
        var (references, games, logic) = (new double[frames], new double[frames], new double[frames]);
        var bytes = new double[frames];
        using var resident = new Resident();
        for (var i = -frames; i < frames; i++)
        {
            if (between != null)
                _window.Loop.Invoke(between);
            var start = Stopwatch.GetTimestamp();
            reference?.Draw();
            var (middle, allocated) = (Stopwatch.GetTimestamp(), GC.GetAllocatedBytesForCurrentThread());
            _window.Loop.Step(FrameTime);
            if (i < 0)
                continue;

            games[i] = Stopwatch.GetElapsedTime(middle).TotalMilliseconds;
            references[i] = Stopwatch.GetElapsedTime(start, middle).TotalMilliseconds;
            logic[i] = games[i] - _drawn;
            bytes[i] = GC.GetAllocatedBytesForCurrentThread() - allocated;
            if (CountsMemory)
                MostMemory = Math.Max(MostMemory, resident.Bytes);
        }

        foreach (var times in new[] { references, games, logic, bytes })
            Array.Sort(times);
        return new FrameFigures(references[frames / 2], games[frames / 2], games[frames * 95 / 100],
            games[Math.Min(frames - 1, frames * 99 / 100)], logic[frames / 2], bytes[frames / 2]);
    }
}
