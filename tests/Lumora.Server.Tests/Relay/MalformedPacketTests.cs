using System.Net;
using System.Net.Sockets;
using LiteNetLib;
using Lumora.Protocol.Relay;
using Microsoft.Extensions.Logging;
using Xunit.Abstractions;
using static Lumora.Server.Tests.Relay.RoomOfTwo;

namespace Lumora.Server.Tests.Relay;

/// <summary>
/// Malformed packets by the thousand at the relay, beside two players who play on: stranger's datagrams, forged and
/// broken requests to connect, and members who send garbage, cut and flipped messages, missing and huge fields and
/// floods. The relay logs no failure, the two players notice nothing, and a newcomer still gets in. LUMORA_PACKETS
/// sets how many (a few thousand by default).
/// </summary>
[Collection(Alone.Name)]
public class MalformedPacketTests(ITestOutputHelper output)
{
    static readonly DeliveryMethod[] Deliveries =
        [DeliveryMethod.Unreliable, DeliveryMethod.ReliableOrdered, DeliveryMethod.ReliableUnordered, DeliveryMethod.Sequenced];

    [Fact]
    public async Task Malformed_packets_cost_their_sender_its_connection_and_the_relay_plays_on()
    {
        var count = int.TryParse(Environment.GetEnvironmentVariable("LUMORA_PACKETS"), out var asked) ? asked : 3000;
        // The socket library's lines about what it could not read go to the server's log, not onto its console.
        var (console, written) = (Console.Out, new StringWriter());
        Console.SetOut(written);
        try
        {
            await Send(count);
        }
        finally
        {
            Console.SetOut(console);
        }
        Assert.Equal("", written.ToString());
    }

    async Task Send(int count)
    {
        var chance = new Random(count);
        var packets = new MalformedPackets(chance);
        await using var room = await Open();
        var (a, b, world) = (room.A, room.B, room.World);
        room.Show(a, Lantern(a));
        using var stranger = await world.Join();
        using var udp = new UdpClient(AddressFamily.InterNetwork);
        var relay = new IPEndPoint(IPAddress.Loopback, world.Server.RelayPort);
        var (sent, knocks, members, dropped) = (0, 0, 0, 0);

        while (sent < count)
        {
            switch (chance.Next(4))
            {
                case 0:
                    for (var datagram = 0; datagram < 20; datagram++, sent++)
                        await udp.SendAsync(packets.Datagram(), relay);
                    break;
                case 1:
                    var refusal = await RelayClient.Knock(world, packets.Join(await RelayClient.TicketFor(stranger)));
                    Assert.NotNull(refusal);
                    (sent, knocks) = (sent + 1, knocks + 1);
                    break;
                default:
                    using (var member = await RelayClient.Join(world, stranger))
                    {
                        members++;
                        for (var packet = chance.Next(1, 300); packet > 0 && member.IsConnected; packet--, sent++)
                        {
                            var bytes = packets.Next(IdOf(member));
                            member.SendRaw(bytes, bytes.Length > 1000 ? DeliveryMethod.ReliableOrdered : Deliveries[chance.Next(4)]);
                        }
                        if (await Task.WhenAny(member.Dropped, Task.Delay(100)) == member.Dropped)
                            dropped++;
                    }
                    break;
            }
        }

        a.Send(new ChangeFields(IdOf(a), Lit(true)));
        while (b.Next<ChangeFields>() is var change && change.Id != IdOf(a))
        {
        }
        using var carla = await world.Join();
        using var c = await RelayClient.Join(world, carla);
        while (c.Next<ObjectSpawned>() is var spawned && spawned.Id != IdOf(a))
        {
        }
        Assert.True(a.IsConnected && b.IsConnected, "A player who sent nothing wrong lost the connection.");
        var failures = world.Logged.Where(entry => entry.Level >= LogLevel.Error).Select(entry => entry.Text).ToList();
        output.WriteLine($"{sent} packets: {knocks} requests to connect, {members} members, of whom {dropped} were " +
            $"dropped; {failures.Count} failures logged.");
        Assert.True(failures.Count == 0, string.Join('\n', failures.Distinct().Take(10)));
    }
}
