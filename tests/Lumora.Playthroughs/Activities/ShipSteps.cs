using Lumora.Game.Activities;
using Lumora.Game.Players;
using Lumora.Playthroughs.World;

namespace Lumora.Playthroughs.Activities;

/// <summary>Steps about the port's shipyard, its wreck and the ships that sail from there.</summary>
public static class ShipSteps
{
    public const string Raft = "1e777d64-c340-4f94-9805-eaa2ea80f2f0";
    public const string RowingBoat = "20cb41b0-8e59-f29e-f9a0-27bded53c39f";
    public const string RepairKit = "3d8a437e-b6ea-35d1-d020-67ec11024472";

    /// <summary>Where the shipyard's pier ends, beside the berth where its ships wait.</summary>
    public static readonly Vector3 PierHead = new(35.9f, 0.62f, -14.6f);

    /// <summary>A returning player with these things, by ferry from their island to the port's quay.</summary>
    public static async Task<Playtester> InThePortWith(IEnumerable<(string AssetId, int Amount)> items,
        string device = "marisol", string name = "Marisol", Playtester? beside = null)
    {
        var player = await PortSteps.InThePort(items: items, device: device, name: name, beside: beside);
        await player.DoesNotSee("Port Verod", within: 10);
        return player;
    }

    /// <summary>The ship of this client's that floats in the port, once one does.</summary>
    public static ShipController? Own() =>
        SceneDirector.FindAll<ShipController>().FirstOrDefault(ship => ship.IsOwn && ship.Node.Get<
            Engine.Net.Rooms.NetworkObject>() is { IsValid: true });

    /// <summary>Another player's ship, as this client sees it.</summary>
    public static ShipController? Theirs() =>
        SceneDirector.FindAll<ShipController>().FirstOrDefault(ship => !ship.IsOwn);

    /// <summary>Walks out along the shipyard's pier to its head, beside the berth.</summary>
    public static async Task OutOnThePier(Playtester player)
    {
        // Round the shed's western side, whichever side of it the player stands.
        await player.WalkTo(new Vector3(30.8f, 0.9f, 0.8f), within: 1.2f);
        await player.WalkTo(new Vector3(34.6f, 0.8f, -2.5f), within: 1);
        await player.WalkTo(new Vector3(34.6f, 0.62f, -9), within: 0.8f);
        // Down the middle of the walkway onto the head, and only then across it: the straight way to the head's corner
        // grazes the walkway's edge by the barrel there, and one step round the barrel was a step into the sea.
        await player.WalkTo(new Vector3(34.6f, 0.62f, -15.2f), within: 0.6f);
        await player.WalkTo(PierHead, within: 0.6f);
    }

    /// <summary>Turns to the own ship from the pier head and boards it with the use key.</summary>
    public static async Task Board(Playtester player, string ship = "Ship: Raft")
    {
        // Where the ship lies a little off the pier, a few steps more towards it bring up its prompt.
        await PortSteps.Approach(player, ship, within: 3.5f, steps: 10);
        await player.Press(Key.E);
        await player.Until(() => Own()?.IsBoarded == true, within: 3);
        await player.Until(() => ActionMapChanger.ActiveActionMap == ActionMapChanger.Inputs!.Boat.Get(), within: 1);
    }

    /// <summary>Opens the shipyard from beside it and launches the named ship, which closes the screen.</summary>
    public static async Task Launch(Playtester player, string ship)
    {
        await player.WalkTo(new Vector3(33, 0.9f, 4.6f), within: 1);
        await PortSteps.Approach(player, "Shipyard", within: 3);
        await player.Press(Key.E);
        await player.Sees("Collected", within: 3);
        await player.Click(ship);
        await player.Until(() => ShipyardMenu.Instance!.spawnButton.Interactable, within: 1);
        await player.Click("Launch");
        await player.DoesNotSee("Collected", within: 2);
        await player.Until(() => Own() != null, within: 2);
    }
}
