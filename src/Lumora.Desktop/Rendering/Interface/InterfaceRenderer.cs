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
            Draw(surface, toWorld * toClip, testDepth: !onTop);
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
            Draw(surface, toClip, testDepth: false);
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

    void Draw(PaintSurface surface, Matrix4x4 toClip, bool testDepth)
    {
        try
        {
            _painter.Record(surface);
        }
        catch (Exception error)
        {
            Log.Error($"Painting {surface} failed.", error);
        }
        _pass.Draw(_painter, toClip, testDepth);
    }
}
