using Lumora.Content.Modelling;
using Lumora.Game;
using Lumora.Game.Items;
using static Lumora.Content.Modelling.Shapes;

namespace Lumora.Content.Models;

/// <summary>
/// A carved totem of three stacked faces with spread wings, on a stone step, where totem pieces are crafted. It is
/// never built: it stands where a scene puts it. Its origin is on the ground in the middle, its faces look forward.
/// </summary>
public static class TotemStation
{
    static readonly Color[] Faces = [Palette.Teal, Palette.Terracotta, Palette.Mango];

    static readonly Model Model = new("Totem Station", () => Group(
        Cylinder(1, 0.3f, 8, bevel: 0.05f).Painted(Palette.Stone, Palette.PaleStone).Mottled(0.06f),
        Many(3, i => Face(Faces[i], i).At(0, 0.3f + 0.95f * i, 0)),
        Extrusion([(0, 0), (1.1f, 0.35f), (1.2f, 0.7f), (0.2f, 0.5f)], 0.12f, bevel: 0.02f)
            .At(0.25f, 2.1f, 0).Mirrored().Painted(Palette.Gold, Palette.Sunlight),
        Cone(0.42f, 0.45f, 8).At(0, 3.15f, 0).Painted(Palette.Coral)).DarkCreases(0.3f))
    { FarDistance = 30 };

    public static Template Template { get; } = new("Totem Station", Build);

    public static Node Build() => Model.Still().With(
        Solid.Block(new(1, 3.6f, 1), new(0, 1.8f, 0)),
        new InteractableCraftingStation { stationType = RefinementStation.TotemCraftingStation });

    // A carved block with two eyes and a nose or a beak.
    static Shape Face(Color colour, int seed) => Group(
        Cylinder(0.42f, 0.9f, 8, bevel: 0.06f).Painted(colour.Shaded(0.85f), colour).Jittered(0.01f, seed),
        Box(0.18f, 0.12f, 0.08f, 0.02f).At(0.16f, 0.58f, 0.4f).Mirrored().Painted(Palette.Cream),
        Box(0.08f, 0.08f, 0.06f).At(0.16f, 0.58f, 0.44f).Mirrored().Painted(Palette.Ink),
        (seed == 1 ? Cone(0.1f, 0.3f, 5).Turned(pitch: 90) : Box(0.12f, 0.22f, 0.14f, 0.03f))
            .At(0, 0.36f, 0.42f).Painted(Palette.Honey),
        Box(0.4f, 0.06f, 0.06f).At(0, 0.18f, 0.42f).Painted(Palette.Ink));
}
