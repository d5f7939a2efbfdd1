using System.Text.Json;

namespace Lumora.Playthroughs.Quests;

/// <summary>The quest lines of the game's own files, in the order of their files, as the game reads them.</summary>
public static class QuestFiles
{
    public static List<JsonElement> Lines() => [.. Directory
        .GetFiles(Path.Combine(AppContext.BaseDirectory, "data", "quests"), "*.json")
        .Order(StringComparer.Ordinal)
        .SelectMany(file => JsonDocument.Parse(File.ReadAllText(file)).RootElement.GetProperty("questLines")
            .EnumerateArray().Select(line => line.Clone()))];

    /// <summary>The ids of the lines that come before the one of this title, in their order.</summary>
    public static IEnumerable<string> IdsBefore(string title) => Lines()
        .TakeWhile(line => line.GetProperty("title").GetString() != title)
        .Select(line => line.GetProperty("guid").GetString()!);
}
