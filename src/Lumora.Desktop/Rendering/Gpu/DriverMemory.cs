using System.Runtime.InteropServices;

namespace Lumora.Desktop.Rendering;

/// <summary>
/// A software renderer takes megabytes for each frame and frees them after it. Left alone, glibc hands them back to the
/// system every time, and having them mapped again can cost more than the drawing. What a load frees instead lies
/// scattered through the heap, where glibc never trims, and so does what the frames leave free there as they wander
/// through it: both are handed back every two seconds or so. A load also collects the scene that it replaced, so that
/// the managed heap gives back its spare room and the renderer's sweeps free that scene's copies.
/// </summary>
static unsafe class DriverMemory
{
    const int TrimThreshold = -1;
    const int TopPad = -2;
    const int Megabyte = 1 << 20;

    // Often enough that the free room left by the frames never builds up, and seldom enough that the trim, which walks
    // the whole heap in well under a millisecond here, and mapping again what the frames take back cost little. On the
    // loop, between frames: a trim from another thread holds the heap's lock while the driver allocates.
    const int FramesBetweenTrims = 120;

    // Weak, so that the collection at the next load can take the scene that it replaces.
    static readonly WeakReference<Scene?> Shown = new(null);
    static delegate* unmanaged<nuint, int> _trim;
    static int _framesToTrim = FramesBetweenTrims;

    public static void KeepBetweenFrames()
    {
        if (!NativeLibrary.TryLoad("libc.so.6", out var libc) || !NativeLibrary.TryGetExport(libc, "mallopt", out var at))
            return;

        var setOption = (delegate* unmanaged<int, int, int>)at;
        setOption(TrimThreshold, 128 * Megabyte);
        setOption(TopPad, 16 * Megabyte);
        if (NativeLibrary.TryGetExport(libc, "malloc_trim", out var trim))
            _trim = (delegate* unmanaged<nuint, int>)trim;
    }

    /// <summary>
    /// Once a frame, between frames. In the first frame of a new scene, collects the old one at once, so that the
    /// sweeps free the copies of its meshes and pictures. The collection is the thorough kind that also compacts and
    /// gives back the managed heap's spare room: it costs a little more, in a frame that the load has made long anyway.
    /// </summary>
    public static void HandBack()
    {
        if (--_framesToTrim == 0 && _trim != null)
        {
            _framesToTrim = FramesBetweenTrims;
            _trim(0);
        }

        var scene = SceneDirector.Loaded.Count > 0 ? SceneDirector.Loaded[0] : null;
        if (Shown.TryGetTarget(out var shown) && shown == scene)
            return;

        Shown.SetTarget(scene);
        if (scene != null)
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }
}
