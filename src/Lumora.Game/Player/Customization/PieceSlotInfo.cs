namespace Lumora.Game.Players;

/// <summary>The designer's rule for one slot of an archetype: a piece every outfit wears there, or pieces none do.</summary>
public sealed class PieceSlotInfo
{
    public PieceSlotInfo() { }

    public PieceSlotInfo(CustomizationPieceType type) => Type = type;

    public CustomizationPieceType Type { get; set; }

    /// <summary>Empty when the slot is not locked.</summary>
    public string LockedPiece { get; set; } = "";

    public List<string> ExcludedPieces { get; set; } = [];
}
