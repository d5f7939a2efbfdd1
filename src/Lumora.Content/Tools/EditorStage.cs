using Lumora.Content.Look;
using Lumora.Content.Modelling;
using Lumora.Content.Models;
using Lumora.Engine.Physics;
using Lumora.Game;
using Lumora.Game.Building;
using Lumora.Game.GameCore;
using static Lumora.Content.Modelling.Shapes;

namespace Lumora.Content.Tools;

/// <summary>
/// What the two older tile editors stand on: a board of grass tiles on a small sandy islet, a camera looking down on
/// it, the board's tile map and placement surface, and the props that an editor lets the player move.
/// </summary>
static class EditorStage
{
    public const int Columns = 8;
    public const int Rows = 6;
    public const float BoardTop = 0.4f;
    const float IsletRadius = 8.5f;

    /// <summary>The props' own layer, which the overlap test counts; the board's surface lies on the ground's.</summary>
    public static readonly Layer Props = new(12);

    public static Vector3 GridOrigin => new(-Columns / 2f, BoardTop, -Rows / 2f);

    static readonly Material Refused = Material.Lit with { Washed = true, Tint = Palette.Coral };

    static readonly Model BoardModel = new("Tile Board", () => Group(
        Box(Columns + 0.5f, 0.3f, Rows + 0.5f, bevel: 0.06f).At(0, 0.1f, 0).Painted(Palette.DarkWood, Palette.Wood),
        Many(Columns * Rows, i =>
        {
            var (x, z) = (i % Columns, i / Columns);
            var green = (x + z) % 2 == 0 ? Palette.Grass : Color.Lerp(Palette.Grass, Palette.Lime, 0.35f);
            return Box(0.94f, 0.12f, 0.94f, bevel: 0.04f).Painted(green.Shaded(0.94f + 0.1f * Noise.Signed(i)))
                .At(x - Columns / 2f + 0.5f, BoardTop - 0.06f, z - Rows / 2f + 0.5f);
        })).Standing().DarkFoot(0.15f));

    static readonly Model IsletModel = new("Islet", () => Lathe(
        [(IsletRadius + 2, -1.4f), (IsletRadius + 1.6f, -0.9f), (IsletRadius, 0), (IsletRadius - 1.5f, 0.16f),
            (IsletRadius / 2, 0.17f), (0, 0.18f)],
        sides: 30).Bottomless().Jittered(0.12f, seed: 3).Painted(corner => Outdoors.IsletSand(corner.Position)));

    static readonly Model CrateModel = new("Tile Crate", () => Group(
        Box(0.72f, 0.7f, 0.72f, bevel: 0.05f).Painted(Palette.Wood),
        Many(3, i => Timber.Plank(0.76f, 0.2f, 0.76f, Palette.PaleWood, i).At(0, 0.23f * (i - 1), 0)),
        Box(0.1f, 0.8f, 0.1f).At(0.35f, 0, 0.35f).Ring(4).Painted(Palette.DarkWood)).Standing().DarkFoot(0.3f));

    static readonly Model PlanterModel = new("Planter", () => Group(
        Box(0.8f, 0.34f, 0.5f, bevel: 0.04f).Standing().Painted(Palette.Terracotta, Palette.Peach),
        Box(0.7f, 0.06f, 0.4f).At(0, 0.33f, 0).Painted(Palette.Earth),
        Many(5, i => Plants.Bloom(0.09f, i % 2 == 0 ? Palette.Blossom : Palette.Gold, Palette.Sunlight)
            .At(-0.28f + 0.14f * i, 0.42f + 0.04f * (i % 2), 0.06f * (i % 3 - 1)))).DarkFoot(0.2f));

