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
            .Select(pair => Token(call, pair.held, pair.item!)),
    ];

    static object Token(Call call, Held held, Items.ItemInfo item) => new
    {
        name = item.Metadata!.Name,
        description = "",
        image = "",
        token_id = TokenIdOf(call, item.Guid),
        contract_address = item.Metadata.ContractAddress,
        balance = held.Amount,
        // The client knows an NFT item by the id of its variant.
        attributes = call.Catalog.NftIdOf(item.Guid) is { } id
            ? new[] { new { trait_type = "Variant", value = id } }
            : [],
    };

    /// <summary>
    /// A held token's id. A local world keeps no ledger of single tokens, so the tokens of one item share the id of
    /// its variant, or its GUID.
    /// </summary>
    public static string TokenIdOf(Call call, string assetId) => call.Catalog.NftIdOf(assetId) ?? assetId;

    sealed class Held
    {
        public string AssetId { get; set; } = "";
        public int Amount { get; set; }
    }
}
