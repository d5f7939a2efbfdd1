using Lumora.Content.Items;
using Lumora.Content.Modelling;
using Lumora.Content.Models;
using Lumora.Content.Terrain;
using Lumora.Game;
using static Lumora.Content.Modelling.Shapes;

namespace Lumora.Content.Townsfolk;

/// <summary>
/// What each trader sells, laid out where they stand: seed packets and sacks on Tova's stall, hats and shirts on
/// Holly's, blueprints and planks on Bram's, a tackle table by the western jetty for Yusha, and Nalu's fruit barrow
/// beside him at the square's western edge. The goods are the items' own models.
/// </summary>
public static class TraderStalls
{
    /// <summary>The stalls of the square that the traders keep, as the town plants them, with the goods on each.</summary>
    static readonly (float X, float Z, float Yaw, Good[] Goods)[] Counters =
    [
        (-4.5f, 12.8f, 20,
        [
            new("Tomato Seeds", -0.9f, -0.25f, 10, 0.7f), new("Carrot Seeds", -0.6f, -0.3f, -15, 0.7f),
            new("Corn Seeds", -0.3f, -0.25f, 5, 0.7f), new("Pumpkin Seeds", 0.1f, -0.3f, 20, 0.7f),
            new("Minting Ticket", 0.2f, 0.3f, 30, 0.8f),
        ]),
        (5.6f, 23.4f, 210,
        [
            new("Straw Hat", -0.8f, -0.2f, 20, 1.1f), new("Straw Hat", -0.3f, -0.3f, -30, 1.1f),
            new("Flower Shirt", 0.3f, -0.25f, 0, 0.9f), new("Fireworks", 0.8f, 0.25f, 10, 0.8f),
        ]),
        (-5.8f, 23, 150,
        [
            new("Blueprint Scroll", -0.8f, -0.25f, 80), new("Blueprint Scroll", -0.45f, -0.3f, 95),
            new("Blueprint Scroll", -0.1f, -0.2f, 70), new("Plank", 0.4f, -0.25f, 0, 1.2f),
        ]),
    ];

    /// <summary>One item's model on a counter: along it, towards its back, turned and sized.</summary>
    sealed record Good(string Model, float X, float Z, float Yaw, float Scale = 1);

    const float CounterTop = 1;

    // An item's model is as fine as its icon needs, and the goods lie crowded on a counter: from here on each shows as
    // its simpler form, which has the same parts on fewer sides. Its coarse form takes over where it would alone, since
    // that may lose a print or a band.
    const float GoodsFarDistance = 10;

    static readonly Model TackleTableModel = new("Tackle Table", () => Group(
        Timber.Plank(1.5f, 0.08f, 0.7f, Palette.PaleWood, 3).At(0, 0.78f, 0),
        Many(4, i => Timber.Post(0.045f, 0, 0.76f, i).At(0.66f * (i % 2 * 2 - 1), 0, 0.28f * (i / 2 * 2 - 1))),
        // A tray of ice for the catch.
        Box(0.7f, 0.08f, 0.46f, bevel: 0.02f).At(-0.3f, 0.86f, 0).Painted(Palette.DarkWood),
        Box(0.62f, 0.03f, 0.38f).At(-0.3f, 0.9f, 0).Painted(Color.Lerp(Palette.Foam, Palette.Shallows, 0.3f)).Jittered(0.01f),
        // A hand-painted board on two poles: a fish over the table.
        Timber.Post(0.035f, 0, 1.9f, 7).At(-0.72f, 0, -0.3f),
        Timber.Post(0.035f, 0, 1.9f, 8).At(0.72f, 0, -0.3f),
        Box(1.5f, 0.34f, 0.05f, bevel: 0.02f).At(0, 1.72f, -0.3f).Painted(Palette.Denim),
        Ellipsoid(0.28f, 0.1f, 0.02f, sides: 8).At(-0.05f, 1.72f, -0.27f).Painted(Palette.Milk),
        Cone(0.09f, 0.14f, sides: 3).Turned(roll: 90).At(0.3f, 1.72f, -0.27f).Painted(Palette.Milk))
        .DarkFoot(0.25f));

