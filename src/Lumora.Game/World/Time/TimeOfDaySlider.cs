/*
 * Puts the slider's value on the in-game clock once at the start and again at each change; without
 * a live clock it does nothing.
 */
using System.Globalization;
using Lumora.Engine.UI;

namespace Lumora.Game.World;

/// <summary>A developer's slider that sets the hour by hand, in seconds after midnight. Play scenes hold none.</summary>
public sealed class TimeOfDaySlider : Component
{
    public Slider slider { get; init; } = null!;

    protected override void OnStart()
    {
        slider.Changed.Listen(WhileAlive, _ =>
        {
            Log.Info("Updating TOD");
            Apply();
        });
        Apply();
    }

    void Apply()
    {
        if (TimeOfDayHandler.Instance.IfAlive() is not { } clock)
            return;

        Log.Info("Updating Time of Day");
        var sinceMidnight = TimeSpan.FromSeconds(slider.Value);
        Log.Info(sinceMidnight.ToString("hh':'mm':'ss", CultureInfo.InvariantCulture));
        // Keeps the clock's date and replaces its time of day: 5400 gives 01:30:00, while 86400
        // would give the next day's midnight.
        var time = clock.GetTimeOfDay().Date + sinceMidnight;
        Log.Info(time.ToString(CultureInfo.InvariantCulture));
        clock.SetTimeOfDay(time);
    }
}
