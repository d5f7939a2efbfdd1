using Lumora.Protocol;
using Nethereum.Signer;

namespace Lumora.Server.Tests.Support;

/// <summary>A wallet of a test: a fresh key that signs connect texts.</summary>
sealed class Signer
{
    readonly EthECKey _key = EthECKey.GenerateKey();

    public string Address => _key.GetPublicAddress();

    public string Sign(string text) => new EthereumMessageSigner().EncodeUTF8AndSign(text, _key);

    /// <summary>A connect text of this moment, signed; the seconds tell two proofs apart.</summary>
    public (string Message, string Signature) Connect(int second = 0)
    {
        var message = AccountProofs.ConnectText(new DateTime(2031, 3, 14, 10, 0, second));
        return (message, Sign(message));
    }
}
