using System.Globalization;

namespace Lumora.Game.GameCore;

public static partial class SupportClass
{
    /// <summary>
    /// A duration in its two largest units, the smaller dropped rather than rounded: 3725 gives 1h 2m. A negative
    /// amount shows only its seconds, with the sign: -125 gives -5s.
    /// </summary>
    public static string GetSecondsAsHMS(double seconds)
    {
        var span = TimeSpan.FromMilliseconds(Math.Round(seconds * 1000));
        if (span.Days > 0)
            return $"{span.Days}d {span.Hours}h";
        if (span.Hours > 0)
            return $"{span.Hours}h {span.Minutes}m";
        if (span.Minutes > 0)
            return $"{span.Minutes}m {span.Seconds}s";
        return $"{span.Seconds}s";
    }

    /// <summary>Minutes, seconds and hundredths, as a race clock shows them: 65.5 gives 1:05.50. Hours are dropped.</summary>
    public static string ToTimerString(float seconds) =>
        string.Format(CultureInfo.InvariantCulture, @"{0:m\:ss\.ff}", TimeSpan.FromSeconds(seconds));
}
