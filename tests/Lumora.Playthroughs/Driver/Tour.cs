using Lumora.Desktop.Windowing;

namespace Lumora.Playthroughs.Driver;

/// <summary>The window and the pictures of scripts/tour, which plays one test at a time.</summary>
static class Tour
{
    static readonly string? Folder = Environment.GetEnvironmentVariable("LUMORA_TOUR");
    static readonly Dictionary<string, int> PicturesTaken = [];

    public static bool IsOn => Folder != null;
    public static string Chapter { get; set; } = "";

    /// <summary>The thread that owns the window, which stays open until the tour ends.</summary>
    public static GameThread Thread => field ??= OpenWindow();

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
