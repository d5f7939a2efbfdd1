using Lumora.Content.Modelling;
using Lumora.Game;
using Lumora.Game.Building;
using static Lumora.Content.Modelling.Shapes;

namespace Lumora.Content.Islands;

/// <summary>
/// What shows the player where their item acts: a pulsing ring on the targeted cell with the footprint box under it,
/// a see-through mint ghost where a thing may go, a coral one where it may not, and a warm glow on what the shovel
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

    static readonly Model Box = new("Footprint Box", () => Shapes.Box(1, 1, 1).At(0, 0.5f, 0).Painted(Palette.Milk))
    {
        Material = Material.Lit with { Name = "Footprint Box", Unlit = true },
    };

    public static Node Build()
    {
        var box = Box.Moving();
        var probe = new Node("Target").With(Ring.Moving(), new Node("Box").With(box));
        box.Get<MeshRenderer>()!.CastsShadow = false;
        foreach (var renderer in probe.GetAllInChildren<MeshRenderer>())
            renderer.CastsShadow = false;
        return new Node("Interaction").With(
            new PlayerInteractionHandler
            {
                positionProbe = probe,
                ghostBox = box,
                ghostOkColor = Palette.Lime.WithAlpha(0.35f),
                ghostNotOkColor = Palette.Coral.WithAlpha(0.35f),
                ghostOkMaterial = new("GhostMaterialAllowed") { Tint = Palette.Shallows.WithAlpha(0.6f), Washed = true },
                ghostNotOkMaterial = new("GhostMaterialRefused") { Tint = Palette.Coral.WithAlpha(0.7f), Washed = true },
                ghostPlaceableMaterial = new("RemovalHighlight") { Tint = Palette.Gold.Shaded(1.15f) },
            },
            probe);
    }
}
