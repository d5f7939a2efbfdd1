using System.Text;
using System.Text.Json;

namespace Lumora.Server.Calls;

/// <summary>The lv-signature header: Base64 of {"signature": hex digest, "timestamp": ticks}.</summary>
readonly record struct RequestSignature(string Digest, long Timestamp)
{
    /// <summary>The header's content, or nothing when it is not of that form.</summary>
    public static RequestSignature? Read(string header)
    {
        if (header.Length is 0 or > 512)
            return null;
        try
        {
            using var document = JsonDocument.Parse(Encoding.UTF8.GetString(Convert.FromBase64String(header)));
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object
                || !root.TryGetProperty("signature", out var digest) || digest.ValueKind != JsonValueKind.String
                || !root.TryGetProperty("timestamp", out var timestamp) || !timestamp.TryGetInt64(out var ticks))
                return null;
            return digest.GetString() is { Length: 64 } hex ? new RequestSignature(hex, ticks) : null;
        }
        catch (Exception error) when (error is FormatException or JsonException)
        {
            return null;
        }
    }
}
