using Lumora.Content.Models;
using Lumora.Engine.Physics;
using Lumora.Game.Activities;

namespace Lumora.Content.Activities;

/// <summary>
/// A skiff to sit in beside the jetty's head, and the open sea with its sharks beyond the shallows.
/// </summary>
public static class TestWaters
{
    /// <param name="mooring">Where the skiff lies and which way it faces, in a place whose jetty is not the island's.</param>
    public static IEnumerable<Node> Build((Vector3 At, float Yaw)? mooring = null)
    {
        var (at, yaw) = mooring ?? (new Vector3(4.65f, 0, -8.1f), 186);
        return [Skiff().At(at).Turned(yaw), .. SharkWaters.Build()];
    }

    static Node Skiff()
    {
        var seat = new Node("Seat").At(0, 0.2f, -0.3f);
        var exit = new Node("Exit").At(2.4f, 0.65f, 0);
        var skiff = new ShipController { playerTransformParent = seat, exitPoint = exit, seatedFigure = Ships.Sailor };
        return Boats.RowingBoat.Build().Named("Skiff").With(
            seat, exit,
            new BoxCollider(new Vector3(1.8f, 1.6f, 3.4f)) { IsTrigger = true },
            skiff, new InteractableBoat { shipController = skiff });
    }
}
