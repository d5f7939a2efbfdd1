/*
 * Builds the face from thin shapes laid on the skull, each placed by an offset across the face and
 * a coat number that rises from the under layers to the upper ones. Paired features are drawn for
 * the right side and mirrored, except the glints. Eye pieces fill two joints, Rig.Eyes and
 * Rig.ShutEyes, and Islander.Build starts with the shut pair inactive. Small details are near
 * only, so from afar an eye keeps little more than its dark oval and lid.
 */
using Lumora.Content.Modelling;
using Lumora.Game;
using Lumora.Game.Players;
using static Lumora.Content.Modelling.Shapes;

namespace Lumora.Content.Characters;

/// <summary>Eyes, brows, mouths and marks, painted on the <see cref="Skull"/>.</summary>
public static class Features
{
    /// <summary>
    /// Centre of the right eye; the left one comes from mirroring or from -EyeX. The lid lines are
    /// written as plain coordinates, so they must be moved by hand when this or EyeY changes.
    /// </summary>
    const float EyeX = 0.095f;
    const float EyeY = -0.03f;

    static readonly Color Line = Palette.Ink.Shaded(0.7f);

    /// <summary>
    /// The outline is traced by angle: 0 gives (0, 0.003), 90 gives (0.036, 0.009) and 180 gives
    /// (0, -0.034). The corners thus sit above the middle of the upper edge, which makes the mouth
    /// smile. The coral oval must stay above the lowest point, -0.122 - 0.034 = -0.156.
    /// </summary>
    public static Piece Grin { get; } = new(CustomizationPieceType.Mouth, () =>
    [
        new(Rig.Mouth, Group(
            Skull.Patch(0, -0.122f, coat: 1, sides: 18, angle => new Vector2(
                0.036f * Scalar.Sin(angle),
                Scalar.Cos(angle) * (Scalar.Cos(angle) > 0 ? 0.003f : 0.034f) + 0.009f * MathF.Pow(Scalar.Sin(angle), 2)))
                .Painted(Color.Lerp(Palette.Berry, Line, 0.6f)),
            Skull.Oval(0, -0.145f, 0.036f, 0.018f, coat: 2, sides: 8).Painted(Palette.Coral).NearOnly())),
    ]);

    /// <summary>
    /// The middle point lies 0.022 below the ends, which turns the corners up.
    /// </summary>
    public static Piece Smile { get; } = new(CustomizationPieceType.Mouth, () =>
    [
        new(Rig.Mouth, Skull.Stroke(0.012f, coat: 1, (-0.04f, -0.114f), (0, -0.136f), (0.04f, -0.114f)).Painted(Line)),
    ]);

    /// <summary>
    /// Three on one cheek, mirrored to six. They belong to the head joint, so they merge into the
    /// head's mesh.
    /// </summary>
    public static Piece Freckles { get; } = new(CustomizationPieceType.Face, () =>
    [
        new(Rig.Head, Finest(() =>
            Group(Freckle(0.052f, -0.084f), Freckle(0.067f, -0.098f), Freckle(0.082f, -0.09f)).Mirrored())),
    ]);

    public static Piece SoftBrows(Color color) => new(CustomizationPieceType.Eyebrow, () =>
    [
        new(Rig.Brows, Skull.Stroke(0.013f, coat: 3, (0.066f, 0.052f), (0.1f, 0.06f), (0.134f, 0.047f))
            .Painted(color).Mirrored()),
    ]);

