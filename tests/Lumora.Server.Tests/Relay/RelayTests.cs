/*
 * Runs a real relay inside a test world and checks its rules from the players' side: who is
 * admitted, who hears of whom, who may write to an object, and what costs a sender its connection.
 * Clients send through RelayClient and assert on what the others receive. Since messages are
 * consumed as they are read, the order of the Next and Drain calls is part of each test. Time for
 * tickets and allowances comes from the world's clock, which the tests advance by hand.
 */
using Lumora.Protocol.Relay;
using static Lumora.Server.Tests.Relay.RoomOfTwo;

namespace Lumora.Server.Tests.Relay;

public class RelayTests
{
    [Fact]
    public async Task A_ticket_admits_its_player_once_and_nothing_else_gets_in()
    {
        await using var world = await TestWorld.Open();
        using var player = await world.Join();
        var ticket = await RelayClient.TicketFor(player);
        Assert.NotEqual(player.Token, ticket);

        using var first = await RelayClient.Join(world, ticket);
        Assert.Equal(1, first.PlayerId);
        // Three refusals with different causes: a ticket already used, one the server did not
        // issue, and the player's session token, which is no ticket.
        await Assert.ThrowsAsync<RelayRefusal>(() => RelayClient.Join(world, ticket));
        await Assert.ThrowsAsync<RelayRefusal>(() => RelayClient.Join(world, "made-up-ticket"));
        await Assert.ThrowsAsync<RelayRefusal>(() => RelayClient.Join(world, player.Token));

        // A fresh, unused ticket, so only its age of one minute can be why it is refused. The
        // first client stays connected, as its ticket mattered only on entry.
        var late = await RelayClient.TicketFor(player);
        world.Clock.Advance(TimeSpan.FromMinutes(1));
        await Assert.ThrowsAsync<RelayRefusal>(() => RelayClient.Join(world, late));
        Assert.True(first.IsConnected);
    }

    [Fact]
    public async Task Players_in_one_room_meet_under_their_accounts_and_other_rooms_stay_apart()
    {
        await using var room = await RoomOfTwo.Open();
        using var carla = await room.World.Join();
        using var c = await RelayClient.Join(room.World, carla, room: "PortVerod-2024-05-01-10-10-1");

        var entered = room.A.Next<PlayerEntered>();
        Assert.Equal((room.B.PlayerId, room.Bruno.Id), (entered.Member.PlayerId, entered.Member.AccountId));
        // Player numbers start at 1 in each room, so Carla is 1 here although the other room has a
        // 1 too.
        Assert.Equal(1, c.PlayerId);

        // Closing the client is what makes the relay announce the exit; Bruno, second into the
        // room, is player 2.
        room.B.Dispose();
        Assert.Equal(2, room.A.Next<PlayerExited>().PlayerId);
        Assert.DoesNotContain(c.Drain(), message => message is PlayerEntered or PlayerExited);
    }

    [Fact]
    public async Task A_late_joiner_sees_each_live_object_as_it_stands_now()
    {
        await using var world = await TestWorld.Open();
        using var alice = await world.Join();
        using var bruno = await world.Join();
        using var a = await RelayClient.Join(world, alice);
        a.Send(Lantern(a));
        a.Send(new ChangeFields(IdOf(a), Lit(true)));
        // Spawned and despawned before anyone else joins, so the late joiner must not hear of it.
        a.Send(new SpawnObject(IdOf(a, 2), "Crate", 0, true, Vector3.One, Quaternion.Identity, [], []));
        a.Send(new DespawnObject(IdOf(a, 2)));
        a.SendPose(new PoseSample(IdOf(a), 40, new Vector3(3, 0, 4), Quaternion.Identity));
        // Waits for a silence so that the relay can take in everything above, the unreliable pose
        // included, before the second player joins.
        a.Drain(200);

        using var b = await RelayClient.Join(world, bruno);
        var seen = b.Next<ObjectSpawned>();

        Assert.Equal((IdOf(a), "Lantern", a.PlayerId), (seen.Id, seen.Template, seen.StateAuthority));
        // The spawn carries the current state: the lit field as changed later, the other field as
        // it was spawned.
        Assert.Equal(State(true, "off"), seen.State);
        Assert.Equal(new Vector3(3, 0, 4), seen.Position);
        Assert.DoesNotContain(b.Drain(), message => message is ObjectSpawned);
    }

