using System.Runtime.InteropServices;

namespace Lumora.Desktop.Rendering;

/// <summary>
/// A software renderer takes megabytes for each frame and frees them after it. Left alone, glibc hands them back to the
/// system every time, and having them mapped again can cost more than the drawing.
/// </summary>
static class DriverMemory
{
    const int TrimThreshold = -1;
    const int TopPad = -2;
    const int Megabyte = 1 << 20;

    public static unsafe void KeepBetweenFrames()
    {
        if (!NativeLibrary.TryLoad("libc.so.6", out var libc) || !NativeLibrary.TryGetExport(libc, "mallopt", out var at))
            return;

        var setOption = (delegate* unmanaged<int, int, int>)at;
        setOption(TrimThreshold, 128 * Megabyte);
        setOption(TopPad, 16 * Megabyte);
    }
}
