using System.Globalization;
using System.Text.Json;

namespace Lumora.Server.Calls;

/// <summary>
/// A request's arguments as texts, from the query of a GET or the JSON body of a POST. Readers say what they need;
/// a missing or unreadable argument becomes a refusal that names it.
/// </summary>
sealed class Args(IReadOnlyDictionary<string, string> values)
{
    const int MostArguments = 40;
    /// <summary>Room for the longest that the game sends: a market search that names every item of the catalogue.</summary>
    const int LongestValue = 16384;

    public static Args Empty { get; } = new(new Dictionary<string, string>());

    public bool Has(string key) => values.ContainsKey(key);

    public string? Optional(string key) => values.GetValueOrDefault(key);

    public string Text(string key, int longest = 256) =>
        values.TryGetValue(key, out var value) && value.Length <= longest
            ? value
            : throw new BadArgument(key);

    /// <summary>A member of an enumeration by its exact name; numbers and combinations of names are not names.</summary>
    public static bool TryName<T>(string name, out T value) where T : struct, Enum
    {
        value = default;
        return Enum.GetNames<T>().Contains(name, StringComparer.Ordinal) && Enum.TryParse(name, out value);
    }

    public int Int(string key) =>
        int.TryParse(Text(key, 16), NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw new BadArgument(key);

    public static Args FromQuery(IEnumerable<KeyValuePair<string, Microsoft.Extensions.Primitives.StringValues>> query)
    {
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var (key, value) in query)
        {
            if (key == "api_key")
                continue;
            values[key] = value.Count > 0 ? value[0] ?? "" : "";
        }
        return Checked(values);
    }

    /// <summary>Reads a JSON object; numbers, booleans and nested values keep their JSON text.</summary>
    public static Args FromBody(ReadOnlySpan<byte> body)
    {
        using var document = JsonDocument.Parse(body.ToArray());
        if (document.RootElement.ValueKind == JsonValueKind.Null)
            return Empty;
        if (document.RootElement.ValueKind != JsonValueKind.Object)
            throw new JsonException("The body is not an object.");

        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        try
        {
            foreach (var property in document.RootElement.EnumerateObject())
            {
                values[property.Name] = property.Value.ValueKind switch
                {
                    JsonValueKind.String => property.Value.GetString()!,
                    JsonValueKind.True => "True",
                    JsonValueKind.False => "False",
                    JsonValueKind.Null => "",
                    _ => property.Value.GetRawText(),
                };
            }
        }
        catch (InvalidOperationException error)
        {
            // A text that is not UTF-8 is found only when it is read.
            throw new JsonException("The body holds a text that is not UTF-8.", error);
        }
        return Checked(values);
    }

    static Args Checked(Dictionary<string, string> values)
    {
        if (values.Count > MostArguments || values.Values.Any(value => value.Length > LongestValue))
            throw new OversizedRequest();
        return new Args(values);
    }
}

/// <summary>An argument that is missing, too long or not of its kind.</summary>
sealed class BadArgument(string key) : Exception($"The argument \"{key}\" is missing or not valid.");

/// <summary>A request larger than the server reads.</summary>
sealed class OversizedRequest() : Exception("The request is too large.");
