using System.Runtime.InteropServices;

namespace Lumora.Engine.UI;

/// <summary>
/// A rectangle of the interface. By itself it draws nothing and stacks its children on top of each other. Layout
/// places it; the node's local position (y up), scale and roll then move it about its <see cref="Pivot"/>.
/// </summary>
public partial class Widget : Node
{
    readonly List<Widget> _shown = [];
    readonly List<Widget> _items = [];
    bool _isListed;

    /// <summary>Fades this and everything in it. What is faded out altogether lets the pointer through.</summary>
    public float Alpha { get; set; } = 1;

    /// <summary>When false, every control from here down is greyed and takes no input.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When false, the pointer passes through this and everything in it.</summary>
    public bool BlocksPointer { get; set; } = true;

    /// <summary>Whether the pointer stops on this rectangle itself, as it does on boxes and controls.</summary>
    public bool CatchesPointer { get; set; }

    public bool ClipsChildren { get; set; }

    /// <summary>Keeps keys and gamepad away from every control that is drawn before this.</summary>
    public bool IsModal { get; set; }

    /// <summary>What the pointer does on this widget. Asking for it makes the widget catch the pointer.</summary>
    public PointerSignals Pointer
    {
        get
        {
            CatchesPointer |= PointerIfAny == null;
            return PointerIfAny ??= new PointerSignals();
        }
    }

    /// <summary>The words that a player reads here, without tags, or null for a widget that shows none itself.</summary>
    public virtual string? VisibleText => null;

    public Canvas? Canvas => GetInParents<Canvas>();

    /// <summary>The widget that lays this one out. Plain nodes between count only if one holds a canvas.</summary>
    public Widget? ParentWidget
    {
        get
        {
            var node = Parent;
            while (node is not (null or Widget) && node.Get<Canvas>() == null)
                node = node.Parent;
            return node as Widget;
        }
    }

    public bool IsInteractable => IsActiveInHierarchy && Interactable && (ParentWidget?.IsInteractable ?? true);

    public float AlphaInHierarchy => Alpha * (ParentWidget?.AlphaInHierarchy ?? 1);

    internal PointerSignals? PointerIfAny { get; private set; }

    internal virtual bool TakesDrag => PointerIfAny is { WantsDrag: true };

    /// <summary>The child widgets that are switched on, in drawing order.</summary>
    internal ReadOnlySpan<Widget> Shown => Listed(_shown);

    /// <summary>The shown children that take room.</summary>
    protected internal ReadOnlySpan<Widget> Items => Listed(_items);

    Widget Root => ParentWidget?.Root ?? this;

    /// <summary>Adds the nearest widgets below a node that are switched on.</summary>
    internal static void Gather(Node node, List<Widget> found)
    {
        for (var i = 0; i < node.Children.Count; i++)
        {
            var child = node.Children[i];
            if (child is not { IsAlive: true, Active: true })
                continue;

            if (child is Widget widget)
                found.Add(widget);
            else if (child.Get<Canvas>() == null)
                Gather(child, found);
        }
    }

    internal void AdvanceTree(float delta)
    {
        Advance(delta);
        foreach (var child in Shown)
            child.AdvanceTree(delta);
    }

    /// <summary>Moves the widget's own motion on by real time, just before layout. It must raise no signal.</summary>
    protected virtual void Advance(float delta) { }

    protected override void OnChildrenChanged() => InvalidateLayout();

    protected override void OnActivityChanged() => InvalidateLayout();

    ReadOnlySpan<Widget> Listed(List<Widget> list)
    {
        if (!_isListed)
        {
            _isListed = true;
            _shown.Clear();
            _items.Clear();
            Gather(this, _shown);
            foreach (var child in _shown)
            {
                if (!child.Floats)
                    _items.Add(child);
            }
        }
        return CollectionsMarshal.AsSpan(list);
    }
}
