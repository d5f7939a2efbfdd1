using Lumora.Content.Characters;
using Lumora.Content.Models;
using Lumora.Engine.Physics;
using Lumora.Game.Activities;

namespace Lumora.Content.Activities;

/// <summary>
/// A skiff to sit in beside the jetty's head, and the open sea with its sharks beyond the shallows.
/// </summary>
public static class TestWaters
{
    public static IEnumerable<Node> Build() => [Skiff().At(4.65f, 0, -8.1f).Turned(186), .. SharkWaters.Build()];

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
}
