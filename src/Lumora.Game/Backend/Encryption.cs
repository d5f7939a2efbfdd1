using System.Security.Cryptography;
using System.Text;
using Lumora.Engine.Hosting;

namespace Lumora.Game.Backend;

/// <summary>AES-256 in CBC mode with PKCS#7 padding over ASCII text, keyed from the settings "CipherKey" and "CipherVector".</summary>
public sealed class Encryption
{
    readonly string key = Host.Current.Settings.GetValueOrDefault("CipherKey") ?? "";
    readonly string iv = Host.Current.Settings.GetValueOrDefault("CipherVector") ?? "";

    public string AESEncryption(string inputData)
    {
        using var aes = Cipher();
        return Convert.ToBase64String(aes.EncryptCbc(Encoding.ASCII.GetBytes(inputData), aes.IV));
    }

    public string AESDecryption(string inputData)
    {
        using var aes = Cipher();
        return Encoding.ASCII.GetString(aes.DecryptCbc(Convert.FromBase64String(inputData), aes.IV));
    }

    Aes Cipher()
    {
        var aes = Aes.Create();
        aes.Key = Encoding.ASCII.GetBytes(key);
        aes.IV = Encoding.ASCII.GetBytes(iv);
        return aes;
    }
}

/// <summary>A session token with its expiry, as the backend once sent it.</summary>
public sealed record SessionToken(string JWT, DateTime expiry);

/// <summary>One text field of a stored reply.</summary>
public sealed record CallResultDataObject(string json);

/// <summary>A stored asset's id.</summary>
public sealed class AssetModel
{
    public string id = "";
}

/// <summary>The old asset client. It loads an empty asset and saves nothing.</summary>
public static class Asset
{
    public static AssetModel Load() => new();

    public static Task SaveToServer(string assetId, string title, string type, string stackSize, string config,
        string inventoryType) => Task.CompletedTask;
}
