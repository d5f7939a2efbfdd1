using Lumora.Engine.Hosting;
using Lumora.Engine.Storage;
using Nethereum.Signer;

namespace Lumora.Game.Backend.Wallets;

/// <summary>
/// A signing key kept in a file of the profile folder, readable by its user alone, made on first use. It stands for
/// the key that a wallet app or the identity service would hold for the player on this machine.
/// </summary>
public sealed class ProfileKey
{
    readonly EthECKey key;

    ProfileKey(EthECKey key) => this.key = key;

    /// <summary>The address that the key signs as, in its mixed-case checksum form.</summary>
    public string Address => key.GetPublicAddress();

    public static ProfileKey Open(string fileName)
    {
        var path = Path.Combine(Host.Current.DataFolder, fileName);
        if (File.Exists(path))
            return new ProfileKey(new EthECKey(File.ReadAllText(path).Trim()));

        var made = EthECKey.GenerateKey();
        Directory.CreateDirectory(Host.Current.DataFolder);
        PrivateFile.Replace(path, System.Text.Encoding.ASCII.GetBytes(made.GetPrivateKey()));
        return new ProfileKey(made);
    }

    /// <summary>The personal signature (EIP-191) of a text, as 0x and 130 hexadecimal digits.</summary>
    public string PersonalSign(string text) => new EthereumMessageSigner().EncodeUTF8AndSign(text, key);
}