    [Fact]
    public async Task Authority_moves_on_request_but_never_over_an_avatar_and_the_old_owner_writes_no_more()
    {
        await using var room = await RoomOfTwo.Open();
        var (a, b) = (room.A, room.B);
        room.Show(a, Lantern(a));
        room.Show(a, Lantern(a, avatar: true) with { Id = IdOf(a, 2) });

        b.Send(new RequestAuthority(IdOf(a)));
        Assert.Equal(new AuthorityChanged(IdOf(a), b.PlayerId), a.Next<AuthorityChanged>());
        Assert.Equal(new AuthorityChanged(IdOf(a), b.PlayerId), b.Next<AuthorityChanged>());

        b.Send(new RequestAuthority(IdOf(a, 2)));
        // A refused request is answered too, with a message that names the present owner. Only the
        // player id tells it from a grant.
        Assert.Equal(new AuthorityChanged(IdOf(a, 2), a.PlayerId), b.Next<AuthorityChanged>());

        // The old owner's write goes out first. If the relay let it through, the other player's
        // Drain below would find it.
        a.Send(new ChangeFields(IdOf(a), Lit(true)));
        b.Send(new ChangeFields(IdOf(a), Lit(false)));
        Assert.Equal(Lit(false), a.Next<ChangeFields>().Changes);
        Assert.DoesNotContain(b.Drain(), message => message is ChangeFields);
        Assert.True(a.IsConnected);
    }

    [Fact]
    public async Task Writes_despawns_and_avatar_calls_from_others_are_dropped_without_a_disconnect()
    {
        await using var room = await RoomOfTwo.Open();
        var (a, b) = (room.A, room.B);
        room.Show(a, Lantern(a, avatar: true));

        a.SendPose(new PoseSample(IdOf(a), 8, Vector3.UnitY, Quaternion.Identity));
        // Shows that the owner's poses do get through, so the silence checked at the end means
        // something.
        Assert.True(b.WaitForPose(pose => pose.Id == IdOf(a) && pose.Position == Vector3.UnitY));

        b.Send(new ChangeFields(IdOf(a), Lit(true)));
        b.Send(new DespawnObject(IdOf(a)));
        // The first argument byte marks the caller: 1 for the outsider's call, 2 for the owner's.
        b.Send(new CallObject(IdOf(a), 0, 1, false, [1, 0, 0, 0]));
        b.SendPose(new PoseSample(IdOf(a), 9, Vector3.One, Quaternion.Identity));
        a.Send(new CallObject(IdOf(a), 0, 1, false, [2, 0, 0, 0]));

        var called = b.Next<ObjectCalled>();
        Assert.Equal((a.PlayerId, (byte)2), (called.Source, called.Arguments[0]));
        Assert.DoesNotContain(a.Drain(), message => message is ChangeFields or DespawnObject or ObjectCalled);
        // Waits out the whole 0.3 seconds, since absence can only be shown by time passing.
        Assert.False(a.WaitForPose(pose => pose.Id == IdOf(a), seconds: 0.3));
        Assert.True(a.IsConnected && b.IsConnected);
    }

