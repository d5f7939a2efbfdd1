/*
 * Measures in a child process: Measure starts it through Apart, and Arrive runs MeasureHere there.
 * Run starts a server, connects the clients, waits until all are welcomed, has each spawn its
 * object and then sends poses in rounds from one thread. Arrivals are noted on the clients' socket
 * threads, and one shared stopwatch stamps both ends, so a delay needs no matching of clocks.
 * Joining must come before spawning, because object ids are built from the player number in the
 * welcome.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using LiteNetLib;
using Lumora.Protocol.Relay;
using Lumora.Server;
using MemoryPack;

namespace Lumora.Desktop.Benchmarks;

/// <summary>
/// Times pose delivery through the relay with a full room on loopback: every client owns one object and sends its
/// pose fifty times a second, stamped with the moment of sending, and every other client notes when it arrives.
/// </summary>
static class RelayBench
{
    const int Clients = 100;
    const string Room = "Bench-Room";
    static readonly TimeSpan Settle = TimeSpan.FromSeconds(2);
    static readonly TimeSpan Measured = TimeSpan.FromSeconds(5);

    /// <summary>In a process of its own, as every bench of a server is.</summary>
    public static void Measure(Dictionary<string, double> figures) => Apart.Measure("relay", figures, "relay_p99_ms");

    /// <summary>The measuring process's part.</summary>
    public static int Arrive() => Apart.Report(MeasureHere);

    static void MeasureHere(Dictionary<string, double> figures)
    {
        var world = Directory.CreateTempSubdirectory("lumora-bench-relay-");
        try
        {
            var delays = Run(world.FullName).GetAwaiter().GetResult();
            var sorted = delays.Order().ToArray();
            // The index is cut to a whole number: of 1,000 sorted delays it takes index 990, which
            // leaves nine slower ones above it.
            figures["relay_p99_ms"] = sorted[(int)(sorted.Length * 0.99)];
            figures["relay_median_ms"] = sorted[sorted.Length / 2];
            Console.WriteLine($"Relay: {sorted.Length} poses delivered among {Clients} clients.");
        }
        finally
        {
            world.Delete(recursive: true);
        }
    }

    static async Task<List<double>> Run(string world)
    {
        await using var server = await GameServer.StartAsync(new ServerOptions
        {
            DataFolder = world,
            Seed = 1,
            Settings = Serving.ProgramSettings.ForServer(Serving.ProgramSettings.Read(server: null)),
            Log = (_, message) => Console.WriteLine($"Relay bench server: {message}"),
        });
        var clock = Stopwatch.StartNew();
        // The list is made at once because every later loop must meet the same clients; a lazy
        // query would build new ones, with new accounts and tickets, at each pass.
        var clients = Enumerable.Range(0, Clients)
            .Select(index => new BenchClient(clock, server.IssueRelayTicket(server.PrepareAccount($"bench-{index}"))))
            .ToList();
        try
        {
            foreach (var client in clients)
                client.Connect(server.RelayPort);
            var deadline = clock.Elapsed + TimeSpan.FromSeconds(20);
            while (clients.Any(client => !client.Welcomed) && clock.Elapsed < deadline)
                Thread.Sleep(10);
            if (clients.Any(client => !client.Welcomed))
                throw new InvalidOperationException("Not every bench client got into the relay's room.");

            foreach (var client in clients)
                client.SpawnOwn();
            var end = clock.Elapsed + Settle + Measured;
            var counting = clock.Elapsed + Settle;
            // The tick moves on by 20 ms however long a round took, so a late round shortens or
            // skips the next sleep and the average rate stays at fifty a second.
            for (var tick = clock.Elapsed; clock.Elapsed < end; tick += TimeSpan.FromMilliseconds(20))
            {
                // Counting goes by the time of arrival: whatever comes in during the first two
                // seconds is left out, while the room settles.
                foreach (var client in clients)
                    client.Counting = clock.Elapsed >= counting;
                foreach (var client in clients)
                    client.SendPose();
                var wait = tick + TimeSpan.FromMilliseconds(20) - clock.Elapsed;
                if (wait > TimeSpan.Zero)
                    Thread.Sleep(wait);
            }
            return [.. clients.SelectMany(client => client.Delays)];
        }
        finally
        {
            // Runs before the server is disposed, since that happens only on leaving the method;
            // the world folder is deleted after both.
            foreach (var client in clients)
                client.Dispose();
        }
    }

    /// <summary>One raw client of the relay, whose socket thread notes how long each pose took.</summary>
    sealed class BenchClient(Stopwatch clock, string ticket) : ILiteNetEventListener, IDisposable
    {
        readonly byte[] _packet = new byte[1 + PoseSample.Size];
        LiteNetPeer? _peer;
        int _player;

        public ConcurrentBag<double> Delays { get; } = [];
        /// <summary>
        /// Set on the socket thread after the player number is stored. Being volatile, it
        /// guarantees that a thread which sees it true also sees that number.
        /// </summary>
        public volatile bool Welcomed;
        public volatile bool Counting;

        LiteNetManager? _manager;

        public void Connect(int port)
        {
            // Unsynced events are raised on the library's own thread as packets come in, so no
            // delay includes a wait for somebody to poll.
            _manager = new LiteNetManager(this) { UnsyncedEvents = true, IPv6Enabled = false };
            _manager.Start();
            _peer = _manager.Connect(new IPEndPoint(IPAddress.Loopback, port),
                MemoryPackSerializer.Serialize(new JoinRequest(ticket, Room, "")));
        }

        /// <summary>
        /// The player number sits above the low id bits, which hold 1 for the client's single
        /// object. Before the welcome the number is still 0, so the id would belong to no one
        /// client.
        /// </summary>
        uint Id => ((uint)_player << RelayLimits.IdBits) | 1;

        public void SpawnOwn() => _peer!.Send(RelayPacket.Write(new SpawnObject(Id, "Bench", _player, false,
            Vector3.Zero, Quaternion.Identity, [], [])), DeliveryMethod.ReliableOrdered);

        public void SendPose()
        {
            // Stamped in steps of 10 µs: 1,234,567 µs becomes 123,456. The cast comes before the
            // division, so the microseconds themselves must fit an int, which they do for about 35
            // minutes, far beyond this run.
            var sent = (int)clock.Elapsed.TotalMicroseconds / 10;
            RelayPacket.WritePoses([new PoseSample(Id, sent, Vector3.One, Quaternion.Identity)], _packet);
            _peer!.Send(_packet, DeliveryMethod.Unreliable);
            // Asks the manager to send now, so that the pose does not wait for its next regular
            // update and add that wait to the delay.
            _manager!.TriggerUpdate();
        }

        public void Dispose() => _manager?.Stop();

        void ILiteNetEventListener.OnNetworkReceive(LiteNetPeer peer, NetPacketReader reader, DeliveryMethod delivery)
        {
            var packet = reader.GetRemainingBytesSpan();
            if (packet.Length > 0 && packet[0] == RelayPacket.Poses)
            {
                // Read once, before the poses are unpacked, so that unpacking is not timed. A
                // difference of 200 steps, divided by 100, is 2 ms.
                var now = clock.Elapsed.TotalMicroseconds / 10;
                foreach (var pose in RelayPacket.ReadPoses(packet))
                {
                    if (Counting)
                        Delays.Add((now - pose.Tick) / 100);
                }
            }
            else if (RelayPacket.ReadMessage(packet) is Welcome welcome)
            {
                _player = welcome.PlayerId;
                Welcomed = true;
            }
            // Comes last because the packet's span looks into the reader's buffer, which may be
            // reused once recycled.
            reader.Recycle();
        }

        void ILiteNetEventListener.OnPeerConnected(LiteNetPeer peer)
        {
        }

        void ILiteNetEventListener.OnPeerDisconnected(LiteNetPeer peer, DisconnectInfo disconnectInfo)
        {
        }

        void ILiteNetEventListener.OnNetworkError(IPEndPoint endPoint, SocketError socketError)
        {
        }

        void ILiteNetEventListener.OnNetworkReceiveUnconnected(IPEndPoint remoteEndPoint, NetPacketReader reader,
            UnconnectedMessageType messageType) => reader.Recycle();

        void ILiteNetEventListener.OnNetworkLatencyUpdate(LiteNetPeer peer, int latency)
        {
        }

        void ILiteNetEventListener.OnConnectionRequest(LiteConnectionRequest request) => request.Reject();

        void ILiteNetEventListener.OnPeerAddressChanged(LiteNetPeer peer, IPEndPoint previousAddress)
        {
        }

        void ILiteNetEventListener.OnMessageDelivered(LiteNetPeer peer, object userData)
        {
        }
    }
}
