namespace Lumora.Game.GameCore;

/// <summary>
/// Keeps a second copy of the game off a profile that one is playing, since two writers would undo each other's
/// saves. The lock is the operating system's, so it goes with the process, however that ends.
/// </summary>
public sealed class ProfileLock : IDisposable
{
    public const string FileName = "profile.lock";

    readonly FileStream _file;

    ProfileLock(FileStream file) => _file = file;

    public static string InUseMessage(string profile) =>
        $"This profile is in use by another copy of Lumora Vantor: {profile}\n" +
        "Close that copy first, or start this one with another profile.";

    /// <summary>The profile's lock, or null with the message to show when another copy holds it.</summary>
    public static ProfileLock? TryTake(string profile, out string? refusal)
    {
        refusal = null;
        Directory.CreateDirectory(profile);
        try
        {
            var file = new FileStream(Path.Combine(profile, FileName), FileMode.OpenOrCreate, FileAccess.ReadWrite,
                FileShare.None);
            return new ProfileLock(file);
        }
        catch (IOException)
        {
            refusal = InUseMessage(profile);
            return null;
        }
    }

    public void Dispose() => _file.Dispose();
}
