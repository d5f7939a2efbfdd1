using System.Text.Json;
using System.Text.Json.Serialization;

namespace Lumora.Server.Calls;

/// <summary>The one set of JSON options of every reply: camel-case keys, and absent values left out.</summary>
static class Json
{
    public static readonly JsonSerializerOptions Options = new(JsonSerializerDefaults.Web)
    {
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
    };

    public static string Write<T>(T value) => JsonSerializer.Serialize(value, Options);

    /// <summary>A moment as the client reads it: UTC, to the millisecond, with the Z that says so.</summary>
    public static string Time(DateTimeOffset moment) =>
        moment.UtcDateTime.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>A moment stored as UTC ticks, as the client reads it.</summary>
    public static string Time(long utcTicks) => Time(new DateTimeOffset(utcTicks, TimeSpan.Zero));
}
