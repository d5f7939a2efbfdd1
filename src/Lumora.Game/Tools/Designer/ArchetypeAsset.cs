using System.Globalization;
using Lumora.Game.GameCore;
using Lumora.Game.Players;

namespace Lumora.Game.Tools;

/// <summary>
/// A family of outfits: for each slot a locked piece or the pieces left out. It lists every outfit it allows, and
/// keeps the designer's verdicts on them.
/// </summary>
public sealed class ArchetypeAsset
{
    /// <summary>The most outfits that one generation lists; a designer reviews them one by one.</summary>
    public const int MaxGeneratedHashes = 100_000;

    public ClothesCatalog? Catalog { get; set; }
    public string ArchetypeName { get; set; } = "";

    /// <summary>Entry i is the rule of slot i.</summary>
    public List<PieceSlotInfo> PieceSlotInfos { get; init; } = [.. OutfitHash.Slots.Select(slot => new PieceSlotInfo(slot))];

    public List<string> GeneratedCustomizationHashes { get; private set; } = [];
    public List<string> ApprovedCustomizationHashes { get; init; } = [];
    public List<string> DisapprovedCustomizationHashes { get; init; } = [];

    /// <summary>
    /// Lists every outfit that the rules allow, the first slot varying slowest, then drops broken verdicts. Rules that
    /// allow more than <see cref="MaxGeneratedHashes"/> are refused before anything changes.
    /// </summary>
    public void GenerateCustomizationHashes()
    {
        var options = OptionLists();
        var count = CountCombinations(options);
        if (count > MaxGeneratedHashes)
            throw new InvalidOperationException(TooMany(count));

        GeneratedCustomizationHashes = [];
        foreach (var combination in Statics.GetAllPossibleCombos(options))
            GeneratedCustomizationHashes.Add(string.Join(OutfitHash.Separator, combination));

        CleanUpApprovalLists(ApprovedCustomizationHashes);
        CleanUpApprovalLists(DisapprovedCustomizationHashes);
    }

    /// <summary>The ids allowed in a slot: the locked one, even if it is unknown or left out, or every other.</summary>
    public static List<string> ParseOptionList(PieceSlotInfo? slotInfo, List<CustomizationPieceAsset?> catalog)
    {
        if (!string.IsNullOrEmpty(slotInfo?.LockedPiece))
            return [slotInfo.LockedPiece];

        return [.. catalog.Where(piece => piece != null && slotInfo?.ExcludedPieces.Contains(piece.Id) != true)
            .Select(piece => piece!.Id)];
    }

    /// <summary>Removes every outfit that wears a left-out piece, or another than a slot's locked one.</summary>
    public void CleanUpApprovalLists(List<string> list)
    {
        var rules = OutfitHash.Slots.Select(Rule).ToArray();
        list.RemoveAll(hash =>
        {
            var ids = hash.Split(OutfitHash.Separator);
            return rules.Index().Any(rule => rule.Index < ids.Length && rule.Item is { } slot
                && (slot.ExcludedPieces.Contains(ids[rule.Index])
                    || (slot.LockedPiece != "" && !string.Equals(slot.LockedPiece, ids[rule.Index], StringComparison.Ordinal))));
        });
    }

    /// <summary>How many outfits the rules allow, up to <see cref="long.MaxValue"/>.</summary>
    public long CountCustomizationHashes() => CountCombinations(OptionLists());

    public static string TooMany(long count) => string.Format(CultureInfo.InvariantCulture,
        "The rules allow {0:N0} outfits, more than the {1:N0} that can be listed. Lock or leave out more pieces.",
        count, MaxGeneratedHashes);

    List<List<string>> OptionLists() =>
        [.. OutfitHash.Slots.Select(slot => ParseOptionList(Rule(slot), Catalog?.GetAssetListByType(slot) ?? []))];

    static long CountCombinations(List<List<string>> options)
    {
        var count = 1L;
        foreach (var list in options)
            count = list.Count == 0 ? 0 : count > long.MaxValue / list.Count ? long.MaxValue : count * list.Count;
        return count;
    }

    PieceSlotInfo? Rule(CustomizationPieceType slot) => PieceSlotInfos.FirstOrDefault(rule => rule.Type == slot);

    public override string ToString() => ArchetypeName;
}
