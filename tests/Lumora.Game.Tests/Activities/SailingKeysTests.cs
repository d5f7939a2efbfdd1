/*
 * Follows the sailing key strip as ship and spawn events show and hide it, where a spawn event's
 * payload tells the local player (true) from another.
 */
using Lumora.Game.Activities;

namespace Lumora.Game.Tests.Activities;

public class SailingKeysTests : LoopTest
{
    [Fact]
    public void The_keys_show_while_aboard_and_go_only_when_the_local_player_leaves_or_spawns_anew()
    {
        var strip = Spawn(SailingKeys.Build());
        Assert.False(strip.Active);

        EventManager.TriggerEvent(Events.ShipEntered, null);
        // Another islander coming into the room leaves the sailor aboard.
        EventManager.TriggerEvent(Events.PhotonFusionPlayerSpawned, false);
        Assert.True(strip.Active);
        EventManager.TriggerEvent(Events.PhotonFusionPlayerSpawned, true);
        Assert.False(strip.Active);

        EventManager.TriggerEvent(Events.ShipEntered, null);
        EventManager.TriggerEvent(Events.ShipExited, null);
        Assert.False(strip.Active);
        strip.Destroy();
        // Lets the destruction take effect; a later ShipEntered must then neither fail nor bring
        // the strip back.
        Step();
        EventManager.TriggerEvent(Events.ShipEntered, null);
        Assert.False(strip.Active);
    }
}
