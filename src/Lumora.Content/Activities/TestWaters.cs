using Lumora.Content.Characters;
using Lumora.Content.Modelling;
using Lumora.Content.Models;
using Lumora.Engine.Physics;
using Lumora.Game;
using Lumora.Game.Activities;
using static Lumora.Content.Modelling.Shapes;

namespace Lumora.Content.Activities;

/// <summary>
/// A skiff to sit in beside the jetty's head and a shark that circles out past it: the smallest boat and shark that
/// let a player board, leave, be bitten and washed ashore, until the ships and sharks of their own come.
/// </summary>
public static class TestWaters
{
    static readonly Model Fin = new("Shark Fin", () => Group(
            Extrusion([(-0.28f, 0), (0.22f, 0), (-0.12f, 0.55f)], 0.07f).Turned(90).Painted(Palette.Slate),
            Ellipsoid(0.32f, 0.16f, 0.95f, sides: 8).At(0, -0.2f, 0).Painted(Palette.Slate, Palette.PaleStone))
        .Faceted());

    public static IEnumerable<Node> Build() => [Skiff().At(4.65f, 0, -8.1f).Turned(186), Shark().At(12, -0.05f, -24)];

    static Node Skiff()
    {
        var seat = new Node("Seat").At(0, 0.2f, -0.3f);
        var exit = new Node("Exit").At(2.4f, 0.65f, 0);
        var skiff = new ShipController { playerTransformParent = seat, exitPoint = exit, seatedFigure = Islander.Template };
        return Boats.RowingBoat.Build().Named("Skiff").With(
            seat, exit,
            new BoxCollider(new Vector3(1.8f, 1.6f, 3.4f)) { IsTrigger = true },
            skiff, new InteractableBoat { shipController = skiff });
    }

    static Node Shark() => new Node("Shark").With(Fin.Moving(), new SharkController());
}
