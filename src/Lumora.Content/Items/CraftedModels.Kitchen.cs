/*
 * Builds ten drinks and meals and hands them to the class's Looks list through the Kitchen
 * property. Each model is a static field that pairs a name with a builder, which joins primitives
 * in the dish's own coordinates into one shape; the helpers at the end supply straws, plates, fish
 * and colour patterns. Order within a chain matters, since a colour rule that tests position or
 * normal sees the shape as turned and moved up to that call.
 */
using Lumora.Content.Modelling;
using Lumora.Game;
using static Lumora.Content.Modelling.Shapes;

namespace Lumora.Content.Items;

// The juice bar's drinks, each in a vessel of its own, and the cooking station's meals on skewers, plates and bowls.
static partial class CraftedModels
{
    /// <summary>
    /// Being a property, it reads the model fields when Looks asks, after the type's initialisers
    /// have run; a field here would depend on their order.
    /// </summary>
    static IEnumerable<ItemLook> Kitchen =>
    [
        Held(CoconutWater), Held(TomatoJuice), Held(CarrotJuice), Held(BerryPunch), Held(TropicalSmoothie),
        Held(GrilledSardine, yaw: 6, pitch: 12), Held(CornOnTheCob), Held(VeggieStew, pitch: 38), Held(PumpkinPie, pitch: 42),
        Held(SeafoodPlatter, pitch: 42),
    ];

    /// <summary>
    /// The water's disc tops out at 0.272, just above the shell's closed top, which falls from 0.27
    /// at the rim to 0.26 on the axis.
    /// </summary>
    static readonly Model CoconutWater = new("Coconut Water", () => Group(
        Lathe([(0, 0), (0.12f, 0.02f), (0.19f, 0.1f), (0.2f, 0.2f), (0.17f, 0.27f), (0, 0.26f)], sides: 12)
            .Painted(Palette.DarkWood, Palette.Wood).Mottled(0.1f),
        Torus(0.16f, 0.018f, sides: 12, tubeSides: 4).At(0, 0.265f, 0).Painted(Palette.Milk),
        Cylinder(0.15f, 0.01f, sides: 12).At(0, 0.262f, 0).Painted(Palette.Shallows),
        Straw(new(0.03f, 0.2f, 0), new(0.08f, 0.46f, 0), new(0.16f, 0.52f, 0), Palette.Coral),
        Parasol(Palette.Coral).Turned(roll: 18).At(-0.06f, 0.2f, 0.03f)));

    /// <summary>
    /// The leaves sit on the stick's tip: 0.36 long and leaning 14 degrees from (0.03, 0.12), it
    /// ends near x 0.117 and y 0.469. A new length or lean means moving them too.
    /// </summary>
    static readonly Model TomatoJuice = new("Tomato Juice", () => Group(
        Lathe([(0.09f, 0), (0.1f, 0.015f), (0.115f, 0.33f), (0, 0.33f)], sides: 12).Painted(Palette.Berry, Palette.Coral),
        Lathe([(0.116f, 0.33f), (0.125f, 0.42f), (0.105f, 0.42f), (0.1f, 0.33f)], sides: 12).Painted(Palette.Haze)
            .Glowing(0.2f),
        Cylinder(0.022f, 0.36f, sides: 6).Turned(roll: -14).At(0.03f, 0.12f, 0).Painted(Palette.Lime, Palette.Grass),
        Many(3, i => Leaf(0.12f, 0.07f).Turned(120 * i, pitch: -30).At(0.12f, 0.46f, 0)).TwoSided()
            .Painted(Palette.Fern, Palette.Grass)));

    /// <summary>
    /// The cream band is 0.002 wider than the jug, and its span, 0.1 to 0.16, lies where the side
    /// is straight; higher up it would stand off the narrowing neck.
    /// </summary>
    static readonly Model CarrotJuice = new("Carrot Juice", () => Group(
        Lathe([(0.12f, 0), (0.15f, 0.05f), (0.15f, 0.2f), (0.105f, 0.31f), (0.1f, 0.36f), (0.12f, 0.4f), (0, 0.39f)],
            sides: 12).Painted(Palette.Mango, Palette.Mango.Shaded(1.15f)),
        Cylinder(0.152f, 0.06f, sides: 12).At(0, 0.1f, 0).Painted(Palette.Cream),
        Cone(0.04f, 0.09f, sides: 6).Turned(roll: -75).At(0.1f, 0.37f, 0).Painted(Palette.Mango.Shaded(1.1f)),
        Tube(new Spline(new(-0.11f, 0.32f, 0), new(-0.22f, 0.25f, 0), new(-0.2f, 0.12f, 0), new(-0.14f, 0.08f, 0)),
            0.02f, 5, 6).Painted(Palette.Mango.Shaded(0.9f)),
        Many(3, i => Leaf(0.16f, 0.06f).Turned(120 * i + 30, pitch: -20).At(0, 0.38f, 0)).TwoSided()
            .Painted(Palette.Fern, Palette.Lime)));

