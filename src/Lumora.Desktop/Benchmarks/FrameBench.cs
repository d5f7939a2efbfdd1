using Lumora.Content;
using Lumora.Desktop.Windowing;

namespace Lumora.Desktop.Benchmarks;

/// <summary>Times whole frames of the cove as a player first sees it, from reading the devices to showing the picture.</summary>
sealed class FrameBench(GameWindow window, DesktopHost host, FrameTimes times, ReferenceFrame? reference)
{
    // Enough to take in two redrawings of the static shadows. As many again go first, uncounted, to settle.
    const int Frames = 300;

    public void Measure(Dictionary<string, double> figures)
    {
        window.Loop.Invoke(() => GameContent.Start("Cove"));

        var usual = times.Compare(reference, Frames);
        figures["cove_reference_frame_ms"] = usual.Reference;
        figures["cove_frame_ms"] = usual.Game;
        figures["cove_to_reference"] = usual.Game / usual.Reference;
        figures["cove_slow_frame_ms"] = usual.Slow;
        figures["cove_alloc_bytes_per_frame"] = usual.Bytes;
        figures["reference_triangles"] = reference?.Triangles ?? 0;
        figures["triangles_in_view"] = host.Renderer!.TrianglesInView;
    }
}
