namespace Lumora.Engine.UI;

// Local points count canvas units from the widget's top left corner, y down. Screen points count pixels, y up.
public partial class Widget
{
    /// <summary>The point that scale and roll leave in place, from (0, 0) at the top left to (1, 1).</summary>
    public Vector2 Pivot { get; set; } = new(0.5f);

    public Vector2 ScreenCenter => LocalToScreen(Size / 2);

    /// <summary>The upright rectangle round this widget as it is drawn, in its canvas's units.</summary>
    public Rect CanvasArea => LocalArea.Transformed(ToCanvas);

    internal Matrix3x2 ToCanvas => ParentWidget is { } parent ? ToParent * parent.ToCanvas : ToParent;

    internal bool IsShowing => !HasVanished && (ParentWidget?.IsShowing ?? true);

    bool HasVanished => Alpha <= 0 || LocalScale.X * LocalScale.Y == 0;

    bool IsPosed => LocalPosition != Vector3.Zero || LocalScale != Vector3.One || !LocalRotation.IsIdentity;

    Matrix3x2 ToParent
    {
        get
        {
            // A canvas in the world has the node's pose already.
            if (!IsPosed || Get<Canvas>() is { World: not null })
                return Matrix3x2.CreateTranslation(Area.Position);

            var position = Area.Position + new Vector2(LocalPosition.X, -LocalPosition.Y);
            var pivot = Pivot * Size;
            var turn = Matrix4x4.CreateFromQuaternion(LocalRotation);
            return Matrix3x2.CreateTranslation(-pivot) * Matrix3x2.CreateScale(LocalScale.X, LocalScale.Y)
                * new Matrix3x2(turn.M11, -turn.M12, -turn.M21, turn.M22, pivot.X + position.X, pivot.Y + position.Y);
        }
    }

    public Vector2 LocalToScreen(Vector2 local) =>
        Canvas?.CanvasToScreen(Vector2.Transform(local, ToCanvas)) ?? Vector2.Zero;

    public Vector2 ScreenToLocal(Vector2 screen) =>
        Canvas?.ScreenToCanvas(screen) is { } point && Matrix3x2.Invert(ToCanvas, out var inverse)
            ? Vector2.Transform(point, inverse)
            : Vector2.Zero;

    /// <summary>The local position that puts this widget's centre on a screen point: set it, or tween to it.</summary>
    public Vector3 LocalPositionAt(Vector2 screen)
    {
        var target = ParentWidget?.ScreenToLocal(screen) ?? Canvas?.ScreenToCanvas(screen) ?? Area.Center;
        return new Vector3(target.X - Area.Center.X, Area.Center.Y - target.Y, 0);
    }

    /// <summary>Scrolls every view that this lies in until it shows.</summary>
    public void ScrollIntoView()
    {
        for (var outer = ParentWidget; outer != null; outer = outer.ParentWidget)
            (outer as ScrollView)?.Reveal(this);
    }

    /// <summary>Where layout put this within an ancestor.</summary>
    internal Rect AreaIn(Widget ancestor) =>
        ParentWidget is { } parent && parent != ancestor ? Area.Moved(parent.AreaIn(ancestor).Position) : Area;

    /// <summary>The topmost widget from here down that catches a point given in the parent's space.</summary>
    internal Widget? HitTest(Vector2 point)
    {
        if (!BlocksPointer || Alpha <= 0 || !Matrix3x2.Invert(ToParent, out var inverse))
            return null;

        var local = Vector2.Transform(point, inverse);
        if (ClipsChildren && !LocalArea.Contains(local))
            return null;

        var children = Shown;
        for (var i = children.Length - 1; i >= 0; i--)
        {
            if (!children[i].HasOwnCanvas && children[i].HitTest(local) is { } hit)
                return hit;
        }
        return CatchesPointer && Covers(local) ? this : null;
    }

    /// <summary>Adds what can be seen from here down, in drawing order, even if it is scrolled away.</summary>
    internal void ListVisible(List<Widget> found)
    {
        if (HasVanished)
            return;

        found.Add(this);
        foreach (var child in Shown)
        {
            if (!child.HasOwnCanvas)
                child.ListVisible(found);
        }
    }

    protected virtual bool Covers(Vector2 local) => LocalArea.Contains(local);

    bool HasOwnCanvas => Components.Count > 0 && Get<Canvas>() != null;
}