    /// <summary>
    /// Coats run from 1 for the white to 4 for the pupil, then 5 for the lid and 6 for the glints.
    /// The white is set 0.009 further out than the dark oval and is 0.016 wider, so it shows mostly
    /// at the outer side. The open lid arches upwards, while the shut one sags to -0.056 in the
    /// middle.
    /// </summary>
    public static Piece RoundEyes(Color iris, bool lashes = false) => new(CustomizationPieceType.Eyes, () =>
    [
        new(Rig.Eyes, Group(
            Skull.Oval(EyeX + 0.009f, EyeY, 0.086f, 0.096f, coat: 1).Painted(Palette.Milk).Mirrored().NearOnly(),
            Skull.Oval(EyeX, EyeY, 0.07f, 0.094f, coat: 2, sides: 18).Painted(Line).Mirrored(),
            Skull.Oval(EyeX, EyeY - 0.014f, 0.053f, 0.056f, coat: 3).Painted(iris.Shaded(1.2f), Line)
                .Mirrored().NearOnly(),
            Skull.Oval(EyeX, EyeY + 0.002f, 0.033f, 0.046f, coat: 4, sides: 10).Painted(Line).Mirrored().NearOnly(),
            Lid(lashes, (0.063f, -0.006f), (0.08f, 0.01f), (0.104f, 0.014f), (0.131f, 0.004f), (0.148f, -0.02f)),
            Glints(EyeX),
            Glints(-EyeX))),
        new(Rig.ShutEyes, Lid(lashes, (0.058f, -0.042f), (0.1f, -0.056f), (0.144f, -0.04f))),
    ]);

    public static Piece Oh { get; } = new(CustomizationPieceType.Mouth, () =>
    [
        new(Rig.Mouth, Group(
            Skull.Oval(0, -0.128f, 0.034f, 0.04f, coat: 1, sides: 12).Painted(Color.Lerp(Palette.Berry, Line, 0.6f)),
            Skull.Oval(0, -0.139f, 0.02f, 0.014f, coat: 2, sides: 8).Painted(Palette.Coral).NearOnly())),
    ]);

    /// <summary>
    /// Left unmirrored, since the lopsidedness is the point: one end is 0.014 higher than the other
    /// and has a short crease beside it.
    /// </summary>
    public static Piece Smirk { get; } = new(CustomizationPieceType.Mouth, () =>
    [
        new(Rig.Mouth, Group(
            Skull.Stroke(0.012f, coat: 1, (-0.036f, -0.128f), (0.004f, -0.134f), (0.04f, -0.114f)),
            Skull.Stroke(0.008f, coat: 1, (0.046f, -0.106f), (0.05f, -0.116f), (0.046f, -0.126f)).NearOnly())
            .Painted(Line)),
    ]);

    /// <summary>
    /// The second stroke lies about 0.01 higher and one coat further out, to thicken the upper edge
    /// up close.
    /// </summary>
    public static Piece BushyBrows(Color color) => new(CustomizationPieceType.Eyebrow, () =>
    [
        new(Rig.Brows, Group(
            Skull.Stroke(0.026f, coat: 3, (0.06f, 0.05f), (0.1f, 0.062f), (0.142f, 0.052f)),
            Skull.Stroke(0.012f, coat: 4, (0.07f, 0.06f), (0.104f, 0.072f), (0.136f, 0.064f)).NearOnly())
            .Painted(color).Mirrored()),
    ]);

    /// <summary>
    /// The middle point stands 0.032 above the inner end and 0.026 above the outer one.
    /// </summary>
    public static Piece ArchedBrows(Color color) => new(CustomizationPieceType.Eyebrow, () =>
    [
        new(Rig.Brows, Skull.Stroke(0.009f, coat: 3, (0.064f, 0.046f), (0.1f, 0.078f), (0.138f, 0.052f))
            .Painted(color).Mirrored()),
    ]);

    public static Piece StraightBrows(Color color) => new(CustomizationPieceType.Eyebrow, () =>
    [
        new(Rig.Brows, Skull.Stroke(0.019f, coat: 3, (0.064f, 0.058f), (0.1f, 0.06f), (0.14f, 0.058f))
            .Painted(color).Mirrored()),
    ]);

