/*
 * Shows a label, an icon or both in the colours of a ButtonKind. Dress derives the look from the
 * current state, once in the constructor and again on each Advance, so a change of text, icon,
 * kind or interactability shows without a further call.
 */
using Lumora.Engine.Text;
using Lumora.Engine.UI;

namespace Lumora.Game.UI;

/// <summary>A chunky button with a caption, an icon or both.</summary>
public sealed class TextButton : Button
{
    const float GlyphSize = 22;
    const float PictureSize = 32;

    TextStyle _disabledText = null!;
    ButtonKind _kind = null!;

    internal TextButton(Markup text, Texture? icon, ButtonKind kind)
    {
        // Comes first: the padding below reads the Style that it sets, and Dress reads both text
        // styles.
        Kind = kind;
        Icon = Kit.Icon(icon);
        Label = Kit.Text(text, kind.Text);
        Add(Kit.Row(Icon, Label).Spaced(Theme.TightGap).Aligning(Anchor.Center));
        Padding = new Insets(16, 0, 16, Style.Box.Lip);
        MinSize = new Vector2(Theme.ControlHeight);
        Dress();
    }

    public Label Label { get; }
    public Image Icon { get; }

    /// <summary>Its colours; a row of buttons that choose one of several views shows the chosen one in another kind.</summary>
    public ButtonKind Kind
    {
        get => _kind;
        set
        {
            (_kind, Style) = (value, value.Style with { DisabledAlpha = 0.8f });
            _disabledText = value.Text with { Color = Palette.Taupe, OutlineWidth = 0, ShadowColor = Color.Clear };
        }
    }

    protected override void Advance(float delta)
    {
        base.Advance(delta);
        Dress();
    }

    void Dress()
    {
        // A button that is not active in the hierarchy is not greyed, even if it takes no input.
        var isGreyed = IsActiveInHierarchy && !IsInteractable;
        // Set before the icon, which takes its colour and outline from the label when it is a
        // glyph.
        Label.Style = isGreyed ? _disabledText : _kind.Text;
        (Label.Active, Icon.Active) = (!Label.Text.IsEmpty, Icon.Texture != null);
        var isGlyph = Icons.IsGlyph(Icon.Texture);
        (Icon.Greyscale, Icon.Color) = (isGreyed && !isGlyph, isGlyph ? Label.Color : Color.White);
        (Icon.OutlineWidth, Icon.OutlineColor) = (isGlyph ? Label.Style.OutlineWidth : 0, Label.Style.OutlineColor);
        Icon.Width = Icon.Height = isGlyph ? GlyphSize : PictureSize;
    }
}
