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
/// <para>
/// The driver also keeps what it drew from until the batch that drew it is reused, and it reuses its batches lowest
/// first: a batch that was last in use when more were in flight, as at a load or a slower quality level, keeps its
/// pictures, meshes and binned work however long ago they were let go. Empty batches in quick succession, as many as it
/// keeps, reach them, and they go with the hand-back after each load. In play, only the lowest few batches are in use,
/// and they let go of what they drew from soon enough.
/// </para>
/// </summary>
static unsafe class DriverMemory
{
    const int TrimThreshold = -1;
    const int TopPad = -2;
    const int ArenaMost = -8;
    const int Megabyte = 1 << 20;

    // As many batches as the driver keeps at most.
    const int Batches = 64;

    // Long enough for the sweeps, 64 copies a frame, to have freed a large scene's meshes and pictures.
    const int FramesAfterLoad = 90;

    // Long enough for the few batches in use in play to have let go of a picture that was freed.
    public const int FramesAfterFree = 8;

    // New mesh copies since the last load that make another: a few avatars coming into view make none.
    const int CopiesOfALoad = 20;

    // Weak, so that the collection at the next load can take the scene that it replaces.
    static readonly WeakReference<Scene?> Shown = new(null);
    static delegate* unmanaged<nuint, int> _trim;
    static int _framesToTrim;
    static int _copiesAtLoad;
    static int _quality = -1;
    static int _framesToHandBack;

    /// <summary>
    /// Before the program starts its threads. glibc gives each thread that finds the heap busy an arena of its own, up
    /// to eight a core, and what a thread frees in its arena serves that arena alone: the driver's threads and the
    /// workers of loads would keep tens of megabytes free between them. Two are enough for the few that allocate at once.
    /// </summary>
    public static void ShareArenas() => SetOption(ArenaMost, 2);

    public static void KeepBetweenFrames()
    {
        SetOption(TrimThreshold, 128 * Megabyte);
        SetOption(TopPad, 16 * Megabyte);
        if (Libc("malloc_trim") is not 0 and var trim)
            _trim = (delegate* unmanaged<nuint, int>)trim;
    }

    /// <summary>
    /// After the renderer lets go of a large picture in play, hands back what it leaves free in the heap a few frames
    /// later, once the driver no longer keeps it. glibc keeps those pages, so a picture made and freed again and again,
    /// as the scenery's shadows are, would otherwise hold its size in memory between makings.
    /// </summary>
    public static void HandBackSoon() => _framesToHandBack = FramesAfterFree;

    /// <summary>
    /// Once a frame, with the number of mesh copies made so far. In the first frame of a new scene, collects the old
    /// one at once, so that the sweeps free the copies of its meshes and pictures. Some frames after the last sign of
    /// a load, collects again, has the driver's idle batches let go, and hands back what the load left free. The
    /// collections are the thorough kind that also compacts and gives back the managed heap's spare room: they cost a
    /// little more, in a frame or two that follow a load anyway. Also hands back what <see cref="HandBackSoon"/> asked
    /// for, when it is due.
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
        if (_framesToHandBack > 0 && --_framesToHandBack == 0 && _trim != null)
            _trim(0);
        if (_framesToTrim == 0 || --_framesToTrim > 0)
            return;

        CollectThoroughly();
        ReuseBatches();
        if (_trim != null)
            _trim(0);
    }

    /// <summary>Has the driver reuse every batch that it may still keep, each for clearing one pixel.</summary>
    static void ReuseBatches()
    {
        var drawing = RenderTarget.BoundFramebuffer();
        using var pixel = new RenderTarget(new GpuTexture(1, 1));
        pixel.Bind();
        for (var batch = 0; batch < Batches; batch++)
        {
            Gl.Clear(Gl.ColorBufferBit);
            Gl.Flush();
        }
        Gl.BindFramebuffer(Gl.Framebuffer, drawing);
    }

    static void SetOption(int option, int value)
    {
        if (Libc("mallopt") is not 0 and var setOption)
            ((delegate* unmanaged<int, int, int>)setOption)(option, value);
    }

    /// <summary>The address of a function of glibc, or 0 under another C library.</summary>
    static nint Libc(string name) =>
        NativeLibrary.TryLoad("libc.so.6", out var libc) && NativeLibrary.TryGetExport(libc, name, out var at) ? at : 0;

    static void CollectThoroughly() =>
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
}
