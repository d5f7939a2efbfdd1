using Lumora.Engine.Text;

namespace Lumora.Game.UI;

/// <summary>Which of the two toast panels shows a toast.</summary>
public enum ToastType { Default = 0, Fancy = 1 }

/// <summary>The picture beside a toast's text.</summary>
public enum ToastIconType { Default = 0, Calendar = 1, Xmas = 2, VantorPowerQuest = 3 }

/// <summary>
/// A short message waiting for its turn on screen. Its text is markup: a name or a server's message put into it comes
/// in as a hole of <see cref="Markup.Of"/>, or as a plain string, and so shows its brackets rather than obeying them.
/// </summary>
public sealed class Toast
{
    public ToastIconType ToastIconType { get; set; }
    public ToastType ToastType { get; set; }
    public Markup Message { get; set; }

    /// <summary>Runs on a click, which then leaves the toast up; without one a click dismisses it.</summary>
    public Action? OnPressedAction { get; set; }

    /// <summary>The seconds that it holds; 0 or less takes the handler's own.</summary>
    public float Duration { get; set; }
}

/// <summary>The picture that a kind of toast wears. The name is only for the author.</summary>
public sealed record ToastSetup(string Name, ToastIconType ToastIconType, Texture? Icon);