    [Fact]
    public async Task A_senders_allowance_fills_on_the_servers_clock_and_not_on_the_wall()
    {
        // Small limits, so the sums are easy to follow: 100 packets earned per second and at most
        // 150 saved up.
        await using var room = await RoomOfTwo.Open(("Relay:PacketsPerSecond", "100"), ("Relay:Burst", "150"));
        var (a, b) = (room.A, room.B);
        room.Show(a, Lantern(a));

        // Five seconds of play at the allowance, sent as fast as the wall clock lets them go.
        for (var second = 0; second < 5; second++)
        {
            for (var i = 0; i < 100; i++)
                a.Send(new ChangeFields(IdOf(a), Lit(i % 2 == 0)));
            // Receiving all 100 proves that the relay has counted them before the clock moves.
            // Each round then takes 150 down to 50, and the second that follows brings it back to
            // 150. Without that refill, the 500 packets would far exceed the burst.
            for (var i = 0; i < 100; i++)
                b.Next<ChangeFields>();
            room.World.Clock.Advance(TimeSpan.FromSeconds(1));
        }
        Assert.True(a.IsConnected);

        // More than the burst within one moment of the server's clock, however long the wall clock takes over it.
        for (var i = 0; i < 200; i++)
            a.Send(new ChangeFields(IdOf(a), Lit(true)));
        Assert.Equal("sent too much too fast", await a.Dropped.WaitAsync(TimeSpan.FromSeconds(5)));
    }

    /// <summary>
    /// Each name needs its case in the switch below. A name without one would send nothing, and the
    /// wait for the drop would time out.
    /// </summary>
    public static TheoryData<string> Faults => ["garbage", "oversized call", "forged spawn", "foreign steering",
        "field past capacity", "relay's own message", "flood", "no place", "missing key", "missing template"];

    [Theory]
    [MemberData(nameof(Faults))]
    public async Task A_faulty_sender_loses_its_connection_and_nobody_else_notices(string fault)
    {
        await using var room = await RoomOfTwo.Open();
        var (a, b) = (room.A, room.B);
        room.Show(a, Lantern(a));
        // Gives the faulty sender an object of its own, so that its removal can be seen later.
        room.Show(b, Lantern(b));

        switch (fault)
        {
            case "garbage":
                b.SendRaw([1, 250, 9, 9, 9]);
                break;
            case "oversized call":
                b.Send(new CallObject(IdOf(a), 0, 1, false, new byte[505]));
                break;
            case "forged spawn":
                // The id is from the other player's range, though the sender is this one.
                b.Send(Lantern(a) with { Id = IdOf(a, 7) });
                break;
            case "foreign steering":
                // The id is the sender's own, but the spawn hands the steering to another player.
                b.Send(Lantern(b) with { Id = IdOf(b, 2), InputAuthority = a.PlayerId });
                break;
            case "field past capacity":
                b.Send(new ChangeFields(IdOf(b), [1, 0, 0, 0, 12, 0, 0, 0, .. new byte[12]]));
                break;
            case "relay's own message":
                b.Send(new Welcome(1, []));
                break;
            case "flood":
                // Unreliable packets do not wait for acknowledgement, so the sender is not slowed
                // down by the relay's replies.
                for (var i = 0; i < 6000; i++)
                    b.SendRaw(RelayPacket.Write(new RequestAuthority(IdOf(b))), LiteNetLib.DeliveryMethod.Unreliable);
                break;
            case "missing key":
                b.Send(new KeyObject(IdOf(b), null!));
                break;
            case "missing template":
                b.Send(Lantern(b) with { Id = IdOf(b, 2), Template = null! });
                break;
            case "no place":
                b.SendPose(new PoseSample(IdOf(b), 3, new Vector3(float.NaN, 0, 0), Quaternion.Identity));
                break;
        }

        await b.Dropped.WaitAsync(TimeSpan.FromSeconds(5));
        // The despawn has to arrive before the exit: Next throws away what it skips, so in the
        // other order the second wait would time out.
        Assert.Equal(IdOf(b), a.Next<DespawnObject>().Id);
        Assert.Equal(b.PlayerId, a.Next<PlayerExited>().PlayerId);

        using var carla = await room.World.Join();
        using var c = await RelayClient.Join(room.World, carla);
        // The newcomer's first spawn is the healthy player's lantern, so the dropped player's did
        // not come ahead of it.
        Assert.Equal(IdOf(a), c.Next<ObjectSpawned>().Id);
        // A change that reaches the newcomer shows that the room still passes messages on, not
        // only that the connection is open.
        a.Send(new ChangeFields(IdOf(a), Lit(true)));
        Assert.Equal(Lit(true), c.Next<ChangeFields>().Changes);
        Assert.True(a.IsConnected);
    }
}
