using System.Diagnostics;
using Lumora.Engine.Hosting;

namespace Lumora.Desktop.Rendering;

/// <summary>Draws one whole frame: the pictures that it shows, the world, then the interface over it.</summary>
sealed class FrameRenderer : IDisposable
{
    // A bag full of new icons fills in over a few frames rather than stall one.
    static readonly TimeSpan IconTimePerFrame = TimeSpan.FromMilliseconds(8);

    readonly GpuResources _gpu = new();
    readonly WorldRenderer _world;
    readonly Darkroom _darkroom;
    readonly InterfaceRenderer _interface;
    bool _iconsWarm;
    bool _shownOnce;

    public FrameRenderer()
    {
        _world = _gpu.Own(new WorldRenderer(_gpu));
        _darkroom = _gpu.Own(new Darkroom(_gpu));
        _interface = new InterfaceRenderer(_gpu);
    }

    /// <summary>The triangles of the meshes on the screen in the last frame.</summary>
    public int TrianglesInView { get; private set; }

    /// <summary>The triangles cast into the map of moving shadows in the last frame, which is redrawn every frame.</summary>
    public int MovingShadowTriangles => _world.MovingShadowTriangles;

    public void Draw()
    {
        var (width, height) = Host.Current.Resolution;
        if (_shownOnce && !_iconsWarm)
            WarmUpIcons();
        if (!DrawWantedIcons(IconTimePerFrame) && _gpu.Textures.TakeIconAhead() is { } ahead)
            Draw(ahead);
        Draw(null, width, height);
        _shownOnce = true;
    }

    /// <summary>A frame with nothing left over for later ones, at a multiple of the screen's size.</summary>
    public Bitmap Capture(int scale)
    {
        var (width, height) = Host.Current.Resolution;
        using var target = new RenderTarget(new GpuTexture(width * scale, height * scale));
        do
        {
            DrawWantedIcons(TimeSpan.MaxValue);
            Draw(target, target.Width, target.Height);
        }
        while (_gpu.Textures.WantedIcons.Count > 0);

        // Turning the whole over, and then each row back, puts the top row first.
        var picture = target.Read("Screen");
        Array.Reverse(picture.Pixels);
        for (var row = 0; row < picture.Height; row++)
            Array.Reverse(picture.Pixels, row * picture.Width, picture.Width);
        foreach (ref var pixel in picture.Pixels.AsSpan())
            pixel |= 0xFF000000;
        return picture;
    }

    /// <summary>Draws an icon, or the picture of an enabled camera, and copies its pixels.</summary>
    public Bitmap Read(Texture texture)
    {
        ObjectDisposedException.ThrowIf(texture.IsDisposed, texture);
        if (texture is ModelIcon icon)
            Draw(icon);
        else
            DrawCameraTargets(only: texture);
        return _gpu.Textures.Read(texture);
    }

    public void Dispose() => _gpu.Dispose();

    void Draw(RenderTarget? target, int width, int height)
    {
        _gpu.Sweep();
        if (Camera.Main is { } camera)
        {
            var view = View.Of(camera, width, height);
            _world.CastShadows(view, atOnce: target != null);
            DrawCameraTargets();
            Draw(view, camera);
            TrianglesInView = _world.Triangles;
            _darkroom.Finish(target, grading: PostProcessVolume.Live, near: camera.Near);
            _interface.DrawInWorld(view, camera, onTop: true);
        }
        else
        {
            DrawCameraTargets();
            RenderTarget.Bind(target, width, height);
            DrawState.Clear(Color.Clear);
        }
        _interface.DrawOnScreen(width, height);
    }

    void Draw(in View view, Camera camera)
    {
        _darkroom.Begin(view, Quality.Current.Smoothing);
        _world.DrawSolids(view, camera);
        _interface.DrawInWorld(view, camera, onTop: false);
        _world.DrawSeeThrough(view, camera);
    }

    void DrawCameraTargets(Texture? only = null)
    {
        foreach (var camera in Camera.All)
        {
            if (camera is not { IsActiveAndEnabled: true, Target: { IsDisposed: false } target }
                || (only != null && only != target))
            {
                continue;
            }

            var view = View.Of(camera, target.Width, target.Height);
            Draw(view, camera);
            _interface.DrawInWorld(view, camera, onTop: true);
            _darkroom.Finish(_gpu.Textures.TargetOf(target), topRowFirst: true);
        }
    }

    /// <summary>Has the renderer draw an icon in a frame that draws no other, before anything shows it.</summary>
    public void DrawAhead(Texture texture)
    {
        if (texture is ModelIcon icon)
            _gpu.Textures.DrawAhead(icon);
    }

    /// <summary>Whether it drew any.</summary>
    bool DrawWantedIcons(TimeSpan allowance)
    {
        var drew = false;
        var start = Stopwatch.GetTimestamp();
        while (Stopwatch.GetElapsedTime(start) < allowance && _gpu.Textures.WantedIcons.TryDequeue(out var icon))
        {
            if (!icon.IsDisposed)
            {
                Draw(icon);
                drew = true;
            }
        }
        return drew;
    }

    // The driver sets up multisampled pictures and their smaller copies at the first icon, which takes several frames'
    // time. Done in the window's second frame, it is not done in the frame in which the first menu with item pictures
    // opens; and with the first picture already shown, a player looks at that rather than at an empty window.
    void WarmUpIcons()
    {
        Vertex Corner(float x, float y) => new(new Vector3(x, y, 0), -Vector3.UnitZ, Color.White);
        using var icon = new ModelIcon(new Mesh("Warm-up", [Corner(0, 0), Corner(0, 1), Corner(1, 0)], [0, 1, 2]));
        Draw(icon);
    }

    void Draw(ModelIcon icon)
    {
        _iconsWarm = true;
        var (view, meshes) = IconFraming.Frame(icon);
        var target = _gpu.Textures.TargetOf(icon);
        _darkroom.Begin(view, Smoothing.Multisample);
        _world.Draw(view, meshes);
        _darkroom.Finish(target, topRowFirst: true);
        target.Color!.RefreshMipmaps();
    }
}
