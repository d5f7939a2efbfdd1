using Lumora.Content.Modelling;
using Lumora.Engine.Physics;
using Lumora.Game;
using Lumora.Game.GameCore;
using Lumora.Game.Items;
using static Lumora.Content.Modelling.Shapes;

namespace Lumora.Content.Items;

/// <summary>
/// The corner of a house that shows its furniture bonuses: a board to choose them at, and a shelf of one pedestal a
/// tier, each holding a plain candle until a set lights its own ornament there.
/// </summary>
public static class HouseBonusBoard
{
    public const string Name = "House Bonus Board";

    static readonly Model Board = new("Bonus Board", () => Group(
        Many(2, side => Cylinder(0.05f, 1.3f, sides: 6).At(side == 0 ? -0.45f : 0.45f, 0, 0).Painted(Palette.DarkWood)),
        RoundedBox(1.1f, 0.7f, 0.06f, 0.03f).At(0, 1.05f, 0).Painted(Palette.PaleWood, Palette.Wood).Mottled(),
        Many(2, row => Box(0.9f, 0.02f, 0.02f).At(0, 0.9f + 0.3f * row, 0.04f).Painted(Palette.Cocoa)),
        Ball(0.06f, sides: 8).At(0, 1.42f, 0.02f).Painted(Palette.Gold),
        // A card pinned up for each set, headed in its colour, with a few lines written under.
        Many(2, set => Group(
                RoundedBox(0.3f, 0.36f, 0.01f, 0.012f).Painted(Palette.Cream),
                Box(0.3f, 0.06f, 0.012f).At(0, 0.15f, 0).Painted(set == 0 ? Palette.Wood : Palette.Coral),
                Many(3, line => Box(0.2f - 0.04f * (line % 2), 0.014f, 0.012f).At(0, 0.06f - 0.07f * line, 0)
                    .Painted(Palette.Cocoa)),
                Ball(0.022f, sides: 6).At(0, 0.15f, 0.012f).Painted(set == 0 ? Palette.Coral : Palette.Teal))
            .Turned(roll: set == 0 ? 4 : -5).At(-0.24f + 0.48f * set, 1.04f, 0.062f))));

    static readonly Model Pedestal = new("Bonus Pedestal", () => Group(
        Lathe([(0.2f, 0), (0.22f, 0.05f), (0.14f, 0.1f), (0.12f, 0.55f), (0.2f, 0.6f), (0.2f, 0.65f)], sides: 10)
            .Painted(Palette.Sand, Palette.Cream)));

    static readonly Model Candle = new("Plain Candle", () => Group(
        Cylinder(0.05f, 0.18f, sides: 8).Painted(Palette.Milk),
        Lathe([(0.001f, 0), (0.02f, 0.03f), (0.001f, 0.08f)], sides: 5).At(0, 0.19f, 0).Painted(Palette.Mango).Glowing()));

    /// <summary>Driftwood's ornaments: a lantern, then a lantern with a little boat beside it.</summary>
    static Model Lantern(string name, bool boat) => new(name, () => Group(
        Cylinder(0.09f, 0.03f, sides: 8).Painted(Palette.DarkWood),
        Cylinder(0.062f, 0.17f, sides: 6).At(0, 0.03f, 0).Painted(Palette.Honey, Palette.Sunlight).Glowing(0.6f),
        Many(4, corner => Box(0.018f, 0.17f, 0.018f)
            .At(0.07f * Scalar.Cos(90 * corner + 45), 0.115f, 0.07f * Scalar.Sin(90 * corner + 45)).Painted(Palette.DarkWood)),
        Cone(0.1f, 0.08f, sides: 6).At(0, 0.2f, 0).Painted(Palette.DarkWood),
        Torus(0.04f, 0.01f, sides: 6, tubeSides: 3).Turned(pitch: 90).At(0, 0.31f, 0).Painted(Palette.Wood),
        boat
            ? Extrusion([(-0.12f, 0.04f), (0.12f, 0.04f), (0.08f, 0), (-0.08f, 0)], 0.06f).At(0.18f, 0, 0).Painted(Palette.Wood)
            : Shape.Empty));

    /// <summary>Coral's ornaments: a branching coral, then a taller one round a pearl.</summary>
    static Model CoralBranch(string name, bool pearl) => new(name, () => Group(
        Many(pearl ? 5 : 3, i => Tube(new Spline(new(0, 0, 0), new(0.06f * Scalar.Cos(i * 72), 0.14f, 0.06f * Scalar.Sin(i * 72)),
            new(0.1f * Scalar.Cos(i * 72), 0.26f + 0.04f * i, 0.1f * Scalar.Sin(i * 72))), 0.025f, sides: 5, segments: 4)
            .Painted(Palette.Coral, Palette.Peach)),
        pearl ? Ball(0.05f, sides: 8).At(0, 0.2f, 0).Painted(Palette.Milk).Glowing(0.4f) : Shape.Empty));

    /// <summary>The board and shelf for the catalogue's sets, whose tiers they follow: two sets, two tiers.</summary>
    public static Node Build(IReadOnlyList<ItemsSet> sets)
    {
        var root = new Node(Name);
        var handler = new SetBonusHandler();
        var panel = new InteractableHousePanel { setBonusHandler = handler };
        root.Add(new Node("Board") { Layer = GameLayers.Interactable }.With(panel, new BoxCollider(1.1f, 1.5f, 0.3f))
            .With(Board.Still()));
        Model[][] ornaments =
        [
            [Lantern("Driftwood Lantern", false), Lantern("Driftwood Harbour", true)],
            [CoralBranch("Coral Sprig", false), CoralBranch("Coral Crown", true)],
        ];
        var tiers = sets.Select(set => set.AmountsNeededForActivation.Count).DefaultIfEmpty(0).Max();
        var defaults = new Node?[tiers];
        var shown = sets.Select(_ => new Node?[tiers]).ToArray();
        for (var tier = 0; tier < tiers; tier++)
        {
            var pedestal = root.Add(Pedestal.Still()).At(new Vector3(0.9f + 0.55f * tier, 0, 0));
            defaults[tier] = pedestal.Add(Candle.Still()).At(new Vector3(0, 0.65f, 0));
            for (var set = 0; set < sets.Count; set++)
            {
                var look = ornaments[set % ornaments.Length][tier % 2];
                shown[set][tier] = pedestal.Add(look.Still()).At(new Vector3(0, 0.65f, 0)).Inactive();
            }
        }
        handler.defaultGameObjects = defaults;
        handler.guidSetsAndBonuses = [.. sets.Select((set, index) => SetBonusWithGuid.From(set, shown[index]))];
        return root.With(handler);
    }
}