    static readonly Model BarrowModel = new("Fruit Barrow", () => Group(
        // The bed, wider at the top, on a frame of two shafts that end in handles.
        Box(1.1f, 0.36f, 0.72f, bevel: 0.03f).Tapered(1.18f).At(0, 0.62f, 0).Painted(Palette.Wood),
        Box(1.02f, 0.04f, 0.64f).At(0, 0.8f, 0).Painted(Palette.DarkWood),
        Beam(new(0.7f, 0.28f, 0.3f), new(-1.05f, 0.72f, 0.3f), 0.07f, 0.07f).Painted(Palette.DarkWood),
        Beam(new(0.7f, 0.28f, -0.3f), new(-1.05f, 0.72f, -0.3f), 0.07f, 0.07f).Painted(Palette.DarkWood),
        Cylinder(0.05f, 0.16f, sides: 6).Turned(roll: 90).At(-1.12f, 0.74f, 0.3f).Painted(Palette.Cocoa),
        Cylinder(0.05f, 0.16f, sides: 6).Turned(roll: 90).At(-1.12f, 0.74f, -0.3f).Painted(Palette.Cocoa),
        Many(2, i => Timber.Post(0.04f, 0, 0.44f, i).At(-0.45f, 0, 0.3f * (i * 2 - 1))),
        // The wheel at the front, on its axle.
        Torus(0.26f, 0.05f, sides: 12, tubeSides: 5).Turned(pitch: 90).At(0.72f, 0.28f, 0).Painted(Palette.Cocoa),
        Cylinder(0.2f, 0.04f, sides: 10).Turned(pitch: 90).At(0.72f, 0.28f, 0).Painted(Palette.Wood))
        .DarkFoot(0.2f));

    static readonly Good[] TackleGoods =
    [
        new("Sardine", -0.45f, -0.05f, 80, 0.8f), new("Sardine", -0.2f, 0.08f, 100, 0.8f),
        new("Clownfish", -0.35f, 0.14f, 70, 0.7f), new("Worm Bait", 0.25f, 0.1f, 0, 0.9f),
        new("Worm Bait", 0.45f, -0.1f, 40, 0.9f),
    ];

    static readonly Good[] BarrowGoods =
    [
        new("Banana", -0.25f, -0.1f, 20), new("Banana", 0.05f, 0.15f, -40), new("Pineapple", 0.25f, -0.12f, 0, 0.9f),
        new("Coconut", -0.05f, -0.18f, 0, 0.9f), new("Pineapple", -0.3f, 0.18f, 60, 0.9f),
    ];

    public static Node Build(Land land)
    {
        var node = new Node("Trader Stalls");
        foreach (var (x, z, yaw, goods) in Counters)
            node.Add(Laid(goods, CounterTop).At(land.Ground(new Vector3(x, 0, z))).Turned(yaw));
        node.Add(Stand(TackleTableModel, TackleGoods, 0.92f, new(1.5f, 0.8f, 0.7f)).Named("Tackle Table")
            .At(land.Ground(new Vector3(-5.3f, 0, 4.9f))).Turned(190));
        node.Add(Stand(BarrowModel, BarrowGoods, 0.84f, new(1.3f, 0.8f, 0.8f)).Named("Fruit Barrow")
            .At(land.Ground(new Vector3(-7.5f, 0, 14.3f))).Turned(60));
        return node;
    }

    /// <summary>A stand of its own, solid to walk into, with its goods on it; its shade fades when it hides a player.</summary>
    static Node Stand(Model model, Good[] goods, float top, Vector3 size) =>
        Models.Fading.Whole(model.Still().With(Solid.Block(size, new Vector3(0, size.Y / 2, 0)), Laid(goods, top)));

    static Node Laid(Good[] goods, float top)
    {
        var laid = new Node("Goods").With(goods
            .Select(good => ItemModels.Find(good.Model)?.Build()
                .At(good.X, top, good.Z).Turned(good.Yaw).Scaled(good.Scale))
            .OfType<Node>());
        foreach (var renderer in laid.GetAllInChildren<MeshRenderer>(includeInactive: true))
            renderer.Mesh = SoonerSteps.FirstOf(renderer.Mesh, GoodsFarDistance);
        return laid;
    }
}
