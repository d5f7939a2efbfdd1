using Lumora.Engine.Painting;

namespace Lumora.Engine.UI;

/// <summary>A box that fills along a side or round the clock, in a track. Its children lie on top.</summary>
public class ProgressBar : Widget
{
    public BoxStyle Track { get; set; }
    public BoxStyle Filling { get; set; }

    /// <summary>How far the filling keeps from the track's edge.</summary>
    public float Inset { get; set; }

    public FillDirection FillDirection { get; set; } = FillDirection.Rightward;
    public float FillAmount { get; set => field = float.IsNaN(value) ? 0 : Scalar.Clamp01(value); }

    /// <summary>The filling shows the share still to go, as a shade that the time wipes away.</summary>
    public bool ShowsRest { get; set; }

    protected override void Paint(Painter painter)
    {
        var room = LocalArea.Grown(-Inset);
        var shown = ShowsRest ? 1 - FillAmount : FillAmount;
        painter.Box(LocalArea, Track);
        // A bar keeps its round end for as long as there is room for one.
        if (FillDirection == FillDirection.Rightward && room.Width * shown >= room.Height)
            painter.Box(room with { Width = room.Width * shown }, Filling);
        else if (shown > 0)
            painter.Box(room, Filling, new Fill(FillDirection, shown));
        base.Paint(painter);
    }
}
