using System.Diagnostics;
using Microsoft.Extensions.Time.Testing;

namespace Lumora.Playthroughs.Driver;

/// <summary>One playthrough's clock and clients. Whoever acts, every client runs every frame.</summary>
sealed class Lockstep
{
    public const int FramesPerSecond = 60;

    static readonly TimeSpan LongestOutsideWork = TimeSpan.FromSeconds(60);

    readonly List<Client> _clients = [];
    long _frames;

    /// <summary>Stands still between frames, and while any client has work in flight.</summary>
    public FakeTimeProvider Clock { get; } = new(new DateTimeOffset(2030, 6, 3, 12, 0, 0, TimeSpan.Zero));

    public GameThread Thread { get; } = Tour.IsOn ? Tour.Thread : new GameThread();

    /// <summary>How many players have ever joined, which gives each a seed of their own.</summary>
    public int Players { get; set; }

    public void Add(Client client) => _clients.Add(client);

    public void Remove(Client client) => _clients.Remove(client);

    public void Step(int frames = 1)
    {
        for (var frame = 0; frame < frames; frame++)
        {
            AwaitOutsideWork();
            // A sixtieth of a second is no whole number of ticks, and the remainder must not add up.
            Clock.Advance(TimeAt(_frames + 1) - TimeAt(_frames++));
            foreach (var client in _clients)
                client.Step();
        }
    }

    public void StopIfEmpty()
    {
        if (_clients.Count == 0 && !Tour.IsOn)
            Thread.Stop();
    }

    static TimeSpan TimeAt(long frames) => TimeSpan.FromTicks(frames * TimeSpan.TicksPerSecond / FramesPerSecond);

    void AwaitOutsideWork()
    {
        var began = Stopwatch.GetTimestamp();
        while (_clients.Exists(client => client.HasOutsideWork))
        {
            if (Stopwatch.GetElapsedTime(began) > LongestOutsideWork)
                Assert.Fail($"A request was still unanswered after {LongestOutsideWork.TotalSeconds} real seconds.");
            System.Threading.Thread.Sleep(1);
        }
    }
}
