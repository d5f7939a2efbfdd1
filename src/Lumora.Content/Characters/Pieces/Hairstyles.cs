/*
 * Builds each haircut as a Piece whose lambda lays locks over a cap that follows the skull.
 * Positions are pairs of heading and elevation as in Skull.At, with 0 at the nose and 90 at the
 * crown. Tousled and Bun pass a second lambda for the flattened form, and both forms call the same
 * cap helper so that the hairline agrees. Every cap's edge stays below Skins.CoveredAbove (58),
 * because simpler heads have no skin above it.
 */
using Lumora.Content.Modelling;
using Lumora.Game;
using Lumora.Game.Players;
using static Lumora.Content.Modelling.Shapes;

namespace Lumora.Content.Characters;

/// <summary>Haircuts: a close cap with thick locks laid over it. Loose ones have a blend shape for under a hat.</summary>
public static class Hairstyles
{
    /// <summary>
    /// The flat form keeps each rise at 0.018 or less, where the full one reaches 0.058, more than
    /// the 0.05 of Headwear.OverHair. It also empties the Tuft joint, whose sprigs are otherwise
    /// modelled about the origin and then moved to the joint's resting place. The fringe is
    /// lopsided and the last back lock lies on the centre line, so neither is mirrored.
    /// </summary>
    public static Piece Tousled(Color color) => new(CustomizationPieceType.Hair, () =>
    [
        new(Rig.Head, Hair.Dyed(color,
            TousledCap(),
            Hair.Lock(0.088f, (-30, 76), (6, 48), (30, 15), rise: 0.052f),
            Hair.Lock(0.074f, (-36, 72), (-18, 44), (-3, 14), rise: 0.044f),
            Hair.Lock(0.076f, (-52, 74), (-46, 45), (-50, 13), rise: 0.05f, flick: 0.025f),
            Hair.Lock(0.088f, (-10, 86), (46, 52), (66, 15), rise: 0.052f, flick: 0.045f),
            TousledSides(),
            Hair.Lock(0.1f, (95, 86), (96, 42), (100, 4), rise: 0.046f, flick: 0.062f).Mirrored().NearOnly(),
            Hair.Lock(0.09f, (132, 40), (128, 2), (124, -30), rise: 0.028f, flick: 0.026f).Mirrored().NearOnly(),
            Hair.Lock(0.085f, (166, 30), (163, -8), (160, -44), rise: 0.028f, flick: 0.04f).Mirrored().NearOnly(),
            Hair.Lock(0.1f, (155, 84), (143, 40), (138, -6), rise: 0.05f, flick: 0.068f).Mirrored().NearOnly(),
            Hair.Lock(0.095f, (180, 82), (180, 34), (184, -12), rise: 0.058f, flick: 0.07f))),
        new(Rig.Tuft, Hair.Dyed(color,
            (Hair.Sprig(0.1f, 0.03f).Turned(yaw: 55, pitch: 10) + Hair.Sprig(0.07f, 0.024f).Turned(yaw: -120, pitch: 25))
                .At(Rig.PlaceOf(Rig.Tuft)))),
    ],
    () =>
    [
        new(Rig.Head, Hair.Dyed(color,
            TousledCap(),
            TousledSides(),
            Hair.Lock(0.08f, (-40, 40), (-20, 24), (0, 10), rise: 0.018f, flick: 0.008f),
            Hair.Lock(0.09f, (130, 20), (128, -8), (124, -32), rise: 0.016f, flick: 0.016f).Mirrored(),
            Hair.Lock(0.09f, (180, 20), (180, -10), (182, -24), rise: 0.018f, flick: 0.02f))),
        Part.None(Rig.Tuft),
    ]);

    /// <summary>
    /// The seven curtains stand at headings 84, 116, 148 and so on to 276, which is 84 on the other
    /// side. The row is thus symmetrical already, and mirroring it would lay each curtain twice.
    /// </summary>
    public static Piece Bob(Color color) => new(CustomizationPieceType.Hair, () =>
    [
        new(Rig.Head, Hair.Dyed(color,
            Hair.Cap((0, 34), (45, 26), (68, -20), (110, -44), (180, -50)),
            Hair.Lock(0.074f, (0, 66), (0, 40), (2, 13), rise: 0.036f),
            Hair.Lock(0.074f, (14, 66), (27, 41), (36, 14)).Mirrored(),
            Hair.Lock(0.07f, (44, 60), (62, 14), (58, -44), rise: 0.022f, flick: 0.016f).Mirrored(),
            Many(7, i => Curtain(84 + 32 * i)).NearOnly())),
    ]);

    /// <summary>Short all over, with a little fringe brushed to one side.</summary>
    public static Piece Crop(Color color) => new(CustomizationPieceType.Hair, () =>
    [
        new(Rig.Head, Hair.Dyed(color,
            Hair.Cap((0, 44), (40, 38), (70, 16), (100, 6), (140, -16), (180, -26)),
            Hair.Lock(0.07f, (-20, 70), (0, 54), (22, 40), rise: 0.03f, flick: 0.02f),
            Hair.Lock(0.065f, (10, 74), (30, 56), (46, 42), rise: 0.028f, flick: 0.02f),
            Hair.Lock(0.06f, (-44, 66), (-40, 52), (-34, 40), rise: 0.026f, flick: 0.014f))),
    ]);

    /// <summary>Drawn back into a round bun on the crown, with loose strands at the temples.</summary>
    public static Piece Bun(Color color) => new(CustomizationPieceType.Hair, () =>
    [
        new(Rig.Head, Hair.Dyed(color, BunCap(), BunBall()) + BunBand()),
    ],
    () =>
    [
        new(Rig.Head, Hair.Dyed(color, BunCap())),
    ]);

    static Shape TousledCap() => Hair.Cap((0, 34), (50, 26), (72, 4), (100, 0), (122, -34), (180, -52));

    /// <summary>
    /// Starts on the cap but ends at elevation -22, below the cap's edge of 4 at this heading, so
    /// it hangs in front of the ear. It is mirrored here, so callers must not do it again.
    /// </summary>
    static Shape TousledSides() =>
        Hair.Lock(0.055f, (72, 48), (72, 14), (68, -22), rise: 0.016f, flick: 0.004f).Mirrored();

    /// <summary>
    /// Only the temple strand is mirrored; the front lock sweeps from the centre to heading -24.
    /// </summary>
    static Shape BunCap() => Group(
        Hair.Cap((0, 40), (45, 30), (75, -6), (120, -30), (180, -34)),
        Hair.Lock(0.07f, (0, 80), (-10, 56), (-24, 36), rise: 0.02f, flick: 0.01f),
        Hair.Lock(0.045f, (70, 30), (74, 4), (70, -24), rise: 0.012f, flick: 0.012f).Mirrored());

    static Shape BunBall() => Blob(0.092f, seed: 4, lumps: 0.12f).Scaled(1, 0.85f, 1).At(Skull.At(180, 62, 0.085f));

    /// <summary>
    /// Bun adds this outside Hair.Dyed so that it stays coral. Its lift of 0.03 sets it between the
    /// skull and the ball's centre at 0.085.
    /// </summary>
    static Shape BunBand() => Torus(0.07f, 0.014f, sides: 10, tubeSides: 4).Painted(Palette.Coral).Turned(pitch: 60)
        .At(Skull.At(180, 56, 0.03f)).NearOnly();

    static Shape Curtain(float heading) =>
        Hair.Lock(0.11f, (heading, 28), (heading, -18), (heading, -52), rise: 0.046f, flick: 0.04f);
}
