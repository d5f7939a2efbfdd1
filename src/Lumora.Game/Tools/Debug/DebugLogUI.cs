using System.Collections.Concurrent;
using Lumora.Engine.Text;
using Lumora.Engine.UI;

namespace Lumora.Game.Tools;

/// <summary>
/// Mirrors the log on screen, one message a line. Messages carry server texts and names, so each goes in as plain
/// text; only the line breaks are ours. A message may be logged off the main loop, so it waits for the next frame.
/// </summary>
public sealed class DebugLogUI : Component
{
    static readonly Markup LineBreak = Markup.Trusted("<br>");

    readonly Queue<Markup> _lines = [];
    readonly ConcurrentQueue<LogEntry> _arrived = [];

    public Label logText { get; init; } = null!;

    /// <summary>The most messages shown; the oldest go first, so that a chatty session cannot grow the text for ever.</summary>
    public int maxLines { get; init; } = 200;

    /// <summary>A scroll view that keeps the newest line in sight, when the mirror has one.</summary>
    public ScrollView? follow { get; init; }

    int _following;

    public IReadOnlyCollection<Markup> Lines => _lines;

    protected override void OnCreate()
    {
        logText.Text = Markup.Empty;
        Log.Written.Listen(WhileAlive, _arrived.Enqueue);
    }

    protected override void Update()
    {
        while (_arrived.TryDequeue(out var entry))
            UpdateLogText(entry.Message, entry.Exception?.StackTrace ?? "", entry.Severity);
        // The new text is measured in the next layout, so the view goes to its end over the next few frames.
        if (follow != null && _following > 0)
        {
            follow.Fraction = 1;
            _following--;
        }
    }

    /// <summary>Appends the message; the stack trace stays in the log file.</summary>
    public void UpdateLogText(string condition, string stacktrace, Severity type)
    {
        _lines.Enqueue(Markup.Plain(condition) + LineBreak);
        while (_lines.Count > maxLines)
            _lines.Dequeue();
        logText.Text = Markup.Join(Markup.Empty, _lines);
        _following = 3;
    }
}
