using System.Security.Cryptography;
using System.Text;

namespace Lumora.Protocol;

/// <summary>
/// The salted digest that signs a request: SHA-256 over the salt followed by the timestamp's decimal digits.
/// Client and server compute it alike; the salt is a setting that both share.
/// </summary>
public static class SignatureDigest
{
    /// <summary>The digest as 64 lower-case hexadecimal digits.</summary>
    public static string Compute(string salt, long timestamp)
    {
        var text = salt + timestamp.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(text)));
    }

    /// <summary>Whether a digest was made from this salt and timestamp, compared in constant time.</summary>
    public static bool Matches(string salt, long timestamp, string digest) =>
        CryptographicOperations.FixedTimeEquals(
            Encoding.ASCII.GetBytes(Compute(salt, timestamp)),
            Encoding.ASCII.GetBytes(digest.ToLowerInvariant()));
}
