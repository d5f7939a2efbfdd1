using Microsoft.Extensions.Logging;

namespace Lumora.Server;

/// <summary>How to start a <see cref="GameServer"/>: where its world lies, where it listens, its clock and its luck.</summary>
public sealed record ServerOptions
{
    /// <summary>The folder of the world's database. It is made when missing.</summary>
    public required string DataFolder { get; init; }

    /// <summary>Where to listen. Port 0 picks a free port; the default stays on this machine.</summary>
    public string Urls { get; init; } = "http://127.0.0.1:0";

    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>Seeds the world's chance and its ids, so that a seeded world plays out the same way twice.</summary>
    public int Seed { get; init; } = Environment.TickCount;

    /// <summary>Settings by key, over those of appsettings.json and the LUMORA_ variables: "Server:MaintenanceMode".</summary>
    public IReadOnlyDictionary<string, string?> Settings { get; init; } = new Dictionary<string, string?>();

    /// <summary>The folder of the shared content (items, grid objects, islands); by default data/ beside the server.</summary>
    public string? ContentFolder { get; init; }

    /// <summary>Receives the server's warnings and errors; by default they go to the console.</summary>
    public Action<LogLevel, string>? Log { get; init; }
}
