using Lumora.Content.Modelling;
using Lumora.Game;
using static Lumora.Content.Modelling.Shapes;

namespace Lumora.Content.Items;

/// <summary>Clothes as they lie on a shelf before they are worn.</summary>
public static class WearModels
{
    public static Model StrawHat { get; } = new("Straw Hat", () => Group(
        Lathe([(0.5f, 0), (0.52f, 0.03f), (0.24f, 0.06f), (0.22f, 0.24f), (0.16f, 0.3f), (0, 0.31f)], sides: 16)
            .Painted(Palette.Straw, Palette.Sunlight).Mottled(0.06f),
        Cylinder(0.232f, 0.06f, sides: 16).At(0, 0.07f, 0).Painted(Palette.Coral)));

    public static Model FlowerShirt { get; } = new("Flower Shirt", () =>
    {
        var cloth = Extrusion([(-0.3f, 0), (0.3f, 0), (0.3f, 0.5f), (0.5f, 0.42f), (0.6f, 0.58f), (0.22f, 0.78f),
            (0.08f, 0.7f), (-0.08f, 0.7f), (-0.22f, 0.78f), (-0.6f, 0.58f), (-0.5f, 0.42f), (-0.3f, 0.5f)], 0.14f, 0.05f)
            .Painted(Palette.Teal);
        return Group(
            cloth,
            Many(6, i => Hibiscus(0.07f).At(-0.2f + 0.2f * (i % 3), 0.15f + 0.25f * (i / 3), 0.075f)),
            Many(3, i => Ball(0.02f, sides: 5).At(0, 0.15f + 0.17f * i, 0.08f).Painted(Palette.Milk)))
            .Turned(pitch: -90).At(0, 0.08f, 0.4f);
    });

    // Five petals printed flat on the cloth, a hair in front of it: nothing of them shows but their faces.
    static Shape Hibiscus(float size) => Group(
        Many(5, i => Petal(size * 0.5f, size * 0.3f).At(0, size * 0.45f, -0.001f).Turned(roll: 72 * i))
            .Painted(Palette.Coral),
        Ball(size * 0.2f, sides: 6).Scaled(1, 1, 0.3f).Painted(Palette.Gold));

    /// <summary>An oval facing forward, on ten corners near by and five from afar.</summary>
    static Shape Petal(float width, float height)
    {
        return Oval(10).WithFar(Oval(5));

        Shape Oval(int corners)
        {
            var builder = new ShapeBuilder();
            builder.Fan([.. Enumerable.Range(0, corners).Select(i => new Vector3(
                width * Scalar.Cos(360f * i / corners), height * Scalar.Sin(360f * i / corners), 0))]);
            return builder.ToShape();
        }
    }
}
