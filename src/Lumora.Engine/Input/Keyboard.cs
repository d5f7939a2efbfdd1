using System.Text;

namespace Lumora.Engine.Input;

/// <summary>The keys, and the text typed with them.</summary>
public sealed class Keyboard : ButtonDevice<Key>
{
    readonly StringBuilder _reported = new();

    /// <summary>What was typed for this frame, after the system's layout and key repeat.</summary>
    public string Typed { get; private set; } = "";

    public bool Shift => IsDown(Key.LeftShift) || IsDown(Key.RightShift);

    /// <summary>Ctrl, or the Command key of a Mac.</summary>
    public bool Command => IsDown(Key.LeftCtrl) || IsDown(Key.RightCtrl) || IsDown(Key.LeftMeta) || IsDown(Key.RightMeta);

    public void ReportText(string text) => _reported.Append(text);

    internal override void BeginFrame()
    {
        base.BeginFrame();
        Typed = _reported.ToString();
        _reported.Clear();
    }
}
