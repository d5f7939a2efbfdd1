namespace Lumora.Game.Players;

/// <summary>The piece worn in one slot of an outfit.</summary>
public sealed class PartInfo
{
    public PartInfo() { }

    public PartInfo(CustomizationPieceType type, string id) => (Type, Id) = (type, id);

    public CustomizationPieceType Type { get; set; }
    public string Id { get; set; } = "";
}
