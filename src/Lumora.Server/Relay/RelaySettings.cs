using Microsoft.Extensions.Configuration;

namespace Lumora.Server.Relay;

/// <summary>The relay's settings, from the "Relay" section: where it listens and how much a room and a sender may take.</summary>
sealed record RelaySettings
{
    /// <summary>The UDP port; 0 picks a free one, and by default it is the web port plus one.</summary>
    public int? Port { get; init; }

    /// <summary>The host that clients are told to reach; by default the one they reached the server by.</summary>
    public string PublicHost { get; init; } = "";

    /// <summary>Players in one room; a newcomer beyond it is turned away.</summary>
    public int RoomCapacity { get; init; } = 200;

    public TimeSpan TicketLife { get; init; } = TimeSpan.FromSeconds(30);

    /// <summary>
    /// Messages a second of the server's clock that a sender may keep up, and go over for a moment by
    /// <see cref="Burst"/>. An honest client sends a pose packet, an animator frame and a few updates a tick for each
    /// thing it moves: a few hundred at most.
    /// </summary>
    public int PacketsPerSecond { get; init; } = 1000;
    public int Burst { get; init; } = 2000;
    public int BytesPerSecond { get; init; } = 256 * 1024;

    /// <summary>How long a silent client keeps its place.</summary>
    public TimeSpan Timeout { get; init; } = TimeSpan.FromSeconds(5);

    public static RelaySettings From(IConfiguration configuration)
    {
        var relay = configuration.GetSection("Relay");
        var defaults = new RelaySettings();
        return new RelaySettings
        {
            Port = relay.GetValue<int?>("Port"),
            PublicHost = relay.GetValue("PublicHost", "") ?? "",
            RoomCapacity = relay.GetValue("RoomCapacity", defaults.RoomCapacity),
            TicketLife = TimeSpan.FromSeconds(relay.GetValue("TicketSeconds", defaults.TicketLife.TotalSeconds)),
            PacketsPerSecond = relay.GetValue("PacketsPerSecond", defaults.PacketsPerSecond),
            Burst = relay.GetValue("Burst", defaults.Burst),
            BytesPerSecond = relay.GetValue("BytesPerSecond", defaults.BytesPerSecond),
            Timeout = TimeSpan.FromSeconds(relay.GetValue("TimeoutSeconds", defaults.Timeout.TotalSeconds)),
        };
    }
}
