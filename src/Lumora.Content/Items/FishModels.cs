/*
 * Defines the larger catch of fish and two rods, and gives them their item looks. Plain species
 * are only parameters to CreatureModels.Fish; the showier ones take that fish's Shape and add
 * parts to it, with Billed supplying the spear and Sail the raised fin. The anglerfish has its own
 * body and reuses just the tail and eyes. The rods come from ToolModels.Rod. Looks is the way out
 * for all of them, so a model left off its list gets no look here.
 */
using Lumora.Content.Modelling;
using Lumora.Game;
using static Lumora.Content.Modelling.Shapes;

namespace Lumora.Content.Items;

/// <summary>
/// The fish of the catch beyond the first few, and the rods between theirs. A fish lies along z, head forward, on its
/// belly; the rarer ones are bigger and carry something that names them: a bill, a sail, a lantern, a mane of spines.
/// </summary>
public static class FishModels
{
    /// <summary>
    /// The trunk's height is length times depth, so the two must be judged together: this one is
    /// about 0.08 high, while the blue tang, with 0.44 and 0.7, is about 0.31.
    /// </summary>
    public static Model Anchovy { get; } = CreatureModels.Fish("Anchovy", Palette.Haze, Palette.Slate, length: 0.36f,
        depth: 0.22f);
    public static Model Mackerel { get; } = CreatureModels.Fish("Mackerel", Palette.Teal, Palette.Denim, length: 0.55f,
        depth: 0.28f, stripes: Palette.Midnight);
    public static Model SunnyPerch { get; } = CreatureModels.Fish("Sunny Perch", Palette.Lime, Palette.Mango,
        length: 0.4f, depth: 0.6f, stripes: Palette.Mango);
    public static Model SeaBream { get; } = CreatureModels.Fish("Sea Bream", Palette.Blossom, Palette.PaleStone,
        length: 0.55f, depth: 0.55f);
    public static Model BlueTang { get; } = CreatureModels.Fish("Blue Tang", Palette.Denim, Palette.Sunlight,
        length: 0.44f, depth: 0.7f, stripes: Palette.Midnight);
    public static Model StripedMullet { get; } = CreatureModels.Fish("Striped Mullet", Palette.PaleStone, Palette.Slate,
        length: 0.6f, depth: 0.3f, stripes: Palette.Stone);
    public static Model Parrotfish { get; } = CreatureModels.Fish("Parrotfish", Palette.Lagoon, Palette.Blossom,
        length: 0.62f, depth: 0.5f, stripes: Palette.Blossom);
    /// <summary>
    /// A glow passed here covers the whole fish, fins and eyes included.
    /// </summary>
    public static Model Frostscale { get; } = CreatureModels.Fish("Frostscale", Palette.Foam, Palette.Sky,
        length: 0.62f, depth: 0.42f, stripes: Palette.Sky, glow: 0.55f);

    /// <summary>
    /// The inner fish already rests on y = 0, so the added parts are measured from the ground. The
    /// seven back spines fan from -70 to 50 degrees while stepping backwards, and the three side
    /// fins narrow from 0.06 to 0.01 and are mirrored to the other flank.
    /// </summary>
    public static Model Lionfish { get; } = new("Lionfish", () => Group(
        CreatureModels.Fish("Lionfish body", Palette.Coral, Palette.Milk, length: 0.48f, depth: 0.5f,
            stripes: Palette.Milk).Shape,
        Many(7, i => Cone(0.012f, 0.24f, sides: 3).Turned(pitch: -70 + 20 * i).At(0, 0.2f, 0.1f - 0.045f * i)
            .Painted(i % 2 == 0 ? Palette.Coral : Palette.Milk)),
        Many(3, i => Ribbon(new Spline(new(0.05f, 0.1f, 0.06f - 0.06f * i), new(0.2f, 0.06f, -0.02f - 0.06f * i),
                new(0.28f, 0.02f, -0.12f - 0.05f * i)), t => 0.05f * (1 - t) + 0.01f, Vector3.Up)
            .TwoSided().Painted(Palette.Blossom)).Mirrored()));

    /// <summary>
    /// The bill is rooted at 0.9 of the half length, here z 0.36, inside a body that ends at 0.4,
    /// so the joint is hidden. Its tip reaches 0.81, about twice as far forward as the body.
    /// </summary>
    public static Model Swordfish { get; } = new("Swordfish", () => Group(
        Billed("Swordfish body", Palette.Denim, Palette.Slate, length: 0.8f, depth: 0.3f, billLength: 0.45f),
        Sail(Palette.Slate, height: 0.16f, length: 0.18f).At(0, 0.11f, 0.1f)));

