using Lumora.Game.GameCore;

namespace Lumora.Game.LiveEvents;

/// <summary>
/// A structure whose building stage follows the donate event's dates: one phase for each share of the event that
/// has passed, and the finished lighthouse once it is over. It is chosen once, when the scene starts.
/// </summary>
public sealed class TimeBasedConstruction : Component
{
    public List<Node> lighthouseConstructionPhases = [];
    public Node? lighthouseReady;

    public DateTime StartDate { get; set; } = new(2024, 11, 27, 0, 0, 0, DateTimeKind.Utc);
    public DateTime EndDate { get; set; } = new(2024, 12, 20, 0, 0, 0, DateTimeKind.Utc);

    protected override void OnStart()
    {
        var settings = GameManager.Instance.IfAlive()?.GameSettings ?? new GameSettings();
        (StartDate, EndDate) = (settings.DonateEventStartDate, settings.DonateEventEndDate);
        Show(InGameEventManager.ServerNow);
    }

    public void Show(DateTime now)
    {
        foreach (var phase in lighthouseConstructionPhases)
            phase.Active = false;
        if (lighthouseReady != null)
            lighthouseReady.Active = false;
        if (now >= EndDate)
        {
            if (lighthouseReady != null)
                lighthouseReady.Active = true;
            return;
        }
        if (lighthouseConstructionPhases.Count == 0)
            return;
        lighthouseConstructionPhases[PhaseAt(now)].Active = true;
    }

    /// <summary>The share of the event gone by, in phases, truncated and kept within the phases; equal dates give 0.</summary>
    public int PhaseAt(DateTime now)
    {
        var fraction = (now - StartDate).TotalDays / (EndDate - StartDate).TotalDays;
        var count = lighthouseConstructionPhases.Count;
        return double.IsFinite(fraction) ? Math.Clamp((int)(fraction * count), 0, count - 1) : 0;
    }
}
