/*
 * Builds the town's houses from one recipe that varies by width, depth, height, colours and seed.
 * House stacks footing, walls and roof, sets the door and windows on the front at +Z, and wraps
 * the model in a template with a solid block for the walls. The helpers build their parts round
 * their own origins, and the caller moves them into place, so the heights in House and Windows
 * must agree.
 */
using Lumora.Content.Modelling;
using Lumora.Game;
using static Lumora.Content.Modelling.Shapes;

namespace Lumora.Content.Models;

/// <summary>
/// The port town's houses: plastered walls on a stone footing, a tiled roof with a deep overhang, shuttered windows
/// and a door that faces forward. Its origin is on the ground under the middle of the house.
/// </summary>
public static class Townhouse
{
    public static Template Cottage { get; } = House("Cottage", 3.4f, 3, 2.6f, Palette.Cream, Palette.Terracotta, seed: 1);
    public static Template Tall { get; } = House("Tall House", 3, 3.2f, 4.4f, Palette.Peach, Palette.Terracotta, seed: 2);
    public static Template Wide { get; } = House("Wide House", 4.6f, 3.4f, 3, Palette.Milk, Palette.Coral, seed: 3);
    public static Template Blue { get; } = House("Blue House", 3.4f, 3, 3.2f, Color.Lerp(Palette.Sky, Palette.Milk, 0.55f),
        Palette.Terracotta, seed: 4);

    /// <summary>
    /// The footing is 0.5 high and centred at 0.05, so it reaches from 0.2 below the ground to 0.3
    /// above it. That 0.3 is the base of the walls and door, and is added again under the roof;
    /// change them together.
    /// </summary>
    static Template House(string name, float width, float depth, float height, Color wall, Color roof, int seed)
    {
        var model = new Model(name, () => Group(
            Box(width + 0.2f, 0.5f, depth + 0.2f).Jittered(0.02f, seed).At(0, 0.05f, 0)
                .Painted(Palette.Stone, Palette.PaleStone),
            Box(width, height, depth, bevel: 0.05f).At(0, 0.3f + height / 2, 0).Painted(wall.Shaded(0.92f), wall),
            Roof(width, depth, roof, seed).At(0, 0.3f + height, 0),
            Door(seed).At(0, 0.3f, depth / 2),
            Windows(width, depth, height, seed)))
        {
            FarDistance = 30,
        };
        // Its walls stop the camera, which comes in front of them, on a node of their own; the house fades as a whole
        // only where the camera, pressed in by a wall right behind the player, has no room and looks through it.
        return new Template(name, () => Fading.Whole(model.Still().With(new Node("Walls").With(
            Solid.Block(new(width + 0.2f, height + 1.6f, depth + 0.2f), new(0, (height + 1.6f) / 2, 0))))));
    }

    static Shape Roof(float width, float depth, Color tiles, int seed)
    {
        var rise = 0.45f * depth;
        // Half the depth and the rise give the slope's length by Pythagoras, and 0.4 more makes
        // the overhang. As the rise is a fixed share of the depth, the pitch is about 42 degrees
        // for every house.
        var slope = MathF.Sqrt(rise * rise + depth * depth / 4) + 0.4f;
        var pitch = MathF.Atan2(rise, depth / 2) * 180 / MathF.PI;
        // Rounding up keeps each course at most 0.6 wide while the courses exactly fill the roof:
        // a width of 3.4 gives 3.8 / 0.6, so 7 courses of about 0.54.
        var rows = (int)MathF.Ceiling((width + 0.4f) / 0.6f);
        var course = (width + 0.4f) / rows;
        // The side is tilted about its own middle before it moves out to the front half; the back
        // is its mirror image in Z.
        var side = Many(rows, i => Box(course, 0.12f, slope).Jittered(0.01f, seed + i)
                .Painted(tiles.Shaded(1 + 0.08f * Noise.Signed(seed, i))).At(-width / 2 - 0.2f + course * (i + 0.5f), 0, 0))
            .WithFar(Box(width + 0.4f, 0.12f, slope).Painted(tiles))
            .Turned(0, pitch: pitch)
            .At(0, rise / 2, depth / 4 + 0.1f);
        // The triangle is drawn across the depth, so it takes a quarter turn to run along the
        // width.
        var gable = Extrusion([(-depth / 2, 0), (depth / 2, 0), (0, rise)], width - 0.1f)
            .Turned(90)
            .Painted(Palette.Parchment);
        var ridge = Beam(new(-width / 2 - 0.25f, rise + 0.04f, 0), new(width / 2 + 0.25f, rise + 0.04f, 0), 0.24f, 0.18f,
            bevel: 0.05f).Painted(tiles.Shaded(0.8f));
        return side + side.Scaled(1, 1, -1) + gable + ridge;
    }

    /// <summary>
    /// The origin is at the door's foot on the wall's face, and the step rises 0.12 from there.
    /// </summary>
    static Shape Door(int seed) => Group(
        Box(0.9f, 1.7f, 0.1f).At(0, 0.85f, 0.02f).Painted(Palette.Teal.Shaded(0.9f), Palette.Teal),
        Box(1.1f, 0.14f, 0.16f).At(0, 1.76f, 0.04f).Painted(Palette.Wood).NearOnly(),
        Ball(0.04f, sides: 5).At(0.3f, 0.85f, 0.1f).Painted(Palette.Gold).NearOnly(),
        Box(1.1f, 0.12f, 0.5f).At(0, 0.06f, 0.25f).Painted(Palette.PaleStone).Jittered(0.01f, seed).NearOnly());

    static Shape Windows(float width, float depth, float height, int seed)
    {
        // Only a wall higher than 3.6 gets a second floor of windows, 1.8 above the first: the
        // tall house has them at 1.4 and 3.2. Single-floor houses get one more on the +X side
        // instead.
        var floors = height > 3.6f ? 2 : 1;
        var across = width > 4 ? new[] { -1.4f, 1.4f } : new[] { -0.95f, 0.95f };
        return Many(floors, floor => Many(across.Length, i => Window(seed + i)
            .At(across[i], 1.4f + 1.8f * floor, depth / 2)))
            + (floors == 1 ? Window(seed + 7).Turned(90).At(width / 2, 1.4f, 0) : Shape.Empty);
    }

    /// <summary>
    /// The seed's parity picks the shutters' colour, so neighbouring front windows, whose seeds
    /// differ by one, alternate, while those above each other match.
    /// </summary>
    static Shape Window(int seed) => Group(
        Box(0.56f, 0.66f, 0.06f).At(0, 0.5f, 0.01f).Painted(Palette.Denim, Palette.Teal),
        Many(2, i => Box(0.26f, 0.7f, 0.05f).At(0.44f * (2 * i - 1), 0.5f, 0.05f))
            .Painted(seed % 2 == 0 ? Palette.Grass : Palette.Teal),
        Group(
            Box(0.7f, 0.08f, 0.16f).At(0, 0.14f, 0.06f).Painted(Palette.PaleWood),
            Box(0.6f, 0.12f, 0.18f).At(0, 0.1f, 0.14f).Painted(Palette.Terracotta),
            Many(3, i => Plants.Bloom(0.06f, i % 2 == 0 ? Palette.Coral : Palette.Gold, Palette.Sunlight)
                .At(-0.18f + 0.18f * i, 0.18f, 0.16f))).NearOnly());
}
