using System.Text;

namespace Lumora.Engine.Input;

/// <summary>The keys, and the text typed with them.</summary>
public sealed class Keyboard : ButtonDevice<Key>
{
    readonly StringBuilder _reported = new();
    readonly Dictionary<char, Key> _layout =
        Enumerable.Range(0, 26).ToDictionary(letter => (char)('A' + letter), letter => Key.A + letter);

    /// <summary>What was typed for this frame, after the system's layout and key repeat.</summary>
    public string Typed { get; private set; } = "";

    public bool Shift => IsDown(Key.LeftShift) || IsDown(Key.RightShift);

    /// <summary>Ctrl, or the Command key of a Mac.</summary>
    public bool Command =>
        IsDown(Key.LeftCtrl) || IsDown(Key.RightCtrl) || IsDown(Key.LeftMeta) || IsDown(Key.RightMeta);

    public void ReportText(string text) => _reported.Append(text);

    /// <summary>The key that types a letter: the one in its US place, until typing has shown another.</summary>
    public Key? KeyThatTypes(char letter) =>
        _layout.TryGetValue(char.ToUpperInvariant(letter), out var key) ? key : null;

    public void ReportLayout(Key key, char letter)
    {
        // Another alphabet leaves the Latin letters where they are, or nothing could press them.
        foreach (var (other, place) in _layout)
        {
            if (place == key && char.IsAsciiLetter(letter))
                _layout.Remove(other);
        }
        _layout[char.ToUpperInvariant(letter)] = key;
    }

    internal override void BeginFrame()
    {
        base.BeginFrame();
        Typed = _reported.ToString();
        _reported.Clear();
    }
}
