using System.Security.Cryptography;
using Microsoft.IdentityModel.Tokens;

namespace Lumora.Server.Identity;

/// <summary>
/// The sign-in service's keys, kept beside the world in files that only the server's user can read, so that tokens
/// stay good across restarts: an RSA key that signs the tokens and a symmetric key that seals codes and refresh tokens.
/// </summary>
sealed class IdentityKeys
{
    IdentityKeys(RsaSecurityKey signing, SymmetricSecurityKey encryption) => (Signing, Encryption) = (signing, encryption);

    public RsaSecurityKey Signing { get; }
    public SymmetricSecurityKey Encryption { get; }

    public static IdentityKeys Open(string folder)
    {
        Directory.CreateDirectory(folder);
        var rsa = RSA.Create();
        rsa.ImportFromPem(ReadOrMake(Path.Combine(folder, "identity-signing.pem"), () =>
        {
            using var made = RSA.Create(2048);
            return made.ExportPkcs8PrivateKeyPem();
        }));
        var sealing = Convert.FromBase64String(ReadOrMake(Path.Combine(folder, "identity-sealing.key"),
            () => Convert.ToBase64String(RandomNumberGenerator.GetBytes(32))));
        return new IdentityKeys(new RsaSecurityKey(rsa) { KeyId = "lumora-identity" }, new SymmetricSecurityKey(sealing));
    }

    static string ReadOrMake(string path, Func<string> make)
    {
        if (File.Exists(path))
            return File.ReadAllText(path).Trim();

        var text = make();
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        using (var file = new StreamWriter(path, options))
            file.Write(text);
        return text;
    }
}
