using Lumora.Engine.UI;
using Lumora.Game.UI;
using static Lumora.Game.UI.Kit;

namespace Lumora.Game.Activities;

/// <summary>One handling bar of the shipyard: a share of the most any ship has, or a dash for none at all.</summary>
public sealed class ShipyardMenuAttribute
{
    public Widget row = null!;
    public Label titleText = null!;
    public ProgressBar slider = null!;
    public Widget nullImage = null!;

    public static ShipyardMenuAttribute Build()
    {
        var bar = new ShipyardMenuAttribute();
        bar.row = Row(
                bar.titleText = Text(style: Theme.Caption).Wide(150),
                bar.slider = Bar(0, Palette.Teal).Growing(),
                bar.nullImage = Text("None", Theme.Hint).Inactive())
            .Spaced(Theme.Gap).Aligning(Anchor.Center);
        return bar;
    }

    public void Setup(string title, float value, float maximum)
    {
        titleText.Text = title;
        row.Name = title;
        var none = value <= 0;
        slider.Active = !none;
        nullImage.Active = none;
        if (!none)
            slider.FillAmount = maximum > 0 ? value / maximum : 1;
    }
}
