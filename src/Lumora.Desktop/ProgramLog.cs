namespace Lumora.Desktop;

/// <summary>
/// Writes the log to the profile, where two files of bounded size take turns, and its warnings and errors to the
/// console too. A launch goes on in the same file, so that the run in which something went wrong is still there after
/// the next start. Until there is a file, the console gets every line.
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

    /// <summary>Where the whole log goes, once it is kept in a folder.</summary>
    public string Path { get; private set; } = "";

    public void KeepIn(string folder)
    {
        _path = Path = System.IO.Path.Combine(folder, "game.log");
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

    /// <summary>A line for the player who started the game from a terminal, which the file keeps too.</summary>
    public void Say(string text)
    {
        lock (_lock)
        {
            Console.Out.WriteLine(text);
            WriteToFileOnly(text);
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

            // The terminal carries what a player may need to act on; the file carries everything.
            if (entry.Severity != Severity.Info)
                Console.Error.WriteLine(text);
            else if (_file == null)
                Console.Out.WriteLine(text);
            WriteToFileOnly(text);
        }
    }

    // A new launch goes on in the same file; a file grown too big is set aside whole and begun again.
    void BeginFile(bool append = false)
    {
        _file?.Dispose();
        if (!append && File.Exists(_path))
            File.Move(_path, System.IO.Path.ChangeExtension(_path, ".previous.log"), overwrite: true);
        _file = new StreamWriter(_path, append) { AutoFlush = true };
    }
}
