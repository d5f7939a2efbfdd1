/*
 * Builds the fireworks box from rows of simple solids and offers it as a held item look.
 */
using Lumora.Content.Modelling;
using Lumora.Game;
using static Lumora.Content.Modelling.Shapes;

namespace Lumora.Content.Items;

/// <summary>Things for a night out on the sand: a box of fireworks.</summary>
static class FestiveModels
{
    /// <summary>
    /// The three rows share their x steps and stack by height: tubes run from 0.2 to 0.62, where
    /// the caps begin, and the caps end at 0.74, where the fuses start. Changing one height means
    /// moving the rows above.
    /// </summary>
    static readonly Model Fireworks = new("Fireworks", () => Group(
        Box(0.5f, 0.22f, 0.34f, 0.02f).At(0, 0.11f, 0).Painted(Palette.Terracotta),
        Box(0.52f, 0.05f, 0.36f).At(0, 0.2f, 0).Painted(Palette.Gold),
        Many(4, i => Cylinder(0.055f, 0.42f, 6).At(-0.16f + 0.105f * i, 0.2f, 0.02f * (i % 2))
            .Painted(i % 2 == 0 ? Palette.Coral : Palette.Teal, Palette.Milk)),
        Many(4, i => Cone(0.065f, 0.12f, 6).At(-0.16f + 0.105f * i, 0.62f, 0.02f * (i % 2)).Painted(Palette.Gold)),
        Many(4, i => Cylinder(0.006f, 0.12f, 3).Turned(roll: 15 * (i - 1.5f)).At(-0.16f + 0.105f * i, 0.74f, 0)
            .Painted(Palette.Ink.Shaded(1.5f)))));

    public static IEnumerable<ItemLook> Looks => [ItemLook.Held(Fireworks, 32, 24, 0)];
}
