using Lumora.Content.Modelling;
using Lumora.Game;
using Lumora.Game.Building;
using static Lumora.Content.Modelling.Shapes;

namespace Lumora.Content.Islands;

/// <summary>
/// What shows the player where their item acts: a pulsing ring on the targeted cell with the footprint mat under it,
/// a see-through green ghost where a thing may go, a coral one where it may not, and a warm glow on what the shovel
/// would dig up.
/// </summary>
static class Targeting
{
    static readonly Model Ring = new("Target Ring", () => Group(
        Torus(0.42f, 0.05f, sides: 20, tubeSides: 4).Scaled(1, 0.5f, 1).At(0, 0.04f, 0),
        Many(4, i => Extrusion([(-0.07f, 0), (0.07f, 0), (0, 0.12f)], 0.03f).Turned(pitch: 90)
            .At(0, 0.04f, -0.5f).Turned(90 * i))).Painted(Palette.Sunlight).Glowing(0.6f))
    {
        Material = Material.Lit with { Name = "Target Ring", Unlit = true },
    };

    // A mat with rounded corner marks, flat on the ground, in place of a see-through crate standing over the spot. It
    // is unlit, so only the outline of a mark shows: its corners are cut, and it has no bevels to shade or underside.
    static readonly Model Box = new("Footprint Box", () => Group(
        Shapes.Box(0.9f, 0.015f, 0.9f).At(0, 0.02f, 0),
        Many(4, i => Group(
            Mark(0.34f, 0.08f).At(-0.29f, 0.03f, -0.46f),
            Mark(0.08f, 0.34f).At(-0.46f, 0.03f, -0.29f)).Turned(90 * i))).Bottomless().Painted(Palette.Milk))
    {
        Material = Material.Lit with { Name = "Footprint Box", Unlit = true },
    };

    /// <summary>A bar of a corner mark, standing on its outline with the corners cut.</summary>
    static Shape Mark(float width, float depth)
    {
        const float Cut = 0.02f;
        var (x, z) = (width / 2, depth / 2);
        return Extrusion([(x - Cut, z), (x, z - Cut), (x, Cut - z), (x - Cut, -z),
                (Cut - x, -z), (-x, Cut - z), (-x, z - Cut), (Cut - x, z)], 0.05f)
            .Turned(pitch: 90);
    }

    public static Node Build()
    {
        var box = Box.Moving();
        var probe = new Node("Target").With(Ring.Moving(), new Node("Box").With(box));
        box.Get<MeshRenderer>()!.CastsShadow = false;
        foreach (var renderer in probe.GetAllInChildren<MeshRenderer>())
            renderer.CastsShadow = false;
        // The nearest ground that can take a refused building, laid out in green where the player can walk to it. It
        // often lies under the ghost itself, which would hide it.
        var open = Box.Moving().Named("Open Ground");
        foreach (var renderer in open.GetAllInChildren<MeshRenderer>())
        {
            (renderer.Tint, renderer.CastsShadow) = (Palette.Lime.WithAlpha(0.9f), false);
            renderer.Material = renderer.Material with { Uncovered = true };
        }
        open.Active = false;
        return new Node("Interaction").With(
            new PlayerInteractionHandler
            {
                positionProbe = probe,
                ghostBox = box,
                openGroundMark = open,
                ghostOkColor = Palette.Lime.WithAlpha(0.35f),
                ghostNotOkColor = Palette.Coral.WithAlpha(0.35f),
                // Unlit, so that green and coral tell allowed from refused at night as by day.
                ghostOkMaterial = new("GhostMaterialAllowed")
                {
                    Tint = Palette.Lime.WithAlpha(0.6f),
                    Washed = true,
                    Unlit = true,
                },
                ghostNotOkMaterial = new("GhostMaterialRefused")
                {
                    Tint = Palette.Coral.WithAlpha(0.7f),
                    Washed = true,
                    Unlit = true,
                },
                ghostPlaceableMaterial = new("RemovalHighlight") { Tint = Palette.Gold.Shaded(1.15f) },
            },
            probe, open);
    }
}
