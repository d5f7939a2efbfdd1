namespace Lumora.Game.GameCore;

/// <summary>The one place where the game reports what players do, to every analytics sink at once.</summary>
public sealed class AnalyticsManager : Manager<AnalyticsManager>
{
    public override void Initialize() { }

    /// <summary>An event with at most one parameter: none when <paramref name="paramName"/> is empty.</summary>
    public void SendEvent(string key, string paramName, string paramValue) =>
        Log.Info($"==== ANALYTICS: Sending event without dict: {key} // {paramName} // {paramValue}");
}
