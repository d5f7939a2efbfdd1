using Lumora.Protocol.Relay;

namespace Lumora.Server.Tests.Relay;

/// <summary>A fresh world whose relay holds two signed-in players in one room, and a lantern to share between them.</summary>
sealed class RoomOfTwo : IAsyncDisposable
{
    // A bool and a text of up to 8 bytes, as a behaviour with Networked<bool> and NetworkedString(8/3) declares them.
    public static readonly int[] Layout = [1, -8];

    readonly Client _alice, _bruno;

    RoomOfTwo(TestWorld world, Client alice, Client bruno, RelayClient a, RelayClient b)
    {
        (World, _alice, _bruno, A, B) = (world, alice, bruno, a, b);
    }

    public TestWorld World { get; }
    public RelayClient A { get; }
    public RelayClient B { get; }
    public Client Bruno => _bruno;

    public static async Task<RoomOfTwo> Open(params (string Key, string Value)[] settings) =>
        await In(await TestWorld.Open(settings));

    public static async Task<RoomOfTwo> In(TestWorld world)
    {
        var alice = await world.Join();
        var bruno = await world.Join();
        var a = await RelayClient.Join(world, alice);
        var b = await RelayClient.Join(world, bruno);
        return new RoomOfTwo(world, alice, bruno, a, b);
    }

    public static uint IdOf(RelayClient owner, uint count = 1) => ((uint)owner.PlayerId << RelayLimits.IdBits) | count;

    public static byte[] State(bool lit, string label)
    {
        var text = System.Text.Encoding.UTF8.GetBytes(label);
        var state = new byte[4 + 4 + FieldLayout.Padded(text.Length)];
        state[0] = lit ? (byte)1 : (byte)0;
        BitConverter.GetBytes(text.Length).CopyTo(state, 4);
        text.CopyTo(state, 8);
        return state;
    }

    /// <summary>A lantern that its owner spawns: free to hand over, or the owner's own like an avatar.</summary>
    public static SpawnObject Lantern(RelayClient owner, bool avatar = false) => new(IdOf(owner), "Lantern",
        avatar ? owner.PlayerId : 0, AllowAuthorityOverride: !avatar, Vector3.Zero, Quaternion.Identity, Layout,
        State(false, "off"));

    /// <summary>Slot 0 set to a bool.</summary>
    public static byte[] Lit(bool lit) => [0, 0, 0, 0, lit ? (byte)1 : (byte)0, 0, 0, 0];

    /// <summary>Spawns an object and waits until the other player of the room has seen it.</summary>
    public void Show(RelayClient owner, SpawnObject spawn)
    {
        owner.Send(spawn);
        var other = owner == A ? B : A;
        while (other.Next<ObjectSpawned>().Id != spawn.Id)
        {
        }
    }

    public async ValueTask DisposeAsync()
    {
        B.Dispose();
        A.Dispose();
        _bruno.Dispose();
        _alice.Dispose();
        await World.DisposeAsync();
    }
}
