namespace Lumora.Engine.Net.Rooms;

/// <summary>Where to look for a room: a fixed region, or "" for the best one.</summary>
public sealed record AppSettings(string FixedRegion, bool UseNameServer);

/// <summary>What a runner is asked to join.</summary>
public sealed record StartGameArgs(GameMode GameMode, string SessionName, AppSettings? Settings = null);

/// <summary>How a start went. A failed one still leaves a room of one that works.</summary>
public sealed record StartGameResult(bool Ok, ShutdownReason? Reason = null, string? Message = null);
