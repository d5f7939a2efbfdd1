namespace Lumora.Game.Players;

/// <summary>Every wearable piece, slot by slot. The first piece of a slot is what an unknown id falls back to.</summary>
public sealed class ClothesCatalog
{
    public List<CustomizationPieceAsset?> HeadSlotItems { get; init; } = [];
    public List<CustomizationPieceAsset?> HairSlotItems { get; init; } = [];
    public List<CustomizationPieceAsset?> FaceSlotItems { get; init; } = [];
    public List<CustomizationPieceAsset?> TorsoSlotItems { get; init; } = [];
    public List<CustomizationPieceAsset?> AccessorySlotItems { get; init; } = [];
    public List<CustomizationPieceAsset?> LegsSlotItems { get; init; } = [];
    public List<CustomizationPieceAsset?> FeetSlotItems { get; init; } = [];
    public List<CustomizationPieceAsset?> SkinSlotItems { get; init; } = [];
    public List<CustomizationPieceAsset?> EyebrowSlotItems { get; init; } = [];
    public List<CustomizationPieceAsset?> EyesSlotItems { get; init; } = [];
    public List<CustomizationPieceAsset?> MouthSlotItems { get; init; } = [];

    /// <summary>The catalogue's own list of a slot, not a copy.</summary>
    public List<CustomizationPieceAsset?> GetAssetListByType(CustomizationPieceType type) => type switch
    {
        CustomizationPieceType.Head => HeadSlotItems,
        CustomizationPieceType.Hair => HairSlotItems,
        CustomizationPieceType.Face => FaceSlotItems,
        CustomizationPieceType.Torso => TorsoSlotItems,
        CustomizationPieceType.Accessory => AccessorySlotItems,
        CustomizationPieceType.Legs => LegsSlotItems,
        CustomizationPieceType.Feet => FeetSlotItems,
        CustomizationPieceType.Skin => SkinSlotItems,
        CustomizationPieceType.Eyebrow => EyebrowSlotItems,
        CustomizationPieceType.Eyes => EyesSlotItems,
        CustomizationPieceType.Mouth => MouthSlotItems,
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, null),
    };

    /// <summary>The first piece of that id, searching the slots in order; null when none has it.</summary>
    public CustomizationPieceAsset? GetAssetById(string id) => OutfitHash.Slots
        .SelectMany(GetAssetListByType)
        .FirstOrDefault(piece => piece?.Id == id);
}
