using Lumora.Content.Modelling;
using Lumora.Game;
using Lumora.Game.Players;
using static Lumora.Content.Characters.Tailoring;
using static Lumora.Content.Modelling.Shapes;

namespace Lumora.Content.Characters;

/// <summary>The body itself: all that clothes may leave bare.</summary>
public static class Skins
{
    /// <summary>The elevation on the skull above which hair always covers the head.</summary>
    public const float CoveredAbove = 58;

    public static Piece Of(Color skin) => new(CustomizationPieceType.Skin, () =>
    [
        new(Rig.Head, Head(skin)),
        new(Rig.Chest, Pipe(8, (0.052f, 0.74f), (0.048f, 0.83f)).Painted(Flushed(skin, 0.2f).Shaded(0.92f)).NearOnly()),
        .. Part.Pair(Rig.Arm, Pipe(8, (0.038f, -0.126f), (0.041f, -0.04f)).Painted(skin)),
        .. Part.Pair(Rig.Forearm, Limb(0.039f, 0.029f, 0.128f).Painted(skin)),
        .. Part.Pair(Rig.Hand, Hand().Painted(Flushed(skin, 0.15f), skin)),
        .. Part.Pair(Rig.Thigh, Pipe(8, (0.049f, -0.185f), (0.056f, -0.06f)).Painted(skin)),
        .. Part.Pair(Rig.Shin, Limb(0.05f, 0.04f, 0.16f).Painted(skin)),
    ]);

    static Shape Head(Color skin) => Group(
        Scalp(Skull.Shell(20, 10, _ => -90, _ => 0).Painted(skin)),
        Ellipsoid(0.024f, 0.046f, 0.04f, sides: 7).Painted(Flushed(skin, 0.18f)).Turned(yaw: -50)
            .At(Skull.At(88, -14, 0.012f)).Mirrored().NearOnly(),
        Ellipsoid(0.019f, 0.014f, 0.016f, sides: 7).Puffed(new(0, -0.02f, -0.02f), 0.4f).Painted(Flushed(skin, 0.4f))
            .At(Skull.Front(0, -0.08f)).NearOnly(),
        Blush(skin).Mirrored().NearOnly());

    /// <summary>
    /// Every haircut's cap lies over the crown, so the simpler steps leave out the skin under it; the finest keeps it
    /// for the piece's own picture in the wardrobe.
    /// </summary>
    static Shape Scalp(Shape head)
    {
        var covered = Skull.At(0, CoveredAbove).Y;
        var bare = head.Keep((centre, _) => centre.Y < covered);
        return IsMiddle ? bare : head.WithFar(bare);
    }

    static Shape Blush(Color skin)
    {
        var (x, y) = (0.152f, -0.098f);
        return Skull.Oval(x, y, 0.088f, 0.058f, coat: 1, sides: 12).Painted(corner =>
            Vector3.Distance(corner.Position, Skull.Front(x, y)) < 0.01f ? Flushed(skin, 0.72f) : Flushed(skin, 0.1f));
    }

    static Shape Hand() =>
        Ellipsoid(0.038f, 0.062f, 0.05f, sides: 10).At(0, -0.042f, 0)
        + Ellipsoid(0.019f, 0.034f, 0.019f, sides: 6).Turned(pitch: -50).At(-0.01f, -0.032f, 0.05f).NearOnly();

    static Color Flushed(Color skin, float amount) => Color.Lerp(skin, Palette.Coral, amount);
}
