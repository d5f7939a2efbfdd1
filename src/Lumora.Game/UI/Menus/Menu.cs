using Lumora.Engine.UI;

namespace Lumora.Game.UI;

/// <summary>
/// A screen or pop-up on the menu stack. Its node is a widget over the whole screen with a canvas of its own, and
/// the menu builds what it shows there when it is created.
/// </summary>
public abstract class Menu : Component
{
    /// <summary>False keeps the closed menu, inactive, for the next open.</summary>
    public bool DestroyWhenClosed { get; set; } = true;

    /// <summary>Opening this hides the menus under it, down to the first one that hides those under it in turn.</summary>
    public bool DisableMenusUnderneath { get; set; } = true;

    /// <summary>
    /// True keeps the player still for as long as the menu stays on the stack: a menu opened over it and closed again
    /// hands the controls back to it, not to the player.
    /// </summary>
    public virtual bool HoldsPlayer => false;

    /// <summary>The lowest drawing order that it takes. Dialogs take one above the loading screens.</summary>
    public int LeastSortingOrder { get; set; } = UiOrder.Menus;

    public Canvas? Canvas => Node.Get<Canvas>();

    public abstract void OnBackPressed();

    /// <summary>
    /// Closes the menu wherever it stands in the stack. A close that waits for the closing tween uses it: a menu
    /// opened over this one meanwhile (the account's from the settings, a dialog, a finished task's) stands on top by
    /// then, and this one goes from under it rather than stay behind it faded out, deaf to Close and Escape.
    /// </summary>
    protected void CloseFromAnywhere() => UIManager.Instance.IfAlive()?.CloseMenuAnywhere(this);

    /// <summary>What the menu shows, built once. A menu without one draws only what its template holds.</summary>
    protected virtual Widget? Layout() => null;

    protected override void OnCreate()
    {
        if (Canvas is { } canvas)
            canvas.SortingOrder = Math.Max(canvas.SortingOrder, LeastSortingOrder);
        if (Layout() is { } layout)
            Node.Add(layout);
    }
}
