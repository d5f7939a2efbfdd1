namespace Lumora.Game.Players;

/// <summary>The payload of a piece-change event: the piece put on, and whose outfit it changes.</summary>
public sealed record CustomizationPieceChangeEvent(CustomizationPieceAsset part, string playerId);
