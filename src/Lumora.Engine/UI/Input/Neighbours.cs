namespace Lumora.Engine.UI;

/// <summary>Finds the control that an arrow key leads to: the nearest that way, and by preference in line.</summary>
static class Neighbours
{
    const float SidewaysCost = 4;
    const float LeavingListCost = 10_000;

    public static Control? Find(Control from, Vector2 step, List<Control> among)
    {
        var (start, list) = (from.CanvasArea, from.GetInParents<ScrollView>());
        var (ahead, aside) = (Vector2.Abs(step), Vector2.One - Vector2.Abs(step));
        (Control? Control, float Cost) best = (null, float.MaxValue);
        foreach (var control in among)
        {
            var area = control.CanvasArea;
            var offset = area.Center - start.Center;
            var apart = Vector2.Abs(offset) - (area.Size + start.Size) / 2;
            var liesAhead = Vector2.Dot(offset, step) > Vector2.Dot(Vector2.Min(area.Size, start.Size), ahead) / 2;
            if (!control.Navigable || !liesAhead)
                continue;

            var sideways = Math.Max(0, Vector2.Dot(apart, aside));
            var cost = Vector2.Dot(apart, ahead) + SidewaysCost * sideways + offset.Length() / 10;
            // Rows that are scrolled out of sight lie behind whatever follows the list, and come first.
            if (list != null && (sideways > 0 || !control.IsWithin(list)))
                cost += LeavingListCost;
            if (cost < best.Cost)
                best = (control, cost);
        }
        return best.Control;
    }
}
