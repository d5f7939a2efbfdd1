using System.Text.Json;
using System.Text.Json.Serialization;

namespace Lumora.Server;

/// <summary>The JSON files of the content folder, all read alike: camel-case keys, enumerations by name or number.</summary>
static class ContentFiles
{
    public static readonly JsonSerializerOptions Options = new(JsonSerializerDefaults.Web)
    {
        Converters = { new JsonStringEnumConverter() },
    };

    /// <summary>The document of a file in the folder; null where there is no such file, or it holds null.</summary>
    public static T? Read<T>(string folder, string fileName) where T : class
    {
        var path = Path.Combine(folder, fileName);
        return File.Exists(path) ? Parse<T>(path) : null;
    }

    public static T? Parse<T>(string path) where T : class
    {
        using var stream = File.OpenRead(path);
        return JsonSerializer.Deserialize<T>(stream, Options);
    }

    /// <summary>The JSON files of a folder in the order of their names; none where there is no such folder.</summary>
    public static string[] In(string folder) =>
        Directory.Exists(folder) ? [.. Directory.GetFiles(folder, "*.json").Order(StringComparer.Ordinal)] : [];
}
