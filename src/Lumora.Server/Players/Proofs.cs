using System.Security.Cryptography;
using System.Text;
using Lumora.Protocol;
using Lumora.Server.Calls;
using Lumora.Server.Identity;
using Nethereum.Signer;

namespace Lumora.Server.Players;

/// <summary>
/// Checks the proofs of a login: the wallet's signature of the connect text, and the identity service's signed
/// tokens. A proof that passes is kept as its digest, so the same proof never works twice.
/// </summary>
static class Proofs
{
    /// <summary>Why a wallet's proof fails, or nothing when the address signed this connect text.</summary>
    public static string? WalletFault(Call call, string message, string signature, string address)
    {
        if (!AccountProofs.IsConnectText(message))
            return "That is not the text a wallet signs to connect.";
        if (!SignedBy(message, signature, address))
            return "The wallet's signature does not match.";
        return Spend(call, signature) ? null : "That signature has been used before.";
    }

    /// <summary>
    /// The account of a sign-in service token, or why it is refused: an ID token (made for the game's client) or an
    /// access token, signed by the service, unexpired, and not seen before.
    /// </summary>
    public static (IdentityClaims? Claim, string? Fault) Identity(Call call, string token, bool identityToken)
    {
        if (call.Server.IdentityTokens.Read(token, identityToken, call.Now) is not { } claim)
            return (null, "That sign-in token is not valid or has expired.");
        return Spend(call, claim.Signature) ? (claim, null) : (null, "That sign-in token has been used before.");
    }

    static bool SignedBy(string text, string signature, string address)
    {
        try
        {
            var signer = new EthereumMessageSigner().EncodeUTF8AndEcRecover(text, signature);
            return string.Equals(signer, address, StringComparison.OrdinalIgnoreCase);
        }
        catch (Exception error) when (error is FormatException or ArgumentException or IndexOutOfRangeException
            or InvalidOperationException or OverflowException)
        {
            return false;
        }
    }

    /// <summary>Marks a proof as used; false when it already was.</summary>
    static bool Spend(Call call, string signature)
    {
        var digest = Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(signature.ToLowerInvariant())));
        return call.Sql.Run("INSERT OR IGNORE INTO used_proofs (digest, at) VALUES (@digest, @at)",
            new { digest, at = call.Now.UtcTicks }) == 1;
    }
}
