namespace Lumora.Engine.Net;

/// <summary>One HTTP request as the game writes it: a method, an absolute address, headers in order and a body.</summary>
public sealed record WebCall(string Method, string Url)
{
    public IReadOnlyList<KeyValuePair<string, string>> Headers { get; init; } = [];

    /// <summary>The bytes sent with a POST; a request without a body sends none.</summary>
    public byte[]? Body { get; init; }

    public static WebCall Get(string url) => new("GET", url);

    public static WebCall Post(string url, byte[] body) => new("POST", url) { Body = body };
}

/// <summary>How a transfer ended.</summary>
public enum WebResult
{
    /// <summary>A reply arrived with a success status.</summary>
    Success,

    /// <summary>No reply: the server could not be reached, the connection broke, or it did not answer in time.</summary>
    ConnectionError,

    /// <summary>A reply arrived with an error status; its body is kept.</summary>
    ProtocolError,
}

/// <summary>What came back for a <see cref="WebCall"/>. A failure is a reply too, so none is ever lost.</summary>
public sealed record WebReply(WebResult Result, int StatusCode, string Body, string Error)
{
    public bool IsError => Result != WebResult.Success;

    public static WebReply Unanswered(string error) => new(WebResult.ConnectionError, 0, "", error);
}
