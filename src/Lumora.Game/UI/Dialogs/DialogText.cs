using Lumora.Engine.Text;

namespace Lumora.Game.UI;

/// <summary>How the dialogs and notices set their words.</summary>
static class DialogText
{
    /// <summary>The widest that a dialog's panel grows before its text wraps.</summary>
    public const float Width = 600;

    public static TextStyle Message { get; } = Theme.Body with { Alignment = TextAlignment.Center, Size = 19 };

    /// <summary>The big words that slide across the screen.</summary>
    public static TextStyle Banner(float size) => Theme.Lettering(Palette.DarkWood, size) with { Wrap = false };
}