    /// <summary>Heavy lids over the top half of the eye.</summary>
    public static Piece SleepyEyes(Color iris) => new(CustomizationPieceType.Eyes, () =>
    [
        new(Rig.Eyes, Group(
            Skull.Oval(EyeX, EyeY - 0.02f, 0.072f, 0.05f, coat: 2, sides: 14).Painted(Line).Mirrored(),
            Skull.Oval(EyeX, EyeY - 0.026f, 0.046f, 0.034f, coat: 3, sides: 10).Painted(iris.Shaded(1.15f))
                .Mirrored().NearOnly(),
            Skull.Oval(EyeX, EyeY - 0.024f, 0.026f, 0.026f, coat: 4, sides: 8).Painted(Line).Mirrored().NearOnly(),
            Lid(lashes: false, (0.058f, -0.02f), (0.095f, -0.008f), (0.132f, -0.02f)),
            Skull.Oval(EyeX + 0.012f, EyeY - 0.014f, 0.014f, 0.014f, coat: 6, sides: 6).Painted(Palette.Milk)
                .Glowing(0.3f).NearOnly(),
            Skull.Oval(-EyeX + 0.012f, EyeY - 0.014f, 0.014f, 0.014f, coat: 6, sides: 6).Painted(Palette.Milk)
                .Glowing(0.3f).NearOnly())),
        new(Rig.ShutEyes, Lid(lashes: false, (0.058f, -0.046f), (0.1f, -0.054f), (0.142f, -0.044f))),
    ]);

    /// <summary>Two dark beads with a single glint each.</summary>
    public static Piece DotEyes { get; } = new(CustomizationPieceType.Eyes, () =>
    [
        new(Rig.Eyes, Group(
            Skull.Oval(EyeX, EyeY - 0.01f, 0.05f, 0.066f, coat: 2, sides: 12).Painted(Line).Mirrored(),
            Skull.Oval(EyeX + 0.01f, EyeY + 0.006f, 0.016f, 0.018f, coat: 6, sides: 6).Painted(Palette.Milk)
                .Glowing(0.3f).NearOnly(),
            Skull.Oval(-EyeX + 0.01f, EyeY + 0.006f, 0.016f, 0.018f, coat: 6, sides: 6).Painted(Palette.Milk)
                .Glowing(0.3f).NearOnly())),
        new(Rig.ShutEyes, Lid(lashes: false, (0.07f, -0.04f), (0.095f, -0.05f), (0.12f, -0.04f))),
    ]);

    /// <summary>
    /// Draws one side's freckle; Freckles mirrors the group.
    /// </summary>
    static Shape Freckle(float x, float y) =>
        Skull.Oval(x, y, 0.006f, 0.006f, coat: 2, sides: 5).Painted(Palette.Honey).NearOnly();

    /// <summary>
    /// Takes the right eye's line from the inner corner to the outer, and mirrors it at the end.
    /// The order matters because the lash grows from the last point, and an empty line would throw.
    /// </summary>
    static Shape Lid(bool lashes, params (float X, float Y)[] line)
    {
        var (x, y) = line[^1];
        // For the open round eye, which ends at (0.148, -0.02), the lash runs through (0.136,
        // -0.008) and (0.151, -0.007) to (0.163, 0.004).
        var flick = Skull.Stroke(0.009f, coat: 5,
            (x - 0.012f, y + 0.012f), (x + 0.003f, y + 0.013f), (x + 0.015f, y + 0.024f));
        // Lashes drop out from afar while the lid stays.
        return (Skull.Stroke(0.014f, coat: 5, line) + (lashes ? flick.NearOnly() : Shape.Empty)).Painted(Line).Mirrored();
    }

    // Not mirrored: both eyes catch the same light.
    static Shape Glints(float x) => Group(
        Skull.Oval(x + 0.012f, EyeY + 0.019f, 0.025f, 0.027f, coat: 6, sides: 10),
        Skull.Oval(x - 0.014f, EyeY - 0.022f, 0.011f, 0.011f, coat: 6, sides: 6))
        .Painted(Palette.Milk).Glowing(0.3f).NearOnly();
}
