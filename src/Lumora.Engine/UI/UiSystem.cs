/*
 * Runs the interface's share of a frame over the registered canvases, and finds which widgets lie
 * under a screen point or can be seen. Attach hooks this work to two phases: input handling starts
 * from a refreshed layout, and motion is advanced ahead of the layout used for drawing. Both
 * queries first rebuild one shared list, sorted back to front.
 */
namespace Lumora.Engine.UI;

/// <summary>The interface's part in a frame: it hands out input first, and lays out just before drawing.</summary>
sealed class UiSystem : EngineSystem
{
    readonly List<Canvas> _sorted = [];

    public UiSystem() => Pointer = new PointerRouter(Focus);

    public static UiSystem Current => GameLoop.Current.Get<UiSystem>();

    public Roster<Canvas> Canvases { get; } = new();
    public FocusRouter Focus { get; } = new();
    public PointerRouter Pointer { get; }
    public Signal<(Control Control, UiCue Cue)> Cued { get; } = new();

    public Widget? HitTest(Vector2 screen)
    {
        Sort();
        // Walks from the end, because the canvas drawn last lies on top.
        for (var i = _sorted.Count - 1; i >= 0; i--)
        {
            if (_sorted[i].HitTest(screen) is { } hit)
                return hit;
        }
        return null;
    }

    public void ListVisible(List<Widget> found)
    {
        Sort();
        foreach (var canvas in _sorted)
            canvas.ListVisible(found);
    }

    public void RefreshLayout()
    {
        foreach (var canvas in Canvases)
            canvas.RefreshLayout();
    }

    protected internal override void Attach(GameLoop loop)
    {
        loop.On(Phase.InterfaceInput, RefreshLayout);
        loop.On(Phase.InterfaceInput, Pointer.Update);
        loop.On(Phase.InterfaceInput, Focus.Update);
        loop.On(Phase.Layout, Advance);
        loop.On(Phase.Layout, RefreshLayout);
    }

    void Advance()
    {
        foreach (var canvas in Canvases)
            canvas.Advance(Time.RealDelta);
    }

    // Back to front as they are drawn: the world's, then by order, and equal orders as they were enabled.
    void Sort()
    {
        _sorted.Clear();
        foreach (var canvas in Canvases)
        {
            if (!canvas.IsActiveAndEnabled)
                continue;

            var index = _sorted.Count;
            // Only a strictly greater rank is passed, so equal ranks keep their roster order.
            while (index > 0 && Rank(_sorted[index - 1]).CompareTo(Rank(canvas)) > 0)
                index--;
            _sorted.Insert(index, canvas);
        }
    }

    /// <summary>
    /// False sorts before true, so a world canvas of order 9 still comes before a screen canvas of
    /// order 0.
    /// </summary>
    static (bool, int) Rank(Canvas canvas) => (canvas.World == null, canvas.SortingOrder);
}
