/*
 * Gives the room tests a networked behaviour whose workings can be read back. Its constructor
 * declares the fields and calls, its hooks and calls write lines to Calls in the order they run,
 * and its tick counts itself and may flip Lit.
 */
using Lumora.Engine.Net.Rooms;

namespace Lumora.Engine.Tests.Net.Rooms;

/// <summary>A networked thing with a field, a name, calls and hooks that it writes down.</summary>
sealed class Lantern : NetworkBehaviour
{
    public Lantern()
    {
        Lit = Networked(false);
        Label = NetworkedString(8);
        Ring = Rpc<string>(1, RpcSources.All, RpcTargets.All, (text, info) => Calls.Add($"ring {text} {info.IsInvokeLocal}"));
        // Only the input authority may send this one, while Ring is open to all, so a refused
        // sender can be told from an allowed one.
        Steer = Rpc(2, RpcSources.InputAuthority, RpcTargets.All, _ => Calls.Add("steer"));
    }

    public List<string> Calls { get; } = [];
    public Networked<bool> Lit { get; }
    public NetworkedString Label { get; }
    public Rpc<string> Ring { get; }
    public Rpc Steer { get; }
    public int Ticks { get; private set; }

    /// <summary>Turns the light on and off at every tick.</summary>
    public bool Flickers { get; set; }

    public static Template Template { get; } = new("Lantern", () => new Node().With(new Lantern(), new NetworkTransform()));

    /// <summary>
    /// Writing down Lit's value shows whether what was set during the spawn is already there.
    /// </summary>
    public override void Spawned() => Calls.Add($"spawned {Lit.Value}");
    public override void Despawned(NetworkRunner runner, bool hasState) => Calls.Add($"despawned {hasState}");
    public override void FixedUpdateNetwork()
    {
        Ticks++;
        if (Flickers)
            Lit.Value = !Lit.Value;
    }
    protected override void OnStart() => Calls.Add("start");
}