    /// <summary>
    /// The sail's foot at 0.12 is buried in a body whose back is at about 0.29, so only what rises
    /// above that shows. At its peak of 0.42 that is some 0.13.
    /// </summary>
    public static Model BlueMarlin { get; } = new("Blue Marlin", () => Group(
        Billed("Blue Marlin body", Palette.DeepSea, Palette.Twilight, length: 0.9f, depth: 0.32f, billLength: 0.4f),
        Sail(Palette.Sky, height: 0.3f, length: 0.5f).At(0, 0.12f, 0.22f)));

    public static Model MahiMahi { get; } = new("Mahi-Mahi", () => Group(
        CreatureModels.Fish("Mahi-Mahi body", Palette.Gold, Palette.Lime, length: 0.75f, depth: 0.45f,
            stripes: Palette.Grass).Shape,
        Box(0.06f, 0.16f, 0.06f, 0.03f).At(0, 0.18f, 0.28f).Painted(Palette.Gold),
        Sail(Palette.Fern, height: 0.09f, length: 0.55f).At(0, 0.16f, 0.22f)));

    /// <summary>
    /// The lure's ball, of radius 0.04, is centred just off the stalk's end and so encloses it. If
    /// the last spline point moves, the ball has to move along.
    /// </summary>
    public static Model Anglerfish { get; } = new("Anglerfish", () => Group(
        Ellipsoid(0.2f, 0.17f, 0.22f, sides: 12).At(0, 0.17f, 0).Painted(Palette.Twilight.Shaded(1.1f), Palette.Midnight)
            .Mottled(0.1f),
        Many(5, i => Cone(0.018f, 0.06f, sides: 3).Turned(pitch: 180).At(-0.1f + 0.05f * i, 0.14f, 0.2f)
            .Painted(Palette.Milk)),
        CreatureModels.Tail(Palette.Twilight, 0.12f).At(0, 0.17f, -0.22f),
        CreatureModels.Eyes(0.1f, 0.25f, 0.14f, 0.035f),
        Tube(new Spline(new(0, 0.32f, 0.08f), new(0, 0.46f, 0.14f), new(0, 0.42f, 0.3f)), 0.01f, sides: 4, segments: 5)
            .Painted(Palette.Midnight),
        Ball(0.04f, sides: 8).At(0, 0.4f, 0.31f).Painted(Palette.Sunlight).Glowing(0.9f)));

    /// <summary>
    /// The rods differ from each other in their three colours alone.
    /// </summary>
    public static Model DriftwoodRod { get; } = ToolModels.Rod("Driftwood Rod", Palette.PaleWood, Palette.Wood,
        Palette.Lime);
    public static Model SunkenGoldRod { get; } = ToolModels.Rod("Sunken Gold Rod", Palette.Gold, Palette.DeepSea,
        Palette.Berry);

    /// <summary>
    /// All the fish share one pose, so their icons match; a fish that needs another angle has to
    /// leave the array and get its own entry. The list is rebuilt on each read, but the models in
    /// it are the same instances.
    /// </summary>
    internal static IEnumerable<ItemLook> Looks =>
    [
        .. new[]
        {
            Anchovy, Mackerel, SunnyPerch, SeaBream, BlueTang, StripedMullet, Parrotfish, Lionfish, Swordfish,
            MahiMahi, Anglerfish, BlueMarlin, Frostscale,
        }.Select(fish => ItemLook.Held(fish, yaw: 80, pitch: 24, roll: 0)),
        ItemLook.Held(DriftwoodRod, roll: -40), ItemLook.Held(SunkenGoldRod, roll: -40),
    ];

    /// <summary>A long, slim fish with a spear of a bill before its eyes.</summary>
    static Shape Billed(string name, Color body, Color fins, float length, float depth, float billLength) => Group(
        CreatureModels.Fish(name, body, fins, length, depth, stripes: body.Shaded(1.25f)).Shape,
        Cone(0.02f, billLength, sides: 5).Turned(pitch: 90).At(0, length / 2 * depth, length / 2 * 0.9f)
            .Painted(fins));

    /// <summary>A tall dorsal fin, a sail raised along the back.</summary>
    static Shape Sail(Color color, float height, float length) =>
        Extrusion([(0, 0), (length * 0.3f, height), (length, height * 0.4f), (length, 0)], 0.015f).Turned(90)
            .At(0, 0, -length / 2).Painted(color);
}
