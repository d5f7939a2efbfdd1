using System.Globalization;
using Lumora.Engine.UI;

namespace Lumora.Game.World;

/// <summary>The HUD's clock: the in-game hour and minute, looked at once a second and rewritten only when it changes.</summary>
public sealed class TimeOfDayUI : Component
{
    /// <summary>
    /// A resync can set the clock back by the little that this sky ran ahead of the server's since the last one; a step
    /// back that small keeps the time already shown until the clock passes it, while a clock set back by hand shows.
    /// </summary>
    static readonly TimeSpan ResyncSlack = TimeSpan.FromMinutes(5);

    string _tempTimeString = "";
    DateTime? _shownTime;
    float _interval;

    public Label? clock { get; init; }
    public float checkInterval { get; init; } = 1;

    protected override void Update()
    {
        _interval -= Time.Delta;
        if (_interval > 0)
            return;

        _interval = checkInterval;
        if (clock == null || !TimeOfDayHandler.Instance.Exists())
            return;

        var now = TimeOfDayHandler.Instance.GetTimeOfDay();
        if (_shownTime is { } shownTime && now < shownTime && shownTime - now < ResyncSlack)
            return;
        _shownTime = now;
        var shown = now.ToString("HH:mm", CultureInfo.InvariantCulture);
        if (shown == _tempTimeString)
            return;
        clock.Text = shown;
        _tempTimeString = shown;
    }
}
