using Lumora.Content.Modelling;
using Lumora.Game;
using static Lumora.Content.Modelling.Shapes;

namespace Lumora.Content.Models;

/// <summary>Far islands that break the horizon. Nobody lands on them, so they have no colliders.</summary>
public static class Islets
{
    public static Template Peak { get; } = Islet("Peak Islet", () => Group(
        Shoal(24), Crag(12, 19, seed: 1).At(3, 0, 0), Crag(9, 10, seed: 2).At(-9, 0, 2), Crag(6, 6, seed: 3).At(14, 0, -3),
        Grove(3, seed: 1).At(-18, 0.3f, -2)));

    public static Template Mesa { get; } = Islet("Mesa Islet", () => Group(
        Shoal(17), Crag(10, 7, seed: 5), Crag(3.5f, 9, seed: 6).At(13, 0, 2), Grove(3, seed: 2).At(0, 6.2f, 0)));

    public static Template Cay { get; } = Islet("Cay", () => Group(
        Shoal(9), Crag(3.5f, 2, seed: 8).At(2, 0, 0), Grove(3, seed: 3).At(-2, 0.6f, 0)));

    static Template Islet(string name, Func<Shape> build)
    {
        var model = new Model(name, build) { Material = Model.DoubleSided, FarDistance = 20 };
        return new Template(name, () => new Node().With(new MeshRenderer(model.Mesh, model.Material) { CastsShadow = false }));
    }

    static Shape Shoal(float radius) =>
        Lathe([(radius * 1.15f, -0.6f), (radius * 0.85f, 0.7f), (0, 1.1f)], sides: 22)
            .Bottomless().Scaled(1, 1, 0.7f)
            .Painted(Palette.WetSand, Palette.Sand);

    static Shape Crag(float radius, float height, int seed)
    {
        var rock = Lathe([(radius, 0), (radius * 0.86f, height * 0.4f), (radius * 0.7f, height * 0.74f)], sides: 16)
            .Painted(Palette.Cliff.Shaded(0.8f), Palette.Cliff);
        var turf = Lathe([(radius * 0.77f, height * 0.68f), (radius * 0.66f, height * 0.88f), (0, height * 1.04f)], sides: 16)
            .Painted(Palette.Fern, Palette.Grass);
        return (rock + turf).Bottomless()
            .Warped(point => point + Noise.Offset(point, seed) * new Vector3(radius, height, radius) * 0.06f)
            .Faceted();
    }

    static Shape Grove(int palms, int seed) =>
        Many(palms, i => Palms.Whole(6.5f - i, 1.6f, seed + i).At(0, 0, 1.2f).Turned(i * Foliage.GoldenAngle));
}
