using Lumora.Content.Modelling;
using Lumora.Game;
using Lumora.Game.Building;
using Lumora.Game.Items;
using static Lumora.Content.Modelling.Shapes;

namespace Lumora.Content.Models;

/// <summary>Boulders, stones and the stacks that stand in the sea.</summary>
public static class Rocks
{
    static readonly Color Damp = Color.Lerp(Palette.Slate, Palette.Stone, 0.45f);
    static readonly Color Bleached = Color.Lerp(Palette.Stone, Palette.PaleStone, 0.55f);

    // The boulders that only lie there are of the cliffs' warm rock, so that the grey ones read as those to quarry.
    static readonly Color Weathered = Color.Lerp(Palette.Taupe, Palette.Stone, 0.35f);
    static readonly Color Sunned = Color.Lerp(Palette.Cliff, Palette.PaleStone, 0.3f);

    public static Template Boulder { get; } = Rock("Boulder", new(1.55f, 1.25f, 1.2f), seed: 4, mossy: false);
    public static Template MossyBoulder { get; } = Rock("Mossy Boulder", new(1.3f, 1.2f, 1.15f), seed: 7, mossy: true);
    public static Template Slab { get; } = Rock("Slab", new(1, 0.55f, 0.8f), seed: 11, mossy: false);

    /// <summary>
    /// The boulders that give stone: the same rock split by pale seams of flint, with its chips lying about its foot,
    /// so that it reads as one to quarry beside the plain boulders that only lie there.
    /// </summary>
    public static Template QuarryBoulder { get; } =
        Rock("Quarry Boulder", new(1.55f, 1.25f, 1.2f), seed: 4, mossy: false, quarried: true);

    public static Template MossyQuarryBoulder { get; } =
        Rock("Mossy Quarry Boulder", new(1.3f, 1.2f, 1.15f), seed: 7, mossy: true, quarried: true);

    public static Template SeaStack { get; } =
        Climbable(new Model("Sea Stack", () => Group(
            Crag(radius: 2.3f, height: 7, seed: 3),
            Foliage.Clump(1.25f, seed: 1, Palette.Fern, Palette.Lime, leaves: 24).At(0.6f, 6.6f, 0.3f),
            Foliage.Clump(0.85f, seed: 2, Palette.Fern, Palette.Lime, leaves: 15).At(-0.3f, 6.5f, -0.7f)))
        {
            Material = Model.DoubleSided,
        });

    public static Model Pebbles { get; } = new("Pebbles", () => Many(3, i =>
    {
        var pebble = Blob(0.14f - 0.035f * i, i, 0.3f, detail: i == 0 ? 2 : 1).Scaled(1.2f, 0.65f, 1)
            .Painted(Palette.Stone, Palette.PaleStone)
            .At(0, 0.01f, 0.13f * i + 0.08f)
            .Turned(i * Foliage.GoldenAngle)
            .Keep((centre, _) => centre.Y > 0);
        return i == 0 ? pebble : pebble.NearOnly();
    }));

    /// <summary>A tower of the cliffs' rock under a cap of turf, rising from well below height 0.</summary>
    public static Shape Crag(float radius, float height, int seed) => Many(3, tier =>
    {
        var stone = new HewnStone(seed + tier);
        var (girth, color) = (radius * (1 - 0.14f * tier), Color.Lerp(Palette.Cliff, Palette.Sand, 0.12f * tier));
        var (rise, half) = tier switch { 0 => (-0.03f, 0.48f), 1 => (0.5f, 0.3f), _ => (0.8f, 0.16f) };
        var turf = tier == 2 ? stone.Moss.Scaled(1.15f, 1.2f, 1.15f).At(0, -0.2f, 0) : Shape.Empty;
        return (stone.Body.Painted(color.Shaded(0.7f), color) + turf)
            .Scaled(girth, half * height, girth)
            .Turned(50 * tier)
            .At(0.09f * radius * tier, rise * height, 0);
    });

    static Template Climbable(Model model)
    {
        var drape = new Drape(model);
        return new Template(model.Name, () => model.Still().With(drape.Collider()));
    }

    static Template Rock(string name, Vector3 radii, int seed, bool mossy, bool quarried = false)
    {
        var model = new Model(name, () =>
        {
            var stone = new HewnStone(seed);
            var body = quarried ? stone.Body.Painted(Damp, Bleached) : stone.Body.Painted(Weathered, Sunned);
            return (body + (mossy ? stone.Moss : Shape.Empty)
                    + (quarried ? Seams(seed) + Chips(seed) : Shape.Empty))
                .At(0, 0.3f, 0)
                .Scaled(radii.X, radii.Y, radii.Z);
        });
        var rock = Climbable(model);
        return quarried ? rock : new Template(name, () => rock.Build().With(new Unworkable(MathF.Max(radii.X, radii.Z),
            ItemTool.Type.Pickaxe, "Too big to break: stone comes from rocks seamed with white flint")));
    }

    // Nodules of flint set into the rock's flanks, in the stone's own measures, where the moss does not reach.
    static Shape Seams(int seed) => Many(7, i =>
    {
        var chance = Noise.Offset(new Vector3(i, 3, 0), seed);
        var towards = Quaternion.Euler(-8 - 16 * (i % 3) + 6 * chance.X, 51 * i + 9 * chance.Y, 0) * Vector3.Forward;
        return Blob(0.2f + 0.04f * chance.Z, seed + i, lumps: 0.3f, detail: 1).Faceted()
            .Scaled(1, 0.7f, 1)
            .At(towards * 1.02f)
            .Painted(Palette.PaleStone, Palette.Milk);
    });

    // What the last blows knocked off, on the ground about the foot.
    static Shape Chips(int seed) => Many(6, i =>
        Blob(0.1f + 0.02f * (i % 3), seed + 30 + i, lumps: 0.35f, detail: 1).Faceted()
            .Scaled(1.3f, 0.45f, 1)
            .At(Quaternion.Euler(0, 62 * i + 17, 0) * new Vector3(0, -0.27f, 1.12f + 0.1f * (i % 2)))
            .Painted(Bleached, Palette.PaleStone)).NearOnly();
}
