using System.Text.Json;
using System.Text.Json.Serialization;

namespace Lumora.Protocol;

/// <summary>
/// The one set of JSON options for everything on the wire. Keys are written in camel case and read in any letter
/// case, unknown keys are ignored, missing ones keep their defaults, and a number may come as its text.
/// </summary>
public static class WireJson
{
    public static JsonSerializerOptions Options { get; } = Make();

    static JsonSerializerOptions Make()
    {
        var options = new JsonSerializerOptions(JsonSerializerDefaults.Web)
        {
            IncludeFields = true,
            NumberHandling = JsonNumberHandling.AllowReadingFromString,
        };
        options.MakeReadOnly(populateMissingResolver: true);
        return options;
    }
}
