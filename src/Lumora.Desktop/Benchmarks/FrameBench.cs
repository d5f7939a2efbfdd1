using System.Diagnostics;
using Lumora.Content;
using Lumora.Desktop.Windowing;
using Lumora.Engine.Hosting;

namespace Lumora.Desktop.Benchmarks;

/// <summary>Times whole frames of the cove as a player first sees it, from reading the devices to showing the picture.</summary>
sealed class FrameBench(GameWindow window, DesktopHost host)
{
    const float FrameTime = 1f / 60;

    // Enough to take in two redrawings of the static shadows. As many again go first, uncounted, to settle.
    const int Frames = 300;

    public void Measure(Dictionary<string, double> figures)
    {
        using var reference = new ReferenceFrame();
        window.Loop.Invoke(() => GameContent.Start("Cove"));

        var usual = Compare(reference, Frames);
        figures["reference_frame_ms"] = usual.Reference;
        figures["cove_frame_ms"] = usual.Game;
        figures["cove_to_reference"] = usual.Game / usual.Reference;
        figures["cove_slow_frame_ms"] = usual.Slow;
        figures["alloc_bytes_per_frame"] = usual.Bytes;
        figures["reference_triangles"] = reference.Triangles;
        figures["triangles_in_view"] = host.Renderer!.TrianglesInView;

        host.QualityLevel = Host.TopQualityLevel;
        figures["top_quality_frame_ms"] = Compare(reference, Frames / 10).Game;
    }

    /// <summary>The two take turns frame by frame, so that whatever else the machine does slows both alike.</summary>
    (double Reference, double Game, double Slow, double Bytes) Compare(ReferenceFrame reference, int frames)
    {
        var (references, games) = (new double[frames], new double[frames]);
        var bytes = 0L;
        for (var i = -frames; i < frames; i++)
        {
            var start = Stopwatch.GetTimestamp();
            reference.Draw();
            var (between, allocated) = (Stopwatch.GetTimestamp(), GC.GetAllocatedBytesForCurrentThread());
            window.Loop.Step(FrameTime);
            if (i < 0)
                continue;

            games[i] = Stopwatch.GetElapsedTime(between).TotalMilliseconds;
            references[i] = Stopwatch.GetElapsedTime(start, between).TotalMilliseconds;
            bytes += GC.GetAllocatedBytesForCurrentThread() - allocated;
        }

        Array.Sort(references);
        Array.Sort(games);
        return (references[frames / 2], games[frames / 2], games[frames * 95 / 100], (double)bytes / frames);
    }
}
