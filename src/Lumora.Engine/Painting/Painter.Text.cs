/*
 * Paints a text layout in up to three passes over its letters: shadow, outline, then face, so that
 * the face ends up on top. AddLetters finds each letter's pen position and wraps a slanted or
 * posed one in a pushed transform, which must be popped before the next. AddLetter then records a
 * sprite or a quad on the glyph atlas, and a bar through struck letters.
 */
using Lumora.Engine.Text;

namespace Lumora.Engine.Painting;

public partial class Painter
{
    /// <summary>
    /// In radians, about 10 degrees; Posed negates it so that tops lean right with y down.
    /// </summary>
    const float ItalicSlant = 0.18f;
    /// <summary>
    /// Strike sizes are shares of the letter size: at 20, a bar 1.8 thick centred 6 above the
    /// baseline.
    /// </summary>
    const float StrikeHeight = 0.3f;
    const float StrikeThickness = 0.09f;

    /// <summary>Paints text with the top left corner of its room at a position.</summary>
    /// <param name="color">Replaces the style's colour, but not those of tags.</param>
    public void Text(TextLayout layout, Vector2 position, Color? color = null)
    {
        var style = layout.Style;
        // The shadow is swollen by this too, to match the outlined letter.
        var outline = style.OutlineColor.A > 0 ? style.OutlineWidth : 0;
        if (style.ShadowColor.A > 0)
            AddLetters(layout, position + style.ShadowOffset, new Coat(style.ShadowColor, outline, Blur: 0.05f));
        if (outline > 0)
            AddLetters(layout, position, new Coat(style.OutlineColor, outline));
        AddLetters(layout, position, new Coat(color ?? style.Color, IsFace: true));
    }

    void AddLetters(TextLayout layout, Vector2 position, Coat coat)
    {
        var letters = layout.Placed;
        // NaN equals nothing, so the first letter sets the origin.
        var (baseline, origin) = (float.NaN, Vector2.Zero);
        var visible = Math.Min(letters.Length, layout.VisibleCharacters);
        for (var index = 0; index < (layout.Scrambles ? letters.Length : visible); index++)
        {
            // Letters past the visible count are swapped for scrambled ones, by a number that
            // moves on by 101 for each further visible letter.
            var letter = index < visible ? letters[index] : Typesetter.Scrambled(letters[index], index + 101 * visible);
            if (letter.Position.Y != baseline)
            {
                baseline = letter.Position.Y;
                // Snapped by line, not by letter, to keep the spacing between letters.
                origin = Snapped(position + new Vector2(0, baseline));
            }

            var pen = origin + new Vector2(letter.Position.X, 0);
            var pose = layout.Pose?.Invoke(index) ?? default;
            if (!IsVisible(new Rect(pen + pose.Offset, Vector2.Zero).Grown(2 * letter.Size)))
                continue;

            var isPosed = letter.IsItalic && letter.Sprite == null || pose != default;
            if (isPosed)
                PushTransform(Posed(letter, pen, pose));
            AddLetter(letter, pen, coat);
            if (isPosed)
                Pop();
        }
    }

    static Matrix3x2 Posed(in Letter letter, Vector2 pen, CharacterPose pose)
    {
        var middle = pen + new Vector2(letter.Advance, -Typeface.CapHeight * letter.Size) / 2;
        // Slant and turn share the letter's middle and come before the move, which would otherwise
        // shift it off that pivot.
        return Matrix3x2.CreateSkew(letter is { IsItalic: true, Sprite: null } ? -ItalicSlant : 0, 0, middle)
            * Matrix3x2.CreateRotation(pose.Rotation * Scalar.DegreesToRadians, middle)
            * Matrix3x2.CreateTranslation(pose.Offset);
    }

    void AddLetter(in Letter letter, Vector2 pen, Coat coat)
    {
        var size = letter.Size;
        // Shadow and outline keep their colour but take the letter's alpha: 0.8 under a letter of
        // 0.5 becomes 0.4.
        var color = coat.IsFace
            ? letter.Color ?? coat.Color
            : coat.Color.WithAlpha(coat.Color.A * (letter.Color?.A ?? 1));
        var origin = pen + new Vector2(letter.Bearing, 0);
        if (letter.Sprite != null && coat.IsFace)
        {
            var side = Typesetter.SpriteSize * size;
            // Centred on half the cap height.
            var area = new Rect(origin.X, origin.Y - (Typeface.CapHeight * size + side) / 2, side, side);
            Image(area, letter.Sprite, new ImageStyle { KeepAspect = true, Tint = Color.White.WithAlpha(color.A) });
        }
        else if (!letter.IsSpace && Glyphs.Find(letter.Weight, letter.Glyph) is { } glyph)
        {
            var swell = MathF.Min(Typeface.Swell(letter.Weight) * size + coat.Swell, GlyphAtlas.MostSwell * size);
            var area = new Rect(origin + glyph.Area.Position * size, glyph.Area.Size * size);
            var shape = new Vector4(2 * GlyphAtlas.Reach * size, swell, 0, coat.Blur * size);
            // The quad is drawn in by the margin that swell, blur and fringe leave unused, while
            // the brush keeps the full area so that texture coordinates hold.
            var unused = MathF.Max(GlyphAtlas.Reach * size - swell - shape.W - Fringe, 0);
            var brush = new Brush(PaintKind.Glyph, area, color) { Source = glyph.Source, Shape = shape };
            Add(new Polygon(area.Grown(-unused)), brush);
        }

        if (letter.IsStruck && coat.IsFace && letter.Advance > 0)
        {
            var top = Snapped(pen - new Vector2(0, (StrikeHeight + StrikeThickness / 2) * size)).Y;
            // On the pixel grid, snapping keeps the bar at least one pixel thick.
            var bar = new Rect(pen.X, top, letter.Advance, Snapped(StrikeThickness * size));
            Add(new Polygon(bar), new Brush(PaintKind.Flat, bar, color));
        }
    }

    /// <summary>One pass over a text: its shadow, its outline or its face. The blur is in ems.</summary>
    readonly record struct Coat(Color Color, float Swell = 0, float Blur = 0, bool IsFace = false);
}