    /// <summary>
    /// Berries at 0, 70 and 140 degrees crowd one side, and the small balls, centred at 0.405, sit
    /// half sunk in the surface at 0.4.
    /// </summary>
    static readonly Model BerryPunch = new("Berry Punch", () => Group(
        Lathe([(0.12f, 0), (0.12f, 0.02f), (0.03f, 0.04f), (0.022f, 0.19f), (0.05f, 0.22f), (0, 0.22f)], sides: 12)
            .Painted(Palette.Haze).Glowing(0.2f),
        Lathe([(0.05f, 0.21f), (0.15f, 0.29f), (0.17f, 0.4f), (0, 0.4f)], sides: 12)
            .Painted(Palette.Berry, Palette.Orchid),
        Torus(0.168f, 0.012f, sides: 12, tubeSides: 3).At(0, 0.4f, 0).Painted(Palette.Haze),
        Many(3, i => Ball(0.035f, sides: 6).At(0.1f * Scalar.Cos(70 * i), 0.42f, 0.1f * Scalar.Sin(70 * i))
            .Painted(i == 1 ? Palette.Denim : Palette.Berry)),
        Many(4, i => Ball(0.012f, sides: 5).At(-0.08f + 0.03f * i, 0.405f, -0.05f + 0.02f * (i % 2)))
            .Painted(Palette.Blossom)));

    static readonly Model TropicalSmoothie = new("Tropical Smoothie", () => Group(
        Lathe([(0.09f, 0), (0.1f, 0.02f), (0.035f, 0.05f), (0.045f, 0.1f), (0.12f, 0.2f), (0.09f, 0.31f),
            (0.13f, 0.46f), (0, 0.46f)], sides: 12).Painted(Palette.Gold, Palette.Coral),
        Cylinder(0.105f, 0.02f, sides: 10).At(0, 0.46f, 0).Painted(Palette.Cream),
        Straw(new(-0.02f, 0.4f, 0), new(-0.06f, 0.62f, 0), new(-0.12f, 0.66f, 0), Palette.Teal),
        Extrusion([(0, 0), (0.1f, 0.02f), (0.09f, 0.1f)], 0.04f, 0.008f).At(0.1f, 0.44f, 0).Painted(Palette.Gold),
        Many(3, i => Leaf(0.1f, 0.04f).Turned(40 * i - 40, roll: -30).At(0.17f, 0.53f, 0)).TwoSided().Painted(Palette.Fern),
        Ball(0.03f, sides: 6).At(0.02f, 0.49f, 0.04f).Painted(Palette.Berry)));

    /// <summary>
    /// Stick and fish are built upright and turned together last, so GrilledFish can colour by
    /// plain x and y. Each fish reaches 0.191 above its centre and 0.225 below, so with centres at
    /// 0.3 and 0.66 the lower snout, at 0.491, pushes into the fork of the upper tail, whose tips
    /// hang to 0.435.
    /// </summary>
    static readonly Model GrilledSardine = new("Grilled Sardine", () => Group(
        Cylinder(0.016f, 0.92f, sides: 5).Painted(Palette.PaleWood),
        Cone(0.016f, 0.05f, sides: 5).At(0, 0.92f, 0).Painted(Palette.PaleWood),
        Many(2, i => GrilledFish().At(0, 0.3f + 0.36f * i, 0)))
        .Turned(roll: -42));

    /// <summary>
    /// Thirteen points give twelve rows. The power of 0.35 fattens the ends: at i = 1 the sine is
    /// 0.26 and the radius 0.062, not 0.026. Rows and sides must both stay at twelve to match
    /// Kernel, and the colouring must come before the final turn, since Kernel measures height on
    /// an upright cob.
    /// </summary>
    static readonly Model CornOnTheCob = new("Corn on the Cob", () => Group(
        Lathe(Enumerable.Range(0, 13).Select(i => (0.1f * MathF.Pow(Scalar.Sin(180 * i / 12f), 0.35f), CobLength * i / 12)),
            sides: 12).Faceted()
            .PaintedFaces((centre, _) => Kernel(centre) ? Palette.Gold : Color.Lerp(Palette.Gold, Palette.Mango, 0.45f)),
        Many(3, i => Leaf(0.34f, 0.18f, fold: 0.5f).Turned(120 * i, pitch: 150).At(0, 0.07f, 0)).TwoSided()
            .Painted(Palette.Grass, Palette.Lime))
        .Turned(roll: -55).At(0, 0.12f, 0));

