using Lumora.Protocol.Relay;
using static Lumora.Server.Tests.Relay.RoomOfTwo;

namespace Lumora.Server.Tests.Relay;

/// <summary>The things of a place that players share: a block, a wall, a boulder.</summary>
public class SharedThingsTests
{
    [Fact]
    public async Task Of_two_players_who_reach_for_one_thing_at_once_only_the_first_gets_it_for_a_while()
    {
        await using var room = await RoomOfTwo.Open();
        var (a, b) = (room.A, room.B);
        room.Show(a, Lantern(a));
        a.Send(new ReleaseAuthority(IdOf(a)));
        Assert.Equal(0, b.Next<AuthorityChanged>().Player);

        b.Send(new RequestAuthority(IdOf(a)));
        a.Send(new RequestAuthority(IdOf(a)));
        var heardByA = a.Drain().OfType<AuthorityChanged>().Select(change => change.Player).ToArray();
        var heardByB = b.Drain().OfType<AuthorityChanged>().Select(change => change.Player).ToArray();
        var holder = heardByB.Last();

        Assert.Equal(holder, heardByA.Last());
        Assert.All(heardByA.Concat(heardByB), player => Assert.Equal(holder, player));

        // Once the claim has stood its while, the other may ask and be given it.
        await Task.Delay((int)Server.Relay.RelayRoom.ClaimMilliseconds + 100);
        var other = holder == a.PlayerId ? b : a;
        other.Send(new RequestAuthority(IdOf(a)));
        Assert.Equal(other.PlayerId, other.Next<AuthorityChanged>().Player);
    }

    [Fact]
    public async Task A_pose_that_the_old_holder_sent_just_before_a_hand_over_goes_to_nobody()
    {
        var clock = new StallingClock();
        await using var room = await RoomOfTwo.In(await TestWorld.OnClock(clock));
        var (a, b) = (room.A, room.B);
        room.Show(a, Lantern(a));

        // The relay's thread is held up, as on a busy machine, while the holder's pose and the other's grab come in
        // one after the other; it then takes both in one turn.
        clock.HoldRelay();
        a.Send(new ChangeFields(IdOf(a), Lit(true)));
        Assert.True(clock.WaitUntilHeld());
        a.SendPose(new PoseSample(IdOf(a), 100_000, Vector3.UnitX, Quaternion.Identity));
        Thread.Sleep(100);
        b.Send(new RequestAuthority(IdOf(a)));
        Thread.Sleep(100);
        clock.Release();

        Assert.Equal(b.PlayerId, a.Next<AuthorityChanged>().Player);
        // Taken after the hand-over, the old holder's far-on tick would make the copy pass over the new holder's
        // poses, which count from its own start, until they caught up.
        Assert.False(a.WaitForPose(pose => pose.Id == IdOf(a), seconds: 0.5));
    }

    [Fact]
    public async Task A_room_keeps_one_object_a_key_and_despawns_the_copy_named_later()
    {
        await using var room = await RoomOfTwo.Open();
        var (a, b) = (room.A, room.B);
        room.Show(a, Lantern(a));
        room.Show(b, Lantern(b));
        a.Send(new KeyObject(IdOf(a), "block-7"));
        a.Drain();
        b.Send(new KeyObject(IdOf(b), "block-7"));

        Assert.Equal(IdOf(b), a.Next<DespawnObject>().Id);
        Assert.Equal(IdOf(b), b.Next<DespawnObject>().Id);

        // A key may be taken again once its object has gone.
        a.Send(new DespawnObject(IdOf(a)));
        b.Next<DespawnObject>();
        b.Send(Lantern(b) with { Id = IdOf(b, 2) });
        b.Send(new KeyObject(IdOf(b, 2), "block-7"));
        Assert.DoesNotContain(b.Drain(), message => message is DespawnObject);
    }

    [Fact]
    public async Task A_leavers_keyed_thing_stays_and_passes_to_who_remains_while_its_other_things_go()
    {
        await using var room = await RoomOfTwo.Open();
        var (a, b) = (room.A, room.B);
        room.Show(a, Lantern(a));
        room.Show(a, Lantern(a) with { Id = IdOf(a, 2) });
        a.Send(new KeyObject(IdOf(a), "carried-block"));
        a.Send(new ChangeFields(IdOf(a), Lit(true)));
        a.SendPose(new PoseSample(IdOf(a), 400, new Vector3(1, 0, 1), Quaternion.Identity));
        b.Next<ChangeFields>();
        Assert.True(b.WaitForPose(pose => pose.Id == IdOf(a)));

        a.Dispose();
        var heard = new List<IRelayMessage>();
        while (heard.OfType<PlayerExited>().FirstOrDefault() == null)
            heard.Add(b.Next<IRelayMessage>());

        Assert.Contains(new AuthorityChanged(IdOf(a), b.PlayerId), heard);
        Assert.Contains(new DespawnObject(IdOf(a, 2)), heard);
        Assert.DoesNotContain(new DespawnObject(IdOf(a)), heard);

        // The heir may now put the block down, counting its ticks from its own start, and a newcomer sees it as the
        // heir left it.
        b.Send(new ChangeFields(IdOf(a), Lit(false)));
        b.SendPose(new PoseSample(IdOf(a), 3, new Vector3(5, 0, 2), Quaternion.Identity));
        b.Drain(200);
        using var carla = await room.World.Join();
        using var c = await RelayClient.Join(room.World, carla);
        var seen = c.Next<ObjectSpawned>();
        Assert.Equal((IdOf(a), b.PlayerId), (seen.Id, seen.StateAuthority));
        Assert.Equal(State(false, "off"), seen.State);
        Assert.Equal(new Vector3(5, 0, 2), seen.Position);
    }

    [Fact]
    public async Task A_key_that_is_no_name_costs_the_sender_its_connection()
    {
        await using var room = await RoomOfTwo.Open();
        room.Show(room.B, Lantern(room.B));
        room.B.Send(new KeyObject(IdOf(room.B), new string('k', RelayLimits.MostObjectKey + 1)));
        Assert.NotEmpty(await room.B.Dropped.WaitAsync(TimeSpan.FromSeconds(5)));
        Assert.True(room.A.IsConnected);
    }
}

/// <summary>A stepped clock that can hold up the relay's thread the next time that thread reads it.</summary>
sealed class StallingClock() : Microsoft.Extensions.Time.Testing.FakeTimeProvider(
    new DateTimeOffset(2031, 3, 14, 9, 0, 0, TimeSpan.Zero))
{
    readonly ManualResetEventSlim _going = new(true);
    readonly SemaphoreSlim _held = new(0);

    public void HoldRelay() => _going.Reset();

    public bool WaitUntilHeld() => _held.Wait(TimeSpan.FromSeconds(10));

    public void Release() => _going.Set();

    public override long GetTimestamp()
    {
        if (!_going.IsSet && Thread.CurrentThread.Name == "Relay")
        {
            _held.Release();
            _going.Wait();
        }
        return base.GetTimestamp();
    }
}
