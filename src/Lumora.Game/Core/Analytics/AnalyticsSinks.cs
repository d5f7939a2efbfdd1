using System.Globalization;
using System.Text.Json;
using Lumora.Engine.Hosting;
using Lumora.Protocol;

namespace Lumora.Game.GameCore;

/// <summary>A sink of analytics events: one record a line, in a file of its own in the profile's folder.</summary>
abstract class AnalyticsSink(string fileName)
{
    JsonLines? _file;

    protected bool IsStarted => _file != null;

    public void Flush() => _file?.Flush();

    protected void Open() => _file = new JsonLines(Path.Combine(Host.Current.DataFolder, "analytics", fileName));

    protected void Write(object record) => _file?.Append(record);

    protected static string Moment(DateTimeOffset moment) => moment.ToString("O", CultureInfo.InvariantCulture);

    /// <summary>Values as their text: what the first two sinks keep.</summary>
    protected static Dictionary<string, string> AsText(IReadOnlyDictionary<string, object?> parameters) =>
        parameters.ToDictionary(pair => pair.Key, pair => Convert.ToString(pair.Value, CultureInfo.InvariantCulture) ?? "");
}

/// <summary>The engine's own analytics service, which starts collecting once the online services are up.</summary>
sealed class ServiceSink() : AnalyticsSink("service.jsonl")
{
    public async Task Start()
    {
        Log.Info("Analytics service: initialising");
        try
        {
            await OnlineServices.Initialize();
            Open();
            Log.Info("Analytics service: collecting");
        }
        catch (Exception error)
        {
            Log.Error($"Analytics service could not start: {error.Message}");
        }
    }

    public void Record(DateTimeOffset moment, string key, IReadOnlyDictionary<string, object?> parameters) =>
        Write(new { time = Moment(moment), customEvent = key, parameters = AsText(parameters) });
}

/// <summary>The mobile analytics kit: usable once its check finds what it depends on, here a writable folder.</summary>
sealed class MobileSink() : AnalyticsSink("mobile.jsonl")
{
    public void Start()
    {
        try
        {
            Open();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not resolve all mobile analytics dependencies: {error.Message}");
        }
    }

    public void Record(DateTimeOffset moment, string key, IReadOnlyDictionary<string, object?> parameters) =>
        Write(new { time = Moment(moment), name = key, parameters = AsText(parameters) });
}

/// <summary>The social network's app events, which take the values as they are.</summary>
sealed class SocialSink() : AnalyticsSink("social.jsonl")
{
    public void Start()
    {
        if (IsStarted)
        {
            Activated();
            return;
        }
        try
        {
            Open();
            Activated();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Failed to initialize the social app events: {error.Message}");
        }
    }

    /// <summary>A value that cannot be written as JSON fails here, and the caller logs it.</summary>
    public void Record(DateTimeOffset moment, string key, IReadOnlyDictionary<string, object?> parameters) =>
        Write(new { time = Moment(moment), appEvent = key, valueToSum = (double?)null, parameters });

    void Activated() => Write(new { time = Moment(Time.Clock.GetUtcNow()), appEvent = "ActivateApp" });
}

/// <summary>Appends records as lines of JSON. Each is made at once and written a moment later, off the main loop.</summary>
sealed class JsonLines
{
    readonly string _path;
    readonly Lock _gate = new();
    readonly List<string> _waiting = [];
    Task _writing = Task.CompletedTask;

    public JsonLines(string path)
    {
        _path = path;
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
    }

    public void Append(object record)
    {
        var line = JsonSerializer.Serialize(record, WireJson.Options);
        lock (_gate)
            _waiting.Add(line);
        _writing = _writing.ContinueWith(_ => WriteWaiting(), TaskScheduler.Default);
    }

    public void Flush()
    {
        _writing.Wait();
        WriteWaiting();
    }

    // A full disk costs the events, never the game.
    void WriteWaiting()
    {
        string[] lines;
        lock (_gate)
        {
            lines = [.. _waiting];
            _waiting.Clear();
        }
        if (lines.Length == 0)
            return;

        try
        {
            File.AppendAllLines(_path, lines);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException) { }
    }
}

/// <summary>The engine's online services, which the analytics service waits for. On the desktop there are none.</summary>
public static class OnlineServices
{
    public static Task Initialize() => Task.CompletedTask;
}
