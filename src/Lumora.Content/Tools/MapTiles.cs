using Lumora.Content.Modelling;
using Lumora.Content.Models;
using Lumora.Game;
using Lumora.Game.World;
using static Lumora.Content.Modelling.Shapes;
using static Lumora.Game.World.BeachTile;

namespace Lumora.Content.Tools;

/// <summary>
/// The tiles the world-map generator grows islands from: land squares with a grass lip, sand beaches that slope from
/// the land they face into the sea, the central land mass every island starts with, and the special tile.
/// </summary>
public static class MapTiles
{
    /// <summary>Metres a side of one island tile.</summary>
    public const float Size = 2;

    const float GrassTop = 0.55f;

    /// <summary>Entry 0 is the first cell of every plot, the one beside the central land mass.</summary>
    public static List<Template> SpecialLand { get; } =
    [
        Land("Meadow Tile", seed: 1, Flowers(seed: 1)),
        Land("Palm Tile", seed: 2, Palm().Scaled(0.42f).Turned(40).At(0.2f, GrassTop, -0.2f)),
        Land("Knoll Tile", seed: 3, Rocks.Crag(0.55f, 0.8f, seed: 3).Painted(Palette.PaleStone, Palette.Stone)
            .At(-0.2f, GrassTop - 0.05f, 0.1f)),
    ];

    public static List<Template> GenericLand { get; } =
    [
        Land("Grass Tile", seed: 4, Tufts(seed: 4)),
        Land("Shrub Tile", seed: 5, Blob(0.42f, seed: 5, detail: 1).Scaled(1, 0.8f, 1)
            .Painted(Palette.Fern, Palette.Grass).At(0.15f, GrassTop + 0.25f, 0.1f)),
    ];

    static readonly string[] BeachNames =
    [
        "Beach Edge", "Beach Bend", "Beach Strait", "Beach Cape", "Beach Pool",
        "Beach Corner", "Beach Corners Two", "Beach Corners Three", "Beach Corners Four",
    ];

    /// <summary>A sand tile for each pattern the generator asks for, in its order.</summary>
    public static List<Template> Beaches { get; } = [.. BeachTile.Patterns.Zip(BeachNames, Sand)];

    static readonly Model CentreModel = new("Island Centre", () => Group(
        Box(Size * 3 - 0.04f, 1.4f, Size * 3 - 0.04f, bevel: 0.16f).At(0, GrassTop + 0.2f - 0.7f, 0).Bottomless()
            .Painted(corner => corner.Position.Y > GrassTop ? Palette.Grass : Palette.Earth).Mottled(0.05f, seed: 9),
        Hut().At(-0.9f, GrassTop + 0.2f, 0.7f),
        Palm().Scaled(0.7f).Turned(150).At(1.4f, GrassTop + 0.2f, -1.2f),
        Tufts(seed: 8).At(1.6f, 0.2f, 1.5f),
        Flowers(seed: 6).At(-1.8f, 0.2f, -1.6f)))
    { Material = Model.DoubleSided };

    static readonly Model LighthouseModel = new("Lighthouse Rock", () => Group(
        Lathe([(4.2f, -0.6f), (3.4f, 0.25f), (0, 0.35f)], sides: 14).Bottomless().Jittered(0.12f, seed: 4)
            .Painted(Palette.WetSand, Palette.Sand),
        Rocks.Crag(1.8f, 1.3f, seed: 7).Painted(Palette.Stone, Palette.PaleStone).At(0, 0.2f, 0),
        Many(4, band => Cylinder(0.75f - band * 0.08f, 0.9f, sides: 10)
            .Painted(band % 2 == 0 ? Palette.Milk : Palette.Coral).At(0, 1.2f + band * 0.9f, 0)),
        Cylinder(0.5f, 0.6f, sides: 10).Painted(Palette.Sunlight).Glowing().At(0, 4.8f, 0),
        Cone(0.7f, 0.7f, sides: 10).Painted(Palette.Terracotta).At(0, 5.4f, 0),
        Rocks.Crag(0.8f, 0.7f, seed: 2).Painted(Palette.Slate, Palette.Stone).At(2.6f, 0, -1.4f)))
    { Material = Model.DoubleSided };

    /// <summary>The island template's own land in the middle, which every plot grows from.</summary>
    public static Node Centre() => CentreModel.Still();

    /// <summary>A map object that is no island: a lighthouse on a rock.</summary>
    public static Template Special { get; } = new("Lighthouse Tile", LighthouseModel.Still);

