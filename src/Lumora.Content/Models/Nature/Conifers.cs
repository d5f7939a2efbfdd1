/*
 * Builds two fir templates through one method, which stacks four cones on a trunk and slips a
 * smaller white cone over each when snow is wanted. Each template keeps one model and a function
 * that pairs it with an upright pole as its collider.
 */
using Lumora.Content.Modelling;
using Lumora.Game;
using static Lumora.Content.Modelling.Shapes;

namespace Lumora.Content.Models;

/// <summary>The firs of the cold corner: stacked tiers of needles, with snow on each tier when asked.</summary>
public static class Conifers
{
    public static Template Fir { get; } = Tree("Fir", snowy: false, height: 4.6f);
    public static Template SnowyFir { get; } = Tree("Snowy Fir", snowy: true, height: 4.2f);

    static Template Tree(string name, bool snowy, float height)
    {
        var model = new Model(name, () => Group(
            Cylinder(0.16f, 1, sides: 6).At(0, -0.2f, 0).Painted(Palette.DarkWood),
            Many(4, tier =>
            {
                var radius = 1.25f - 0.26f * tier;
                // The tiers rise by less than the 1.5 each cone is tall, so they overlap: at
                // height 4.6 they start at 0.7, 1.5, 2.3 and 3.1.
                var bottom = 0.7f + tier * (height - 1.4f) / 4;
                var needles = Cone(radius, 1.5f, sides: 8).Jittered(0.05f, tier).At(0, bottom, 0)
                    .Painted(Palette.Fern.Shaded(0.8f), Palette.Fern);
                var snow = snowy ? Cone(radius * 0.72f, 1.05f, sides: 8).At(0, bottom + 0.5f, 0).Painted(Palette.Milk) : Shape.Empty;
                return needles + snow;
            }))
            .DarkFoot(0.4f))
        {
            FarDistance = 40,
        };
        return new Template(name, () => model.Still().With(Solid.Pole(Vector3.Zero, new(0, 2, 0), 0.22f)));
    }
}