    /// <summary>
    /// Steps of 103 degrees, about two sevenths of a turn, put the seven pieces at 0, 103, 206,
    /// 309, 52, 155 and 258, nearly evenly spaced, before odd pieces have their z halved to break
    /// up the ring.
    /// </summary>
    static readonly Model VeggieStew = new("Veggie Stew", () => Group(
        Lathe([(0.09f, 0), (0.11f, 0.02f), (0.2f, 0.09f), (0.23f, 0.19f), (0, 0.17f)], sides: 14)
            .Painted(Palette.Terracotta.Shaded(0.85f), Palette.Terracotta),
        Torus(0.222f, 0.018f, sides: 14, tubeSides: 4).At(0, 0.19f, 0).Painted(Palette.Terracotta.Shaded(1.1f)),
        Cylinder(0.205f, 0.01f, sides: 14).At(0, 0.172f, 0).Painted(Color.Lerp(Palette.Mango, Palette.Earth, 0.4f)),
        Many(7, i => (i % 3 == 0 ? Box(0.045f, 0.03f, 0.045f, 0.008f) : Ball(0.022f, sides: 6))
            .At(0.13f * Scalar.Cos(103 * i), 0.185f, 0.13f * Scalar.Sin(103 * i) * (i % 2 == 0 ? 1 : 0.5f))
            .Painted(i % 3 == 0 ? Palette.Mango : i % 3 == 1 ? Palette.Lime : Palette.Berry)),
        Group(
            Cylinder(0.014f, 0.34f, sides: 5).Painted(Palette.PaleWood),
            Ellipsoid(0.045f, 0.015f, 0.06f).Turned(pitch: 70).At(0, 0, 0.01f).Painted(Palette.PaleWood))
            .Turned(roll: 30).At(0.05f, 0.17f, -0.06f)));

    /// <summary>
    /// The pie is coloured after it is laid flat, so that a normal pointing up in y marks the
    /// filling. The crust's nine points run from 60 to 352 degrees, just inside the cut edges at 55
    /// and 360, so a change of the gap must be matched in the crust.
    /// </summary>
    static readonly Model PumpkinPie = new("Pumpkin Pie", () => Group(
        Plate(0.3f, 1, Palette.Denim),
        Extrusion(Wedged(0.24f, 55), 0.07f, 0.01f).Turned(pitch: 90).At(0, 0.065f, 0)
            .PaintedFaces((_, normal) => normal.Y > 0.8f ? Palette.Mango : Palette.Honey),
        Tube(new Spline([.. Enumerable.Range(0, 9)
                .Select(i => Quaternion.Euler(0, 60 + 36.5f * i, 0) * new Vector3(0, 0.1f, 0.235f))]), 0.026f, 5, 16).Painted(Palette.Honey.Shaded(1.08f)),
        Lathe([(0.05f, 0), (0.045f, 0.03f), (0.02f, 0.05f), (0, 0.07f)], sides: 8).Twisted(90).At(-0.04f, 0.1f, -0.03f)
            .Painted(Palette.Milk)));

    /// <summary>
    /// Both tubes thin from a radius of 0.03 at t = 0 to 0.012 at t = 1.
    /// </summary>
    static readonly Model SeafoodPlatter = new("Seafood Platter", () => Group(
        Plate(0.3f, 1.35f, Palette.Teal),
        Ellipsoid(0.2f, 0.06f, 0.08f, sides: 12).At(-0.04f, 0.08f, -0.06f)
            .Painted(Palette.Honey.Shaded(0.9f), Palette.Mango),
        Extrusion([(0, 0), (-0.09f, -0.07f), (-0.06f, 0), (-0.09f, 0.07f)], 0.02f).At(-0.23f, 0.08f, -0.06f)
            .Painted(Palette.Honey.Shaded(0.8f)),
        Many(2, i => Tube(new Spline(new(0, 0.05f, 0), new(0.07f, 0.09f, 0.02f), new(0.09f, 0.06f, 0.09f),
                new(0.04f, 0.05f, 0.11f)), t => 0.03f * (1 - 0.6f * t), 6, 8)
            .Turned(-40 * i).At(0.2f - 0.05f * i, 0, 0.02f + 0.04f * i).Painted(Palette.Coral, Palette.Blossom)),
        Many(2, i => Ellipsoid(0.06f, 0.025f, 0.05f).At(-0.12f + 0.12f * i, 0.05f, 0.14f)
            .Painted(Palette.Blossom, Palette.Cream)),
        Ellipsoid(0.05f, 0.035f, 0.025f).At(0.22f, 0.055f, -0.14f).Painted(Palette.Gold),
        Many(3, i => Leaf(0.14f, 0.07f).Turned(50 * i + 150, pitch: -80).At(0.2f, 0.04f, -0.1f)).TwoSided()
            .Painted(Palette.Fern)));

