using System.Runtime.InteropServices;

namespace Lumora.Desktop.Rendering;

/// <summary>
/// A software renderer takes megabytes for each frame and frees them after it. Left alone, glibc hands them back to the
/// system every time, and having them mapped again can cost more than the drawing. What is freed beyond that, after a
/// load or a change of quality, lies scattered through the heap where glibc never trims, and is handed back here.
/// </summary>
static unsafe class DriverMemory
{
    const int TrimThreshold = -1;
    const int TopPad = -2;
    const int Megabyte = 1 << 20;

    // Well above what a frame frees, so that a frame's own memory stays mapped from one frame to the next.
    const long MostKept = 24L * Megabyte;
    const int FramesBetweenLooks = 30;

    static delegate* unmanaged<nuint, int> _trim;
    static delegate* unmanaged<Usage> _usage;
    static int _frames;
    static long _freeAfterTrim;

    public static void KeepBetweenFrames()
    {
        if (!NativeLibrary.TryLoad("libc.so.6", out var libc) || !NativeLibrary.TryGetExport(libc, "mallopt", out var at))
            return;

        var setOption = (delegate* unmanaged<int, int, int>)at;
        setOption(TrimThreshold, 128 * Megabyte);
        setOption(TopPad, 16 * Megabyte);
        if (NativeLibrary.TryGetExport(libc, "malloc_trim", out var trim)
            && NativeLibrary.TryGetExport(libc, "mallinfo2", out var usage))
        {
            _trim = (delegate* unmanaged<nuint, int>)trim;
            _usage = (delegate* unmanaged<Usage>)usage;
        }
    }

    /// <summary>Hands back the free memory beyond what frames reuse. Call it once a frame, between frames.</summary>
    public static void HandBackExcess()
    {
        if (_usage == null || ++_frames < FramesBetweenLooks)
            return;

        // Trimmed pages still count as free, so what matters is how much more has been freed since the last trim.
        _frames = 0;
        var free = (long)_usage().Free;
        _freeAfterTrim = Math.Min(_freeAfterTrim, free);
        if (free - _freeAfterTrim <= MostKept)
            return;

        _trim(0);
        _freeAfterTrim = free;
    }

    /// <summary>What glibc's mallinfo2 tells, in bytes where it is an amount.</summary>
    [StructLayout(LayoutKind.Sequential)]
    struct Usage
    {
        public nuint Arena, FreeChunks, FastChunks, MappedChunks, Mapped, MostUsed, FastFree, Used, Free, TopFree;
    }
}
