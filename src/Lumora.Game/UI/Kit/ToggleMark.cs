/*
 * Paints a toggle's state in layers: the empty box, the coloured box over it at the toggle's on
 * amount, then the knob, dot or check, so a part-way amount blends off into on.
 */
using Lumora.Engine.Painting;
using Lumora.Engine.UI;

namespace Lumora.Game.UI;

/// <summary>The tick box, round dot or sliding switch that shows a toggle's state.</summary>
sealed class ToggleMark : Widget
{
    const float Side = 30;

    readonly Toggle _toggle;
    readonly Shape _shape;

    public ToggleMark(Toggle toggle, Shape shape) =>
        (_toggle, _shape, Width, Height) = (toggle, shape, shape == Shape.Switch ? 54 : Side, Side);

    public enum Shape { Tick, Dot, Switch }

    protected override void Paint(Painter painter)
    {
        // Hover and press pull against each other: full hover alone grows the area by 1.5, both at
        // full leave it unchanged.
        var (on, area) = (_toggle.OnAmount, LocalArea.Grown(1.5f * (_toggle.HoverAmount - _toggle.PressAmount)));
        var radius = _shape == Shape.Tick ? 9 : BoxStyle.Round;
        var color = _shape == Shape.Dot ? Palette.Teal : Palette.Grass;

        painter.Box(area, _shape == Shape.Switch ? Theme.Groove : Theme.Field.Box with { Radius = radius });
        painter.PushAlpha(on);
        painter.Box(area, Theme.Glossy(color, radius) with { BorderWidth = 2, BorderColor = color.Shaded(0.85f) });
        painter.Pop();

        // An empty rectangle for Grown to widen. A 54-wide switch moves it from x 15 (off) to 39
        // (on); square marks have no spare width, so it stays at 15.
        var center = new Rect(Side / 2 + (Size.X - Side) * on, Side / 2, 0, 0);
        if (_shape == Shape.Switch)
            painter.Box(center.Grown(11), Theme.Knob with { BorderWidth = 0 });
        else if (_shape == Shape.Dot)
            painter.Box(center.Grown(6 * on), Palette.Milk, BoxStyle.Round);
        else
            painter.Image(center.Grown(11), Icons.Check, Palette.Milk.WithAlpha(on));
    }
}
