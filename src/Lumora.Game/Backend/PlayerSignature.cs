using Lumora.Engine.Storage;
using Lumora.Game.GameCore;
using Lumora.Protocol;

namespace Lumora.Game.Backend;

/// <summary>
/// The signature of a request: the salted digest of the player's server-clock timestamp, as Base64 JSON.
/// </summary>
public sealed class PlayerSignature
{
    readonly string salt = CoreConfig.SignatureSalt;

    public long timestamp { get; set; }

    /// <summary>The header value: Base64 of {"signature":"…","timestamp":…}, signature first.</summary>
    public string Prepare()
    {
        var digest = SignatureDigest.Compute(salt, timestamp);
        return SupportClass.Base64Encode($$"""{"signature":"{{digest}}","timestamp":{{timestamp}}}""");
    }
}

/// <summary>
/// The device identity: a GUID in the player preferences that a session starts from, so a device comes back as the
/// same player.
/// </summary>
public static class Session
{
    const string Key = "TamriskPlayerSessionID";

    /// <summary>The stored identity, made and stored first when there is none.</summary>
    public static string LoadSession()
    {
        var stored = PreferenceStore.Current.Load(Key, "");
        if (!string.IsNullOrEmpty(stored))
            return stored;

        var made = Guid.NewGuid().ToString("D");
        PreferenceStore.Current.Save(Key, made);
        return made;
    }

    /// <summary>Replaces the identity; nothing or empty text clears it, so the next session is a new player.</summary>
    public static void ForceDeviceGUID(string? newGUID)
    {
        if (string.IsNullOrEmpty(newGUID))
            PreferenceStore.Current.Delete(Key);
        else
            PreferenceStore.Current.Save(Key, newGUID);
    }
}
