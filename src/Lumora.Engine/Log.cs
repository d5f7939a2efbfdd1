namespace Lumora.Engine;

public enum Severity { Info, Warning, Error }

/// <summary>One line of the log.</summary>
public readonly record struct LogEntry(Severity Severity, string Message, Exception? Exception = null)
{
    public override string ToString() => Exception == null ? Message : $"{Message}\n{Exception}";
}

/// <summary>The game's log. It keeps nothing: the program, the tests and debug overlays subscribe to it.</summary>
public static class Log
{
    [ThreadStatic] static bool _writing;

    public static Signal<LogEntry> Written { get; } = new();

    public static void Info(string message) => Write(new(Severity.Info, message));
    public static void Warning(string message) => Write(new(Severity.Warning, message));
    public static void Error(string message, Exception? exception = null) =>
        Write(new(Severity.Error, message, exception));

    static void Write(LogEntry entry)
    {
        // A subscriber that fails or logs would otherwise come back here for ever.
        if (_writing)
            return;

        _writing = true;
        Written.Raise(entry);
        _writing = false;
    }
}
