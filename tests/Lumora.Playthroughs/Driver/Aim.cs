/*
 * Finds the point to aim at for a widget given by its name or visible text, or says why there is
 * none. The search by text narrows the matches, then has each one tested by the search by widget.
 * That test looks at the enclosing scroll views first, and only then at what lies under the point.
 */
using Lumora.Engine.UI;

namespace Lumora.Playthroughs.Driver;

/// <summary>Where to point for a widget, or what is in the way and how the wheel might help.</summary>
readonly record struct Aim(Vector2 Point = default, string? Problem = null, int Wheel = 0)
{
    public static Aim At(string target, string? near, bool toClick)
    {
        var matches = Ui.VisibleWidgets()
            .Where(widget => widget.Name == target || Screen.OneLine(widget.VisibleText ?? "") == target)
            .DistinctBy(widget => ControlOf(widget) ?? widget).ToList();
        if (matches.Count == 0)
            return new(Problem: "is not on screen");

        matches = near == null ? matches : Screen.Nearest(matches, near);
        if (matches.Count == 0)
            return new(Problem: $"has no \"{near}\" near it");

        // A button is meant rather than a heading with the same words.
        if (matches.Exists(widget => ControlOf(widget) != null))
            matches.RemoveAll(widget => ControlOf(widget) == null);

        var aims = matches.ConvertAll(widget => At(widget, toClick));
        // False sorts before true, so a single usable aim wins, and among problems one that the
        // wheel may help comes before the rest.
        return aims.Count(aim => aim.Problem == null) > 1
            ? new(Problem: "is on screen more than once: say what it is near")
            : aims.OrderBy(aim => aim.Problem != null).ThenBy(aim => aim.Wheel == 0).First();
    }

    static Aim At(Widget widget, bool toClick)
    {
        var point = widget.ScreenCenter;
        foreach (var view in Screen.Ancestors(widget).OfType<ScrollView>().Reverse())
        {
            var local = view.ScreenToLocal(point);
            // In a view of 200 by 100, a local point of (50, -20) gives wheel 1 and (50, 130)
            // gives -1. The aim is then the view's centre, where the wheel has to turn.
            if (!new Rect(Vector2.Zero, view.Size).Contains(local))
                return new(view.ScreenCenter, "cannot be scrolled into view", local.X < 0 || local.Y < 0 ? 1 : -1);
        }

        var control = ControlOf(widget);
        var hit = Ui.HitTest(point);
        var problem =
            !Screen.Contains(point) ? "is beyond the edge of the screen"
            : hit != null && !hit.IsWithin(control ?? widget) && !widget.IsWithin(hit) ? $"is covered by {Label(hit)}"
            : toClick && (hit == null || (control != null && !hit.IsWithin(control))) ? "lets clicks through"
            : toClick && !widget.IsInteractable ? "is disabled"
            : null;
        return new(point, problem);
    }

    static Control? ControlOf(Widget widget) => widget.GetInParents<Control>();

    static string Label(Widget widget) => $"a {widget.GetType().Name} at \"{widget}\"";
}
