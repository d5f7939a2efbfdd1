using System.Text.Json;
using System.Text.Json.Serialization;
using Lumora.Game.Building;
using Lumora.Game.Economy;
using Lumora.Game.Items;
using Lumora.Game.Players;
using Lumora.Game.World;
using Lumora.Protocol;

namespace Lumora.Game.Backend;

/// <summary>The envelope of every backend reply: the server's status block and the payload.</summary>
public sealed class CallResultData
{
    /// <summary>Decoded, never read: success is the payload's to say.</summary>
    public ReplyStatus? status;

    public JsonElement? data;

    /// <summary>The payload as JSON text, or nothing when the reply carried none.</summary>
    [JsonIgnore]
    public string? Data => data is { ValueKind: not (JsonValueKind.Null or JsonValueKind.Undefined) } payload
        ? payload.GetRawText()
        : null;

    /// <summary>Decodes the payload into <typeparamref name="T"/>; an absent payload fails.</summary>
    public T DeserializeData<T>() => Wire.Decode<T>(Data, "The reply carried no data.");
}

/// <summary>The payload of most endpoints: whether it worked, why, and a JSON document carried as text.</summary>
public class GenericResponse
{
    public bool completedSuccessfully;
    public string? message;
    public string data = "";

    /// <summary>Decodes <see cref="data"/>, the second decoding that most replies need; empty text fails.</summary>
    public T DeserializeData<T>() => Wire.Decode<T>(data, $"The reply carried no data ({message}).");
}

/// <summary>One request and what became of it. Only its <see cref="data"/> leaves <see cref="Core"/>.</summary>
public sealed class CallResult(Endpoint endpoint, Core.APIMethod method, Dictionary<string, object?>? args)
{
    public enum Status { Pending, Success, Error, Timeout }

    public Endpoint endpoint = endpoint;
    public Core.APIMethod method = method;
    public Dictionary<string, object?>? args = args;
    public Status status;
    public string message = "";
    public string resultJSON = "";
    public CallResultData? data;
    public string url = "";
}

/// <summary>Thrown when a backend call cannot give its caller what it needs. The message says why, for people.</summary>
public sealed class BackendException(string message, Exception? inner = null) : Exception(message, inner)
{
    /// <summary>No reply came at all: the server is down or out of reach, rather than refusing.</summary>
    public bool Unanswered { get; init; }
}

/// <summary>Decoding of backend texts with the wire's JSON options.</summary>
public static class Wire
{
    /// <summary>What start-up sends and reads on its way to the start menu, from the session to the spawn points.</summary>
    static readonly Type[] StartUpTexts =
    [
        typeof(CallResultData), typeof(GenericResponse), typeof(Dictionary<string, object?>), typeof(PlayerResponse),
        typeof(List<LinkedAccountModel>), typeof(IslandModel), typeof(List<NFTData>), typeof(InventoryFetchData),
        typeof(PlayerModel), typeof(List<ResourceSpawnPointModel>),
    ];

    /// <summary>
    /// Makes the readers and writers of start-up's texts, and of whatever they hold, ahead of the first reply and off
    /// the main loop: making one costs far more than reading a reply with it, and the options keep what they made.
    /// </summary>
    public static void ReadAhead() => Prepare(WireJson.Options, StartUpTexts);

    /// <inheritdoc cref="ReadAhead"/>
    internal static void Prepare(JsonSerializerOptions options, params Type[] types)
    {
        var made = new HashSet<Type>();
        foreach (var type in types)
            Prepare(options, type, made);
    }

    static void Prepare(JsonSerializerOptions options, Type type, HashSet<Type> made)
    {
        if (!made.Add(type))
            return;

        var info = options.GetTypeInfo(type);
        foreach (var inner in info.Properties.Select(property => property.PropertyType)
            .Append(info.ElementType).Append(info.KeyType).OfType<Type>())
            Prepare(options, inner, made);
    }

    public static T Decode<T>(string? json, string whenEmpty)
    {
        if (string.IsNullOrWhiteSpace(json))
            throw new BackendException(whenEmpty);
        try
        {
            return JsonSerializer.Deserialize<T>(json, WireJson.Options)
                ?? throw new BackendException($"The server sent null where a {typeof(T).Name} belongs.");
        }
        catch (JsonException error)
        {
            throw new BackendException($"The server's {typeof(T).Name} could not be read: {error.Message}", error);
        }
    }

    public static string Encode<T>(T value) => JsonSerializer.Serialize(value, WireJson.Options);
}
