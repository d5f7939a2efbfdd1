using Lumora.Desktop.Windowing;

namespace Lumora.Playthroughs.Driver;

/// <summary>The window and the pictures of scripts/tour, which plays one test at a time.</summary>
static class Tour
{
    static readonly string? Folder = Environment.GetEnvironmentVariable("LUMORA_TOUR");
    static readonly Dictionary<string, int> PicturesTaken = [];

    // A runner may start two playthroughs at once, which would number their pictures together and could file one in
    // the other's chapter: the second waits for the first.
    static readonly SemaphoreSlim OneAtATime = new(1);

    public static bool IsOn => Folder != null;
    public static string Chapter { get; private set; } = "";

    // Opened once, though two playthroughs begin at the same moment: a second window in the process, opened beside
    // the first on a thread of its own, brings the whole test host down with an X error.
    static readonly Lazy<GameThread> Window = new(OpenWindow);

    /// <summary>The thread that owns the window, which stays open until the tour ends.</summary>
    public static GameThread Thread => Window.Value;

    /// <summary>Waits for the playthrough before to end, then files the pictures in the chapter.</summary>
    public static void Begin(string chapter)
    {
        OneAtATime.Wait();
        Chapter = chapter;
    }

    public static void End() => OneAtATime.Release();

    public static void Save(string name, byte[] png)
    {
        var number = PicturesTaken[Chapter] = PicturesTaken.GetValueOrDefault(Chapter) + 1;
        var folder = Directory.CreateDirectory(Path.Combine(Folder!, Chapter));
        File.WriteAllBytes(Path.Combine(folder.FullName, $"{number:00}-{name}.png"), png);
    }

    static GameThread OpenWindow()
    {
        Log.Written.Listen(entry => Console.Error.WriteLine(entry));
        var thread = new GameThread();
        thread.Run(() => new NativeWindow((1280, 720))).Wait();
        return thread;
    }
}
