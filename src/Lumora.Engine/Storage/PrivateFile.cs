namespace Lumora.Engine.Storage;

/// <summary>Files that only their user may read: saves, keys and sign-in credentials.</summary>
public static class PrivateFile
{
    /// <summary>Writes a file whole, through a draft beside it, so that a crash leaves the old one or the new.</summary>
    public static void Replace(string target, byte[] contents)
    {
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;

        var draft = target + ".new";
        File.Delete(draft);
        using (var stream = new FileStream(draft, options))
        {
            stream.Write(contents);
            stream.Flush(flushToDisk: true);
        }
        File.Move(draft, target, overwrite: true);
    }
}
