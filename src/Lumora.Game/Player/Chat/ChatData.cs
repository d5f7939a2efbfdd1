namespace Lumora.Game.Players;

/// <summary>What <c>ChatUpdated</c> carries: who sent a message, and the message as it arrived.</summary>
public sealed record ChatData(string UserId, string Message);
