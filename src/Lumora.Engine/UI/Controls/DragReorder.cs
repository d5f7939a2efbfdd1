namespace Lumora.Engine.UI;

/// <summary>On a row, column or grid: lets the player drag its children into a new sibling order.</summary>
public sealed class DragReorder : Component
{
    const float LiftedScale = 1.08f;

    Widget? _item;
    Lifetime _carriedWhile = Lifetime.Over;
    Canvas? _lift;
    Vector2 _grip;
    int _firstIndex;

    /// <summary>Which children may be moved or displaced; all of them unless set.</summary>
    public Func<Widget, bool> CanMove { get; set; } = _ => true;

    /// <summary>A child was dropped in a new place.</summary>
    public Signal<Widget> Reordered { get; } = new();

    Widget List => Node.Require<Widget>();

    protected override void OnEnable()
    {
        List.Pointer.DragStarted.Listen(WhileEnabled, PickUp);
        List.Pointer.Dragged.Listen(WhileEnabled, Carry);
        List.Pointer.DragEnded.Listen(WhileEnabled, _ => Drop());
    }

    protected override void OnDisable() => Drop();

    void PickUp(PointerEvent press)
    {
        if (ItemAt(press.Position) is not { } item)
            return;

        (_item, _firstIndex, _grip) = (item, item.SiblingIndex, item.ScreenCenter - press.Position);
        _carriedWhile = item.WhileActive;
        // A canvas of its own draws the item above its neighbours and outside any clipping.
        _lift = item.Add(new Canvas { SortingOrder = Canvas.PopupOrder });
        item.LocalScale = new Vector3(LiftedScale);
    }

    void Carry(PointerEvent drag)
    {
        if (_item is not { } item || _carriedWhile.IsOver || item.Parent != Node)
        {
            Drop();
            return;
        }

        if (ItemAt(drag.Position) is { } other && other != item && HasPassedInto(other, item, drag.Position))
        {
            item.SiblingIndex = other.SiblingIndex;
            item.RefreshLayout();
        }
        item.LocalPosition = item.LocalPositionAt(drag.Position + _grip);
    }

    void Drop()
    {
        if (_item is not { } item)
            return;

        _item = null;
        _lift!.Destroy();
        (item.LocalPosition, item.LocalScale) = (Vector3.Zero, Vector3.One);
        if (!_carriedWhile.IsOver && item.Parent == Node && item.SiblingIndex != _firstIndex)
            Reordered.Raise(item);
    }

    // Swapping with a larger neighbour any sooner would leave the pointer on it, and the two would swap for ever.
    bool HasPassedInto(Widget other, Widget item, Vector2 screen)
    {
        var slack = other.SiblingIndex > item.SiblingIndex ? other.Size - item.Size : Vector2.Zero;
        return new Rect(other.Area.Position + slack, item.Size).Contains(List.ScreenToLocal(screen));
    }

    Widget? ItemAt(Vector2 screen)
    {
        var point = List.ScreenToLocal(screen);
        foreach (var child in List.Items)
        {
            if (child.Area.Contains(point) && CanMove(child))
                return child;
        }
        return null;
    }
}
