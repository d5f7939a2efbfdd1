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

    /// <summary>
    /// The key in the file, or a new one written whole before it is used: written aside, flushed to the disk and
    /// then put in place, so that a server killed at its first start never leaves a file that is there but empty.
    /// An empty file, which an older server killed so could leave, held no key that anything was signed with.
    /// </summary>
    static string ReadOrMake(string path, Func<string> make)
    {
        if (File.Exists(path) && File.ReadAllText(path).Trim() is { Length: > 0 } kept)
            return kept;

        var text = make();
        var aside = path + ".new";
        File.Delete(aside);
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        using (var file = new FileStream(aside, options))
        {
            file.Write(System.Text.Encoding.UTF8.GetBytes(text));
            file.Flush(flushToDisk: true);
        }
        File.Move(aside, path, overwrite: true);
        return text;
    }
}
