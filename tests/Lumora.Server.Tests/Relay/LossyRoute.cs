/*
 * Stands as a UDP proxy on loopback between a client that sends to Port and the relay. Two pump
 * threads read the near and far sockets, draw loss and jitter, and queue the survivors by due
 * time; a third thread sends them on. The queue, the random source and the client's address are
 * shared under one lock. Dispose cancels first, then closes the sockets to wake the blocked
 * receives, and only then joins the threads.
 */
using System.Net;
using System.Net.Sockets;

namespace Lumora.Server.Tests.Relay;

/// <summary>
/// A bad road between one client and the relay: every datagram, either way, waits a fixed delay and some jitter, and
/// a share of them never arrive. Seeded, so a run can be repeated.
/// </summary>
sealed class LossyRoute : IDisposable
{
    readonly UdpClient _near = new(new IPEndPoint(IPAddress.Loopback, 0));
    readonly UdpClient _far = new(new IPEndPoint(IPAddress.Loopback, 0));
    readonly IPEndPoint _relay;
    readonly TimeSpan _delay;
    readonly double _loss;
    readonly Random _chance = new(5);
    /// <summary>
    /// Ordered by due time in UTC ticks, so datagrams can overtake: one read at 0 ms with 19 ms of
    /// jitter leaves after one read at 5 ms with 3 ms.
    /// </summary>
    readonly PriorityQueue<(UdpClient Via, IPEndPoint To, byte[] Data), long> _due = new();
    readonly Lock _lock = new();
    readonly CancellationTokenSource _stop = new();
    readonly List<Thread> _threads = [];
    IPEndPoint? _client;

    public LossyRoute(int relayPort, TimeSpan delay, double loss)
    {
        _relay = new IPEndPoint(IPAddress.Loopback, relayPort);
        _delay = delay;
        _loss = loss;
        Start(() => Pump(_near, fromClient: true));
        Start(() => Pump(_far, fromClient: false));
        Start(Deliver);
    }

    public int Port => ((IPEndPoint)_near.Client.LocalEndPoint!).Port;
    public int Dropped { get; private set; }
    public int Passed { get; private set; }

    public void Dispose()
    {
        _stop.Cancel();
        _near.Dispose();
        _far.Dispose();
        foreach (var thread in _threads)
            thread.Join();
    }

    void Start(Action work)
    {
        var thread = new Thread(() => work()) { IsBackground = true };
        _threads.Add(thread);
        thread.Start();
    }

    void Pump(UdpClient from, bool fromClient)
    {
        var any = new IPEndPoint(IPAddress.Any, 0);
        while (!_stop.IsCancellationRequested)
        {
            byte[] data;
            try
            {
                data = from.Receive(ref any);
            }
            catch (Exception error) when (error is SocketException or ObjectDisposedException)
            {
                // A closed socket and a passing network error both land here; the loop condition
                // decides whether the pump ends.
                continue;
            }

            lock (_lock)
            {
                // Learned before the loss draw, so even a dropped datagram tells the far pump
                // where replies go.
                if (fromClient)
                    _client = any;
                // NextDouble stays below 1, so a loss of 0 drops nothing and 1 drops everything.
                if (_chance.NextDouble() < _loss)
                {
                    Dropped++;
                    continue;
                }
                Passed++;
                var jitter = TimeSpan.FromMilliseconds(_chance.Next(0, 20));
                var due = DateTime.UtcNow.Ticks + (_delay + jitter).Ticks;
                _due.Enqueue(fromClient ? (_far, _relay, data) : (_near, _client!, data), due);
            }
        }
    }

    void Deliver()
    {
        while (!_stop.IsCancellationRequested)
        {
            (UdpClient Via, IPEndPoint To, byte[] Data)? next = null;
            lock (_lock)
            {
                if (_due.TryPeek(out _, out var due) && due <= DateTime.UtcNow.Ticks)
                    next = _due.Dequeue();
            }
            if (next is not var (via, to, data))
            {
                Thread.Sleep(1);
                continue;
            }
            // Sent outside the lock so the pumps are not held up. Passed counted this datagram
            // when it was queued, whatever happens here.
            try
            {
                via.Send(data, data.Length, to);
            }
            catch (Exception error) when (error is SocketException or ObjectDisposedException)
            {
            }
        }
    }
}
