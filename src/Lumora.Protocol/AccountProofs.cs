using System.Globalization;

namespace Lumora.Protocol;

/// <summary>
/// The text that proves a wallet to the server: the wallet personal-signs (EIP-191) the connect text, and the server
/// accepts each signature once.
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
}
