using System.Text.Json.Serialization;

namespace Lumora.Server.Calls;

/// <summary>
/// What an endpoint answers. Only a reply that <see cref="Succeeded"/> keeps the request's changes; any other is
/// rolled back, so a refused request changes nothing.
/// </summary>
sealed record Reply(bool Succeeded, object Payload, int ErrorCode = 0, string ErrorMessage = "")
{
    /// <summary>The common payload, whose data is a JSON document carried as a string; a text goes as it is.</summary>
    public static Reply Done(string message = "", object? data = null) =>
        new(true, new Generic(true, message, Encoded(data)));

    /// <summary>The record itself as the payload, for the endpoints that answer so.</summary>
    public static Reply Record(object record) => new(true, record);

    /// <summary>A rule said no. Nothing changes, and the message tells the player why.</summary>
    public static Reply Refused(string message) => new(false, new Generic(false, message, ""), 0, message);

    /// <summary>
    /// A rule said no, yet what the request used up stays used (a login's proof), and data goes back with the
    /// refusal, as the record of the account that already holds a login.
    /// </summary>
    public static Reply Declined(string message, object data) =>
        new(true, new Generic(false, message, Encoded(data)));

    /// <summary>A request that the server will not serve at all: unsigned, unauthorised, malformed.</summary>
    public static Reply Denied(int code, string message) => new(false, new Generic(false, message, ""), code, message);

    /// <summary>The common payload with the inventories beside it.</summary>
    public static Reply WithInventories(
        bool succeeded, string message, IReadOnlyList<object> inventories, string data = "") =>
        new(succeeded, new InventoryPayload(succeeded, message, data, inventories), 0, succeeded ? "" : message);

    static string Encoded(object? data) => data switch
    {
        null => "",
        string text => text,
        _ => Json.Write(data),
    };

    /// <summary>The common payload of most replies.</summary>
    public sealed record Generic(bool completedSuccessfully, string message, string data);

    /// <summary>The common payload of the inventory replies; the client reads the list by that capitalised key.</summary>
    public sealed record InventoryPayload(
        bool completedSuccessfully,
        string message,
        string data,
        [property: JsonPropertyName("Inventories")] IReadOnlyList<object> Inventories);
}