    /// <summary>
    /// Shared by the cob's profile and Kernel, so that a new length moves the rows of both.
    /// </summary>
    const float CobLength = 0.42f;

    /// <summary>
    /// Initialised after GrilledSardine, whose builder reads it through GrilledFish, so that
    /// builder must not run until the type's fields are set, or it would see a default colour.
    /// </summary>
    static readonly Color FishBack = Color.Lerp(Palette.Denim, Palette.Slate, 0.5f);

    // The kernels of a cob alternate in rows and columns, one to each side of its lathe.
    static bool Kernel(Vector3 centre)
    {
        var row = (int)MathF.Floor(centre.Y / (CobLength / 12));
        // The shift turns Atan2's range into 0 to 2π, cut into columns of 30 degrees. A centre at
        // height 0.0525, 15 degrees from z towards x, is in row 1 and column 3.40 / 0.524 = 6.5,
        // so 6; the sum, 7, is odd and gives false. Twelve columns are an even count, so the
        // pattern closes at the seam.
        var column = (int)MathF.Floor((MathF.Atan2(centre.X, centre.Z) + MathF.PI) / (MathF.PI / 6));
        return (row + column) % 2 == 0;
    }

    // A slender fish pierced head to tail, flat-sided, with its forked tail below, a fin along its back, an eye on
    // each side and the grill's bars across its flanks.
    static Shape GrilledFish() => Group(
        Ellipsoid(0.075f, 0.15f, 0.04f, sides: 14).PaintedFaces((centre, normal) =>
            MathF.Abs(normal.Z) > 0.5f && (int)MathF.Floor((centre.Y - centre.X + 1) * 22) % 3 == 0 ? Palette.DarkWood
            : centre.X < -0.03f ? FishBack : Color.Lerp(Palette.PaleStone, Palette.Honey, 0.55f)),
        Lathe([(0.045f, 0), (0.038f, 0.035f), (0.018f, 0.06f), (0, 0.066f)], sides: 8).Scaled(1.5f, 1, 0.9f)
            .At(0.004f, 0.125f, 0).Painted(Color.Lerp(Palette.PaleStone, Palette.Honey, 0.35f)),
        Extrusion([(0, 0), (-0.07f, -0.09f), (0, -0.06f), (0.07f, -0.09f)], 0.014f).At(0, -0.135f, 0)
            .Painted(Palette.Honey.Shaded(0.8f)),
        Extrusion([(0, -0.06f), (-0.045f, -0.01f), (0, 0.05f)], 0.01f).At(-0.066f, 0, 0)
            .Painted(FishBack.Shaded(0.85f)),
        Many(2, i => Group(
            Ball(0.017f, sides: 6).At(-0.012f, 0.135f, 0.034f * (2 * i - 1)).Painted(Palette.Milk),
            Ball(0.01f, sides: 5).At(-0.012f, 0.137f, 0.042f * (2 * i - 1)).Painted(Palette.Ink))));

    /// <summary>
    /// Bands are 1/30 wide in x + y: a sum of 0.38 gives 11, odd, so milk, and 0.41 gives 12, so
    /// the stripe colour.
    /// </summary>
    static Shape Straw(Vector3 foot, Vector3 bend, Vector3 tip, Color stripe) =>
        Tube(new Spline(foot, bend, tip), 0.014f, 5, 6)
            .PaintedFaces((centre, _) => (int)MathF.Floor((centre.Y + centre.X) * 30) % 2 == 0 ? stripe : Palette.Milk);

    // A paper cocktail parasol on its stick.
    static Shape Parasol(Color paper) => Group(
        Cylinder(0.006f, 0.3f, sides: 4).Painted(Palette.PaleWood),
        Cone(0.1f, 0.045f, sides: 8).At(0, 0.27f, 0).Painted(paper, paper.Shaded(1.2f)));

    // A round plate, stretched along x for a platter, with a coloured rim.
    static Shape Plate(float radius, float stretch, Color rim) => Group(
        Lathe([(radius * 0.6f, 0), (radius * 0.95f, 0.025f), (radius, 0.035f), (0, 0.025f)], sides: 18)
            .Painted(Palette.Milk),
        Torus(radius * 0.97f, 0.012f, sides: 18, tubeSides: 3).At(0, 0.034f, 0).Painted(rim))
        .Scaled(stretch, 1, 1);

    // A round outline with a slice of some degrees cut out, as a pie that has been served from.
    static IEnumerable<(float X, float Y)> Wedged(float radius, float gap) =>
        [(0, 0), .. Enumerable.Range(0, 17).Select(i => gap + (360 - gap) * i / 16f)
            .Select(angle => (radius * Scalar.Sin(angle), radius * Scalar.Cos(angle)))];
}
