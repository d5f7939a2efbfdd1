using System.Buffers.Text;
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Lumora.Protocol;

/// <summary>
/// The texts that prove a login to the server. A wallet personal-signs (EIP-191) the connect text. The identity
/// service hands out tokens made of a Base64url claim and the personal signature of that claim by the identity's own
/// key, so the server can check that the subject signed it. Each proof is accepted once.
/// </summary>
public static class AccountProofs
{
    public const string ConnectTextPrefix = "Connect your wallet to Lumora Vantor | Time: ";
    public const string ConnectTimeFormat = "yyyy-MM-dd HH:mm:ss";

    /// <summary>The text that a wallet signs to connect: the prefix and the device's local time.</summary>
    public static string ConnectText(DateTime localTime) =>
        ConnectTextPrefix + localTime.ToString(ConnectTimeFormat, CultureInfo.InvariantCulture);

    /// <summary>Whether a text has the connect text's form.</summary>
    public static bool IsConnectText(string text) =>
        text.StartsWith(ConnectTextPrefix, StringComparison.Ordinal)
        && DateTime.TryParseExact(text[ConnectTextPrefix.Length..], ConnectTimeFormat, CultureInfo.InvariantCulture,
            DateTimeStyles.None, out _);

    /// <summary>The claim of an identity token, before it is signed.</summary>
    public static string TokenClaim(IdentityClaim claim) =>
        Base64Url.EncodeToString(JsonSerializer.SerializeToUtf8Bytes(claim, WireJson.Options));

    public static string Token(string claim, string signature) => claim + "." + signature;

    /// <summary>A token's claim text, its decoded claim and its signature; nothing when it is not a token.</summary>
    public static (string Claim, IdentityClaim Decoded, string Signature)? ReadToken(string token)
    {
        var parts = token.Split('.');
        if (parts.Length != 2 || parts[0].Length is 0 or > 2048 || parts[1].Length is 0 or > 200)
            return null;
        try
        {
            var padded = parts[0].Replace('-', '+').Replace('_', '/');
            padded += new string('=', (4 - padded.Length % 4) % 4);
            var claim = JsonSerializer.Deserialize<IdentityClaim>(Convert.FromBase64String(padded), WireJson.Options);
            return claim is { Subject.Length: > 0 } ? (parts[0], claim, parts[1]) : null;
        }
        catch (Exception error) when (error is FormatException or JsonException or DecoderFallbackException)
        {
            return null;
        }
    }
}

/// <summary>
/// What an identity token says: whose it is (the identity's address), the e-mail, what it is for ("id" or
/// "access"), when it was made and a nonce that makes every token new.
/// </summary>
public sealed record IdentityClaim(string Subject, string Email, string Use, long IssuedAt, string Nonce);
