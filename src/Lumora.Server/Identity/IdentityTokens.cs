using Microsoft.IdentityModel.JsonWebTokens;
using Microsoft.IdentityModel.Tokens;

namespace Lumora.Server.Identity;

/// <summary>What a token of the sign-in service says about its account.</summary>
sealed record IdentityClaims(string Subject, string Email, string Wallet, string Signature);

/// <summary>
/// Reads the sign-in service's tokens for the game's link endpoints: signed by the service's key, made for the game's
/// client (an ID token) or as an access token, and still within their lifetime by the world's clock.
/// </summary>
sealed class IdentityTokens(IdentityKeys keys, string clientId)
{
    public static readonly IdentityTokens None = new(null!, "");

    static readonly TimeSpan Skew = TimeSpan.FromMinutes(1);

    /// <summary>The claims of a valid token of this kind, or nothing.</summary>
    public IdentityClaims? Read(string token, bool identityToken, DateTimeOffset now)
    {
        if (keys is null || token.Length is 0 or > 8192)
            return null;
        var parameters = new TokenValidationParameters
        {
            IssuerSigningKey = keys.Signing,
            ValidateIssuer = false,
            ValidateAudience = identityToken,
            ValidAudience = clientId,
            ValidTypes = identityToken ? ["JWT"] : ["at+jwt"],
            LifetimeValidator = (notBefore, expires, _, _) =>
                (notBefore is null || notBefore <= now.UtcDateTime + Skew) && expires > now.UtcDateTime - Skew,
        };
        // No key is fetched, so the check runs to its end at once.
        var result = new JsonWebTokenHandler().ValidateTokenAsync(token, parameters).GetAwaiter().GetResult();
        if (!result.IsValid || result.SecurityToken is not JsonWebToken read)
            return null;
        var subject = read.Subject;
        if (string.IsNullOrEmpty(subject))
            return null;
        read.TryGetPayloadValue<string>("email", out var email);
        read.TryGetPayloadValue<string>(IdentityProvider.WalletClaim, out var wallet);
        return new IdentityClaims(subject, email ?? "", wallet ?? "", read.EncodedSignature);
    }
}
