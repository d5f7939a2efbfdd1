using System.Runtime.InteropServices;
using Lumora.Engine.Hosting;
using Lumora.Engine.Painting;

namespace Lumora.Engine.UI;

/// <summary>
/// Lays out and paints the widgets on and below its node: over the whole screen, or centred on the node in the world.
/// On a widget inside a screen canvas, it leaves the layout alone and gives that part a sorting order of its own.
/// </summary>
public sealed class Canvas : PaintSurface
{
    /// <summary>The order of lists that drop down and things being dragged.</summary>
    public const int PopupOrder = 30_000;

    static readonly Rect WorldRoom = new(-1000, -1000, 2000, 2000);

    readonly List<Widget> _roots = [];

    /// <summary>The least room that a layout can count on. A screen of another shape adds to one side.</summary>
    public static Vector2 DesignSize => new(1280, 720);

    /// <summary>Pixels to a canvas unit.</summary>
    public static float ScreenScale
    {
        get
        {
            var fit = Vector2.Max(Host.Current.ScreenSize, Vector2.One) / DesignSize;
            return Math.Min(fit.X, fit.Y);
        }
    }

    public static Vector2 ScreenUnits => Host.Current.ScreenSize / ScreenScale;

    public override float Scale => ScreenScale;

    /// <summary>The widget that lays out the one this canvas is on, if it is nested.</summary>
    Widget? Outer => (Node as Widget)?.ParentWidget;

    ReadOnlySpan<Widget> Roots
    {
        get
        {
            _roots.Clear();
            if (Node is Widget own)
                _roots.Add(own);
            else
                Widget.Gather(Node, _roots);
            return CollectionsMarshal.AsSpan(_roots);
        }
    }

    public Vector2 CanvasToScreen(Vector2 point)
    {
        if (World == null)
            return new Vector2(point.X * Scale, Host.Current.ScreenSize.Y - point.Y * Scale);

        return Camera.Main is { } camera
            ? camera.WorldToScreen(Vector3.Transform(new Vector3(point, 0), CanvasToWorld(camera))).AsVector2()
            : Vector2.Zero;
    }

    /// <summary>Null where the pointer's ray misses the plane of a canvas in the world.</summary>
    public Vector2? ScreenToCanvas(Vector2 screen)
    {
        if (World == null)
            return new Vector2(screen.X, Host.Current.ScreenSize.Y - screen.Y) / Scale;
        if (Camera.Main is not { } camera || !Matrix4x4.Invert(CanvasToWorld(camera), out var toCanvas))
            return null;

        var ray = camera.ScreenToRay(screen);
        var origin = Vector3.Transform(ray.Origin, toCanvas);
        var direction = Vector3.TransformNormal(ray.Direction, toCanvas);
        return origin.Z * direction.Z < 0 ? (origin - direction * (origin.Z / direction.Z)).AsVector2() : null;
    }

    public override void Paint(Painter painter)
    {
        RefreshLayout();
        painter.PushTransform(Outer?.ToCanvas ?? Matrix3x2.Identity);
        painter.PushAlpha(Outer?.AlphaInHierarchy ?? 1);
        foreach (var root in Roots)
        {
            if (root.Canvas == this)
                root.PaintTree(painter);
        }
        painter.Pop();
        painter.Pop();
    }

    internal void RefreshLayout()
    {
        if (Outer != null)
            return;

        foreach (var root in Roots)
        {
            if (World != null)
                root.Place(WorldRoom, Anchor.Center);
            else
                root.Place(new Rect(Vector2.Zero, ScreenUnits), Anchor.Fill);
        }
    }

    internal void Advance(float delta)
    {
        foreach (var root in Outer == null ? Roots : [])
        {
            if (root.Canvas == this)
                root.AdvanceTree(delta);
        }
    }

    internal Widget? HitTest(Vector2 screen)
    {
        for (var outer = Outer; outer != null; outer = outer.ParentWidget)
        {
            if (!outer.BlocksPointer || outer.Alpha <= 0)
                return null;
        }
        if (ScreenToCanvas(screen) is not { } point
            || !Matrix3x2.Invert(Outer?.ToCanvas ?? Matrix3x2.Identity, out var toOuter))
        {
            return null;
        }

        var roots = Roots;
        for (var i = roots.Length - 1; i >= 0; i--)
        {
            if (roots[i].Canvas == this && roots[i].HitTest(Vector2.Transform(point, toOuter)) is { } hit)
                return hit;
        }
        return null;
    }

    internal void ListVisible(List<Widget> found)
    {
        foreach (var root in Outer?.AlphaInHierarchy <= 0 ? [] : Roots)
        {
            if (root.Canvas == this)
                root.ListVisible(found);
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        UiSystem.Current.Canvases.Add(this);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        UiSystem.Current.Canvases.Remove(this);
    }
}
