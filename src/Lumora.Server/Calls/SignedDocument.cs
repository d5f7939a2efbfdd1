using System.Text;
using Lumora.Protocol;

namespace Lumora.Server.Calls;

/// <summary>
/// Arguments that travel as one signed document in "data": Base64 of the JSON's Base64 followed by the request's
/// signature. The signature must be sound, or the document is refused.
/// </summary>
static class SignedDocument
{
    /// <summary>The Base64 of a signature always starts so: it is the Base64 of {"signature".</summary>
    const string SignatureStart = "eyJzaWduYXR1cmUi";

    public static Args Read(Call call)
    {
        if (call.Args.Optional("data") is not { } data)
            return call.Args;
        try
        {
            var wrapped = Encoding.UTF8.GetString(Convert.FromBase64String(data));
            var split = wrapped.LastIndexOf(SignatureStart, StringComparison.Ordinal);
            if (split <= 0 || RequestSignature.Read(wrapped[split..]) is not { } signature
                || !SignatureDigest.Matches(call.Settings.SignatureSalt, signature.Timestamp, signature.Digest))
                throw new Refusal("The request's document is not signed.");
            return Args.FromBody(Convert.FromBase64String(wrapped[..split]));
        }
        catch (FormatException)
        {
            throw new Refusal("The request's document could not be read.");
        }
    }
}
