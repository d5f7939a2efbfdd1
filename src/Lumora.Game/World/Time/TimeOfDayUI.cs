using System.Globalization;
using Lumora.Engine.UI;

namespace Lumora.Game.World;

/// <summary>The HUD's clock: the in-game hour and minute, looked at once a second and rewritten only when it changes.</summary>
public sealed class TimeOfDayUI : Component
{
    string _tempTimeString = "";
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

        var shown = TimeOfDayHandler.Instance.GetTimeOfDay().ToString("HH:mm", CultureInfo.InvariantCulture);
        if (shown == _tempTimeString)
            return;
        clock.Text = shown;
        _tempTimeString = shown;
    }
}
