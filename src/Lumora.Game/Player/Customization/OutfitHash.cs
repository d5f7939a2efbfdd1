namespace Lumora.Game.Players;

/// <summary>An outfit as one text: the piece id of each slot in slot order, joined with "-".</summary>
public static class OutfitHash
{
    public const char Separator = '-';

    public static IReadOnlyList<CustomizationPieceType> Slots { get; } = Enum.GetValues<CustomizationPieceType>();

    /// <summary>One id a slot. Parts past the last slot are dropped; missing ones read as empty ids.</summary>
    public static string[] Split(string? hash)
    {
        var parts = (hash ?? "").Split(Separator);
        return [.. Slots.Select(slot => (int)slot < parts.Length ? parts[(int)slot] : "")];
    }

    /// <summary>The first piece of the slot's list with that id, or else the slot's first piece.</summary>
    public static CustomizationPieceAsset? Resolve(IReadOnlyList<CustomizationPieceAsset?> pieces, string id) =>
        pieces.FirstOrDefault(piece => piece?.Id == id) ?? pieces.FirstOrDefault(piece => piece != null);
}
