/*
 * Draws a short text on a glossy, fully rounded box at least 31 units each way, rims the letters
 * with a darker shade, and lets the pointer through.
 */
using Lumora.Engine.Text;
using Lumora.Engine.UI;

namespace Lumora.Game.UI;

/// <summary>A word or a count on a coloured pill.</summary>
public sealed class Badge : Box
{
    internal Badge(Markup text, Color color)
        : base(Theme.Glossy(color) with { BorderWidth = 2, BorderColor = Palette.Milk })
    {
        Label = Add(Kit.Text(text, Theme.Lettering(Theme.Darker(color), 16)));
        (Padding, MinSize, CatchesPointer) = (new Insets(11, 5, 11, 6), new Vector2(31), false);
    }

    public Label Label { get; }
}
