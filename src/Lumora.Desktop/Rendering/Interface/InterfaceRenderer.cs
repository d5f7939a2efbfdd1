using Lumora.Engine.Hosting;
using Lumora.Engine.Painting;

namespace Lumora.Desktop.Rendering;

/// <summary>Has the surfaces paint themselves, in order, and draws them into whatever is bound.</summary>
sealed class InterfaceRenderer(GpuResources gpu)
{
    readonly Painter _painter = new();
    readonly PaintPass _pass = gpu.Own(new PaintPass(gpu));
    readonly List<(int Order, float Nearness, int Arrival, PaintSurface Surface)> _queue = [];

    /// <summary>Draws the surfaces that stand in the world: those that things may hide, or those on top.</summary>
    public void DrawInWorld(in View view, Camera camera, bool onTop)
    {
        var toClip = view.ToClip;
        foreach (var surface in PaintSurface.All)
        {
            if (surface.World?.OnTop != onTop || !camera.CullingMask.Contains(surface.Node.Layer))
                continue;

            var depth = Vector3.Transform(surface.Node.Position, view.FromWorld).Z;
            if (depth > 0 || !surface.World.Billboard)
                Enqueue(surface, -depth);
        }

        foreach (var (_, _, _, surface) in Sorted())
        {
            var toWorld = surface.CanvasToWorld(camera);
            var metresPerUnit = toWorld.Y.AsVector3().Length();
            var distance = MathF.Max(Vector4.Transform(toWorld.Translation, toClip).W, camera.Near);
            _painter.BeginWorld(metresPerUnit / distance * view.Projection.M22 * view.Height / 2);
            Draw(surface, toWorld * toClip, testDepth: !onTop, inWorld: true);
        }
        _queue.Clear();
    }

    /// <summary>Draws the screen's surfaces at a size, which for a capture is a multiple of the screen's.</summary>
    public void DrawOnScreen(int width, int height)
    {
        foreach (var surface in PaintSurface.All)
        {
            if (surface.World == null)
                Enqueue(surface, nearness: 0);
        }

        var toClip = Matrix4x4.CreateOrthographicOffCenter(0, width, height, 0, -1, 1);
        foreach (var (_, _, _, surface) in Sorted())
        {
            _painter.BeginScreen(new Vector2(width, height), surface.Scale * (height / Host.Current.ScreenSize.Y));
            Draw(surface, toClip, testDepth: false, inWorld: false);
        }
        _queue.Clear();
    }

    void Enqueue(PaintSurface surface, float nearness)
    {
        if (surface.IsActiveAndEnabled)
            _queue.Add((surface.SortingOrder, nearness, _queue.Count, surface));
    }

    List<(int, float, int, PaintSurface)> Sorted()
    {
        _queue.Sort(static (a, b) => (a.Order, a.Nearness, a.Arrival).CompareTo((b.Order, b.Nearness, b.Arrival)));
        return _queue;
    }

    void Draw(PaintSurface surface, Matrix4x4 toClip, bool testDepth, bool inWorld)
    {
        try
        {
            _painter.Record(surface);
        }
        catch (Exception error)
        {
            Log.Error($"Painting {surface} failed.", error);
        }
        // A name over the head of someone beside or behind the camera is painted, but nothing of it would show.
        if (!inWorld || Shows(_painter.Vertices, toClip))
            _pass.Draw(_painter, toClip, testDepth);
    }

    /// <summary>Whether any of the rectangle around the painted corners is inside every side of the view.</summary>
    internal static bool Shows(ReadOnlySpan<PaintVertex> painted, in Matrix4x4 toClip)
    {
        if (painted.IsEmpty)
            return false;

        var (low, high) = (painted[0].Position, painted[0].Position);
        foreach (var corner in painted)
            (low, high) = (Vector2.Min(low, corner.Position), Vector2.Max(high, corner.Position));

        // Each bit is a side of the view that a corner lies beyond; one that all four lie beyond hides the whole.
        var beyondAll = 0b11111;
        foreach (var corner in (ReadOnlySpan<Vector2>)[low, high, new(low.X, high.Y), new(high.X, low.Y)])
        {
            var clip = Vector4.Transform(new Vector4(corner, 0, 1), toClip);
            var beyond = (clip.X > clip.W ? 1 : 0) | (clip.X < -clip.W ? 2 : 0) | (clip.Y > clip.W ? 4 : 0)
                | (clip.Y < -clip.W ? 8 : 0) | (clip.Z < -clip.W ? 16 : 0);
            beyondAll &= beyond;
        }
        return beyondAll == 0;
    }
}
