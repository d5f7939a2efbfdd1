/*
 * Models the small scenery that Planet sets on its globe, each piece built from simple shapes
 * around its own origin. Planet turns a piece to the local up and moves its origin to the ground,
 * sunk by 0.02, or to sea level if it floats, so heights here are measured from that surface.
 * Palms, trees and rocks take a seed that varies them in a repeatable way.
 */
using Lumora.Content.Modelling;
using Lumora.Content.Models;
using Lumora.Game;
using static Lumora.Content.Modelling.Shapes;

namespace Lumora.Content.StartMenu;

/// <summary>Toy-sized things to stand on the planet. Each stands on its origin, pointing up.</summary>
static class PlanetProps
{
    /// <summary>A curved, ringed trunk under a crown of drooping fronds.</summary>
    public static Shape Palm(float height, int seed)
    {
        // The trunk leans along Z only; the yaw given when the palm is placed decides which way
        // that points.
        var lean = height * (0.25f + 0.1f * Noise.Signed(seed));
        var spine = new Spline(Vector3.Zero, new(0, height * 0.5f, lean * 0.5f), new(0, height, lean));
        // The radius tapers from 0.08 of the height at the foot to 0.05 at the tip: 0.06 to 0.0375
        // for a palm of 0.75.
        var trunk = Tube(spine, along => height * (0.05f + 0.03f * (1 - along)), sides: 6, segments: 5)
            .Painted(Palette.Wood, Palette.PaleWood);
        var rings = Many(4, i => Torus(height * 0.055f, height * 0.012f, sides: 6, tubeSides: 3)
            .At(spine.At(0.2f + 0.2f * i)).Painted(Palette.DarkWood));
        // The fronds are turned about their own origin first and only then moved to the tip of the
        // spine. The other way round, they would swing away from the trunk.
        var crown = Many(7, i => Foliage.Frond(height * 0.62f, height * 0.24f, 18 + 8 * (i % 2), 0.55f,
                Palette.Fern, Color.Lerp(Palette.Grass, Palette.Lime, 0.5f), leaflets: 5)
            .Turned(360f * i / 7 + 13 * seed))
            .At(spine.At(1));
        var nuts = Ball(height * 0.05f, sides: 5).Painted(Palette.DarkWood).Ring(3, height * 0.06f)
            .At(spine.At(1) - new Vector3(0, height * 0.05f, 0));
        return Group(trunk.DarkFoot(height * 0.3f), rings, crown, nuts);
    }

    /// <summary>A stout trunk with a round, lumpy canopy.</summary>
    public static Shape Tree(float height, int seed) => Group(
        Cone(height * 0.08f, height * 0.55f, sides: 6, top: height * 0.05f).Painted(Palette.DarkWood, Palette.Wood),
        Blob(height * 0.32f, seed, lumps: 0.25f, detail: 3).Scaled(1, 0.85f, 1).At(0, height * 0.7f, 0)
            .Faceted().Painted(Palette.Fern, Color.Lerp(Palette.Grass, Palette.Lime, 0.6f)).Mottled(0.08f, seed),
        Blob(height * 0.2f, seed + 1, lumps: 0.2f, detail: 2).At(height * 0.18f, height * 0.92f, height * 0.05f)
            .Faceted().Painted(Palette.Grass, Palette.Lime));

    /// <summary>A hut on a deck of planks, with a door, a window and a thatched roof that overhangs.</summary>
    public static Shape Hut(Color door)
    {
        // Every main measure is a share of this, so the hut scales as one; only bevels and the
        // thin panels are fixed.
        const float Size = 0.36f;
        // The boxes are centred on their position, so the walls are raised by the deck's 0.08 plus
        // half their own 0.7. They then stand on the deck and end at 0.78 of Size.
        var walls = Box(Size, Size * 0.7f, Size * 0.85f, bevel: 0.01f).At(0, Size * 0.08f + Size * 0.35f, 0)
            .Painted(Palette.PaleWood, Palette.Parchment);
        // Moved forward by 0.1 of Size, the deck reaches 0.3 beyond the front wall but only 0.1
        // beyond the back.
        var deck = Box(Size * 1.3f, Size * 0.08f, Size * 1.25f, bevel: 0.008f).At(0, Size * 0.04f, Size * 0.1f)
            .Painted(Palette.Wood);
        // The roof starts at 0.76 of Size, just below the top of the walls, so no gap shows
        // between them.
        var roof = Extrusion([(-Size * 0.72f, 0), (Size * 0.72f, 0), (0, Size * 0.55f)], Size * 1.15f, bevel: 0.01f)
            .At(0, Size * 0.76f, 0).Painted(Palette.Straw, Color.Lerp(Palette.Straw, Palette.Gold, 0.4f));
        // Half the depth of the walls plus a sliver, which keeps the door and windows from lying
        // in the same plane as the wall and flickering.
        var front = Size * 0.425f + 0.002f;
        var doorway = Box(Size * 0.22f, Size * 0.42f, 0.01f).At(0, Size * 0.08f + Size * 0.21f, front).Painted(door);
        var window = Box(Size * 0.14f, Size * 0.14f, 0.01f).At(Size * 0.3f, Size * 0.45f, front)
            .Painted(Palette.Ink.Shaded(1.4f));
        return Group(walls, deck, roof, doorway, window, window.Mirrored()).DarkFoot(Size * 0.2f);
    }

    /// <summary>
    /// The blob is centred on the origin, so its lower half is buried when it is placed.
    /// </summary>
    public static Shape Rock(float size, int seed) => Blob(size, seed, lumps: 0.3f, detail: 2).Scaled(1, 0.7f, 1)
        .Faceted().Painted(Palette.Stone, Palette.PaleStone).Mottled(0.08f, seed);

    /// <summary>A tuft with three flower heads.</summary>
    public static Shape Flowers(Color petals, int seed) => Group(
        Many(5, i => Cone(0.012f, 0.09f, sides: 3).Turned(i * Foliage.GoldenAngle, pitch: 18)
            .Painted(Palette.Fern, Palette.Lime)),
        Many(3, i => Ball(0.022f, sides: 5).Scaled(1, 0.6f, 1).Painted(petals)
            .At(0.04f * Scalar.Cos(120 * i + seed * 40), 0.08f, 0.04f * Scalar.Sin(120 * i + seed * 40))));

    /// <summary>A rowing boat that sits in the water.</summary>
    public static Shape Boat()
    {
        // Height 0 is the waterline: the hull reaches 0.04 below it and 0.03 above. Stretching the
        // round bowl 2.6 times along Z makes it a boat.
        var hull = Lathe([(0, -0.04f), (0.06f, -0.03f), (0.08f, 0.03f)], sides: 10).Scaled(1, 1, 2.6f)
            .Painted(Palette.Wood, Palette.Coral);
        // At this height the hull is about 0.15 wide, so a bench of 0.14 fits inside.
        var bench = Box(0.14f, 0.01f, 0.03f).At(0, 0.02f, 0).Painted(Palette.PaleWood);
        return hull + bench;
    }

    /// <summary>A short jetty on posts, running out from the shore.</summary>
    public static Shape Jetty() => Group(
        Many(5, i => Box(0.16f, 0.015f, 0.045f).At(0, 0.06f, 0.055f * i).Painted(Palette.PaleWood.Shaded(1 - i % 2 * 0.08f))),
        Many(3, i => Cylinder(0.012f, 0.1f, sides: 5).At(0.07f, -0.03f, 0.11f * i)).Mirrored().Painted(Palette.DarkWood));
}
