using Lumora.Game.Economy;
using Lumora.Game.GameCore;
using Lumora.Game.Players;

namespace Lumora.Game.Backend;

/// <summary>The identity and wallet service, and the player's owned NFTs as the game knows them.</summary>
public sealed class ImmutableManager : Manager<ImmutableManager>
{
    public override void Initialize() => Log.Info("Initializing Immutable");

    /// <summary>
    /// One model id for each owned token of the game's collections, in record order: its "Variant" trait, or else
    /// its name. Duplicates stay, so that counting them gives amounts.
    /// </summary>
    public static List<string> GetPlayerNftModelIds()
    {
        var tokens = (PlayerManager.Instance.Exists() ? PlayerManager.Instance!.Player?.OwnedTokens : null) ?? [];
        Log.Info("===== Player has a total of " + tokens.Sum(token => token.balance) + " NFTs");

        var ids = new List<string>();
        foreach (var token in tokens)
        {
            if (!NFT.IsGameContract(token.contract_address))
            {
                Log.Info("Contract address not found in dictionary");
                continue;
            }

            var variant = token.attributes?.FirstOrDefault(trait => trait.trait_type == "Variant");
            ids.Add(variant?.value ?? token.name);
        }
        return ids;
    }
}
