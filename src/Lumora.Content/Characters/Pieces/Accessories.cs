using Lumora.Content.Modelling;
using Lumora.Game;
using Lumora.Game.Players;
using static Lumora.Content.Modelling.Shapes;

namespace Lumora.Content.Characters;

/// <summary>Hats and things carried.</summary>
public static class Accessories
{
    public static Piece Knapsack(Color canvas, Color blanket) => new(CustomizationPieceType.Accessory, () =>
    [
        new(Rig.Chest, Group(
            RoundedBox(0.19f, 0.17f, 0.1f, 0.035f, steps: 1).Painted(canvas.Shaded(0.9f), canvas).At(0, 0.655f, -0.145f),
            RoundedBox(0.2f, 0.085f, 0.112f, 0.03f, steps: 1).Painted(Palette.Wood).At(0, 0.705f, -0.148f).NearOnly(),
            Box(0.03f, 0.04f, 0.012f).Painted(Palette.Gold).At(0, 0.672f, -0.203f).NearOnly(),
            Lathe([(0.04f, -0.125f), (0.04f, -0.075f), (0.04f, -0.055f), (0.04f, 0)], sides: 8)
                .PaintedFaces((centre, _) => centre.Y is > -0.075f and < -0.055f ? Palette.Cream : blanket)
                .Turned(roll: 90).Mirrored().At(0, 0.545f, -0.15f).NearOnly(),
            Strap().Mirrored().NearOnly())),
    ]);

    public static Piece SunHat(Color band) => new(CustomizationPieceType.Head, () =>
    [
        new(Rig.Head, Group(
            Lathe([(0.2f, 0), (0.39f, -0.035f), (0.4f, -0.02f), (0.25f, 0.03f)], sides: 18, crease: 45)
                .Painted(Palette.Straw).Puffed(Vector3.Down * 0.3f, 0.45f),
            Tailoring.Pipe(16, (0.262f, 0.02f), (0.25f, 0.075f)).Painted(band),
            Tailoring.Pipe(16, (0.25f, 0.075f), (0.22f, 0.14f), (0.13f, 0.18f), (0, 0.19f)).Painted(Palette.Straw),
            Daisy().Turned(yaw: -42, pitch: 65).At(-0.18f, 0.065f, 0.2f).NearOnly())
            .Turned(pitch: -14, roll: 4).At(Skull.Centre + new Vector3(0, 0.135f, -0.025f))),
    ]);

    static Shape Strap()
    {
        var course = new Spline(
            new(0.118f, 0.57f, 0.062f), new(0.09f, 0.66f, 0.087f), new(0.088f, 0.742f, 0.065f),
            new(0.09f, 0.756f, -0.04f), new(0.07f, 0.72f, -0.11f));
        return Ribbon(course, _ => 0.028f, new Vector3(1, 0, -0.6f), segments: 8).Painted(Palette.Wood);
    }

    static Shape Daisy() =>
        Ellipsoid(0.02f, 0.008f, 0.028f, sides: 5).Ring(5, 0.034f).Painted(Palette.Milk)
        + Ellipsoid(0.019f, 0.015f, 0.019f, sides: 6).Painted(Palette.Gold);
}
