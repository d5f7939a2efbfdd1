using System.Text.Json;

namespace Lumora.Engine.Storage;

/// <summary>A file and its backup. Each is only ever replaced whole, and only its user may read it.</summary>
sealed class StoreFile(string path)
{
    readonly string _backup = path + ".bak";
    Task _writing = Task.CompletedTask;
    Func<byte[]>? _unwritten;
    volatile Exception? _failure;
    bool _failureReported;

    /// <summary>Hands the file to <paramref name="parse"/>, or the backup if that fails.</summary>
    public StoreHealth Read(Action<byte[]> parse)
    {
        Flush();
        if (!File.Exists(path) || Attempt(() => parse(File.ReadAllBytes(path))) is not { } damage)
            return StoreHealth.Good;

        // Set aside rather than deleted: it may hold the only copy of a credential.
        Attempt(() => File.Move(path, path + ".damaged", overwrite: true));
        if (!File.Exists(_backup))
        {
            Log.Error($"{path} cannot be read, and no backup exists to restore.", damage);
            return StoreHealth.Reset;
        }

        byte[] contents = [];
        if (Attempt(() => parse(contents = File.ReadAllBytes(_backup))) is { } backupDamage)
        {
            Log.Error($"{path} cannot be read, and restoring its backup failed.", backupDamage);
            return StoreHealth.Reset;
        }

        WriteSoon(() => contents);
        Flush();
        Log.Info($"{path} could not be read, so its backup was restored.");
        return StoreHealth.RestoredFromBackup;
    }

    /// <summary>
    /// Writes on another thread. Of the contents that wait for a slow disk, only the last is written.
    /// </summary>
    public void WriteSoon(Func<byte[]> contents)
    {
        Volatile.Write(ref _unwritten, contents);
        _writing = _writing.ContinueWith(_ => WriteUnwritten(), TaskScheduler.Default);
    }

    public void Flush()
    {
        _writing.Wait();
        WriteUnwritten();
        ReportFailure();
    }

    /// <summary>Logs on the main loop, and once for a whole run of failures.</summary>
    public void ReportFailure()
    {
        var failure = _failure;
        if (failure != null && !_failureReported)
            Log.Error($"{path} cannot be written. Its values last only until the game is closed.", failure);
        _failureReported = failure != null;
    }

    static Exception? Attempt(Action work)
    {
        try
        {
            work();
            return null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or JsonException)
        {
            return error;
        }
    }

    void WriteUnwritten()
    {
        if (Interlocked.Exchange(ref _unwritten, null) is not { } contents)
            return;

        _failure = Attempt(() =>
        {
            var bytes = contents();
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            PrivateFile.Replace(path, bytes);
            PrivateFile.Replace(_backup, bytes);
        });
        if (_failure != null)
            Interlocked.CompareExchange(ref _unwritten, contents, null);
    }
}