    static Shape Palm() => Group(
        Tube(new Spline(Vector3.Zero, new(0, 2.4f, 0.8f), new(0, 5, 1.3f)), 0.22f, sides: 4, segments: 3)
            .Painted(Palette.DarkWood, Palette.Wood),
        Leaf(3, 1.5f, fold: -0.6f, segments: 3).Bent(130).Turned(pitch: 30).Ring(6)
            .At(0, 4.8f, 1.3f).Painted(Palette.Fern, Palette.Lime));

    static Shape Hut() => Group(
        Box(1.7f, 1.2f, 1.4f, bevel: 0.05f).Painted(Palette.PaleWood, Palette.Wood).At(0, 0.6f, 0),
        Box(0.45f, 0.8f, 0.06f).Painted(Palette.DarkWood).At(0.3f, 0.4f, -0.72f),
        Cone(1.5f, 1.1f, sides: 4).Turned(45).Scaled(1.05f, 1, 0.9f).Painted(Palette.Honey, Palette.Straw).At(0, 1.2f, 0));

    static Shape Flowers(int seed) => Many(5, i =>
    {
        var at = new Vector3(Noise.Signed(seed * 13 + i) * 0.7f, GrassTop, Noise.Signed(seed * 7 + i * 3) * 0.7f);
        var petal = (i % 3) switch { 0 => Palette.Coral, 1 => Palette.Gold, _ => Palette.Blossom };
        return Group(Cylinder(0.03f, 0.28f, sides: 3).Painted(Palette.Fern),
            Ball(0.1f, sides: 5).Painted(petal).At(0, 0.3f, 0)).At(at);
    });

    static Shape Tufts(int seed) => Many(3, i => Cone(0.12f, 0.35f, sides: 3).Painted(Palette.Fern, Palette.Lime)
        .At(Noise.Signed(seed * 5 + i) * 0.6f, GrassTop, Noise.Signed(seed * 11 + i * 2) * 0.6f));

    static Template Land(string name, int seed, Shape dressing)
    {
        var model = new Model(name, () => Group(
            Box(Size - 0.04f, 1.2f, Size - 0.04f, bevel: 0.1f).At(0, GrassTop - 0.6f, 0).Bottomless()
                .Painted(corner => corner.Position.Y > GrassTop - 0.05f ? Palette.Grass : Palette.Earth)
                .Mottled(0.05f, seed),
            dressing))
        { Material = Model.DoubleSided };
        return new Template(name, model.Still);
    }

    // Corner pieces lie a little lower, since one may share its cell with a side beach.
    static Template Sand(BeachTile pattern, string name)
    {
        var height = pattern.Corner
            ? Height(pattern.ActiveCorners.Select(CornerDistance), lower: 0.03f)
            : Height(pattern.ActiveSides.Select(SideDistance));
        var model = new Model(name, () => Sheet(4, 4, (u, v) =>
        {
            var (x, z) = ((u - 0.5f) * Size, (0.5f - v) * Size);
            return new Vector3(x, height(x / Size * 2, z / Size * 2), z);
        }).Painted(corner => Color.Lerp(Palette.WetSand, Palette.Sand, Scalar.InverseLerp(-0.1f, 0.35f, corner.Position.Y)))
            .Mottled(0.04f, seed: name.Length));
        return new Template(name, () => model.Still().With(pattern.Copy()));
    }

    // Heights over the tile's square from -1 to 1 on each axis, up being forward: high where land is near.
    static Func<float, float, float> Height(IEnumerable<Func<float, float, float>> distances, float lower = 0)
    {
        var from = distances.ToArray();
        return (x, z) =>
        {
            var nearest = from.Min(distance => distance(x, z));
            var slope = Scalar.SmoothStep(0, 1.9f, nearest);
            return float.Lerp(GrassTop - 0.08f, -0.5f, slope) - lower;
        };
    }

    static Func<float, float, float> SideDistance(Sides side) => side switch
    {
        Sides.Up => (_, z) => 1 - z,
        Sides.Right => (x, _) => 1 - x,
        Sides.Down => (_, z) => 1 + z,
        _ => (x, _) => 1 + x,
    };

    static Func<float, float, float> CornerDistance(Corners corner)
    {
        var (cx, cz) = corner switch
        {
            Corners.UpRight => (1, 1),
            Corners.DownRight => (1, -1),
            Corners.DownLeft => (-1, -1),
            _ => (-1, 1),
        };
        return (x, z) => MathF.Sqrt((x - cx) * (x - cx) + (z - cz) * (z - cz));
    }
}
