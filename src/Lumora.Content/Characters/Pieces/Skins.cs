using Lumora.Content.Modelling;
using Lumora.Game;
using Lumora.Game.Players;
using static Lumora.Content.Modelling.Shapes;

namespace Lumora.Content.Characters;

/// <summary>The body itself: all that clothes may leave bare.</summary>
public static class Skins
{
    public static Piece Of(Color skin) => new(CustomizationPieceType.Skin, () =>
    [
        new(Rig.Head, Head(skin)),
        new(Rig.Chest, Cylinder(0.048f, 0.09f).Keep((_, normal) => MathF.Abs(normal.Y) < 0.5f)
            .Painted(skin, Flushed(skin, 0.3f).Shaded(0.85f)).At(0, 0.745f, 0)),
        .. Part.Pair(Rig.Arm, Lathe([(0.035f, -0.13f), (0.038f, -0.04f)], sides: 8).Painted(skin)),
        .. Part.Pair(Rig.Forearm, Limb(0.037f, 0.031f, 0.125f).Painted(skin)),
        .. Part.Pair(Rig.Hand, Hand().Painted(Flushed(skin, 0.15f), skin)),
        .. Part.Pair(Rig.Thigh, Lathe([(0.044f, -0.185f), (0.054f, -0.02f)], sides: 8).Painted(skin)),
        .. Part.Pair(Rig.Shin, Limb(0.046f, 0.037f, 0.16f).Painted(skin)),
    ]);

    /// <summary>Hangs from a ball at the origin, which fills the joint however far it bends.</summary>
    internal static Shape Limb(float top, float bottom, float length, int sides = 8) =>
        Lathe([(bottom, -length), (top, 0), (top * 0.72f, top * 0.7f), (0, top)], sides, crease: 75);

    static Shape Head(Color skin) => Group(
        Skull.Shell(20, 11, _ => -90, _ => 0).Painted(skin),
        Ellipsoid(0.024f, 0.046f, 0.036f, sides: 8).Painted(Flushed(skin, 0.18f)).Turned(yaw: -35)
            .At(Skull.At(88, -14, 0.008f)).Mirrored(),
        Ellipsoid(0.021f, 0.015f, 0.017f, sides: 8).Painted(Flushed(skin, 0.42f)).At(Skull.Front(0, -0.078f)).NearOnly(),
        Blush(skin).Mirrored().NearOnly());

    static Shape Blush(Color skin)
    {
        var (x, y) = (0.152f, -0.098f);
        return Skull.Oval(x, y, 0.095f, 0.066f, coat: 1, sides: 10).Painted(corner =>
            Vector3.Distance(corner.Position, Skull.Front(x, y)) < 0.01f ? Flushed(skin, 0.8f) : Flushed(skin, 0.06f));
    }

    static Shape Hand() =>
        Ellipsoid(0.036f, 0.052f, 0.045f, sides: 8).At(0, -0.04f, 0)
        + Ellipsoid(0.017f, 0.028f, 0.017f, sides: 6).Turned(pitch: -45).At(-0.008f, -0.034f, 0.041f).NearOnly();

    static Color Flushed(Color skin, float amount) => Color.Lerp(skin, Palette.Coral, amount);
}
