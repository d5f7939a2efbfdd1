using System.Globalization;
using Lumora.Game.GameCore;
using Lumora.Game.Players;

namespace Lumora.Game.World;

/// <summary>
/// The scene's in-game clock, which the sky keeps and runs, set from the server's clock so that every player sees the
/// same hour: noon at minutes 0 and 30 of each server hour, 48 in-game minutes to each server minute.
/// </summary>
public sealed class TimeOfDayHandler : Singleton<TimeOfDayHandler>
{
    const int GameSecondsEachServerSecond = 48;

    Sky? sky;

    /// <summary>False leaves the clock to run on from wherever it was set.</summary>
    public bool sync { get; set; } = true;

    /// <summary>
    /// The hour of the server's time, to the fraction of a second: minute 15 is midnight of the next day. The seconds
    /// count too, or two players who synced in the same minute would stand up to 48 in-game minutes apart.
    /// </summary>
    public static DateTime SyncedTime(DateTime serverTime)
    {
        var intoHour = serverTime.TimeOfDay - TimeSpan.FromHours(serverTime.Hour);
        return serverTime.Date.AddHours(12).AddTicks(intoHour.Ticks * GameSecondsEachServerSecond);
    }

    /// <summary>Whether the session's refresh and photo mode may set the clock again: a scene may say no.</summary>
    public static bool MayResync => InitializationManager.Instance.IfAlive()?.syncTimeOfDay ?? true;

    protected override void OnStart()
    {
        sky = Node.Get<Sky>();
        Log.Info($"Time of day at the start: {GetTimeOfDay().ToString(CultureInfo.InvariantCulture)}");
        ResetTimeOfDay();
    }

    /// <summary>Never fails: without a sky it logs why and gives the device's own time.</summary>
    public DateTime GetTimeOfDay()
    {
        try
        {
            return (sky ?? throw new InvalidOperationException("There is no sky to keep the time.")).DateTime;
        }
        catch (Exception error)
        {
            Log.Error("Error getting time of day: " + error.Message);
            return Time.Clock.GetLocalNow().DateTime;
        }
    }

    public void SetTimeOfDay(DateTime newTime)
    {
        Log.Info("Setting time of day to: " + newTime.ToString(CultureInfo.InvariantCulture));
        if (sky != null)
            sky.DateTime = newTime;
    }

    public void ResetTimeOfDay()
    {
        if (!sync || PlayerManager.Instance.IfAlive()?.Player is not { Id: not null } player)
            return;
        SetTimeOfDay(SyncedTime(player.ServerTime));
    }
}