    /// <summary>The props to move: each fits one tile and has its pivot in its middle, as the editors expect.</summary>
    public static IReadOnlyList<Template> PropKinds { get; } =
    [
        Prop(CrateModel, 0.7f), Prop(PlanterModel, 0.8f), Prop(Resources.BerryBush, 0.85f),
        Prop(Resources.Stump, 0.75f), Prop(Resources.CopperVein, 0.85f), Prop(Plants.Lupins, 0.7f),
    ];

    public static IEnumerable<Node> Surroundings(float hour)
    {
        yield return Outdoors.Sky(hour).Turned(-25);
        yield return Outdoors.Sea(HeightAt, new Bounds(new(-40, -6, -40), new(40, 2, 40)));
        yield return IsletModel.Still().Named("Islet");
        yield return new Node("Camera").With(new Camera { FieldOfView = 40 }).At(-1.5f, 9.6f, -10.4f).Turned(0, pitch: 44);
        yield return new Node("Shore").With(
            Palms.Young.Build().At(-6.8f, 0.15f, 4.5f).Turned(40),
            Palms.Leaning.Build().At(6.6f, 0.15f, 4.2f).Turned(250),
            Palms.Young.Build().At(7.3f, 0.15f, -2.2f).Turned(160),
            Rocks.MossyBoulder.Build().At(-6.9f, 0.1f, -1.5f).Turned(30).Scaled(0.7f),
            Rocks.Slab.Build().At(5.9f, 0.05f, -4.6f).Turned(80),
            Lights.Torch.Build().At(-4.6f, 0.16f, -3.8f),
            Lights.Torch.Build().At(4.6f, 0.16f, -3.8f));
    }

    /// <summary>The board with its tile map and the surface that the pointer aims at.</summary>
    public static (Node Board, TileGrid Tiles, Collider Surface) Board()
    {
        var tiles = new TileGrid();
        // A hair inside the board's edge, so that the far corners fall on the last tiles rather than past them.
        var surface = Solid.Block(new Vector3(Columns - 0.05f, 0.3f, Rows - 0.05f), new Vector3(0, BoardTop - 0.15f, 0));
        var board = BoardModel.Still().Named("Tile Board").With(surface);
        board.Layer = GameLayers.Ground;
        board.Add(new Node("Tile Map").With(tiles).At(GridOrigin));
        return (board, tiles, surface);
    }

    /// <summary>A prop standing on the tile at (x, y) of the board.</summary>
    public static Node PropAt(Template kind, int x, int y, float yaw = 0) =>
        kind.Build().At(GridOrigin + new Vector3(x + 0.5f, 0.5f, y + 0.5f)).Turned(yaw);

    /// <summary>Wires an editor to its board and layers, with its own controls.</summary>
    public static T Ready<T>(T site, TileGrid tiles, Collider surface) where T : InteractableConstructionSite
    {
        site.Bound(ConstructionModeInputs.Create());
        (site.grid, site.tilemap, site.placemenCollider) = (tiles, tiles, surface);
        site.placementLayerMask = GameLayers.Ground;
        site.collisionLayerMask = Props;
        site.activateNotificationOnStart = false;
        return site;
    }

    static float HeightAt(float x, float z)
    {
        var beyond = MathF.Sqrt(x * x + z * z) - IsletRadius;
        return beyond < 0 ? 0.15f : -0.55f * beyond;
    }

    // The root is the prop's middle, a unit above its foot, so that the editors can stand it by half its scale.
    static Template Prop(Model model, float width)
    {
        var size = model.Shape.Bounds.Size;
        var scale = MathF.Min(width / MathF.Max(size.X, size.Z), 1 / size.Y);
        return new(model.Name, () => PropNode(model, scale));
    }

    static Node PropNode(Model model, float scale)
    {
        var look = model.Moving().At(0, -0.5f, 0).Scaled(scale);
        var prop = new Node(model.Name) { Layer = Props }.With(
            new BoxCollider(new Vector3(0.9f, 1, 0.9f)),
            new MovableObject { placeable = model.Material, unplaceable = Refused },
            look);
        return prop;
    }
}
