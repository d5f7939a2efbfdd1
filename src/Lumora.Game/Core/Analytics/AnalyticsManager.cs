namespace Lumora.Game.GameCore;

/// <summary>
/// The one place where the game reports what players do. Each event goes to three sinks at once; each keeps its own
/// file of JSON lines in the profile's folder and sends nothing anywhere.
/// </summary>
public sealed class AnalyticsManager : Manager<AnalyticsManager>
{
    readonly ServiceSink _service = new();
    readonly MobileSink _mobile = new();
    readonly SocialSink _social = new();

    /// <summary>Starts the sinks without waiting for them; one that fails to start simply records nothing.</summary>
    public override void Initialize()
    {
        Log.Info("Initializing Analytics");
        _service.Start().Forget();
        _social.Start();
        _mobile.Start();
    }

    /// <summary>An event with at most one parameter: none when <paramref name="paramName"/> is empty.</summary>
    public void SendEvent(string key, string? paramName, string? paramValue)
    {
        Log.Info($"==== ANALYTICS: Sending event without dict: {key} // {paramName} // {paramValue}");
        var parameters = new Dictionary<string, object?>();
        if (!string.IsNullOrEmpty(paramName))
            parameters[paramName] = paramValue;
        Deliver(key, parameters);
    }

    public void SendEvent(string key, IReadOnlyDictionary<string, object?> parameters)
    {
        Log.Info($"==== ANALYTICS: Sending event with dict: {key}");
        Deliver(key, parameters);
    }

    /// <summary>Writes what the sinks hold to their files, for a clean exit.</summary>
    public void Flush()
    {
        _service.Flush();
        _mobile.Flush();
        _social.Flush();
    }

    protected override void OnDestroy() => Flush();

    void Deliver(string key, IReadOnlyDictionary<string, object?> parameters)
    {
        var moment = Time.Clock.GetUtcNow();
        _service.Record(moment, key, parameters);
        _mobile.Record(moment, key, parameters);
        try
        {
            _social.Record(moment, key, parameters);
        }
        catch (Exception error)
        {
            Log.Error(error.Message);
        }
    }
}

/// <summary>Does nothing: the phone's own services have no counterpart on the desktop.</summary>
public sealed class AndroidManager : Manager<AndroidManager>
{
    public override void Initialize() { }
}
