namespace Lumora.Desktop;

/// <summary>
/// Writes the log to the console and to the profile, where two files of bounded size take turns. A launch goes on in the
/// same file, so that the run in which something went wrong is still there after the next start.
/// </summary>
sealed class ProgramLog : IDisposable
{
    const int MostBytesPerFile = 1 << 20;

    readonly Lock _lock = new();
    string _path = "";
    StreamWriter? _file;
    string _last = "";
    int _repeats;

    public ProgramLog() => Log.Written.Listen(Write);

    public void KeepIn(string folder)
    {
        _path = Path.Combine(folder, "game.log");
        lock (_lock)
            BeginFile(append: true);
        WriteToFileOnly($"The game starts, version {typeof(ProgramLog).Assembly.GetName().Version}.");
    }

    public void WriteToFileOnly(string text)
    {
        lock (_lock)
        {
            try
            {
                if (_file?.BaseStream.Position > MostBytesPerFile)
                    BeginFile();
                _file?.WriteLine($"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} {text}");
            }
            catch (IOException error)
            {
                _file = null;
                Console.Error.WriteLine($"The log can no longer be written to {_path}: {error.Message}");
            }
        }
    }

    public void Dispose()
    {
        Log.Written.Remove(Write);
        lock (_lock)
        {
            _file?.Dispose();
            _file = null;
        }
    }

    void Write(LogEntry entry)
    {
        var text = entry.Severity == Severity.Info ? entry.ToString() : $"{entry.Severity}: {entry}";
        lock (_lock)
        {
            // A fault in a frame's code comes back sixty times a second, and would bury whatever led to it.
            _repeats = text == _last ? _repeats + 1 : 1;
            _last = text;
            if (!int.IsPow2(_repeats))
                return;
            if (_repeats > 1)
                text = $"({_repeats} times) {text}";

            (entry.Severity == Severity.Info ? Console.Out : Console.Error).WriteLine(text);
            WriteToFileOnly(text);
        }
    }

    // A new launch goes on in the same file; a file grown too big is set aside whole and begun again.
    void BeginFile(bool append = false)
    {
        _file?.Dispose();
        if (!append && File.Exists(_path))
            File.Move(_path, Path.ChangeExtension(_path, ".previous.log"), overwrite: true);
        _file = new StreamWriter(_path, append) { AutoFlush = true };
    }
}
