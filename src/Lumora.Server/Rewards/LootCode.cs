namespace Lumora.Server.Rewards;

/// <summary>What a loot code grants: stacks of items by GUID, written "guid:amount,guid:amount".</summary>
sealed record LootCode(IReadOnlyList<(string AssetId, int Amount)> Items)
{
    /// <summary>
    /// The codes of data/loot-codes.json, the world's own, with those of the settings over them. A world on its own
    /// has no shop, so these are how its players come by passes and NFTs.
    /// </summary>
    public static IReadOnlyDictionary<string, LootCode> Load(string content, IReadOnlyDictionary<string, LootCode> settings)
    {
        var codes = (ContentFiles.Read<Dictionary<string, string>>(content, "loot-codes.json") ?? [])
            .ToDictionary(code => code.Key.Trim().ToUpperInvariant(), code => Parse(code.Value));
        foreach (var (code, loot) in settings)
            codes[code] = loot;
        return codes;
    }

    public static LootCode Parse(string text) => new(text
        .Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
        .Select(part => part.Split(':'))
        .Select(part => (part[0], part.Length > 1 && int.TryParse(part[1], out var amount) ? amount : 1))
        .ToList());
}
