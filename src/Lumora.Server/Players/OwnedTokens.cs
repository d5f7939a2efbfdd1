using Lumora.Server.Calls;

namespace Lumora.Server.Players;

/// <summary>
/// The NFT items that a player holds, as the tokens of the game's collections that the player record lists. A local
/// world has no chain: the items granted here, by loot codes above all, are the tokens.
/// </summary>
static class OwnedTokens
{
    public static List<object> Of(Call call, string playerId) =>
    [
        .. call.Sql.Query<Held>(
                "SELECT asset_id AS AssetId, SUM(amount) AS Amount FROM stacks WHERE owner_id = @playerId "
                + "GROUP BY asset_id ORDER BY MIN(seq)", new { playerId })
            .Select(held => (held, item: call.Catalog.Find(held.AssetId)))
            .Where(pair => pair.item is { IsNft: true, Metadata.ContractAddress.Length: > 0 })
            .SelectMany(pair => Tokens(call, pair.held, pair.item!)),
    ];

    /// <summary>
    /// The ids of the season passes that a player holds, one for each pass, as the player record lists them. Each
    /// pass earns on its own (a premium trade of its own, its share of the premium rewards), so each is a token.
    /// </summary>
    public static HashSet<string> PassIds(Call call, string playerId) =>
    [
        .. call.Sql.Query<Held>(
                "SELECT asset_id AS AssetId, SUM(amount) AS Amount FROM stacks WHERE owner_id = @playerId "
                + "GROUP BY asset_id", new { playerId })
            .Where(held => call.Catalog.Find(held.AssetId)?.Metadata?.ContractAddress == Seasons.SeasonPass.PassContract)
            .SelectMany(held => Enumerable.Range(1, Math.Max(0, held.Amount)).Select(n => PassId(call, held.AssetId, n))),
    ];

    /// <summary>
    /// A season pass is a token of its own, numbered within the passes of its kind that the player holds; every other
    /// item's tokens make one record with their count.
    /// </summary>
    static IEnumerable<object> Tokens(Call call, Held held, Items.ItemInfo item) =>
        item.Metadata!.ContractAddress == Seasons.SeasonPass.PassContract
            ? Enumerable.Range(1, Math.Max(0, held.Amount)).Select(n => Token(call, item, PassId(call, item.Guid, n), 1))
            : [Token(call, item, TokenIdOf(call, item.Guid), held.Amount)];

    static string PassId(Call call, string assetId, int number) =>
        TokenIdOf(call, assetId) + "-" + number.ToString(System.Globalization.CultureInfo.InvariantCulture);

    static object Token(Call call, Items.ItemInfo item, string tokenId, int balance) => new
    {
        name = item.Metadata!.Name,
        description = "",
        image = "",
        token_id = tokenId,
        contract_address = item.Metadata.ContractAddress,
        balance,
        // The client knows an NFT item by the id of its variant.
        attributes = call.Catalog.NftIdOf(item.Guid) is { } id
            ? new[] { new { trait_type = "Variant", value = id } }
            : [],
    };

    /// <summary>
    /// A held token's id. A local world keeps no ledger of single tokens, so the tokens of one item share the id of
    /// its variant, or its GUID.
    /// </summary>
    static string TokenIdOf(Call call, string assetId) => call.Catalog.NftIdOf(assetId) ?? assetId;

    sealed class Held
    {
        public string AssetId { get; set; } = "";
        public int Amount { get; set; }
    }
}
