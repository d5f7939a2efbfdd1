using System.Runtime.InteropServices;
using Lumora.Engine.Hosting;

namespace Lumora.Desktop.Rendering;

/// <summary>
/// A software renderer takes megabytes for each frame and frees them after it. Left alone, glibc hands them back to the
/// system every time, and having them mapped again can cost more than the drawing. What a load frees instead lies
/// scattered through the heap, where glibc never trims, and is handed back once the load is over; so is what the
/// managed heap kept for growth during it. A load is a new scene, a batch of new
/// meshes, such as an island's objects arriving after its scene, or a new quality level, which replaces the largest
/// pictures that the renderer keeps and has other meshes shown.
/// </summary>
static unsafe class DriverMemory
{
    const int TrimThreshold = -1;
    const int TopPad = -2;
    const int Megabyte = 1 << 20;

    // Long enough for the sweeps, 64 copies a frame, to have freed a large scene's meshes and pictures.
    const int FramesAfterLoad = 90;

    // New mesh copies since the last load that make another: a few avatars coming into view make none.
    const int CopiesOfALoad = 20;

    // Weak, so that the collection at the next load can take the scene that it replaces.
    static readonly WeakReference<Scene?> Shown = new(null);
    static delegate* unmanaged<nuint, int> _trim;
    static int _framesToTrim;
    static int _copiesAtLoad;
    static int _quality = -1;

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
    /// Once a frame, with the number of mesh copies made so far. In the first frame of a new scene, collects the old
    /// one at once, so that the sweeps free the copies of its meshes and pictures. Some frames after the last sign of
    /// a load, collects again and hands back what the load left free. The collections are the thorough kind that also
    /// compacts and gives back the managed heap's spare room: they cost a little more, in a frame or two that follow
    /// a load anyway.
    /// </summary>
    public static void HandBackAfterLoads(int copiesMade)
    {
        var scene = SceneDirector.Loaded.Count > 0 ? SceneDirector.Loaded[0] : null;
        if (!Shown.TryGetTarget(out var shown) || shown != scene)
        {
            Shown.SetTarget(scene);
            _framesToTrim = FramesAfterLoad;
            if (scene != null)
                CollectThoroughly();
        }
        if (copiesMade - _copiesAtLoad > CopiesOfALoad || _quality != Host.Current.QualityLevel)
            (_copiesAtLoad, _quality, _framesToTrim) = (copiesMade, Host.Current.QualityLevel, FramesAfterLoad);
        if (_framesToTrim == 0 || --_framesToTrim > 0)
            return;

        CollectThoroughly();
        if (_trim != null)
            _trim(0);
    }

    static void CollectThoroughly() =>
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
}
