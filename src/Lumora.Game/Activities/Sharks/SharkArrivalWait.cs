namespace Lumora.Game.Activities;

/// <summary>
/// How long a navigation shark that has reached the end of its way waits there for the player before it dives: the
/// time is taken off in steps of an interval, as the shark checks.
/// </summary>
public struct SharkArrivalWait
{
    public bool isCheckSet;
    public float checkTimeLeft;
    public float checkTimeDelta;

    /// <summary>Counts one step of time; true once the wait is over.</summary>
    public bool Count(float duration, float interval, float step)
    {
        if (!isCheckSet)
        {
            (isCheckSet, checkTimeLeft, checkTimeDelta) = (true, duration, 0);
            return false;
        }
        checkTimeDelta += step;
        if (checkTimeDelta < interval)
            return false;
        checkTimeLeft -= checkTimeDelta;
        checkTimeDelta = 0;
        return checkTimeLeft <= 0;
    }
}
