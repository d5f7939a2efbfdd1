using System.Collections.Concurrent;

namespace Lumora.Playthroughs.Shaking;

/// <summary>The errors that a client has logged since it began to listen, kept inside that client.</summary>
static class LoggedErrors
{
    static readonly ConcurrentQueue<string> Seen = [];

    public static void Listen() => Log.Written.Listen(entry =>
    {
        if (entry.Severity == Severity.Error)
            Seen.Enqueue(entry.ToString());
    });

    public static List<string> All() => [.. Seen];
}
