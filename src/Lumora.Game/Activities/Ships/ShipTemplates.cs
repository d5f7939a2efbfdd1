using Lumora.Engine.Net.Rooms;
using Lumora.Game.Items;

namespace Lumora.Game.Activities;

/// <summary>Makes a ship, and the cannonball it fires, known to the room, so that others' copies can be built.</summary>
public static class ShipTemplates
{
    public static void Register(ItemShip ship)
    {
        if (ship.ShipPrefab is not { } template)
            return;
        Rooms.Current.Register(template);
        if (template.Prototype.GetInChildren<Cannon>(includeInactive: true)?.cannonBall is { } ball)
            Rooms.Current.Register(ball);
    }
}
